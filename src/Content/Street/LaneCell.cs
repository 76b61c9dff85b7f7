namespace Hotlane.Content.Street;

/// <summary>What stands in one lane of a row.</summary>
public enum LaneCell
{
    /// <summary>Nothing: the lane is free.</summary>
    Free,

    /// <summary>A solid "Obstacles" box in the neighbourhood's usual kind.</summary>
    Obstacle,

    /// <summary>A road barrier: low, wide, shallow.</summary>
    Barrier,

    /// <summary>A car parked in the lane: long and solid.</summary>
    ParkedCar,

    /// <summary>A bin or a stack of bins.</summary>
    Bin,

    /// <summary>Scaffolding or a works fence.</summary>
    Scaffold,

    /// <summary>A "BreakableObject" zone (crates, boxes, a fruit stand): passable with a stunt.</summary>
    Breakable,

    /// <summary>The set's power-up group: four alternative pickups, one shown.</summary>
    Pickup,

    /// <summary>A jump ramp carrying a "Jump" zone.</summary>
    Ramp,
}
