/*
 * Draws a fenced factory plot for one side of a street set into the context's sketch. One shed
 * fills nearly the whole length, and its ribs, loading door and sign are layered onto the front,
 * each a little nearer the road. The seed then decides between a banded chimney rising through the
 * shed and a pair of tanks with a pipe.
 */
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;

namespace Hotlane.Content.Street.Scenery;

/// <summary>Sheds with ribbed walls and loading doors, chimneys with red and white bands, storage tanks and pipe runs.</summary>
internal static class IndustrialFronts
{
    public static void Add(SceneryContext c, int side)
    {
        var s = c.Sketch;
        var look = c.Look;
        FrontParts.Ground(c, side, Color.FromHex(0x6C6C6C));
        FrontParts.Fence(c, side, 0.1f, c.Start, c.End, 1.8f, Color.FromHex(0x8D99AE), postEvery: 2f);
        var wall = look.Building(c.Pick(side + 3, 5));
        FrontParts.Block(c, side, 2f, c.MidZ, c.Length - 0.4f, 10f, 6f, wall);
        for (var z = c.Start - 0.5f; z > c.End; z -= 0.5f)
        {
            // Ribs, door and sign sit at 1.97, 1.94 and 1.92 before a wall at 2, so the door
            // covers the ribs and the sign is not buried in them.
            s.Box(new(FrontParts.X(side, 1.97f), 3f, z), new(0.06f, 6f, 0.08f), wall * new Color(0.8f, 0.8f, 0.8f));
        }

        s.Box(new(FrontParts.X(side, 1.94f), 1.8f, c.MidZ), new(0.06f, 3.6f, 3f), Color.FromHex(0x495057));
        s.Box(new(FrontParts.X(side, 1.92f), 4.6f, c.MidZ), new(0.06f, 0.6f, 4f), look.Accent(0));
        // The quarter turn swaps the axes: the wedge's first size runs along the street and its 10
        // covers the shed's depth. The sign of side mirrors the slope.
        s.Shape(PrimitiveShape.Wedge, new(FrontParts.X(side, 7f), 6.6f, c.MidZ), new(c.Length - 0.4f, 1.2f, 10f), wall * new Color(0.7f, 0.7f, 0.7f), new(0f, side * 90f, 0f));

        // Sides -1 and 1 give the same parity, so both sides of an even seed get tanks and both of
        // an odd seed a chimney.
        if ((c.Seed + side) % 2 == 0)
        {
            // A chimney.
            var x = FrontParts.X(side, 8f);
            var z = c.Start - 2.5f;
            for (var band = 0; band < 8; band++)
            {
                var color = band % 2 == 0 ? Color.FromHex(0xD62828) : Color.FromHex(0xF8F9FA);
                // Eight bands of 2.5 stack without gaps up to 20.25, narrowing from 1.3 to 0.88.
                s.Shape(PrimitiveShape.Cylinder, new(x, 1.5f + (band * 2.5f), z), new(1.3f - (band * 0.06f), 2.5f, 1.3f - (band * 0.06f)), color);
            }
        }
        else
        {
            // Storage tanks and the pipe that feeds them.
            for (var k = 0; k < 2; k++)
            {
                var z = c.Start - 2.5f - (k * 5f);
                // With a radius of 2 about 14, the tanks begin at 12, right where the shed ends.
                s.Shape(PrimitiveShape.Cylinder, new(FrontParts.X(side, 14f), 4f, z), new(4f, 8f, 4f), Color.FromHex(0xCED4DA));
                s.Shape(PrimitiveShape.Sphere, new(FrontParts.X(side, 14f), 8f, z), new(4f, 1.2f, 4f), Color.FromHex(0xADB5BD));
            }

            s.Shape(PrimitiveShape.Cylinder, new(FrontParts.X(side, 11.5f), 7f, c.MidZ), new(0.4f, c.Length, 0.4f), look.Accent(2), new(90f, 0f, 0f));
        }
    }
}
