/*
 * Draws one side of a dockside street set into the context's sketch. The left side gets container
 * stacks in front of a long shed and returns early. The right side gets the quay, its wall, the
 * water and bollards, and then the seed chooses between a moored ship, drawn by Ship, and a gantry
 * crane. The two share the same stretch of water, so just one of them is drawn in a set.
 */
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;

namespace Hotlane.Content.Street.Scenery;

/// <summary>The docks: stacked containers and a sheds on the left; on the right the quay edge, bollards, the sea and a moored ship.</summary>
internal static class HarbourFronts
{
    private static readonly Color Quay = Color.FromHex(0x8D8D8D);
    private static readonly Color Sea = Color.FromHex(0x1F6F8B);

    public static void Add(SceneryContext c, int side)
    {
        var s = c.Sketch;
        var look = c.Look;
        if (side < 0)
        {
            FrontParts.Ground(c, side, Quay);
            FrontParts.Lots(c, 2.5f, (z, i) =>
            {
                // Container stacks, two to four high, in the harbour's colours.
                var stack = 2 + c.Pick(i + 40, 3);
                // The first box is centred at 0.65 and so rests on the ground; the step of 1.32
                // for boxes 1.3 high leaves a thin dark line between tiers.
                for (var k = 0; k < stack; k++)
                {
                    var color = look.Building(c.Pick((i * 5) + k, 5));
                    s.Box(new(FrontParts.X(side, 1.6f), 0.65f + (k * 1.32f), z), new(2.4f, 1.3f, 2.3f), color);
                    // The container's face lies at 1.6 - 1.2 = 0.4, so a panel at 0.38 stands just
                    // proud of it and is not lost in the same plane.
                    s.Box(new(FrontParts.X(side, 0.38f), 0.65f + (k * 1.32f), z), new(0.03f, 1.1f, 2.1f), color * new Color(0.75f, 0.75f, 0.75f));
                }
            });
            // The shed starts at 4, clear of the stacks, which end at 2.8. It is 8 deep, so its
            // roof is centred at 8 too, and overhangs front and back by 0.3.
            FrontParts.Block(c, side, 4f, c.MidZ, c.Length - 0.5f, 8f, 6f, Color.FromHex(0x6C757D));
            s.Box(new(FrontParts.X(side, 8f), 6.6f, c.MidZ), new(8.6f, 1.2f, c.Length - 0.2f), Color.FromHex(0x495057));
            return;
        }

        // The quay: a strip of concrete, bollards, then the water.
        s.Span(new(FrontParts.X(side, 0f), -0.1f, c.Start), new(FrontParts.X(side, 2.2f), 0.08f, c.End), Quay);
        s.Span(new(FrontParts.X(side, 2.2f), -1.4f, c.Start), new(FrontParts.X(side, 40f), -1.2f, c.End), Sea);
        // The quay wall straddles the edge at 2.2 and reaches from the quay's top to below the
        // water's surface at -1.2, closing the gap between the two.
        s.Span(new(FrontParts.X(side, 2.1f), -1.3f, c.Start), new(FrontParts.X(side, 2.3f), 0.08f, c.End), Color.FromHex(0x495057));
        for (var z = c.Start - 1.5f; z > c.End; z -= 3.5f)
        {
            s.Shape(PrimitiveShape.Cylinder, new(FrontParts.X(side, 1.8f), 0.3f, z), new(0.3f, 0.45f, 0.3f), Color.FromHex(0x212529));
        }

        // Remainders 0 and 1 bring a ship, 2 the gantry: seeds 3 and 4 get ships, seed 5 the
        // crane.
        if (c.Seed % 3 != 2)
        {
            Ship(c, side, look);
        }
        else
        {
            // The gantry crane that loads the ships, its legs on the quay.
            var orange = Color.FromHex(0xF77F00);
            foreach (var d in new[] { 0.6f, 5f })
            {
                s.Box(new(FrontParts.X(side, d), 6f, c.MidZ + 2f), new(0.5f, 12f, 0.5f), orange);
                s.Box(new(FrontParts.X(side, d), 6f, c.MidZ - 2f), new(0.5f, 12f, 0.5f), orange);
            }

            // The beam is 14 long about a centre 4 out, so it runs from 3 in front of the front
            // line to 11 over the water. Its underside at 11.8 overlaps the tops of the legs at
            // 12.
            s.Box(new(FrontParts.X(side, 4f), 12.2f, c.MidZ), new(14f, 0.8f, 4.6f), orange);
            s.Box(new(FrontParts.X(side, 2.5f), 11f, c.MidZ), new(1.6f, 1.4f, 1.6f), Color.FromHex(0x3D405B));
        }
    }

    private static void Ship(SceneryContext c, int side, LookStyle look)
    {
        var s = c.Sketch;
        var hull = look.Building(c.Seed + 1);
        // The 5 wide hull centred at 6 spans 3.5 to 8.5, which keeps it off the quay wall that
        // ends at 2.3.
        var x = FrontParts.X(side, 6f);
        s.Box(new(x, 0.2f, c.MidZ), new(5f, 2.6f, c.Length - 1.5f), hull);
        s.Box(new(x, 1.55f, c.MidZ), new(5.1f, 0.15f, c.Length - 1.4f), Color.FromHex(0xF8F9FA));
        s.Box(new(x + (side * 0.6f), 3f, c.MidZ - 1.5f), new(3f, 2.8f, 3f), Color.FromHex(0xF8F9FA));
        // The window band is 0.05 larger than the cabin both ways, so it shows as a strip around
        // all four walls.
        s.Box(new(x + (side * 0.6f), 3.6f, c.MidZ - 1.5f), new(3.05f, 0.6f, 3.05f), FrontParts.Window);
        // Centred at 5.3 and 1.8 tall, the funnel starts at 4.4, exactly on the cabin's roof. A
        // change to the cabin's height must move it too.
        s.Shape(PrimitiveShape.Cylinder, new(x + (side * 0.6f), 5.3f, c.MidZ - 1.5f), new(0.9f, 1.8f, 0.9f), look.Accent(0));
    }
}
