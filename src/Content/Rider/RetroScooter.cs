/*
 * Puts together the retro model, mostly from ellipsoids, capsules and discs, and returns it as a
 * ScooterDesign. White bodywork and fixed-colour trim are built as separate meshes, so the listed
 * colours concern the bodywork alone. Heights are measured from the ground at y = 0, with the rear
 * toward +z.
 */
using System.Numerics;
using Hotlane.Engine.Mathematics;

namespace Hotlane.Content.Rider;

/// <summary>
/// The retro one: bulging round side cowls, a round tail lamp in a chrome ring, round mirrors on
/// tall stalks, a spare wheel on the rack and a brown leather seat. Everything that could be
/// round is round.
/// </summary>
internal static class RetroScooter
{
    private const float RearAxle = 0.42f;
    private const float FrontAxle = -0.5f;

    public static ScooterDesign Design()
    {
        // The cowls start 0.02 either side of the middle; the central ellipsoid fills the gap
        // between them.
        var paint = new ShapeSet()
            .Sphere(new(-0.17f, 0.42f, 0.28f), new(0.3f, 0.34f, 0.62f), Color.White)
            .Sphere(new(0.17f, 0.42f, 0.28f), new(0.3f, 0.34f, 0.62f), Color.White)
            .Sphere(new(0f, 0.46f, 0.27f), new(0.3f, 0.3f, 0.7f), Color.White)
            .Box(new(0f, 0.2f, -0.1f), new(0.3f, 0.07f, 0.5f), Color.White)
            .Sphere(new(0f, 0.56f, -0.42f), new(0.44f, 0.72f, 0.16f), Color.White)
            .Sphere(new(0f, 0.32f, -0.5f), new(0.2f, 0.2f, 0.36f), Color.White)
            .Sphere(new(0f, 0.98f, -0.45f), new(0.26f, 0.16f, 0.2f), Color.White);

        // The lamp disc lies 0.015 behind the larger chrome one, which leaves a ring 0.025 wide.
        // The spare is a cylinder turned to face backward, with its lower edge at 0.74, just over
        // the rack's top at 0.735. Mirrors follow their stalks: half of 0.28 at 30 degrees goes
        // 0.07 out and 0.12 up, from (0.27, 1.14) to about (0.35, 1.27).
        var trim = new ShapeSet()
            .Wheel(new(0f, 0.17f, RearAxle), 0.34f, 0.12f, TrimColours.Tyre, TrimColours.Chrome)
            .Wheel(new(0f, 0.17f, FrontAxle), 0.34f, 0.12f, TrimColours.Tyre, TrimColours.Chrome)
            .Capsule(new(0f, 0.64f, 0.2f), new(0.28f, 0.5f, 0.12f), TrimColours.Leather, new(90f, 0f, 0f))
            .DiscBack(new(0f, 0.56f, 0.62f), 0.17f, 0.02f, TrimColours.Chrome)
            .DiscBack(new(0f, 0.56f, 0.635f), 0.12f, 0.02f, TrimColours.TailLight)
            .Box(new(0f, 0.72f, 0.55f), new(0.3f, 0.03f, 0.25f), TrimColours.Chrome)
            .Cylinder(new(0f, 0.9f, 0.62f), new(0.32f, 0.1f, 0.32f), TrimColours.Tyre, new(90f, 0f, 0f))
            .DiscBack(new(0f, 0.9f, 0.675f), 0.14f, 0.01f, TrimColours.Chrome)
            .Cylinder(new(-0.27f, 1.14f, -0.45f), new(0.02f, 0.28f, 0.02f), TrimColours.Chrome, new(0f, 0f, 30f))
            .Cylinder(new(0.27f, 1.14f, -0.45f), new(0.02f, 0.28f, 0.02f), TrimColours.Chrome, new(0f, 0f, -30f))
            .DiscBack(new(-0.35f, 1.27f, -0.45f), 0.14f, 0.03f, TrimColours.Chrome)
            .DiscBack(new(0.35f, 1.27f, -0.45f), 0.14f, 0.03f, TrimColours.Chrome)
            .DiscBack(new(0f, 0.98f, -0.56f), 0.14f, 0.03f, TrimColours.Headlight)
            .Capsule(new(0f, 1.02f, -0.42f), new(0.04f, 0.6f, 0.04f), TrimColours.Chrome, new(0f, 0f, 90f));

        // The point's height of 0.69 is just under the top of the seat, whose capsule lies flat
        // and ends at 0.64 + 0.06 = 0.70.
        return new ScooterDesign(
            "Retro",
            paint.Build("Retro paint"),
            trim.Build("Retro trim"),
            RearAxle,
            new Vector3(0f, 0.69f, 0.2f),
            RiderLean: 0f,
            ArmPitch: 64f,
            [Color.FromHex(0x98D7C2), Color.FromHex(0xF6D55C), Color.FromHex(0xF08A5D), Color.FromHex(0xA9CCE3), Color.FromHex(0x8E2C48)]);
    }
}
