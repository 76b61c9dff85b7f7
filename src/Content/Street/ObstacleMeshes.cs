/*
 * Models the solid lane obstacles out of coloured boxes, cylinders and spheres. Build starts an
 * empty Sketch, lets one method per shape add its parts, and turns the result into a named mesh; a
 * parked car is delegated to VehicleMeshes. Positions are part centres and sizes are full extents,
 * so a part standing on the road has a centre height of half its own height. PropLibrary calls
 * Build once per shape, look and variant and shares the mesh from then on.
 */
using System.Numerics;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;

namespace Hotlane.Content.Street;

/// <summary>
/// The solid lane obstacles, drawn in the obstacle's own space: origin on the road at the lane
/// centre, +z toward the approaching rider, so the face the camera sees is the +z face. Each stays
/// inside its box in <see cref="PropSizes"/>, so what the rider sees is what it hits.
/// </summary>
internal static class ObstacleMeshes
{
    /// <summary>
    /// Fixed colours, the same in every neighbourhood, unlike those taken from the look.
    /// </summary>
    private static readonly Color Dark = Color.FromHex(0x1B1B1E);
    private static readonly Color Steel = Color.FromHex(0x9AA0A6);
    private static readonly Color Wood = Color.FromHex(0xA47148);

    /// <summary>
    /// The variant must not be negative: Bin and Drums use it in a plain remainder as an array
    /// index, without the wrap LookStyle applies.
    /// </summary>
    public static Mesh Build(ObstacleShape shape, LookStyle look, int variant)
    {
        var s = new Sketch();
        // A shape without a case leaves the sketch empty instead of failing.
        switch (shape)
        {
            case ObstacleShape.Barrier: Barrier(s, look, variant); break;
            case ObstacleShape.Bin: Bin(s, look, variant); break;
            // The offset of 2 starts parked cars at the third building colour; with a palette of
            // only two, variants 0 and 2 come out alike.
            case ObstacleShape.ParkedCar: VehicleMeshes.Car(s, look.Building(variant + 2), towardRider: false); break;
            case ObstacleShape.Scaffold: Scaffold(s, look); break;
            case ObstacleShape.Cart: Cart(s, look, variant); break;
            case ObstacleShape.Hedge: Hedge(s, look); break;
            case ObstacleShape.Container: Container(s, look, variant); break;
            case ObstacleShape.Drums: Drums(s, look, variant); break;
        }

        // Gives names such as "Barrier HomeBlock 0".
        return s.Build(shape + " " + look.Look + " " + variant);
    }

    // Striped boards on two legs: the universal "not this lane".
    private static void Barrier(Sketch s, LookStyle look, int variant)
    {
        // Only odd and even count, so variants 0 and 2 look the same.
        var stripe = variant % 2 == 0 ? Color.FromHex(0xE63946) : Color.FromHex(0xF77F00);
        var white = Color.FromHex(0xF8F9FA);
        for (var side = -1; side <= 1; side += 2)
        {
            s.Box(new(side * 0.38f, 0.45f, 0f), new(0.07f, 0.9f, 0.07f), Steel);
            s.Box(new(side * 0.38f, 0.03f, 0f), new(0.1f, 0.06f, 0.4f), Dark);
        }

        for (var board = 0; board < 2; board++)
        {
            var y = 0.42f + (board * 0.3f);
            // Five pieces 0.17 wide, set 0.17 apart, join into one board from -0.425 to 0.425. The
            // odd count puts the stripe colour at both ends.
            for (var i = 0; i < 5; i++)
            {
                s.Box(new(-0.34f + (i * 0.17f), y, 0.05f), new(0.17f, 0.2f, 0.06f), i % 2 == 0 ? stripe : white);
            }
        }

        // The accent's red, green and blue are all replaced, so the lamp is the same amber in
        // every look.
        s.Shape(PrimitiveShape.Sphere, new(0.38f, 0.88f, 0.05f), new(0.1f, 0.08f, 0.08f), look.Accent(0) with { R = 1f, G = 0.75f, B = 0.1f });
    }

