using System.Numerics;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;

namespace Hotlane.Content.Street.Scenery;

/// <summary>
/// The night market: dark buildings with lit windows, stalls under striped canopies, and strings
/// of coloured lanterns hung across the street, so the stretch glows even under the day sky.
/// </summary>
internal static class StallFronts
{
    private static readonly Color Lit = Color.FromHex(0xFFD166);

    public static void Add(SceneryContext c, int side)
    {
        var s = c.Sketch;
        var look = c.Look;
        FrontParts.Ground(c, side, look.Sidewalk);
        FrontParts.Lots(c, 5f, (z, i) =>
        {
            var n = (side * 23) + (i * 3);
            var width = (c.Length / MathF.Max(1f, MathF.Round(c.Length / 5f))) - 0.1f;
            var height = 7f + (c.Pick(n, 3) * 2.5f);
            FrontParts.Block(c, side, 2.4f, z, width, 6f, height, look.Building(c.Pick(n + 1, 4)));
            FrontParts.Windows(c, side, 2.4f, z, width, height, c.Pick(n + 2, 2) == 0 ? Lit : Color.FromHex(0xFF99C8), floorHeight: 2.4f, firstFloor: 2.6f, paneWidth: 0.8f);
            s.Box(new(FrontParts.X(side, 2.35f), 4.6f + c.Pick(n + 3, 3), z + 1f), new(0.1f, 1.4f, 0.7f), look.Accent(n));

            // Two stalls in front of each building.
            for (var k = 0; k < 2; k++)
            {
                Stall(c, side, z + 1.2f - (k * 2.4f), look.Accent(n + k));
            }
        });

        if (side > 0)
        {
            // Lantern strings across the street, hung above the camera's path (it rides 5 m up) so they
            // glow ahead and pass overhead instead of filling the screen.
            for (var z = c.Start - 2.5f; z > c.End; z -= 5f)
            {
                var from = -StreetLayout.LeftSidewalkOuter + 0.3f;
                var to = StreetLayout.RightFrontX + 1f;
                s.Box(new(from, 3.5f, z), new(0.1f, 7f, 0.1f), FrontParts.Post);
                s.Box(new(to, 3.5f, z), new(0.1f, 7f, 0.1f), FrontParts.Post);
                s.Box(new((from + to) / 2f, 6.95f, z), new(to - from, 0.03f, 0.03f), FrontParts.Post);
                var count = 12;
                for (var k = 0; k < count; k++)
                {
                    var x = from + (((k + 0.5f) / count) * (to - from));
                    s.Shape(PrimitiveShape.Sphere, new(x, 6.7f, z), new(0.3f, 0.36f, 0.3f), look.Accent(k));
                }
            }
        }
    }

    private static void Stall(SceneryContext c, int side, float z, Color canopy)
    {
        var s = c.Sketch;
        var x = FrontParts.X(side, 1.2f);
        s.Box(new(x, 0.5f, z), new(1.1f, 1f, 2f), Color.FromHex(0x8D5B4C));
        s.Box(new(x, 1.02f, z), new(1.15f, 0.06f, 2.05f), Color.FromHex(0xE9D8A6));
        for (var k = 0; k < 4; k++)
        {
            s.Box(new(x, 1.12f, z - 0.75f + (k * 0.5f)), new(0.34f, 0.14f, 0.4f), Lit * new Color(1f, 0.6f + (k * 0.1f), 0.5f));
        }

        for (var k = -1; k <= 1; k += 2)
        {
            s.Box(new(x - (side * 0.5f), 1.1f, z + (k * 0.95f)), new(0.06f, 2.2f, 0.06f), FrontParts.Post);
        }

        s.Shape(PrimitiveShape.Wedge, new(x, 2.35f, z), new(2.1f, 0.4f, 1.5f), canopy, new(0f, -side * 90f, 0f));
        s.Shape(PrimitiveShape.Sphere, new Vector3(x - (side * 0.6f), 1.9f, z), new(0.25f, 0.3f, 0.25f), Color.FromHex(0xFF006E));
    }
}
