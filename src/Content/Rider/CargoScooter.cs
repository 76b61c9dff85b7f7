/*
 * Builds the cargo model as two meshes from primitive shapes and returns them in a ScooterDesign
 * with its rider pose and colour choices. Paint shapes are all white, because their colour comes
 * from the list at the end of the design; trim shapes carry fixed colours of their own. The ground
 * is y = 0, and the rear is toward +z.
 */
using System.Numerics;
using Hotlane.Engine.Mathematics;

namespace Hotlane.Content.Rider;

/// <summary>
/// The cargo scooter: a sturdy frame with a front basket and a big delivery box on the rack,
/// painted in the variant's colour with a white band and the pizza badge on its back. From
/// behind it is mostly box, which is the point.
/// </summary>
internal static class CargoScooter
{
    private const float RearAxle = 0.45f;
    private const float FrontAxle = -0.55f;
    /// <summary>
    /// Shared by the box, rack, posts, band, badge and rear lamps, so they move together along z.
    /// </summary>
    private const float BoxZ = 0.66f;

    public static ScooterDesign Design()
    {
        var paint = new ShapeSet()
            .Box(new(0f, 0.38f, 0.05f), new(0.36f, 0.28f, 0.7f), Color.White)
            .Box(new(0f, 0.55f, -0.45f), new(0.38f, 0.55f, 0.08f), Color.White, new(10f, 0f, 0f))
            .Box(new(0f, 1.05f, BoxZ), new(0.72f, 0.62f, 0.62f), Color.White)
            .Box(new(0f, 0.38f, -0.58f), new(0.16f, 0.06f, 0.28f), Color.White);

        // Each wheel's centre is half its diameter up, so both touch y = 0 despite their different
        // sizes. The rack's top at 0.74 meets the box's bottom, and the band stands 0.005 proud of
        // the box on each side. The badge discs lie just behind the box's back at BoxZ + 0.31, the
        // smaller one further out.
        var trim = new ShapeSet()
            .Wheel(new(0f, 0.2f, RearAxle), 0.4f, 0.16f, TrimColours.Tyre, TrimColours.Hub)
            .Wheel(new(0f, 0.18f, FrontAxle), 0.36f, 0.12f, TrimColours.Tyre, TrimColours.Hub)
            .Box(new(0f, 0.72f, BoxZ), new(0.6f, 0.04f, 0.6f), TrimColours.Seat)
            .Box(new(-0.24f, 0.56f, BoxZ), new(0.04f, 0.3f, 0.04f), TrimColours.Seat)
            .Box(new(0.24f, 0.56f, BoxZ), new(0.04f, 0.3f, 0.04f), TrimColours.Seat)
            .Box(new(0f, 1.2f, BoxZ), new(0.73f, 0.08f, 0.63f), TrimColours.Plate)
            .DiscBack(new(0f, 1.0f, BoxZ + 0.315f), 0.3f, 0.01f, TrimColours.TailLight)
            .DiscBack(new(0f, 1.0f, BoxZ + 0.322f), 0.2f, 0.01f, TrimColours.Indicator)
            .Box(new(-0.26f, 0.69f, BoxZ + 0.3f), new(0.1f, 0.05f, 0.03f), TrimColours.TailLight)
            .Box(new(0.26f, 0.69f, BoxZ + 0.3f), new(0.1f, 0.05f, 0.03f), TrimColours.TailLight)
            .Box(new(0f, 0.6f, 0.22f), new(0.3f, 0.09f, 0.36f), TrimColours.Seat)
            .Cylinder(new(0f, 0.8f, -0.5f), new(0.05f, 0.45f, 0.05f), TrimColours.Hub, new(10f, 0f, 0f))
            .Capsule(new(0f, 1.0f, -0.47f), new(0.045f, 0.62f, 0.045f), TrimColours.Seat, new(0f, 0f, 90f))
            .Box(new(0f, 0.86f, -0.72f), new(0.44f, 0.24f, 0.3f), TrimColours.Hub)
            .Box(new(0f, 0.9f, -0.72f), new(0.38f, 0.2f, 0.24f), TrimColours.Seat)
            .DiscBack(new(0f, 0.7f, -0.78f), 0.12f, 0.03f, TrimColours.Headlight);

        // RearAxle both places the rear wheel and goes into the design, so the two cannot
        // disagree.
        return new ScooterDesign(
            "Cargo",
            paint.Build("Cargo paint"),
            trim.Build("Cargo trim"),
            RearAxle,
            new Vector3(0f, 0.7f, 0.1f),
            RiderLean: 4f,
            ArmPitch: 68f,
            [Color.FromHex(0xFFC300), Color.FromHex(0x2D6A4F), Color.FromHex(0xC1121F), Color.FromHex(0x5C677D), Color.FromHex(0xEDEDE9)]);
    }
}
