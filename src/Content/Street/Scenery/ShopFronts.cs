/*
 * Draws a terrace of shops for one side of a street set into the context's sketch. Lots calls back
 * for each plot, and a key from side and index picks the shop's height and colours. Everything on
 * the front is then measured from the shop's width and its wall at 0.2. One street lamp is added
 * after the row.
 */
using Hotlane.Engine.Mathematics;

namespace Hotlane.Content.Street.Scenery;

/// <summary>A terrace of two- and three-storey shops: big windows at street level, striped awnings, a sign each.</summary>
internal static class ShopFronts
{
    public static void Add(SceneryContext c, int side)
    {
        var look = c.Look;
        FrontParts.Ground(c, side, look.Sidewalk * new Color(0.85f, 0.85f, 0.85f));
        FrontParts.Lots(c, 3.4f, (z, i) =>
        {
            var n = (side * 13) + (i * 3);
            // Repeats the pitch of 3.4 given to Lots, so change both: a length of 10 gives 3 shops
            // of 3.33 - 0.05 = 3.28.
            var width = c.Length / MathF.Max(1f, MathF.Round(c.Length / 3.4f)) - 0.05f;
            var height = 5.5f + (c.Pick(n, 3) * 1.8f);
            var wall = look.Building(c.Pick(n + 1, 5));
            FrontParts.Block(c, side, 0.2f, z, width, 6f, height, wall);
            c.Sketch.Box(new(FrontParts.X(side, 0.2f + 3f), height + 0.15f, z), new(6.2f, 0.3f, width + 0.1f), wall * new Color(0.7f, 0.7f, 0.7f));

            // Street level: the shop window and door; above: ordinary windows.
            c.Sketch.Box(new(FrontParts.X(side, 0.17f), 1.2f, z + 0.35f), new(0.06f, 1.6f, width - 1.4f), Color.FromHex(0x8ECAE6));
            // The door takes the far end of the front, which the narrowed and shifted shop window
            // leaves free.
            FrontParts.Door(c, side, 0.2f, z - (width / 2f) + 0.6f, Color.FromHex(0x3D405B));
            // Starting at 2.6 keeps the upper windows above the shop window, whose top is at 2.
            FrontParts.Windows(c, side, 0.2f, z, width, height, FrontParts.Window, floorHeight: 1.9f, firstFloor: 2.6f, paneWidth: 0.7f);
            FrontParts.Awning(c, side, 0.2f, z, width - 0.2f, look.Accent(n), Color.FromHex(0xF8F9FA));
            c.Sketch.Box(new(FrontParts.X(side, 0.12f), 3.45f, z), new(0.08f, 0.45f, width * 0.7f), look.Accent(n + 1));
        });

        var lampX = side < 0 ? -StreetLayout.LeftSidewalkOuter + 0.3f : StreetLayout.RightSidewalkOuter - 0.2f;
        FrontParts.Lamp(c, lampX, c.Start - 2f, -side);
    }
}
