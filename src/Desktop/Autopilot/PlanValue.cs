namespace Hotlane.Desktop.Autopilot;

/// <summary>
/// How good a plan is, from some moment to the end of what the planner weighs: the seconds until
/// it first touches something it must not (infinity for never), its near misses, the breakables it
/// stunts through, the value of the goals it rides into, the lane swipes it takes, how far from the
/// middle lane it ends, when its first stunt is due if that comes before its first lane swipe (the
/// one stunt that could be sent now), and when a shield would first be spent.
/// <para>
/// A shield takes one thing only: the second thing it would have to take is a crash, so when two
/// stretches are joined the second smash of the two is counted as a touch that must not happen.
/// </para>
/// </summary>
internal readonly record struct PlanValue(float Hard, int Close, int Stunts, int Goals, int Swipes, int Middle, float FirstStunt, float Smash)
{
    /// <summary>The end of the weighed time, resting in a lane <paramref name="middle"/> lanes from the middle.</summary>
    public static PlanValue End(int middle) =>
        new(float.PositiveInfinity, 0, 0, 0, 0, middle, float.PositiveInfinity, float.PositiveInfinity);

    /// <summary>A stretch of riding in one lane, then this plan.</summary>
    public PlanValue ThenRest(in PlanSegment stretch) =>
        new(JoinHard(stretch), Close + stretch.Close, Stunts + stretch.Stunts, Goals + stretch.Goals, Swipes, Middle, MathF.Min(stretch.FirstStunt, FirstStunt), MathF.Min(stretch.Smash1, Smash));

    /// <summary>
    /// A lane change of <paramref name="swipes"/> lanes, then this plan. A stunt needed
    /// during or after it goes out after its swipes, so none of it can be sent before.
    /// </summary>
    public PlanValue AfterMove(in PlanSegment move, int swipes) =>
        new(JoinHard(move), Close + move.Close, Stunts + move.Stunts, Goals + move.Goals, Swipes + swipes, Middle, float.PositiveInfinity, MathF.Min(move.Smash1, Smash));

    // The second smallest of the stretch's two smashes and this plan's first; this plan's own
    // second smash is already in its Hard.
    private float JoinHard(in PlanSegment stretch)
    {
        var second = stretch.Smash2;
        if (Smash < stretch.Smash1)
        {
            second = stretch.Smash1;
        }
        else if (Smash < second)
        {
            second = Smash;
        }

        return MathF.Min(MathF.Min(stretch.Hard, Hard), second);
    }
}
