namespace Hotlane.Content.Street;

/// <summary>The look of a triple of sets; triple k has look k.</summary>
public enum Neighbourhood
{
    HomeBlock,
    Suburb,
    MarketStreet,
    Park,
    Downtown,
    RailCrossing,
    RiverBridge,
    ConstructionSite,
    SchoolStreet,
    Harbour,
    NightMarket,
    Stadium,
    OldTown,
    Industrial,
    Boardwalk,
    Hilltop,
}
