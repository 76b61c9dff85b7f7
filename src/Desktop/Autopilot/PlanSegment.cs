namespace Hotlane.Desktop.Autopilot;

/// <summary>
/// What one stretch of a plan meets: the first touch of something it must not touch, the
/// breakables it enters (with a stunt), the first of those, and whether it would touch a side wall.
/// </summary>
internal struct PlanSegment
{
    public float Hard;
    public int Stunts;
    public float FirstStunt;
    public float FirstBreakable;
    public bool Wall;

    public static PlanSegment Clear => new()
    {
        Hard = float.PositiveInfinity,
        FirstStunt = float.PositiveInfinity,
        FirstBreakable = float.PositiveInfinity,
    };
}
