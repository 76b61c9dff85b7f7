/*
 * Fills one set of the street with beach scenery by adding boxes and shapes to the context's
 * sketch; nothing is returned. The sign of side chooses the half: the left branch draws its huts
 * and palm and returns early, so the code after it serves the right side alone. There the sand,
 * plank edge, sea and foam are laid at stepped heights, and Sunshade plants its poles on the
 * sand's top at -0.4. Distances along the street run from c.Start down to the smaller c.End.
 */
using System.Numerics;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;

namespace Hotlane.Content.Street.Scenery;

/// <summary>The boardwalk: beach huts and palms on the left; on the right sand, sunshades and the sea.</summary>
internal static class BeachFronts
{
    private static readonly Color Sand = Color.FromHex(0xF2D8A7);
    private static readonly Color Sea = Color.FromHex(0x48CAE4);

    public static void Add(SceneryContext c, int side)
    {
        var s = c.Sketch;
        var look = c.Look;
        if (side < 0)
        {
            FrontParts.Ground(c, side, Sand * new Color(0.95f, 0.92f, 0.88f));
            FrontParts.Lots(c, 2f, (z, i) =>
            {
                // Both the lot and the set's seed feed the pick, so a hut's colour does not hang
                // on its lot number alone.
                var n = (i * 3) + c.Seed;
                var color = look.Building(c.Pick(n, 5));
                FrontParts.Block(c, side, 0.8f, z, 1.7f, 2f, 2.2f, color);
                FrontParts.Gable(c, side, 0.8f, z, 1.7f, 2f, 2.2f, 0.8f, Color.FromHex(0xF8F9FA));
                FrontParts.Door(c, side, 0.8f, z, Color.FromHex(0xF8F9FA) * color);
            });
            FrontParts.Palm(c, new Vector3(FrontParts.X(side, 4f), 0f, c.Start - 2.5f - c.Pick(3, 5)), 5f, 1);
            return;
        }

        // Sand down to the water, sunshades, and the sea running out into the fog.
        s.Span(new(FrontParts.X(side, 0f), -0.6f, c.Start), new(FrontParts.X(side, 9f), -0.4f, c.End), Sand);
        // A plank edge from -0.5 to 0.12 that hides the step down from street level to the sand.
        s.Span(new(FrontParts.X(side, 0f), -0.5f, c.Start), new(FrontParts.X(side, 0.15f), 0.12f, c.End), Color.FromHex(0x7A5C3E));
        s.Span(new(FrontParts.X(side, 9f), -0.7f, c.Start), new(FrontParts.X(side, 40f), -0.55f, c.End), Sea);
        s.Span(new(FrontParts.X(side, 8.6f), -0.56f, c.Start), new(FrontParts.X(side, 9.2f), -0.5f, c.End), Color.FromHex(0xF8F9FA));
        for (var i = 0; i < 3; i++)
        {
            // The shades stand 1.8, 5 and 8.2 past the start whatever the length, so a shorter set
            // would push the last one over its end.
            var z = c.Start - 1.8f - (i * 3.2f);
            // With a fraction from 0 to 1 the pole stands 2 to 7 out, which keeps the 2 wide
            // canopy on the sand that ends at 9.
            var x = FrontParts.X(side, 2f + (c.Fraction(i + 11) * 5f));
            Sunshade(c, new Vector3(x, -0.4f, z), look.Accent(i + c.Seed));
        }

        if (c.Seed % 3 == 0)
        {
            FrontParts.Palm(c, new Vector3(FrontParts.X(side, 1f), -0.4f, c.MidZ), 4.5f, -1);
        }
    }

    /// <summary>
    /// The given point is the foot of the pole: the 2.2 pole is centred 1.1 above it and the canopy
    /// on its top.
    /// </summary>
    private static void Sunshade(SceneryContext c, Vector3 at, Color color)
    {
        var s = c.Sketch;
        s.Box(at + new Vector3(0f, 1.1f, 0f), new(0.06f, 2.2f, 0.06f), Color.FromHex(0xF8F9FA));
        s.Shape(PrimitiveShape.Sphere, at + new Vector3(0f, 2.2f, 0f), new(2f, 0.5f, 2f), color);
        s.Box(at + new Vector3(0.6f, 0.05f, 0.3f), new(0.7f, 0.05f, 1.6f), Color.FromHex(0xF8F9FA) * color);
    }
}
