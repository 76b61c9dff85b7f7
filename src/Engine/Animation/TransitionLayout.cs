namespace Hotlane.Engine.Animation;

/// <summary>A transition with its names turned into indices, so checking it costs no lookup.</summary>
internal readonly record struct TransitionLayout(int From, int To, AnimatorConditionKind Kind, int Parameter, int Value)
{
    /// <summary>From any state.</summary>
    public const int AnyState = -1;
}
