namespace Hotlane.Desktop.Autopilot;

/// <summary>
/// The rider as the planner sees it in one frame: the lane it is heading for (the lane
/// controller's current lane), where its collider box is now, how fast it rides along the street and
/// changes lanes (m/s), whether a stunt is armed (the next breakable breaks), and the powers that
/// let it ride through things: for <paramref name="SmashUntil"/> seconds from now a boost smashes
/// every obstacle and breakable it touches, and for <paramref name="ShieldUntil"/> seconds a shield
/// takes the first one (0 when the power is not up).
/// </summary>
internal readonly record struct RiderView(
    int Lane,
    float X,
    float HalfWidth,
    float FrontZ,
    float BackZ,
    float Speed,
    float LateralSpeed,
    bool StuntArmed,
    float SmashUntil = 0f,
    float ShieldUntil = 0f);
