/*
 * Holds the fixed table of street styles and finds one by neighbourhood. The table is built once,
 * when the type is initialised, from three shared colours and from palettes that Hex turns into
 * Color arrays; after that Of merely indexes it. Position is the key: the entry at index k must
 * describe the neighbourhood whose enum value is k. Mesh builders pick from the palettes by number
 * through LookStyle.Building and LookStyle.Accent, so the order of colours inside a palette
 * matters too.
 */
using Hotlane.Engine.Mathematics;

namespace Hotlane.Content.Street;

/// <summary>
/// The sixteen neighbourhoods. Each differs from its neighbours in the street's order in colour
/// and in what stands beyond the sidewalks, so a player can tell where the ride has got to.
/// </summary>
internal static class Looks
{
    /// <summary>
    /// These three must stay above All: static fields are initialised from top to bottom, and
    /// entries built before them would receive default values instead of these colours.
    /// </summary>
    private static readonly Color Asphalt = Color.FromHex(0x3A3D44);
    private static readonly Color White = Color.FromHex(0xF2F2E8);
    private static readonly Color Concrete = Color.FromHex(0xA9A9A2);

    /// <summary>
    /// The order follows the Neighbourhood enum, since Of goes by position and does not check an
    /// entry's Look: Park has value 3 and so stands fourth. Moving or inserting an enum member
    /// means doing the same here. The single colours are road, marking, kerb and sidewalk; the
    /// first Hex list is for buildings, the second for accents. Lists may differ in length because
    /// LookStyle wraps the number, but an empty one would make it divide by zero. With HomeBlock's
    /// five building colours, house 5 gets the first again and house -1 the last.
    /// </summary>
    private static readonly LookStyle[] All =
    [
        new(Neighbourhood.HomeBlock, FrontKind.Houses, RoadSurface.Asphalt, Asphalt, White, Concrete, Color.FromHex(0xCDBFA8),
            Hex(0xE07A5F, 0xF2CC8F, 0x81B29A, 0xF4F1DE, 0xD98F4E), Hex(0x3D405B, 0x81B29A), ObstacleShape.Barrier, BreakableShape.Crate),
        new(Neighbourhood.Suburb, FrontKind.Houses, RoadSurface.Asphalt, Color.FromHex(0x44474F), White, Concrete, Color.FromHex(0xD6D1C4),
            Hex(0xA8DADC, 0xF1FAEE, 0xE9C46A, 0xB5838D, 0x6D9DC5), Hex(0x457B9D, 0xE63946), ObstacleShape.Bin, BreakableShape.Boxes),
        new(Neighbourhood.MarketStreet, FrontKind.Shops, RoadSurface.Asphalt, Color.FromHex(0x4A4540), Color.FromHex(0xF7E7B4), Color.FromHex(0xB5A58C), Color.FromHex(0xD8B48A),
            Hex(0xC8553D, 0xF28F3B, 0xFFD5C2, 0x588B8B, 0xE9D8A6), Hex(0xE63946, 0x2A9D8F, 0xF4A261, 0x264653), ObstacleShape.Cart, BreakableShape.FruitStand),
        new(Neighbourhood.Park, FrontKind.Park, RoadSurface.Asphalt, Color.FromHex(0x3F4A45), White, Color.FromHex(0x9DA89A), Color.FromHex(0xC9C2A0),
            Hex(0x55A630, 0x80B918, 0x2B9348, 0x007F5F), Hex(0x9C6644, 0xF2E8CF), ObstacleShape.Hedge, BreakableShape.Crate),
        new(Neighbourhood.Downtown, FrontKind.Towers, RoadSurface.Asphalt, Color.FromHex(0x2F3237), Color.FromHex(0xFFE66D), Color.FromHex(0x8D99AE), Color.FromHex(0xB8BCC2),
            Hex(0x8D99AE, 0x5C677D, 0xADB5BD, 0x3E5C76, 0x748CAB), Hex(0x4CC9F0, 0xF72585), ObstacleShape.Barrier, BreakableShape.Boxes),
        new(Neighbourhood.RailCrossing, FrontKind.Shops, RoadSurface.Asphalt, Color.FromHex(0x3B3B3B), White, Color.FromHex(0x9E9E9E), Color.FromHex(0xBDB2A7),
            Hex(0x9B2226, 0xAE2012, 0xBB3E03, 0xCA6702, 0x94A3A8), Hex(0xE9D8A6, 0x005F73), ObstacleShape.Barrier, BreakableShape.Crate),
        new(Neighbourhood.RiverBridge, FrontKind.Bridge, RoadSurface.Asphalt, Color.FromHex(0x4B4F58), White, Color.FromHex(0x8A8F98), Color.FromHex(0x9CA3AF),
            Hex(0x6C757D, 0x495057), Hex(0x1D3557, 0xA8DADC), ObstacleShape.Barrier, BreakableShape.Crate),
        new(Neighbourhood.ConstructionSite, FrontKind.Construction, RoadSurface.Asphalt, Color.FromHex(0x45413C), Color.FromHex(0xFFBA08), Color.FromHex(0xA39B8B), Color.FromHex(0xB59F84),
            Hex(0xFFBA08, 0xD9D9D9, 0x8D8D8D), Hex(0xF48C06, 0xFFBA08, 0x3F88C5), ObstacleShape.Scaffold, BreakableShape.Boxes),
        new(Neighbourhood.SchoolStreet, FrontKind.School, RoadSurface.Asphalt, Color.FromHex(0x40434A), White, Concrete, Color.FromHex(0xE5D9C3),
            Hex(0xE76F51, 0xF4A261, 0xE9C46A, 0x2A9D8F), Hex(0xFFD60A, 0x003566), ObstacleShape.Barrier, BreakableShape.Boxes),
        new(Neighbourhood.Harbour, FrontKind.Harbour, RoadSurface.Asphalt, Color.FromHex(0x373A40), Color.FromHex(0xFFD166), Color.FromHex(0x7D8597), Color.FromHex(0x979DAC),
            Hex(0xD62828, 0x003049, 0xF77F00, 0x2A9D8F, 0x6A994E), Hex(0xFCBF49, 0xEAE2B7), ObstacleShape.Container, BreakableShape.Crate),
        new(Neighbourhood.NightMarket, FrontKind.Stalls, RoadSurface.Asphalt, Color.FromHex(0x23212B), Color.FromHex(0xFF99C8), Color.FromHex(0x5A5766), Color.FromHex(0x4A4458),
            Hex(0x3C2A4D, 0x2B2D42, 0x4A306D, 0x1F2041), Hex(0xFF006E, 0xFFBE0B, 0x8338EC, 0x3A86FF, 0xFB5607), ObstacleShape.Cart, BreakableShape.FruitStand),
        new(Neighbourhood.Stadium, FrontKind.Stadium, RoadSurface.Asphalt, Color.FromHex(0x33363D), White, Color.FromHex(0x9AA5B1), Color.FromHex(0xC5CCD3),
            Hex(0xDEE2E6, 0xCED4DA, 0x1864AB), Hex(0x1864AB, 0xE03131, 0xFFD43B), ObstacleShape.Barrier, BreakableShape.Boxes),
        new(Neighbourhood.OldTown, FrontKind.OldTown, RoadSurface.Cobbles, Color.FromHex(0x6B5E55), Color.FromHex(0xD9CAB3), Color.FromHex(0x8C7B6B), Color.FromHex(0xA89078),
            Hex(0xF2E3C6, 0xE8C39E, 0xD4A373, 0xFAEDCD, 0xCCD5AE), Hex(0x6F4518, 0x9B2226, 0x283618), ObstacleShape.Cart, BreakableShape.Crate),
        new(Neighbourhood.Industrial, FrontKind.Industrial, RoadSurface.Asphalt, Color.FromHex(0x3C3C3C), Color.FromHex(0xF4D35E), Color.FromHex(0x7F7F7F), Color.FromHex(0x8E8E8E),
            Hex(0x6B705C, 0x7F5539, 0x5E6472, 0x9C6644, 0x8D99AE), Hex(0xEE964B, 0xF4D35E, 0x0D3B66), ObstacleShape.Drums, BreakableShape.Pallets),
        new(Neighbourhood.Boardwalk, FrontKind.Beach, RoadSurface.Planks, Color.FromHex(0x9C7A54), Color.FromHex(0xF8F4E3), Color.FromHex(0x7A5C3E), Color.FromHex(0xEAD7A4),
            Hex(0xFF595E, 0x1982C4, 0xFFCA3A, 0x8AC926, 0x6A4C93), Hex(0xFFFFFF, 0xFF595E, 0x1982C4), ObstacleShape.Bin, BreakableShape.Boxes),
        new(Neighbourhood.Hilltop, FrontKind.Villas, RoadSurface.Asphalt, Color.FromHex(0x4D4A45), White, Color.FromHex(0xB7A99A), Color.FromHex(0xD5C7B5),
            Hex(0xFFFCF2, 0xF2D0A4, 0xE6B89C, 0xEAD2AC), Hex(0xB5651D, 0x2D6A4F), ObstacleShape.Barrier, BreakableShape.Crate),
    ];

    /// <summary>
    /// The cast works because the enum counts from 0 without gaps; a value outside 0 to 15 throws
    /// IndexOutOfRangeException. Callers get the shared record, so writing into its Buildings or
    /// Accents array would recolour that neighbourhood for later callers too.
    /// </summary>
    public static LookStyle Of(Neighbourhood look) => All[(int)look];

    /// <summary>
    /// Lets a palette be written as plain numbers. The result keeps their order, which decides the
    /// number each colour answers to in LookStyle.
    /// </summary>
    private static Color[] Hex(params uint[] rgb)
    {
        // A fresh array per call, so no two palettes share storage.
        var colors = new Color[rgb.Length];
        for (var i = 0; i < rgb.Length; i++)
        {
            colors[i] = Color.FromHex(rgb[i]);
        }

        return colors;
    }
}
