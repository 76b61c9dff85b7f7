/*
 * Draws one side of a stadium street into the context's sketch. The right side gets three wall
 * tiers with stripes, dark gate panels and sometimes a floodlight, then returns. The left side
 * gets a flagpole on each plot, a booth on the even ones, and a long plain block behind them.
 */
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;

namespace Hotlane.Content.Street.Scenery;

/// <summary>The stadium's great wall on the right with its stands and floodlights; flags and ticket booths on the left.</summary>
internal static class StadiumFronts
{
    public static void Add(SceneryContext c, int side)
    {
        var s = c.Sketch;
        var look = c.Look;
        FrontParts.Ground(c, side, Color.FromHex(0xADB5BD));
        if (side > 0)
        {
            // The outer wall in tiers, each stepping back, with the team's stripes.
            for (var tier = 0; tier < 3; tier++)
            {
                // The tiers start at 1.5, 4 and 6.5 and are 5, 9 and 13 high. Each is 3 deep for a
                // step of 2.5, so it reaches 0.5 into the next and leaves no gap.
                var d = 1.5f + (tier * 2.5f);
                var h = 5f + (tier * 4f);
                FrontParts.Block(c, side, d, c.MidZ, c.Length + 0.02f, 3f, h, look.Building(tier));
                s.Box(new(FrontParts.X(side, d - 0.03f), h - 0.8f, c.MidZ), new(0.06f, 0.5f, c.Length), look.Accent(tier));
            }

            for (var z = c.Start - 1.25f; z > c.End; z -= 2.5f)
            {
                s.Box(new(FrontParts.X(side, 1.47f), 2f, z), new(0.06f, 2.4f, 1.2f), Color.FromHex(0x343A40));
            }

            if (c.Seed % 3 == 0)
            {
                // At 9 the mast stands within the last tier, which ends at 9.5, and rises out of
                // its top.
                Floodlight(c, FrontParts.X(side, 9f), c.MidZ);
            }

            return;
        }

        FrontParts.Lots(c, 2.5f, (z, i) =>
        {
            // Flagpoles with the home colours, and a ticket booth every other lot.
            var x = FrontParts.X(side, 0.6f);
            s.Box(new(x, 3f, z), new(0.08f, 6f, 0.08f), Color.FromHex(0xDEE2E6));
            // Half the flag's length of 1.1 is the offset, so its edge meets the pole.
            s.Box(new(x, 5.3f, z - 0.55f), new(0.03f, 1f, 1.1f), look.Accent(i));
            if (i % 2 == 0)
            {
                FrontParts.Block(c, side, 2f, z, 1.8f, 1.8f, 2.4f, look.Accent(i + 1));
                s.Box(new(FrontParts.X(side, 1.97f), 1.4f, z), new(0.06f, 0.7f, 1.3f), FrontParts.Window);
                // The booth's middle is 2 + 0.9 = 2.9, and the roof rests on its top at 2.4.
                s.Box(new(FrontParts.X(side, 2.9f), 2.55f, z), new(2.2f, 0.3f, 2.2f), Color.FromHex(0xF8F9FA));
            }
        });
        FrontParts.Block(c, side, 6f, c.MidZ, c.Length, 6f, 4f, Color.FromHex(0x868E96));
    }

    private static void Floodlight(SceneryContext c, float x, float z)
    {
        var s = c.Sketch;
        s.Shape(PrimitiveShape.Cylinder, new(x, 11f, z), new(0.5f, 22f, 0.5f), Color.FromHex(0xCED4DA));
        s.Box(new(x, 22.5f, z), new(0.4f, 2f, 3.6f), Color.FromHex(0x343A40));
        // The glowing panel is always on the smaller x side, which faces the road just for the
        // right side, the one side that calls this.
        s.Box(new(x - 0.22f, 22.5f, z), new(0.05f, 1.6f, 3.2f), FrontParts.LampGlow);
    }
}
