/*
 * Builds one mesh per skin look for the box on the rider's back. Build puts the box and a darker
 * lid seam into a ShapeSet, lets the look's pattern choose what is laid on the back face, and
 * names the mesh after the look. The set is added to in place, so Disc, Patch and Flame return
 * nothing, and Flame is itself three Patch calls. A print shows over the box, or over another
 * print, by lying further out along z.
 */
using System.Numerics;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;

namespace Hotlane.Content.Rider;

/// <summary>
/// The pizza box strapped to the rider's back, with a skin's print on its back face (+z, toward
/// the camera that rides behind). Centred on the box, 0.44 m square and 0.1 m deep; the print
/// sits a few millimetres proud of the face and stays below the lid's seam.
/// </summary>
internal static class BoxPrints
{
    /// <summary>
    /// Middle of the ink along z. With Ink at 0.012 a patch runs from 0.050, exactly the box's back
    /// face, to 0.062, which also clears the seam's 0.0525.
    /// </summary>
    private const float Face = 0.056f;
    private const float Ink = 0.012f;
    private static readonly Color BadgeCentre = Color.FromHex(0xFFD166);

    public static Mesh Build(SkinLook look)
    {
        var shapes = new ShapeSet()
            .Box(Vector3.Zero, new(0.44f, 0.44f, 0.1f), look.Box)
            .Box(new(0f, 0.16f, 0f), new(0.45f, 0.02f, 0.105f), look.Box * new Color(0.8f, 0.8f, 0.8f));
        var accent = look.BoxAccent;
        switch (look.BoxPattern)
        {
            // The small disc lies 0.007 further out than the accent disc; at the same depth the
            // two would compete for the same pixels.
            case BoxPattern.Badge:
                shapes
                    .DiscBack(new(0f, -0.02f, 0.055f), 0.24f, 0.01f, accent)
                    .DiscBack(new(0f, -0.02f, 0.062f), 0.12f, 0.01f, BadgeCentre);
                break;
            case BoxPattern.Dots:
                Disc(shapes, -0.12f, 0.06f, 0.08f, accent);
                Disc(shapes, 0.1f, 0.08f, 0.07f, accent);
                Disc(shapes, 0f, -0.05f, 0.09f, accent);
                Disc(shapes, -0.11f, -0.13f, 0.07f, accent);
                Disc(shapes, 0.12f, -0.12f, 0.08f, accent);
                break;
            case BoxPattern.Checker:
                // Columns are centred on -0.1275, -0.0425, 0.0425 and 0.1275, so the grid is
                // symmetric in x. Rows are shifted down to end at 0.1225, under the seam's lower
                // edge at 0.15. Even sums of row and column are inked, eight squares of the
                // sixteen.
                for (var row = 0; row < 4; row++)
                {
                    for (var column = 0; column < 4; column++)
                    {
                        if ((row + column) % 2 == 0)
                        {
                            Patch(shapes, -0.1275f + (column * 0.085f), -0.175f + (row * 0.085f), 0.085f, 0.085f, accent);
                        }
                    }
                }

                break;
            case BoxPattern.Stripes:
                for (var i = 0; i < 3; i++)
                {
                    Patch(shapes, 0f, 0.08f - (i * 0.11f), 0.4f, 0.05f, accent);
                }

                break;
            case BoxPattern.Bars:
                for (var i = -1; i <= 1; i++)
                {
                    Patch(shapes, i * 0.13f, -0.03f, 0.06f, 0.34f, accent);
                }

                break;
            case BoxPattern.Cross:
                Patch(shapes, 0f, -0.03f, 0.09f, 0.3f, accent);
                Patch(shapes, 0f, -0.03f, 0.3f, 0.09f, accent);
                break;
            // The hole is a disc in the box's own colour, not an opening; it leaves an accent band
            // (0.28 - 0.17) / 2 = 0.055 wide.
            case BoxPattern.Ring:
                shapes
                    .DiscBack(new(0f, -0.03f, 0.055f), 0.28f, 0.01f, accent)
                    .DiscBack(new(0f, -0.03f, 0.062f), 0.17f, 0.01f, look.Box);
                break;
            // The crescent is what a second disc, in the box's colour and shifted up and to +x,
            // leaves uncovered. Where that disc spills past the accent it blends into the box.
            case BoxPattern.Moon:
                shapes
                    .DiscBack(new(-0.03f, -0.03f, 0.055f), 0.25f, 0.01f, accent)
                    .DiscBack(new(0.04f, 0.01f, 0.062f), 0.21f, 0.01f, look.Box);
                break;
            case BoxPattern.Flames:
                Flame(shapes, -0.12f, 1f, accent);
                Flame(shapes, 0f, 1.3f, accent);
                Flame(shapes, 0.12f, 0.9f, accent);
                break;
            case BoxPattern.Patches:
                Patch(shapes, -0.1f, 0.05f, 0.15f, 0.08f, accent, 20f);
                Patch(shapes, 0.09f, -0.05f, 0.13f, 0.1f, accent, -15f);
                Patch(shapes, -0.05f, -0.14f, 0.11f, 0.07f, look.Box * new Color(0.7f, 0.7f, 0.7f), 35f);
                Patch(shapes, 0.12f, 0.09f, 0.08f, 0.06f, look.Box * new Color(0.7f, 0.7f, 0.7f), -30f);
                break;
            case BoxPattern.Star:
                // Each bar passes through the centre and makes two points, so turns of 0, 60 and
                // 120 degrees give six.
                for (var i = 0; i < 3; i++)
                {
                    Patch(shapes, 0f, -0.03f, 0.3f, 0.055f, accent, i * 60f);
                }

                Disc(shapes, 0f, -0.03f, 0.11f, accent);
                break;
            case BoxPattern.Rainbow:
                // Bars 0.055 high every 0.065 leave gaps of 0.01. Five colours end at -0.1775; a
                // sixth would reach -0.2425, past the box's lower edge at -0.22.
                for (var i = 0; i < SkinLook.RainbowColours.Length; i++)
                {
                    Patch(shapes, 0f, 0.11f - (i * 0.065f), 0.4f, 0.055f, SkinLook.RainbowColours[i]);
                }

                break;
            default:
                break;
        }

        return shapes.Build(look.Name + " back box");
    }

    private static void Disc(ShapeSet shapes, float x, float y, float diameter, Color color) =>
        shapes.DiscBack(new(x, y, Face), diameter, Ink, color);

    private static void Patch(ShapeSet shapes, float x, float y, float width, float height, Color color, float turn = 0f) =>
        shapes.Box(new(x, y, Face), new(width, height, Ink), color, new(0f, 0f, turn));

    // A tongue of flame: three blocks narrowing upward from the bottom edge.
    private static void Flame(ShapeSet shapes, float x, float height, Color color)
    {
        // Height is a factor, not a length. Offsets and block heights both scale by it, so the
        // blocks stay joined: the second ends and the third starts at -0.16 + 0.125 * height.
        Patch(shapes, x, -0.16f, 0.09f, 0.1f * height, color);
        Patch(shapes, x, -0.16f + (0.085f * height), 0.06f, 0.08f * height, color);
        Patch(shapes, x, -0.16f + (0.155f * height), 0.03f, 0.06f * height, color);
    }
}
