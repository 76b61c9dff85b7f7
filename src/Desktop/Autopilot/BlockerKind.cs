namespace Hotlane.Desktop.Autopilot;

/// <summary>What touching something on the street would mean for the rider.</summary>
internal enum BlockerKind
{
    /// <summary>A solid "Obstacles" box: never touch it (unless a boost or a shield smashes it).</summary>
    Obstacle,

    /// <summary>A "BreakableObject" zone: pass it only with a stunt armed (or smash it with a boost or a shield).</summary>
    Breakable,

    /// <summary>A "SideWall" zone where the lanes end: never cross it, never be beyond it.</summary>
    SideWall,

    /// <summary>A "DeliveryLeft"/"DeliveryRight" zone over an outer lane: riding into it delivers.</summary>
    Customer,

    /// <summary>A power-up pickup lying in a lane: riding into it starts the power.</summary>
    PowerUp,
}
