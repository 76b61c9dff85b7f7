namespace Hotlane.Content.Street;

/// <summary>What a set has beyond the usual three lanes and its neighbourhood's fronts.</summary>
[Flags]
public enum SetExtras
{
    None = 0,

    /// <summary>A fourth lane at x = +2 (lane 3), closed again before the set ends.</summary>
    Wide = 1,

    /// <summary>A railway crosses the road: tracks, barriers, a "TrainSound" zone.</summary>
    RailCrossing = 2,

    /// <summary>The road is a bridge over a river: water, railings, a "RiverSound" zone.</summary>
    RiverBridge = 4,
}
