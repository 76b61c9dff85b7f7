/*
 * Builds the two clothing meshes of a skin: Body for the seated torso and legs, and Arm for one
 * arm that FigureParts puts on both sides. Each starts with the plain clothes, then switches on
 * the look's jacket trim to add raised pieces. The two switches are separate, so a new trim needs
 * a case in both to show on torso and sleeves alike.
 */
using System.Numerics;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;

namespace Hotlane.Content.Rider;

/// <summary>
/// The rider's body and arms in a skin's colours: trousers, jacket with its trim, neck, visor,
/// legs and boots, built around the hip and facing -z. Trims stand a few millimetres proud of the
/// jacket, so they read on every side the turntable shows.
/// </summary>
internal static class FigureShapes
{
    /// <summary>
    /// Also used for the hand end of the arm, so boots and gloves match in every skin.
    /// </summary>
    private static readonly Color Boots = Color.FromHex(0x1B1B1E);
    private static readonly Color Skin = Color.FromHex(0xE0AC69);

    public static Mesh Body(SkinLook look)
    {
        // The visor belongs to this mesh and not to the helmet's, so the paint colour that Dress
        // may set on the helmet leaves it alone. Its front at z = -0.17 comes 0.01 past the helmet
        // shell.
        var shapes = new ShapeSet()
            .Box(new(0f, 0.06f, 0f), new(0.34f, 0.16f, 0.3f), look.Trousers)
            .Box(new(0f, 0.38f, 0.02f), new(0.38f, 0.5f, 0.24f), look.Jacket)
            .Sphere(new(0f, 0.6f, 0.02f), new(0.44f, 0.18f, 0.26f), look.Jacket)
            .Cylinder(new(0f, 0.71f, 0f), new(0.1f, 0.1f, 0.1f), Skin)
            .Box(new(0f, 0.85f, -0.14f), new(0.2f, 0.1f, 0.06f), look.Visor);
        // Side is -1, then 1, and mirrors each leg in x. The thigh runs forward from the hip to z
        // = -0.4, and the shin drops from there: a sitting pose.
        for (var side = -1; side <= 1; side += 2)
        {
            shapes
                .Box(new(side * 0.1f, 0.06f, -0.2f), new(0.13f, 0.13f, 0.4f), look.Trousers)
                .Box(new(side * 0.11f, -0.16f, -0.38f), new(0.11f, 0.4f, 0.12f), look.Trousers)
                .Box(new(side * 0.11f, -0.36f, -0.42f), new(0.12f, 0.08f, 0.2f), Boots);
        }

        var trim = look.TrimColour;
        // Trim boxes are 0.255 deep against the jacket's 0.24 and run right through it, so one box
        // shows on both front and back.
        switch (look.Trim)
        {
            case JacketTrim.Bands:
                shapes
                    .Box(new(0f, 0.28f, 0.02f), new(0.395f, 0.05f, 0.255f), trim)
                    .Box(new(0f, 0.44f, 0.02f), new(0.395f, 0.05f, 0.255f), trim);
                break;
            case JacketTrim.Stripes:
                shapes
                    .Box(new(-0.075f, 0.4f, 0.02f), new(0.06f, 0.47f, 0.255f), trim)
                    .Box(new(0.075f, 0.4f, 0.02f), new(0.06f, 0.47f, 0.255f), trim)
                    .Box(new(-0.075f, 0.66f, 0.02f), new(0.06f, 0.03f, 0.2f), trim)
                    .Box(new(0.075f, 0.66f, 0.02f), new(0.06f, 0.03f, 0.2f), trim);
                break;
            case JacketTrim.Patches:
                shapes
                    .Box(new(-0.09f, 0.24f, 0.02f), new(0.14f, 0.1f, 0.255f), trim)
                    .Box(new(0.1f, 0.4f, 0.02f), new(0.15f, 0.09f, 0.255f), trim)
                    .Box(new(-0.06f, 0.53f, 0.02f), new(0.11f, 0.07f, 0.255f), trim)
                    .Box(new(0.16f, 0.2f, 0.02f), new(0.07f, 0.12f, 0.255f), trim);
                break;
            default:
                break;
        }

        return shapes.Build(look.Name + " rider body");
    }

    /// <summary>An arm hanging straight down from its shoulder pivot.</summary>
    public static Mesh Arm(SkinLook look)
    {
        // One mesh serves both arms, so every piece is centred on x = 0; an offset would point the
        // same way on both instead of mirroring.
        var shapes = new ShapeSet()
            .Box(new(0f, -0.27f, 0f), new(0.1f, 0.54f, 0.1f), look.Jacket)
            .Box(new(0f, -0.57f, 0f), new(0.11f, 0.1f, 0.12f), Boots);
        switch (look.Trim)
        {
            case JacketTrim.Bands:
                shapes.Box(new(0f, -0.42f, 0f), new(0.106f, 0.05f, 0.106f), look.TrimColour);
                break;
            case JacketTrim.Stripes:
                // Wider than the sleeve but only 0.04 deep, so the stripe shows on the arm's two
                // sides and stays hidden inside it at front and back.
                shapes.Box(new(0f, -0.25f, 0f), new(0.106f, 0.46f, 0.04f), look.TrimColour);
                break;
            case JacketTrim.Patches:
                shapes.Box(new(0f, -0.18f, 0f), new(0.106f, 0.1f, 0.106f), look.TrimColour);
                break;
            default:
                break;
        }

        return shapes.Build(look.Name + " rider arm");
    }
}
