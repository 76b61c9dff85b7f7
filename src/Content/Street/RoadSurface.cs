namespace Hotlane.Content.Street;

/// <summary>What the road is made of, which changes its markings.</summary>
internal enum RoadSurface
{
    Asphalt,
    Cobbles,
    Planks,
}
