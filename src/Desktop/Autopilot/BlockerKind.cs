namespace Hotlane.Desktop.Autopilot;

/// <summary>What touching a blocker would mean for the rider.</summary>
internal enum BlockerKind
{
    /// <summary>A solid "Obstacles" box: never touch it.</summary>
    Obstacle,

    /// <summary>A "BreakableObject" zone: pass it only with a stunt armed.</summary>
    Breakable,

    /// <summary>A "SideWall" zone where the lanes end: never cross it, never be beyond it.</summary>
    SideWall,
}
