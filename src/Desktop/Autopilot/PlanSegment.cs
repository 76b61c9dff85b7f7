namespace Hotlane.Desktop.Autopilot;

/// <summary>
/// What one stretch of a plan meets: the first touch of something it must not touch, the near
/// misses, the breakables it enters (with a stunt), the first of those, the goals it rides into,
/// the first two things a shield would take, and whether it would touch a side wall.
/// </summary>
internal struct PlanSegment
{
    public float Hard;
    public int Close;
    public int Stunts;
    public int Goals;
    public float FirstStunt;
    public float FirstBreakable;
    public float Smash1;
    public float Smash2;
    public bool Wall;

    public static PlanSegment Clear => new()
    {
        Hard = float.PositiveInfinity,
        FirstStunt = float.PositiveInfinity,
        FirstBreakable = float.PositiveInfinity,
        Smash1 = float.PositiveInfinity,
        Smash2 = float.PositiveInfinity,
    };

    /// <summary>Something a shield takes at <paramref name="touch"/>; only the first two matter (the second is a crash).</summary>
    public void AddSmash(float touch)
    {
        if (touch < Smash1)
        {
            Smash2 = Smash1;
            Smash1 = touch;
        }
        else if (touch < Smash2)
        {
            Smash2 = touch;
        }
    }
}
