namespace Hotlane.Content.Street;

/// <summary>
/// One row of a set's lane grid: what stands in each lane and on each side, <see cref="Depth"/>
/// metres into the set (the row's centre lies at local z = -Depth).
/// </summary>
public sealed record SetRow(float Depth, SideCell Left, IReadOnlyList<LaneCell> Lanes, SideCell Right)
{
    /// <summary>The row's centre in the set's own space.</summary>
    public float LocalZ => -Depth;
}
