namespace Hotlane.Content.Street;

/// <summary>What stands beyond the sidewalks: the part of a neighbourhood's look seen from far off.</summary>
internal enum FrontKind
{
    Houses,
    Shops,
    Park,
    Towers,
    Bridge,
    Construction,
    School,
    Harbour,
    Stalls,
    Stadium,
    OldTown,
    Industrial,
    Beach,
    Villas,
}