    // A wheelie bin, or two side by side.
    private static void Bin(Sketch s, LookStyle look, int variant)
    {
        var colors = new[] { Color.FromHex(0x2B9348), Color.FromHex(0x495057), Color.FromHex(0x1D4E89), Color.FromHex(0x8D6E63) };
        // Adding the look's number shifts the choice between neighbourhoods: Suburb (1) with
        // variant 2 gives 3, the last colour. The variant changes nothing but this colour.
        var body = colors[(variant + (int)look.Look) % colors.Length];
        s.Box(new(0f, 0.44f, 0f), new(0.62f, 0.84f, 0.52f), body);
        s.Box(new(0f, 0.9f, -0.02f), new(0.66f, 0.08f, 0.58f), body * new Color(0.7f, 0.7f, 0.7f));
        s.Box(new(0f, 0.72f, 0.27f), new(0.5f, 0.05f, 0.03f), body * new Color(0.6f, 0.6f, 0.6f));
        for (var side = -1; side <= 1; side += 2)
        {
            // A cylinder stands along y, so 90 degrees about z lays it on its side like a wheel on
            // an axle. Its centre height of 0.08 is half the 0.16 diameter, which makes it touch
            // the road.
            s.Shape(PrimitiveShape.Cylinder, new(side * 0.26f, 0.08f, -0.22f), new(0.16f, 0.06f, 0.16f), Dark, new(0f, 0f, 90f));
        }

        s.Box(new(0.1f, 0.96f, 0.05f), new(0.12f, 0.04f, 0.1f), Color.FromHex(0xF1FAEE));
    }

    // Poles, planks and an orange net: a works front across one lane.
    private static void Scaffold(Sketch s, LookStyle look)
    {
        var orange = look.Accent(0);
        for (var x = -1; x <= 1; x += 2)
        {
            for (var z = -1; z <= 1; z += 2)
            {
                s.Box(new(x * 0.39f, 1.2f, z * 0.35f), new(0.06f, 2.4f, 0.06f), Steel);
            }
        }

        foreach (var y in new[] { 0.8f, 1.6f, 2.36f })
        {
            s.Box(new(0f, y, 0f), new(0.84f, 0.05f, 0.78f), Wood);
            // The rail runs 0.3 above each deck, so the last one, at 2.66, rises over the 2.4
            // poles and sets the height of the whole prop.
            s.Box(new(0f, y + 0.3f, 0.36f), new(0.84f, 0.04f, 0.04f), Steel);
        }

        s.Box(new(0f, 1.25f, 0.38f), new(0.8f, 1.1f, 0.02f), orange with { A = 1f });
        s.Box(new(0f, 0.35f, 0.39f), new(0.7f, 0.36f, 0.03f), Color.FromHex(0xF8F9FA));
        // Set 0.015 further forward than the white board, so that its face stands just in front
        // instead of coinciding with it.
        s.Box(new(0f, 0.35f, 0.405f), new(0.6f, 0.1f, 0.01f), Color.FromHex(0xE63946));
    }

    // A closed vendor's cart: a metal box on wheels under a striped canopy. Nothing loose on it, so
    // it never reads as the fruit stands a stunt can break.
    private static void Cart(Sketch s, LookStyle look, int variant)
    {
        // One accent further than the canopy stripes below, so body and canopy differ in colour.
        var body = look.Accent(variant + 1);
        var steel = Color.FromHex(0xCED4DA);
        s.Box(new(0f, 0.6f, 0f), new(0.76f, 0.6f, 0.86f), body);
        s.Box(new(0f, 0.6f, 0.435f), new(0.6f, 0.36f, 0.01f), steel);
        s.Box(new(0f, 0.92f, 0f), new(0.8f, 0.05f, 0.88f), steel);
        for (var side = -1; side <= 1; side += 2)
        {
            s.Shape(PrimitiveShape.Cylinder, new(side * 0.39f, 0.2f, 0.1f), new(0.4f, 0.06f, 0.4f), Dark, new(0f, 0f, 90f));
            s.Box(new(side * 0.36f, 0.98f, -0.38f), new(0.04f, 0.14f, 0.04f), steel);
            s.Box(new(side * 0.36f, 0.98f, 0.38f), new(0.04f, 0.14f, 0.04f), steel);
        }

        for (var i = 0; i < 4; i++)
        {
            // Four strips 0.2 wide cover -0.4 to 0.4 without gaps.
            s.Box(new(-0.3f + (i * 0.2f), 1.07f, 0f), new(0.2f, 0.06f, 0.9f), i % 2 == 0 ? Color.FromHex(0xF8F9FA) : look.Accent(variant));
        }

        s.Box(new(0f, 0.12f, -0.38f), new(0.06f, 0.24f, 0.06f), Dark);
    }

