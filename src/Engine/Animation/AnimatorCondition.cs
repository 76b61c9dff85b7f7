namespace Hotlane.Engine.Animation;

/// <summary>When a transition is taken: a trigger is set, or an integer parameter is (or is not) a value.</summary>
public readonly record struct AnimatorCondition
{
    private AnimatorCondition(AnimatorConditionKind kind, string parameter, int value)
    {
        Kind = kind;
        Parameter = parameter;
        Value = value;
    }

    public AnimatorConditionKind Kind { get; }

    public string Parameter { get; }

    public int Value { get; }

    public static AnimatorCondition Trigger(string trigger) => new(AnimatorConditionKind.Trigger, trigger, 0);

    public static AnimatorCondition IntEquals(string parameter, int value) => new(AnimatorConditionKind.IntEquals, parameter, value);

    public static AnimatorCondition IntNotEquals(string parameter, int value) => new(AnimatorConditionKind.IntNotEquals, parameter, value);
}
