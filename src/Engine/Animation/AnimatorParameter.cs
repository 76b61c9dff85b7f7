namespace Hotlane.Engine.Animation;

/// <summary>A named parameter declared on a controller. Its value lives in each animator.</summary>
public sealed class AnimatorParameter
{
    internal AnimatorParameter(string name, AnimatorParameterType type, int defaultValue)
    {
        Name = name;
        Type = type;
        DefaultValue = defaultValue;
    }

    public string Name { get; }

    public AnimatorParameterType Type { get; }

    /// <summary>The value an integer starts with in every new animator (0 for a trigger).</summary>
    public int DefaultValue { get; }
}