    // A planter with a clipped hedge.
    private static void Hedge(Sketch s, LookStyle look)
    {
        s.Box(new(0f, 0.17f, 0f), new(0.85f, 0.34f, 0.6f), Color.FromHex(0xB08968));
        s.Box(new(0f, 0.36f, 0f), new(0.88f, 0.05f, 0.62f), Color.FromHex(0x7F5539));
        s.Box(new(0f, 0.58f, 0f), new(0.78f, 0.4f, 0.52f), look.Building(0));
        for (var i = 0; i < 3; i++)
        {
            // Flattened spheres that reach 0.80, only 0.02 above the hedge's top, for a slightly
            // uneven outline. With Park's four building colours, hedge and mounds each get their
            // own.
            s.Shape(PrimitiveShape.Sphere, new(-0.26f + (i * 0.26f), 0.74f, 0.05f), new(0.3f, 0.12f, 0.4f), look.Building(i + 1));
        }
    }

    // A shipping container end-on, doors toward the rider.
    private static void Container(Sketch s, LookStyle look, int variant)
    {
        var body = look.Building(variant);
        var rib = body * new Color(0.75f, 0.75f, 0.75f);
        s.Box(new(0f, 0.65f, 0f), new(0.82f, 1.26f, 1.58f), body);
        for (var i = 0; i < 5; i++)
        {
            var z = -0.7f + (i * 0.35f);
            for (var side = -1; side <= 1; side += 2)
            {
                // Centred just outside the body's side at 0.41, so each rib stands out by 0.015.
                s.Box(new(side * 0.415f, 0.65f, z), new(0.02f, 1.2f, 0.08f), rib);
            }
        }

        s.Box(new(0f, 0.65f, 0.8f), new(0.8f, 1.22f, 0.02f), rib);
        // Seam and bars lie in front of the door panel, whose face is at 0.81; the bars reach
        // furthest, to 0.825.
        s.Box(new(0f, 0.65f, 0.815f), new(0.02f, 1.2f, 0.01f), Dark);
        for (var side = -1; side <= 1; side += 2)
        {
            s.Box(new(side * 0.12f, 0.65f, 0.815f), new(0.03f, 1.1f, 0.02f), Steel);
        }
    }

    // Oil drums on a pallet.
    private static void Drums(Sketch s, LookStyle look, int variant)
    {
        s.Box(new(0f, 0.06f, 0f), new(0.8f, 0.12f, 0.6f), Wood);
        var colors = new[] { look.Accent(0), Color.FromHex(0x1D4E89), Color.FromHex(0x2B9348) };
        for (var i = 0; i < 3; i++)
        {
            var x = (i - 1) * 0.26f;
            // The middle drum is set back because the hoops are 0.27 wide but the drums only 0.26
            // apart; the stagger makes the distance about 0.31, so hoops don't cut into each
            // other.
            var z = i == 1 ? -0.08f : 0.08f;
            // Three drums and three colours: the variant only rotates which drum gets which.
            var c = colors[(i + variant) % colors.Length];
            // Reaches from 0.12, the top of the pallet, to 0.96.
            s.Shape(PrimitiveShape.Cylinder, new(x, 0.54f, z), new(0.25f, 0.84f, 0.25f), c);
            s.Shape(PrimitiveShape.Cylinder, new(x, 0.4f, z), new(0.27f, 0.03f, 0.27f), c * new Color(0.6f, 0.6f, 0.6f));
            s.Shape(PrimitiveShape.Cylinder, new(x, 0.72f, z), new(0.27f, 0.03f, 0.27f), c * new Color(0.6f, 0.6f, 0.6f));
        }
    }
}
