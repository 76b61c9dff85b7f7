/*
 * Builds a skin's helmet mesh: Build starts with an ellipsoid shell, adds the pattern the look
 * asks for, and names the result after the look. Dots, Flames and Crown add the longer patterns to
 * the same ShapeSet. Everything is placed relative to Centre, so moving that moves shell and
 * pattern together, but pattern sizes are written against Shell's numbers and must be changed with
 * it. An unlisted pattern leaves the shell plain.
 */
using System.Numerics;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;

namespace Hotlane.Content.Rider;

/// <summary>
/// The helmet of a skin: a shell with its pattern laid over it as slim shapes that break through
/// the shell's surface (a stripe is a thin ellipsoid a hair larger than the shell), so the pattern
/// follows the curve without a texture.
/// </summary>
internal static class HelmetShapes
{
    private static readonly Vector3 Centre = new(0f, 0.86f, 0f);
    /// <summary>
    /// Full widths, not radii: the shell reaches 0.15 sideways and up, and 0.16 to front and back.
    /// </summary>
    private static readonly Vector3 Shell = new(0.3f, 0.3f, 0.32f);

    public static Mesh Build(SkinLook look)
    {
        var shapes = new ShapeSet().Sphere(Centre, Shell, look.Helmet);
        var accent = look.HelmetAccent;
        switch (look.HelmetPattern)
        {
            case HelmetPattern.Stripe:
                shapes.Sphere(Centre, new(0.08f, 0.312f, 0.332f), accent);
                break;
            // Slimmer outlines than the single stripe's are enough here: at x = 0.055 the shell
            // has already curved down to about 0.14, while the stripe still reaches 0.153.
            case HelmetPattern.TwinStripes:
                shapes
                    .Sphere(Centre + new Vector3(-0.055f, 0f, 0f), new(0.04f, 0.306f, 0.326f), accent)
                    .Sphere(Centre + new Vector3(0.055f, 0f, 0f), new(0.04f, 0.306f, 0.326f), accent);
                break;
            case HelmetPattern.Band:
                shapes.Cylinder(Centre + new Vector3(0f, -0.03f, 0f), new(0.312f, 0.05f, 0.332f), accent);
                break;
            // The box runs from 0.11 to 0.20 above Centre, so its root is buried and 0.05 stands
            // over the crown.
            case HelmetPattern.Crest:
                shapes
                    .Box(Centre + new Vector3(0f, 0.155f, 0.01f), new(0.045f, 0.09f, 0.26f), accent)
                    .Sphere(Centre, new(0.05f, 0.31f, 0.33f), accent);
                break;
            case HelmetPattern.Dots:
                Dots(shapes, accent);
                break;
            case HelmetPattern.Flames:
                Flames(shapes, accent);
                break;
            case HelmetPattern.Crown:
                Crown(shapes, accent);
                break;
            case HelmetPattern.Visor:
                shapes
                    .Sphere(Centre + new Vector3(0f, -0.01f, -0.1f), new(0.27f, 0.17f, 0.16f), accent)
                    .Cylinder(Centre + new Vector3(0f, -0.03f, 0f), new(0.312f, 0.035f, 0.332f), accent);
                break;
            case HelmetPattern.Rainbow:
                for (var i = 0; i < SkinLook.RainbowColours.Length; i++)
                {
                    // Subtracting 2 centres five colours, at x from -0.064 to 0.064; another count
                    // would sit off centre. Stripes 0.03 wide every 0.032 leave thin gaps, and the
                    // outer ones shrink a little, to 0.3036 high at the ends.
                    var x = (i - 2) * 0.032f;
                    shapes.Sphere(Centre + new Vector3(x, 0f, 0f), new(0.03f, 0.31f - (MathF.Abs(x) * 0.1f), 0.33f - (MathF.Abs(x) * 0.1f)), SkinLook.RainbowColours[i]);
                }

                break;
            default:
                break;
        }

        return shapes.Build(look.Name + " helmet");
    }

    private static void Dots(ShapeSet shapes, Color accent)
    {
        Vector3[] directions =
        [
            new(0f, 0.3f, 1f), new(-0.65f, 0.3f, 0.7f), new(0.65f, 0.3f, 0.7f), new(0f, 1f, 0.15f),
            new(-1f, 0.15f, 0f), new(1f, 0.15f, 0f), new(-0.45f, 0.85f, -0.25f), new(0.45f, 0.85f, -0.25f),
        ];
        foreach (var direction in directions)
        {
            var d = Vector3.Normalize(direction);
            // Scaling a unit direction by the half widths lands on the ellipsoid's surface, and
            // 0.97 pulls the dot slightly inside so it is rooted in the shell. For (1, 0.15, 0)
            // that gives about (0.144, 0.022, 0).
            shapes.Sphere(Centre + (d * (Shell / 2f) * 0.97f), new(0.06f, 0.06f, 0.06f), accent);
        }
    }

    // Tongues along both sides, tapering toward the back, where a chasing camera sees them.
    private static void Flames(ShapeSet shapes, Color accent)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            // The tongues move inward as they rise, from 0.135 to 0.09, because the shell narrows
            // from about 0.147 to 0.102 over the same heights.
            shapes
                .Wedge(Centre + new Vector3(side * 0.135f, -0.03f, 0.04f), new(0.04f, 0.09f, 0.24f), accent)
                .Wedge(Centre + new Vector3(side * 0.12f, 0.05f, 0.02f), new(0.04f, 0.07f, 0.2f), accent)
                .Wedge(Centre + new Vector3(side * 0.09f, 0.11f, 0f), new(0.04f, 0.05f, 0.16f), accent);
        }
    }

    private static void Crown(ShapeSet shapes, Color accent)
    {
        shapes.Cylinder(Centre + new Vector3(0f, 0.115f, 0f), new(0.2f, 0.035f, 0.2f), accent);
        for (var i = 0; i < 5; i++)
        {
            // Radians for the position and i * 72 degrees for the turn are the same angle, so each
            // point's flat side faces outward. The first is at the back, and the points start at
            // 0.12, inside the ring that ends at 0.1325.
            var angle = i * MathF.Tau / 5f;
            var at = new Vector3(MathF.Sin(angle) * 0.085f, 0.16f, MathF.Cos(angle) * 0.085f);
            shapes.Box(Centre + at, new(0.035f, 0.08f, 0.035f), accent, new(0f, i * 72f, 0f));
        }
    }
}
