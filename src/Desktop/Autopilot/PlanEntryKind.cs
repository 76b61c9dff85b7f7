namespace Hotlane.Desktop.Autopilot;

/// <summary>
/// How the planner counts touching one of its entries this frame. Every obstacle and wall gives
/// two entries: the box itself and a roomier one around it, so that a plan can tell a clean pass
/// from a near miss.
/// </summary>
internal enum PlanEntryKind
{
    /// <summary>Left out this frame: out of reach in time, or already being touched.</summary>
    Ignored,

    Obstacle,
    Breakable,
    SideWall,

    /// <summary>The room kept around an obstacle: entering it is a near miss (unless a boost smashes the obstacle).</summary>
    Near,

    /// <summary>The room kept beside a side wall: nothing smashes a wall.</summary>
    NearWall,

    /// <summary>A customer zone or a pickup: entering it is worth the entry's value.</summary>
    Goal,
}
