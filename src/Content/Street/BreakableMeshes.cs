/*
 * Builds the mesh of one smashable street prop. Build opens an empty sketch, hands it to the
 * method for the asked shape, which adds coloured boxes and spheres, and turns the result into a
 * named mesh. Parts are placed around x = z = 0 with y = 0 as the ground, and the trim that tells
 * a prop apart sits on its +z side.
 */
using System.Numerics;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;

namespace Hotlane.Content.Street;

/// <summary>
/// Things a stunt smashes, inside the breakable box (0.8 x 0.9 x 0.7 m) and drawn in light, loose
/// materials (wood, card, fruit) so they read differently from the solid obstacles.
/// </summary>
internal static class BreakableMeshes
{
    private static readonly Color Wood = Color.FromHex(0xC68B59);
    private static readonly Color WoodDark = Color.FromHex(0x8B5A2B);
    private static readonly Color Card = Color.FromHex(0xD4A373);
    private static readonly Color Tape = Color.FromHex(0xE9EDC9);

    public static Mesh Build(BreakableShape shape, LookStyle look, int variant)
    {
        var s = new Sketch();
        // Crates use neither look nor variant, and Pallets ignore variant, so there a new variant
        // changes only the mesh name. A shape without a case would leave the sketch empty.
        switch (shape)
        {
            case BreakableShape.Crate: Crates(s); break;
            case BreakableShape.Boxes: Boxes(s, variant); break;
            case BreakableShape.FruitStand: FruitStand(s, look, variant); break;
            case BreakableShape.Pallets: Pallets(s, look); break;
        }

        return s.Build("Breakable " + shape + " " + look.Look + " " + variant);
    }

    /// <summary>
    /// y is the underside of the crate, not its centre, so a crate is stacked by passing the top of
    /// the one below.
    /// </summary>
    private static void Crate(Sketch s, float y, float w, float h, float d)
    {
        s.Box(new(0f, y + (h / 2f), 0f), new(w, h, d), Wood);
        foreach (var dy in new[] { 0.03f, h - 0.03f })
        {
            s.Box(new(0f, y + dy, (d / 2f) + 0.005f), new(w, 0.06f, 0.02f), WoodDark);
        }

        for (var side = -1; side <= 1; side += 2)
        {
            s.Box(new(side * ((w / 2f) - 0.03f), y + (h / 2f), (d / 2f) + 0.005f), new(0.06f, h, 0.02f), WoodDark);
        }

        // The brace sits 0.003 further out than the slats, which keeps its front out of their
        // plane where they cross; sharing it would make the surfaces flicker.
        s.Shape(PrimitiveShape.Box, new(0f, y + (h / 2f), (d / 2f) + 0.008f), new(w * 1.05f, 0.05f, 0.02f), WoodDark, new(0f, 0f, 38f));
    }

    private static void Crates(Sketch s)
    {
        Crate(s, 0f, 0.78f, 0.5f, 0.68f);
        Crate(s, 0.5f, 0.56f, 0.4f, 0.5f);
    }

    private static void Boxes(Sketch s, int variant)
    {
        // Odd variants mirror the upper two cartons. The third spans 0.44 to 0.8, resting on the
        // taller lower carton, and the smallest goes on to 0.9, shifted the opposite way.
        var shift = (variant % 2 == 0 ? 1f : -1f) * 0.08f;
        Carton(s, new(-0.19f, 0.2f, 0.05f), new(0.38f, 0.4f, 0.5f));
        Carton(s, new(0.2f, 0.22f, -0.02f), new(0.38f, 0.44f, 0.6f));
        Carton(s, new(shift, 0.62f, 0f), new(0.46f, 0.36f, 0.46f));
        Carton(s, new(-shift, 0.85f, 0.02f), new(0.22f, 0.1f, 0.22f));
    }

    private static void Carton(Sketch s, Vector3 c, Vector3 size)
    {
        s.Box(c, size, Card);
        s.Box(c with { Y = c.Y + (size.Y / 2f) }, new(size.X * 0.2f, 0.01f, size.Z + 0.01f), Tape);
    }

    private static void FruitStand(Sketch s, LookStyle look, int variant)
    {
        for (var x = -1; x <= 1; x += 2)
        {
            for (var z = -1; z <= 1; z += 2)
            {
                s.Box(new(x * 0.35f, 0.25f, z * 0.26f), new(0.05f, 0.5f, 0.05f), WoodDark);
            }
        }

        s.Box(new(0f, 0.52f, 0f), new(0.8f, 0.06f, 0.62f), Wood);
        s.Box(new(0f, 0.6f, 0.26f), new(0.8f, 0.12f, 0.06f), look.Accent(variant));
        var fruit = new[] { Color.FromHex(0xF77F00), Color.FromHex(0xD62828), Color.FromHex(0x80B918), Color.FromHex(0xFCBF49) };
        for (var i = 0; i < 8; i++)
        {
            // Two rows of four: i = 5 gives x = -0.09 in the lower front row. The colour index
            // needs a variant of zero or more, since a negative remainder would fall outside the
            // array.
            var x = -0.27f + ((i % 4) * 0.18f);
            var z = i < 4 ? -0.12f : 0.1f;
            s.Shape(PrimitiveShape.Sphere, new(x, 0.64f + (i < 4 ? 0.08f : 0f), z), new(0.17f, 0.16f, 0.17f), fruit[(i + variant) % fruit.Length]);
        }

        s.Shape(PrimitiveShape.Sphere, new(0f, 0.8f, -0.05f), new(0.22f, 0.18f, 0.22f), Color.FromHex(0x80B918));
    }

    private static void Pallets(Sketch s, LookStyle look)
    {
        for (var i = 0; i < 3; i++)
        {
            var y = i * 0.14f;
            s.Box(new(0f, y + 0.02f, 0f), new(0.78f, 0.04f, 0.66f), Wood);
            for (var x = -1; x <= 1; x++)
            {
                s.Box(new(x * 0.33f, y + 0.08f, 0f), new(0.1f, 0.08f, 0.66f), WoodDark);
            }
        }

        // The load spans 0.42 to 0.88, above the third pallet, so its height must follow the
        // pallet count and spacing. Alpha is forced to 1 whatever the accent carries.
        s.Box(new(0f, 0.65f, 0f), new(0.7f, 0.46f, 0.58f), look.Accent(1) with { A = 1f });
        s.Box(new(0f, 0.65f, 0.295f), new(0.7f, 0.06f, 0.01f), Tape);
    }
}
