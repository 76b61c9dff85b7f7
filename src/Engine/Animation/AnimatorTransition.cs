namespace Hotlane.Engine.Animation;

/// <summary>A jump from one state (or from any state) to a target state when a condition holds.</summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(AnimatorState? from, AnimatorState to, AnimatorCondition condition)
    {
        From = from;
        To = to;
        Condition = condition;
    }

    /// <summary>The state it leaves, or null when it is taken from any state.</summary>
    public AnimatorState? From { get; }

    public AnimatorState To { get; }

    public AnimatorCondition Condition { get; }
}
