namespace Hotlane.Desktop.Autopilot;

/// <summary>What the bot does this frame: nothing, a lane swipe, or a stunt (an up swipe).</summary>
internal enum PlannerMove
{
    None,
    Left,
    Right,
    Stunt,
}
