/*
 * Assembles the city model from two shape sets and hands both meshes to a ScooterDesign along with
 * the axle, the pose values and five colours. The paint set is plain white, leaving the hue to the
 * chosen colour, while the trim set has its colours built in. Shapes are placed with the ground at
 * y = 0 and the front toward -z.
 */
using System.Numerics;
using Hotlane.Engine.Mathematics;

namespace Hotlane.Content.Rider;

/// <summary>
/// The light city scooter: slim rounded tail, small wheels, a flat floorboard and an upright
/// shield with round mirrors on top. The starter machine, so it reads as plain and friendly.
/// </summary>
internal static class CityScooter
{
    private const float RearAxle = 0.42f;
    private const float FrontAxle = -0.5f;

    public static ScooterDesign Design()
    {
        // The tail capsule is long in y and turned 90 degrees about x, so its 0.62 lies along z
        // and its 0.3 becomes the height.
        var paint = new ShapeSet()
            .Box(new(0f, 0.22f, -0.08f), new(0.3f, 0.08f, 0.55f), Color.White)
            .Capsule(new(0f, 0.42f, 0.28f), new(0.34f, 0.62f, 0.3f), Color.White, new(90f, 0f, 0f))
            .Box(new(0f, 0.55f, -0.42f), new(0.36f, 0.62f, 0.07f), Color.White, new(12f, 0f, 0f))
            .Box(new(0f, 0.4f, -0.52f), new(0.16f, 0.06f, 0.3f), Color.White)
            .Box(new(0f, 0.98f, -0.45f), new(0.22f, 0.12f, 0.14f), Color.White);

        // The steering column leans 12 degrees like the shield, so they stay parallel. Each mirror
        // sits at the end of its stalk: half of 0.16 at 35 degrees goes 0.046 out and 0.066 up,
        // from (0.22, 1.08) to about (0.27, 1.15). Changing a stalk's length or turn means moving
        // its mirror too.
        var trim = new ShapeSet()
            .Wheel(new(0f, 0.18f, RearAxle), 0.36f, 0.1f, TrimColours.Tyre, TrimColours.Hub)
            .Wheel(new(0f, 0.18f, FrontAxle), 0.36f, 0.1f, TrimColours.Tyre, TrimColours.Hub)
            .Box(new(0f, 0.63f, 0.22f), new(0.28f, 0.09f, 0.44f), TrimColours.Seat)
            .Cylinder(new(0f, 0.8f, -0.46f), new(0.05f, 0.45f, 0.05f), TrimColours.Chrome, new(12f, 0f, 0f))
            .Capsule(new(0f, 1.0f, -0.43f), new(0.04f, 0.56f, 0.04f), TrimColours.Chrome, new(0f, 0f, 90f))
            .Box(new(-0.25f, 1.0f, -0.43f), new(0.08f, 0.05f, 0.05f), TrimColours.Seat)
            .Box(new(0.25f, 1.0f, -0.43f), new(0.08f, 0.05f, 0.05f), TrimColours.Seat)
            .Box(new(0f, 0.5f, 0.58f), new(0.14f, 0.06f, 0.04f), TrimColours.TailLight)
            .Box(new(-0.14f, 0.47f, 0.56f), new(0.05f, 0.04f, 0.04f), TrimColours.Indicator)
            .Box(new(0.14f, 0.47f, 0.56f), new(0.05f, 0.04f, 0.04f), TrimColours.Indicator)
            .Box(new(0f, 0.36f, 0.58f), new(0.16f, 0.08f, 0.01f), TrimColours.Plate)
            .DiscBack(new(0f, 0.98f, -0.53f), 0.1f, 0.03f, TrimColours.Headlight)
            .Cylinder(new(-0.22f, 1.08f, -0.44f), new(0.015f, 0.16f, 0.015f), TrimColours.Chrome, new(0f, 0f, 35f))
            .Cylinder(new(0.22f, 1.08f, -0.44f), new(0.015f, 0.16f, 0.015f), TrimColours.Chrome, new(0f, 0f, -35f))
            .DiscBack(new(-0.27f, 1.15f, -0.44f), 0.09f, 0.02f, TrimColours.Chrome)
            .DiscBack(new(0.27f, 1.15f, -0.44f), 0.09f, 0.02f, TrimColours.Chrome);

        // The point after RearAxle is at seat level: the seat's top is 0.63 + 0.045 = 0.675,
        // against 0.67 here.
        return new ScooterDesign(
            "City",
            paint.Build("City paint"),
            trim.Build("City trim"),
            RearAxle,
            new Vector3(0f, 0.67f, 0.2f),
            RiderLean: 5f,
            ArmPitch: 64f,
            [Color.FromHex(0xE63946), Color.FromHex(0x7BD3C2), Color.FromHex(0x4EA8DE), Color.FromHex(0xF1E3C2), Color.FromHex(0x3D405B)]);
    }
}
