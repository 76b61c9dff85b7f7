/*
 * Draws one side of an office-tower stretch into the context's sketch: ground first, then towers
 * through the per-lot callback, then street furniture. Heights and colours come from the context's
 * seeded Pick, so rebuilding a set gives the same towers. The shelter goes up only on the right,
 * while both sides get a lamp.
 */
using Hotlane.Engine.Mathematics;

namespace Hotlane.Content.Street.Scenery;

/// <summary>Office towers: tall, flat-roofed, banded with windows, a lobby at street level and a bus shelter.</summary>
internal static class TowerFronts
{
    public static void Add(SceneryContext c, int side)
    {
        var look = c.Look;
        FrontParts.Ground(c, side, look.Sidewalk * new Color(0.8f, 0.8f, 0.85f));
        FrontParts.Lots(c, 5f, (z, i) =>
        {
            var n = (side * 19) + (i * 11);
            // A 10 m stretch divides into two 5 m lots, leaving towers 4.6 m wide.
            var width = (c.Length / MathF.Max(1f, MathF.Round(c.Length / 5f))) - 0.4f;
            var height = 12f + (c.Pick(n, 4) * 4f);
            var wall = look.Building(c.Pick(n + 1, 5));
            var glass = c.Pick(n + 2, 2) == 0 ? Color.FromHex(0x4A6FA5) : Color.FromHex(0x8FB8DE);
            FrontParts.Block(c, side, 0.6f, z, width, 8f, height, wall);

            // Continuous window bands read as glass and steel from the street.
            for (var y = 3.6f; y < height - 0.8f; y += 2.4f)
            {
                // Bands stop short of the roof: a 12 m tower gets them at 3.6, 6, 8.4 and 10.8,
                // the last reaching 11.4.
                c.Sketch.Box(new(FrontParts.X(side, 0.57f), y, z), new(0.06f, 1.2f, width - 0.4f), glass);
            }

            c.Sketch.Box(new(FrontParts.X(side, 0.56f), 1.4f, z), new(0.06f, 2.4f, width - 1.6f), Color.FromHex(0xCAF0F8));
            c.Sketch.Box(new(FrontParts.X(side, 0.6f + 4f), height + 0.6f, z + 0.5f), new(2f, 1.2f, 1.6f), wall * new Color(0.7f, 0.7f, 0.7f));
            // Sits between the lobby glass, which ends at 2.6, and the lowest band, which starts
            // at 3.
            c.Sketch.Box(new(FrontParts.X(side, 0.4f), 2.8f, z), new(0.5f, 0.15f, width - 1f), look.Accent(n));
        });

        if (side > 0)
        {
            // A bus shelter on the right sidewalk.
            var x = StreetLayout.RightSidewalkOuter - 0.1f;
            var z = c.Start - 6f;
            c.Sketch.Box(new(x, 1.1f, z), new(0.05f, 2f, 2.4f), Color.FromHex(0xADE8F4));
            c.Sketch.Box(new(x - 0.35f, 2.15f, z), new(0.8f, 0.08f, 2.6f), FrontParts.Post);
            c.Sketch.Box(new(x - 0.1f, 2.5f, z + 1.3f), new(0.06f, 0.6f, 0.5f), Color.FromHex(0x1D4E89));
        }

        var lampX = side < 0 ? -StreetLayout.LeftSidewalkOuter + 0.3f : StreetLayout.RightSidewalkOuter - 0.2f;
        FrontParts.Lamp(c, lampX, c.Start - 1f, -side);
    }
}
