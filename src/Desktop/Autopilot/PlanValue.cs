namespace Hotlane.Desktop.Autopilot;

/// <summary>
/// How good a plan is, from some moment to the end of what the planner weighs: the seconds until
/// it first touches something it must not (infinity for never), the breakables it stunts through,
/// the lane swipes it takes, how far from the middle lane it ends, and when its first stunt is due
/// if that comes before its first lane swipe (the one stunt that could be sent now).
/// </summary>
internal readonly record struct PlanValue(float Hard, int Stunts, int Swipes, int Middle, float FirstStunt)
{
    /// <summary>The end of the weighed time, resting in a lane <paramref name="middle"/> lanes from the middle.</summary>
    public static PlanValue End(int middle) => new(float.PositiveInfinity, 0, 0, middle, float.PositiveInfinity);

    /// <summary>A stretch of riding in one lane, then this plan.</summary>
    public PlanValue ThenRest(in PlanSegment stretch) =>
        new(MathF.Min(stretch.Hard, Hard), Stunts + stretch.Stunts, Swipes, Middle, MathF.Min(stretch.FirstStunt, FirstStunt));

    /// <summary>
    /// A lane change of <paramref name="swipes"/> lanes, then this plan. A stunt needed
    /// during or after it goes out after its swipes, so none of it can be sent before.
    /// </summary>
    public PlanValue AfterMove(in PlanSegment move, int swipes) =>
        new(MathF.Min(move.Hard, Hard), Stunts + move.Stunts, Swipes + swipes, Middle, float.PositiveInfinity);
}
