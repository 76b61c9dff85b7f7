/*
 * Draws a stretch of park for one side of a street set into the context's sketch. Ground, fence
 * and path run the full length, and a pond may follow on the right. Lots then places one tree on
 * the lawn of each plot, plus a smaller tree or a bench near the fence. A single lamp at the
 * middle of the set finishes the side.
 */
using System.Numerics;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;

namespace Hotlane.Content.Street.Scenery;

/// <summary>Open lawns with round trees, a path, benches and lamps, and a pond on the right.</summary>
internal static class ParkFronts
{
    public static void Add(SceneryContext c, int side)
    {
        var grass = Color.FromHex(0x6A994E);
        FrontParts.Ground(c, side, grass, reach: 20f);
        FrontParts.Fence(c, side, 0.1f, c.Start, c.End, 0.5f, Color.FromHex(0x2D3A3A), postEvery: 1.2f);

        // A gravel path winding along the lawn.
        c.Sketch.Span(new(FrontParts.X(side, 1.2f), 0.03f, c.Start), new(FrontParts.X(side, 2.4f), 0.05f, c.End), Color.FromHex(0xDDB892));
        if (side > 0 && c.Pick(3, 2) == 0)
        {
            c.Sketch.Shape(PrimitiveShape.Cylinder, new(FrontParts.X(side, 6f), 0.04f, c.MidZ), new(6f, 0.04f, 7f), Color.FromHex(0x4EA8DE));
        }

        FrontParts.Lots(c, 2.5f, (z, i) =>
        {
            var n = (side * 11) + (i * 7);
            // Varying red more than green shifts each tree's hue as well as its brightness, so
            // neighbours do not look alike.
            var shade = FrontParts.Leaves * new Color(0.8f + (c.Fraction(n) * 0.4f), 0.9f + (c.Fraction(n + 1) * 0.2f), 0.8f);
            // Lawn trees start 3.6 out, which keeps the trunks off the path between 1.2 and 2.4.
            FrontParts.Tree(c, new Vector3(FrontParts.X(side, 3.6f + (c.Fraction(n + 2) * 4f)), 0f, z), 1.6f + (c.Fraction(n + 3) * 1.2f), shade);
            // Tree and bench would share the narrow strip between fence and path, so even plots
            // take the one and odd plots the other.
            if (i % 2 == 0)
            {
                FrontParts.Tree(c, new Vector3(FrontParts.X(side, 0.7f), 0f, z + 0.6f), 1.1f + (c.Fraction(n + 4) * 0.5f), shade);
            }
            else
            {
                Bench(c, side, z);
            }
        });

        // The left side's positions are negative, so adding moves the lamp in towards the road
        // there, as subtracting does on the right.
        var lampX = side < 0 ? -StreetLayout.LeftSidewalkOuter + 0.3f : StreetLayout.RightSidewalkOuter - 0.2f;
        FrontParts.Lamp(c, lampX, c.MidZ, -side);
    }

    private static void Bench(SceneryContext c, int side, float z)
    {
        var x = FrontParts.X(side, 1f);
        var wood = Color.FromHex(0x9C6644);
        c.Sketch.Box(new(x, 0.45f, z), new(0.45f, 0.06f, 1.4f), wood);
        // The backrest is on the side away from the road, so the seat faces the street.
        c.Sketch.Box(new(x + (side * 0.22f), 0.7f, z), new(0.06f, 0.4f, 1.4f), wood);
        c.Sketch.Box(new(x, 0.22f, z + 0.6f), new(0.4f, 0.44f, 0.06f), FrontParts.Post);
        c.Sketch.Box(new(x, 0.22f, z - 0.6f), new(0.4f, 0.44f, 0.06f), FrontParts.Post);
    }
}
