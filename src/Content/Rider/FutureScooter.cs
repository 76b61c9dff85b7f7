/*
 * Models the futuristic scooter as a white paint mesh and a trim mesh with fixed colours, then
 * returns both in a ScooterDesign with the pose and the colours to choose from. Parts are sunk
 * slightly into their neighbours so no gaps show. Wheels rest on y = 0, and the tail is at +z.
 */
using System.Numerics;
using Hotlane.Engine.Mathematics;

namespace Hotlane.Content.Rider;

/// <summary>
/// The sleek futuristic one: a long wedge with a tall tapered tail, covered wheels, twin fins,
/// a glowing cyan light bar across the tail and strips of underglow. No chrome, no round lamps.
/// </summary>
internal static class FutureScooter
{
    private const float RearAxle = 0.48f;
    private const float FrontAxle = -0.55f;

    public static ScooterDesign Design()
    {
        // Turns a cylinder's axis from y to x, in line with the axle. The covers are 0.06 wider
        // than the wheels, so they hide the hubs, and 0.06 smaller across, so 0.03 of tyre shows
        // all round.
        var cover = new Vector3(0f, 0f, 90f);
        var paint = new ShapeSet()
            .Box(new(0f, 0.4f, -0.02f), new(0.4f, 0.2f, 1.2f), Color.White)
            .Wedge(new(0f, 0.68f, 0.42f), new(0.44f, 0.42f, 0.55f), Color.White, new(0f, 180f, 0f))
            .Wedge(new(0f, 0.62f, -0.5f), new(0.4f, 0.3f, 0.45f), Color.White)
            .Cylinder(new(0f, 0.2f, RearAxle), new(0.34f, 0.2f, 0.34f), Color.White, cover)
            .Cylinder(new(0f, 0.2f, FrontAxle), new(0.34f, 0.18f, 0.34f), Color.White, cover)
            .Box(new(-0.23f, 0.78f, 0.5f), new(0.03f, 0.26f, 0.32f), Color.White, new(-15f, 0f, 0f))
            .Box(new(0.23f, 0.78f, 0.5f), new(0.03f, 0.26f, 0.32f), Color.White, new(-15f, 0f, 0f));

        // The light bar is half sunk into the tail's back at z = 0.695 and sticks out 0.02 on each
        // side. The underglow strips straddle the body's lower edges, at x = 0.2 and y = 0.3, so
        // they show from the side and from below.
        var trim = new ShapeSet()
            .Wheel(new(0f, 0.2f, RearAxle), 0.4f, 0.14f, TrimColours.Tyre, TrimColours.Tyre)
            .Wheel(new(0f, 0.2f, FrontAxle), 0.4f, 0.12f, TrimColours.Tyre, TrimColours.Tyre)
            .Box(new(0f, 0.87f, 0.7f), new(0.48f, 0.04f, 0.03f), TrimColours.Glow)
            .Box(new(0f, 0.55f, 0.7f), new(0.36f, 0.03f, 0.03f), TrimColours.TailLight)
            .Box(new(-0.21f, 0.29f, 0f), new(0.03f, 0.03f, 1.0f), TrimColours.Glow)
            .Box(new(0.21f, 0.29f, 0f), new(0.03f, 0.03f, 1.0f), TrimColours.Glow)
            .Box(new(0f, 0.88f, -0.45f), new(0.32f, 0.12f, 0.35f), TrimColours.Glass, new(20f, 0f, 0f))
            .Box(new(0f, 0.74f, 0.12f), new(0.28f, 0.07f, 0.4f), TrimColours.Seat)
            .Capsule(new(0f, 0.92f, -0.36f), new(0.04f, 0.56f, 0.04f), TrimColours.Seat, new(0f, 0f, 90f));

        return new ScooterDesign(
            "Future",
            paint.Build("Future paint"),
            trim.Build("Future trim"),
            RearAxle,
            new Vector3(0f, 0.78f, 0.12f),
            RiderLean: 18f,
            ArmPitch: 52f,
            [Color.FromHex(0xF0F4F8), Color.FromHex(0x7B2CBF), Color.FromHex(0x00B4D8), Color.FromHex(0x2B2D42), Color.FromHex(0xE0339A)]);
    }
}
