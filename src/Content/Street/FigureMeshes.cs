/*
 * Sketches people, speech bubbles and a fries sign from simple coloured solids. Person only adds
 * parts to a sketch its caller owns, so a figure can stand anywhere among other geometry, while
 * Pedestrian uses it at the origin to make a mesh of its own. Bubble and FriesSign each fill and
 * build a fresh sketch around the origin.
 */
using System.Numerics;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;

namespace Hotlane.Content.Street;

/// <summary>People: pedestrians that walk, customers that wave, and the bubbles over customers' heads.</summary>
internal static class FigureMeshes
{
    /// <summary>
    /// Shirts, trousers and skins are picked by separate remainders of one variant, so the lengths
    /// 6, 3 and 4 give 12 different people before they repeat. As 3 divides 6, a shirt always comes
    /// with the same trousers.
    /// </summary>
    private static readonly Color[] Shirts = [Color.FromHex(0xE63946), Color.FromHex(0x457B9D), Color.FromHex(0xF4A261), Color.FromHex(0x2A9D8F), Color.FromHex(0x8338EC), Color.FromHex(0xFFBE0B)];
    private static readonly Color[] Trousers = [Color.FromHex(0x264653), Color.FromHex(0x3D405B), Color.FromHex(0x6B705C)];
    private static readonly Color[] Skins = [Color.FromHex(0xF1C27D), Color.FromHex(0xC68642), Color.FromHex(0x8D5524), Color.FromHex(0xFFDBAC)];

    /// <summary>A person about 1.5 m tall standing at <paramref name="feet"/>, facing +z; <paramref name="waving"/> raises the right arm.</summary>
    public static void Person(Sketch s, Vector3 feet, int variant, bool waving)
    {
        // variant must be zero or more, as a negative remainder would index outside the arrays.
        // Variant 7 takes shirt 1, trousers 1 and skin 3.
        var shirt = Shirts[variant % Shirts.Length];
        var trousers = Trousers[variant % Trousers.Length];
        var skin = Skins[variant % Skins.Length];
        s.Box(feet + new Vector3(-0.09f, 0.36f, 0f), new(0.13f, 0.72f, 0.16f), trousers);
        s.Box(feet + new Vector3(0.09f, 0.36f, 0f), new(0.13f, 0.72f, 0.16f), trousers);
        s.Shape(PrimitiveShape.Capsule, feet + new Vector3(0f, 0.98f, 0f), new(0.38f, 0.28f, 0.24f), shirt);
        s.Shape(PrimitiveShape.Sphere, feet + new Vector3(0f, 1.4f, 0f), new(0.24f, 0.26f, 0.24f), skin);
        // Hair borrows the trouser colour and sits 0.02 back from the head, leaving the face clear
        // on the +z side.
        s.Shape(PrimitiveShape.Sphere, feet + new Vector3(0f, 1.49f, -0.02f), new(0.25f, 0.14f, 0.25f), trousers);
        s.Box(feet + new Vector3(-0.24f, 0.95f, 0f), new(0.09f, 0.5f, 0.1f), shirt);
        if (waving)
        {
            // The -25 degree turn leans the arm's top outward to about x = 0.41, y = 1.61, which
            // is where the hand is placed; change the angle or length and the hand must move too.
            s.Shape(PrimitiveShape.Box, feet + new Vector3(0.3f, 1.38f, 0f), new(0.09f, 0.5f, 0.1f), shirt, new(0f, 0f, -25f));
            s.Shape(PrimitiveShape.Sphere, feet + new Vector3(0.4f, 1.64f, 0f), new(0.11f, 0.11f, 0.11f), skin);
        }
        else
        {
            s.Box(feet + new Vector3(0.24f, 0.95f, 0f), new(0.09f, 0.5f, 0.1f), shirt);
        }
    }

    /// <summary>A walker turned <paramref name="yaw"/> degrees, without the faces the street camera never sees from that turn.</summary>
    public static Mesh Pedestrian(int variant, float yaw)
    {
        var s = new Sketch();
        // The figure is sketched facing +z whatever the yaw, which only goes into the view that
        // decides the faces to leave out. A mesh made for one yaw can therefore show gaps at
        // another.
        Person(s, Vector3.Zero, variant, waving: false);
        return s.Build("Pedestrian " + variant, StreetView.FromPropTurned(yaw));
    }

    /// <summary>A speech bubble facing the rider: a pizza slice, a heart, or an exclamation mark.</summary>
    public static Mesh Bubble(int variant)
    {
        var s = new Sketch();
        var white = Color.FromHex(0xFFFFFF);
        s.Box(Vector3.Zero, new(0.62f, 0.44f, 0.06f), white);
        // A square turned 45 degrees, of which the lower corner reaches about 0.12 below the
        // bubble and forms its tail.
        s.Shape(PrimitiveShape.Box, new(-0.12f, -0.24f, 0f), new(0.14f, 0.14f, 0.06f), white, new(0f, 0f, 45f));
        // The bubble's face is at z = 0.03, so a symbol 0.03 thick centred here starts just inside
        // it and stands 0.025 proud.
        var front = 0.04f;
        switch (variant % 3)
        {
            case 0:
                // The quarter turn lays the wedge's slope across the bubble, so the slice is tall
                // at -x and tapers to a point at +x.
                s.Shape(PrimitiveShape.Wedge, new(0f, 0f, front), new(0.03f, 0.3f, 0.3f), Color.FromHex(0xF4A261), new(0f, 90f, 0f));
                s.Shape(PrimitiveShape.Sphere, new(0f, 0.05f, front + 0.02f), new(0.06f, 0.06f, 0.02f), Color.FromHex(0xD62828));
                break;
            case 1:
                s.Shape(PrimitiveShape.Sphere, new(-0.06f, 0.04f, front), new(0.15f, 0.15f, 0.03f), Color.FromHex(0xE63946));
                s.Shape(PrimitiveShape.Sphere, new(0.06f, 0.04f, front), new(0.15f, 0.15f, 0.03f), Color.FromHex(0xE63946));
                // The turned square fills in below the two spheres and makes the heart's point.
                s.Shape(PrimitiveShape.Box, new(0f, -0.04f, front), new(0.15f, 0.15f, 0.03f), Color.FromHex(0xE63946), new(0f, 0f, 45f));
                break;
            default:
                s.Box(new(0f, 0.05f, front), new(0.07f, 0.22f, 0.03f), Color.FromHex(0xF77F00));
                s.Box(new(0f, -0.13f, front), new(0.07f, 0.07f, 0.03f), Color.FromHex(0xF77F00));
                break;
        }

        return s.Build("Bubble " + variant);
    }

    /// <summary>A fries carton the size of a sign, spun about its own y axis on top of a pole.</summary>
    public static Mesh FriesSign()
    {
        var s = new Sketch();
        s.Box(new(0f, 0f, 0f), new(0.5f, 0.45f, 0.3f), Color.FromHex(0xD62828));
        s.Box(new(0f, 0.05f, 0.155f), new(0.2f, 0.2f, 0.01f), Color.FromHex(0xFFC300));
        for (var i = 0; i < 7; i++)
        {
            // Seven fries 0.06 apart run from x = -0.18 to 0.18. Height repeats every three and
            // depth every two, so neighbours differ: i = 4 is centred at y = 0.34, z = 0.05.
            var x = -0.18f + (i * 0.06f);
            s.Box(new(x, 0.3f + ((i % 3) * 0.04f), (i % 2 == 0 ? 0.05f : -0.05f)), new(0.05f, 0.3f, 0.05f), Color.FromHex(0xFFD166));
        }

        return s.Build("Fries sign");
    }
}
