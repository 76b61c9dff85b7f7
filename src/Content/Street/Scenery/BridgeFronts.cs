using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;

namespace Hotlane.Content.Street.Scenery;

/// <summary>
/// A bridge deck over open water: railings at the deck's edges, lamps, the river far below, and a
/// pylon with its cables on every third set so the crossing reads as one long bridge.
/// </summary>
internal static class BridgeFronts
{
    private static readonly Color Water = Color.FromHex(0x3A86C8);
    private static readonly Color Stone = Color.FromHex(0x8D99AE);

    public static void Add(SceneryContext c, int side)
    {
        var edge = SceneryContext.FrontX(side);
        var s = c.Sketch;
        s.Span(new(edge, -3.2f, c.Start), new(edge + (side * 40f), -3f, c.End), Water);

        // Light ripples so the water does not read as a flat sheet.
        for (var i = 0; i < 6; i++)
        {
            var z = c.Start - (c.Fraction((side * 5) + i) * c.Length);
            var x = edge + (side * (2f + (c.Fraction((side * 7) + i) * 14f)));
            s.Box(new(x, -2.98f, z), new(1.4f, 0.01f, 0.12f), Color.FromHex(0x90E0EF));
        }

        // The deck's outer edge, its railing and the beam under it.
        s.Span(new(edge, -0.8f, c.Start), new(edge + (side * 0.4f), 0.2f, c.End), Stone);
        s.Span(new(edge, 1f, c.Start), new(edge + (side * 0.12f), 1.08f, c.End), Color.FromHex(0x1D3557));
        for (var z = c.Start - 0.25f; z > c.End; z -= 1f)
        {
            s.Box(new(edge + (side * 0.06f), 0.6f, z), new(0.08f, 0.8f, 0.08f), Color.FromHex(0x1D3557));
        }

        if (c.Seed % 3 == 1)
        {
            // The pylon: two legs either side of the road, cables fanning down to both ends of the set.
            var x = edge + (side * 0.3f);
            s.Box(new(x, 6f, c.MidZ), new(0.6f, 12f, 0.8f), Stone);
            s.Box(new(x, 12.2f, c.MidZ), new(0.8f, 0.4f, 1f), Color.FromHex(0xE63946));
            for (var k = -1; k <= 1; k += 2)
            {
                var far = c.MidZ + (k * 5f);
                var mid = (c.MidZ + far) / 2f;
                s.Shape(PrimitiveShape.Box, new(x, 7.5f, mid), new(0.05f, 0.05f, 7f), Color.FromHex(0xDEE2E6), new(k * 50f, 0f, 0f));
            }
        }
        else
        {
            FrontParts.Lamp(c, edge - (side * 0.3f), c.MidZ, -side);
        }

        // The far bank with a few houses, where the fog starts to take over.
        s.Span(new(edge + (side * 22f), -3f, c.Start), new(edge + (side * 34f), 0f, c.End), Color.FromHex(0x6A994E));
        FrontParts.Block(c, side, 23f, c.MidZ, 4f, 4f, 5f + c.Pick(side + 9, 4), c.Look.Building(c.Seed + side));
    }
}
