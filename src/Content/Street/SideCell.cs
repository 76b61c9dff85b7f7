namespace Hotlane.Content.Street;

/// <summary>What stands beside the road, on one side of a row.</summary>
public enum SideCell
{
    None,

    /// <summary>A customer on the sidewalk, with a delivery zone over the outer lane beside them.</summary>
    Customer,

    /// <summary>A pedestrian walking along the sidewalk.</summary>
    Pedestrian,

    /// <summary>A car driving in the traffic lane beyond the wall (oncoming, so the rider meets it and leaves it behind).</summary>
    Car,
}
