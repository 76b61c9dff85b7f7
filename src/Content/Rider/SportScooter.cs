/*
 * Builds the sport scooter as two meshes, white paint and fixed-colour trim, and returns them with
 * the rider's pose and five paint colours. The front points toward -z, so the tail, lights and
 * exhaust have positive z.
 */
using System.Numerics;
using Hotlane.Engine.Mathematics;

namespace Hotlane.Content.Rider;

/// <summary>
/// The sporty one: low and wide, a tail that rises to a winged spoiler, twin tail lights, a fat
/// back tyre and an exhaust, with the rider tucked behind a fairing. Its wing is what tells it
/// apart from behind.
/// </summary>
internal static class SportScooter
{
    /// <summary>
    /// Used for both the rear wheel and the returned design, so the two cannot drift apart.
    /// </summary>
    private const float RearAxle = 0.45f;
    private const float FrontAxle = -0.52f;

    public static ScooterDesign Design()
    {
        // Kept apart from the trim because only these white parts are meant to vary with the paint
        // colour.
        var paint = new ShapeSet()
            .Box(new(0f, 0.42f, -0.02f), new(0.44f, 0.26f, 1.0f), Color.White)
            .Wedge(new(0f, 0.66f, 0.4f), new(0.5f, 0.3f, 0.5f), Color.White, new(0f, 180f, 0f))
            .Box(new(0f, 0.96f, 0.6f), new(0.62f, 0.04f, 0.18f), Color.White)
            .Wedge(new(0f, 0.72f, -0.45f), new(0.5f, 0.45f, 0.35f), Color.White)
            .Box(new(-0.25f, 0.45f, -0.1f), new(0.06f, 0.22f, 0.6f), Color.White)
            .Box(new(0.25f, 0.45f, -0.1f), new(0.06f, 0.22f, 0.6f), Color.White);

        // Positions here depend on the paint shapes: the tail wedge ends at z = 0.4 + 0.25 = 0.65,
        // so the lights, centred on 0.655 and 0.03 deep, stand 0.02 proud of it. The struts reach
        // y = 0.95, just inside the wing's underside at 0.94. Wheel centres sit at half of 0.42,
        // which puts the tyres on y = 0.
        var trim = new ShapeSet()
            .Wheel(new(0f, 0.21f, RearAxle), 0.42f, 0.2f, TrimColours.Tyre, TrimColours.Hub)
            .Wheel(new(0f, 0.21f, FrontAxle), 0.42f, 0.14f, TrimColours.Tyre, TrimColours.Hub)
            .Box(new(0f, 0.76f, 0.12f), new(0.3f, 0.07f, 0.36f), TrimColours.Seat)
            .Box(new(-0.13f, 0.68f, 0.655f), new(0.1f, 0.06f, 0.03f), TrimColours.TailLight)
            .Box(new(0.13f, 0.68f, 0.655f), new(0.1f, 0.06f, 0.03f), TrimColours.TailLight)
            .Box(new(-0.2f, 0.86f, 0.58f), new(0.03f, 0.18f, 0.03f), TrimColours.Seat)
            .Box(new(0.2f, 0.86f, 0.58f), new(0.03f, 0.18f, 0.03f), TrimColours.Seat)
            .Cylinder(new(0.24f, 0.3f, 0.5f), new(0.1f, 0.38f, 0.1f), TrimColours.Chrome, new(90f, 0f, 0f))
            .DiscBack(new(0.24f, 0.3f, 0.695f), 0.07f, 0.01f, TrimColours.Tyre)
            .Box(new(0f, 1.0f, -0.55f), new(0.36f, 0.2f, 0.04f), TrimColours.Glass, new(25f, 0f, 0f))
            .Capsule(new(0f, 0.9f, -0.4f), new(0.04f, 0.58f, 0.04f), TrimColours.Seat, new(0f, 0f, 90f))
            .Box(new(0f, 0.42f, 0.64f), new(0.16f, 0.08f, 0.01f), TrimColours.Plate);

        return new ScooterDesign(
            "Sport",
            paint.Build("Sport paint"),
            trim.Build("Sport trim"),
            RearAxle,
            new Vector3(0f, 0.8f, 0.14f),
            RiderLean: 26f,
            ArmPitch: 48f,
            [Color.FromHex(0xD62828), Color.FromHex(0x1E6FD9), Color.FromHex(0x9BE564), Color.FromHex(0x22223B), Color.FromHex(0xF77F00)]);
    }
}
