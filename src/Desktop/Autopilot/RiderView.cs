namespace Hotlane.Desktop.Autopilot;

/// <summary>
/// The rider as the planner sees it in one frame: the lane it is heading for (the lane
/// controller's current lane), where its collider box is now, how fast it rides along the street and
/// changes lanes (m/s), and whether a stunt is armed (the next breakable breaks).
/// </summary>
internal readonly record struct RiderView(
    int Lane,
    float X,
    float HalfWidth,
    float FrontZ,
    float BackZ,
    float Speed,
    float LateralSpeed,
    bool StuntArmed);
