using System.Numerics;

namespace Hotlane.Content.Street;

/// <summary>
/// Where things stand across and along a set. x is across the street (+x to the rider's right),
/// z along it (a set runs from its origin to z = -10), y up from the road surface at 0.
/// </summary>
public static class StreetLayout
{
    /// <summary>Half a lane: the road reaches this far beyond the outer lane centres.</summary>
    public const float RoadMargin = 0.6f;

    /// <summary>The road slab is this thick; its top is the street surface at y = 0.</summary>
    public const float RoadThickness = 0.2f;

    /// <summary>Side-wall zones: thin so they never reach into a lane, tall so a jumping rider still meets them.</summary>
    public const float WallThickness = 0.2f;

    public const float WallHeight = 3.5f;

    /// <summary>The "BaseTrigger" zone's centre, just inside the set's start.</summary>
    public const float BaseTriggerDepth = 0.5f;

    /// <summary>
    /// The "BaseDeactivate" zone lies this far into the street from the set's origin: 8 m past its
    /// far end, so the rider is well into the next set and the camera behind it cannot see the set go.
    /// </summary>
    public const float DeactivateDepth = 18f;

    /// <summary>A thin zone across the road is this deep; the rider's box always overlaps it for a few steps.</summary>
    public const float ZoneDepth = 0.5f;

    /// <summary>Zones across the road are this high: the rider's box (1.2 m) stays inside them even in a jump's first moments.</summary>
    public const float ZoneHeight = 2f;

    /// <summary>Delivery zones: one lane wide, two high, four along the street (the size the super delivery widens and restores).</summary>
    public static readonly Vector3 DeliveryZoneSize = new(1f, 2f, 4f);

    /// <summary>The median island beside the left wall, where customers on the left wait.</summary>
    public const float MedianInner = 1.6f;

    public const float MedianOuter = 2.4f;

    /// <summary>The oncoming lane beyond the median, where moving cars drive toward the rider.</summary>
    public const float TrafficLaneOuter = 3.8f;

    public const float TrafficLaneX = -3.1f;

    /// <summary>Sidewalks: the left one beyond the oncoming lane, the right one beside the road.</summary>
    public const float LeftSidewalkOuter = 5.2f;

    public const float RightSidewalkOuter = 3.4f;

    /// <summary>Where customers stand, beside the outer lanes: on the median (left) and at the kerb (right).</summary>
    public const float LeftCustomerX = -2f;

    public const float RightCustomerX = 2.1f;

    /// <summary>Pedestrians walk the middle of the sidewalks.</summary>
    public const float LeftWalkX = -4.5f;

    public const float RightWalkX = 2.8f;

    /// <summary>Building fronts begin here on each side.</summary>
    public const float LeftFrontX = -5.4f;

    public const float RightFrontX = 3.6f;

    /// <summary>Lane centre x of lane <paramref name="lane"/> (0..3).</summary>
    public static float LaneX(int lane) => Tuning.LaneX[lane];

    /// <summary>The right edge of the road for a set with <paramref name="laneCount"/> lanes.</summary>
    public static float RoadRight(int laneCount) => LaneX(laneCount - 1) + RoadMargin;

    public static float RoadLeft => LaneX(0) - RoadMargin;

    /// <summary>Where the right side wall begins: just outside the outermost lane (its inner face is this minus half a wall).</summary>
    public static float RightWallX(int laneCount) => LaneX(laneCount - 1) + Tuning.SideWallOffset;

    /// <summary>
    /// Lanes every set's road and street-wide zones reach across: the widest street's. A rider who
    /// rides out of a wide set still in its extra lane must not drop off the next set's edge nor
    /// miss its zones (the street would stop streaming); there the right wall is thick instead, and
    /// the rider scrapes along it until they swipe back in.
    /// </summary>
    public const int FullLanes = 4;

    /// <summary>The right wall's outer face: past the extra lane, so a narrow set's wall covers it.</summary>
    public static float RightWallOuter => LaneX(FullLanes - 1) + RoadMargin;

    public static float LeftWallX => LaneX(0) - Tuning.SideWallOffset;
}
