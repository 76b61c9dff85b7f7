/*
 * Builds the scenery beyond both sidewalks by reading the front kind from the context's look and
 * handing that same context to the one matching builder, once per side. It holds no state and
 * draws nothing itself.
 */
using Hotlane.Content.Street.Scenery;

namespace Hotlane.Content.Street;

/// <summary>Draws what stands beyond the sidewalks on both sides, in the neighbourhood's kind of fronts.</summary>
internal static class Fronts
{
    public static void Add(SceneryContext c)
    {
        // A step of 2 gives side the values -1 and 1 and skips 0, so it serves as a sign.
        for (var side = -1; side <= 1; side += 2)
        {
            // There is no default case: a kind not listed here adds nothing on either side and
            // raises no error, so a new one needs its own line.
            switch (c.Look.Fronts)
            {
                case FrontKind.Houses: HouseFronts.Add(c, side); break;
                case FrontKind.Shops: ShopFronts.Add(c, side); break;
                case FrontKind.Park: ParkFronts.Add(c, side); break;
                case FrontKind.Towers: TowerFronts.Add(c, side); break;
                case FrontKind.Bridge: BridgeFronts.Add(c, side); break;
                case FrontKind.Construction: ConstructionFronts.Add(c, side); break;
                case FrontKind.School: SchoolFronts.Add(c, side); break;
                case FrontKind.Harbour: HarbourFronts.Add(c, side); break;
                case FrontKind.Stalls: StallFronts.Add(c, side); break;
                case FrontKind.Stadium: StadiumFronts.Add(c, side); break;
                case FrontKind.OldTown: OldTownFronts.Add(c, side); break;
                case FrontKind.Industrial: IndustrialFronts.Add(c, side); break;
                case FrontKind.Beach: BeachFronts.Add(c, side); break;
                case FrontKind.Villas: VillaFronts.Add(c, side); break;
            }
        }
    }
}
