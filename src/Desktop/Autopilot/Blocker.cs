namespace Hotlane.Desktop.Autopilot;

/// <summary>
/// Something on the street ahead, as the planner sees it: a thing to keep clear of or a goal to
/// ride into (<see cref="Kind"/> says which); where it lies across the street (x) and along it
/// (<paramref name="ZStart"/> is the face the rider meets first, the larger z, since the rider
/// rides toward -z), how it moves, and the lane it stands in (the nearest lane centre; the planner
/// itself works with the box, so a car across two lanes blocks both).
/// </summary>
internal readonly record struct Blocker(
    int Lane,
    float ZStart,
    float ZEnd,
    BlockerKind Kind,
    float MinX,
    float MaxX,
    float VelocityX = 0f,
    float VelocityZ = 0f);
