namespace Hotlane.Engine.Animation;

/// <summary>One state with its clip's curves and events pointed at the controller's property and method tables.</summary>
internal sealed class StateLayout
{
    public StateLayout(AnimatorState state, int[] curveProperty, int[] restProperties, int[] eventMethod)
    {
        State = state;
        Curves = [.. state.Clip.Curves];
        Events = [.. state.Clip.Events];
        CurveProperty = curveProperty;
        RestProperties = restProperties;
        EventMethod = eventMethod;
    }

    public AnimatorState State { get; }

    public ClipCurve[] Curves { get; }

    /// <summary>For each curve, the controller-wide property it drives.</summary>
    public int[] CurveProperty { get; }

    /// <summary>The properties some other state animates and this one does not: they go back to rest on entry.</summary>
    public int[] RestProperties { get; }

    public ClipEvent[] Events { get; }

    /// <summary>For each event, its index in the controller-wide method table.</summary>
    public int[] EventMethod { get; }

    public float Length => State.Clip.Length;
}
