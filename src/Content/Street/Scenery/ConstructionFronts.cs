/*
 * Draws a building site for one side of a street set into the context's sketch. Add lays the
 * ground first, then hoardings, the concrete frame, an optional crane, and pipes and cones. The
 * frame's random floor count also decides how tall Crane builds its mast, so the crane clears the
 * frame at each height. Multiplying an offset by side mirrors it, with plus pointing away from the
 * road and minus towards it.
 */
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;

namespace Hotlane.Content.Street.Scenery;

/// <summary>A building site: hoardings along the sidewalk, a concrete frame going up, a tower crane, cones and pipes.</summary>
internal static class ConstructionFronts
{
    private static readonly Color Concrete = Color.FromHex(0xB0B0A8);
    private static readonly Color Mud = Color.FromHex(0x9C7A54);

    public static void Add(SceneryContext c, int side)
    {
        var s = c.Sketch;
        var look = c.Look;
        FrontParts.Ground(c, side, Mud);

        // Hoardings: painted panels, one colour each, with gaps to see the site through.
        FrontParts.Lots(c, 2f, (z, i) =>
        {
            // One value of the four leaves the panel out, which makes the gaps.
            if (c.Pick((side * 3) + i, 4) != 0)
            {
                s.Box(new(FrontParts.X(side, 0.1f), 1.1f, z), new(0.08f, 2.2f, 1.9f), look.Accent(i + side));
            }
        });

        // The frame: columns and slabs, floor by floor.
        var floors = 2 + c.Pick(side + 4, 3);
        for (var f = 0; f < floors; f++)
        {
            // Each storey is 3 high: columns fill the first 2.8 and the slab runs on to 3.05, so
            // it overlaps the foot of the next storey's columns by 0.05 and leaves no slit.
            var y = f * 3f;
            s.Span(new(FrontParts.X(side, 2f), y + 2.8f, c.Start - 0.5f), new(FrontParts.X(side, 8f), y + 3.05f, c.End + 0.5f), Concrete);
            for (var z = c.Start - 1f; z > c.End; z -= 3f)
            {
                // Gives rows at 2.3, 5 and 7.7, inside the slab that covers 2 to 8.
                for (var d = 2.3f; d < 8f; d += 2.7f)
                {
                    s.Box(new(FrontParts.X(side, d), y + 1.4f, z), new(0.3f, 2.8f, 0.3f), Concrete * new Color(0.9f, 0.9f, 0.9f));
                }
            }
        }

        // As side is -1 or 1, both sides give the same parity: seed 3 gives 2 and 4, so both get a
        // crane, while seed 4 gives 3 and 5 and neither does.
        if ((c.Seed + side) % 2 == 0)
        {
            Crane(c, side, floors * 3f);
        }

        // Pipes on the ground and cones along the kerb.
        for (var i = 0; i < 3; i++)
        {
            // The quarter turn about x lays the pipes along the street. They rise by 0.25 for a
            // thickness of 0.3, so each touches the one below.
            s.Shape(PrimitiveShape.Cylinder, new(FrontParts.X(side, 1.2f), 0.15f + (i * 0.25f), c.Start - 3f - (i * 0.1f)), new(0.3f, 2.4f, 0.3f), Color.FromHex(0x3F88C5), new(90f, 0f, 0f));
        }

        // The two sides take different edges from the street layout, so a change to either lane or
        // sidewalk width moves its own row.
        var coneX = side < 0 ? -StreetLayout.TrafficLaneOuter - 0.4f : StreetLayout.RightSidewalkOuter - 0.3f;
        for (var z = c.Start - 1.5f; z > c.End; z -= 3f)
        {
            s.Shape(PrimitiveShape.Cylinder, new(coneX, 0.3f, z), new(0.25f, 0.5f, 0.25f), Color.FromHex(0xF48C06));
            s.Shape(PrimitiveShape.Cylinder, new(coneX, 0.35f, z), new(0.27f, 0.08f, 0.27f), Color.FromHex(0xF8F9FA));
        }
    }

    private static void Crane(SceneryContext c, int side, float siteHeight)
    {
        var s = c.Sketch;
        var yellow = Color.FromHex(0xFFBA08);
        var x = FrontParts.X(side, 9.5f);
        var z = c.MidZ;
        // Three floors give a site height of 9 and a mast of 21.
        var top = siteHeight + 12f;
        s.Box(new(x, top / 2f, z), new(0.8f, top, 0.8f), yellow);
        for (var y = 1f; y < top; y += 1.6f)
        {
            // The braces sit at 0.41, just outside the mast's half depth of 0.4, so they show on
            // its face.
            s.Shape(PrimitiveShape.Box, new(x, y, z + 0.41f), new(0.06f, 1.9f, 0.02f), Color.FromHex(0x6C4F00), new(0f, 0f, 40f));
        }

        // The jib reaches out over the street; the counterweight hangs back.
        s.Box(new(x - (side * 7f), top + 0.4f, z), new(18f, 0.5f, 0.6f), yellow);
        s.Box(new(x + (side * 3.5f), top, z), new(1.6f, 1.2f, 1f), Concrete);
        s.Box(new(x, top + 1.2f, z), new(1.2f, 1.4f, 1.2f), Color.FromHex(0x3D405B));
        // The cable hangs from the mast's top height down 5, where the load begins; both use the
        // same x and must move together.
        s.Box(new(x - (side * 11f), top - 2.5f, z), new(0.03f, 5f, 0.03f), FrontParts.Post);
        s.Box(new(x - (side * 11f), top - 5.2f, z), new(0.4f, 0.3f, 0.4f), Color.FromHex(0xF48C06));
    }
}
