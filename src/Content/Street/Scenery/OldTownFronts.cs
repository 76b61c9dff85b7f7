/*
 * Draws a closed row of timbered houses for one side of a street set into the context's sketch.
 * Lots supplies the middle and index of each house, and a key made from side and index drives its
 * height, setback and colours. Timbers, windows and flower boxes are then placed against the
 * street face of that same house. A church tower may follow behind the row.
 */
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;

namespace Hotlane.Content.Street.Scenery;

/// <summary>Narrow half-timbered houses shoulder to shoulder, steep roofs, flower boxes, and a church tower now and then.</summary>
internal static class OldTownFronts
{
    private static readonly Color Timber = Color.FromHex(0x4A3728);

    public static void Add(SceneryContext c, int side)
    {
        var s = c.Sketch;
        var look = c.Look;
        FrontParts.Ground(c, side, look.Sidewalk * new Color(0.85f, 0.8f, 0.75f));
        FrontParts.Lots(c, 2.5f, (z, i) =>
        {
            var n = (side * 29) + (i * 7);
            // Fits a whole number of houses to the set: a length of 12 gives 4.8, rounded to 5, so
            // 2.4 - 0.05 = 2.35 each. The 2.5 must match the one passed to Lots, and the floor of
            // 1 prevents a division by zero on a short set.
            var width = (c.Length / MathF.Max(1f, MathF.Round(c.Length / 2.5f))) - 0.05f;
            var height = 5f + (c.Pick(n, 3) * 1.2f);
            var setback = 0.2f + (c.Pick(n + 1, 2) * 0.25f);
            FrontParts.Block(c, side, setback, z, width, 5f, height, look.Building(c.Pick(n + 2, 5)));
            FrontParts.Gable(c, side, setback, z, width, 5f, height, 2.4f, look.Accent(c.Pick(n + 3, 2)));

            // The timber frame on the street face: posts, floor beams and a brace.
            var face = FrontParts.X(side, setback - 0.04f);
            for (var k = -1; k <= 1; k += 2)
            {
                s.Box(new(face, height / 2f, z + (k * ((width / 2f) - 0.1f))), new(0.06f, height, 0.16f), Timber);
            }

            // Beams come at 2.4, 4.7 and 7, so houses 5 or 6.2 high get two and those of 7.4 get
            // three.
            for (var y = 2.4f; y < height; y += 2.3f)
            {
                s.Box(new(face, y, z), new(0.06f, 0.14f, width), Timber);
                // The turn about x leans the brace within the plane of the face, on the other half
                // from the window.
                s.Shape(PrimitiveShape.Box, new(face, y + 1.1f, z - (width * 0.25f)), new(0.05f, 1.5f, 0.12f), Timber, new(35f, 0f, 0f));
                s.Box(new(face, y + 1f, z + 0.35f), new(0.07f, 0.9f, 0.6f), FrontParts.Window);
                s.Box(new(FrontParts.X(side, setback - 0.15f), y + 0.45f, z + 0.35f), new(0.25f, 0.2f, 0.8f), Color.FromHex(0xD62828));
            }

            FrontParts.Door(c, side, setback, z - (width * 0.25f), Timber);
        });

        // At most one side gets the tower: remainder 1 gives the left, 2 the right and 0 neither.
        if ((c.Seed + side) % 3 == 0)
        {
            // A church tower behind the houses.
            var x = FrontParts.X(side, 7f);
            s.Box(new(x, 7f, c.MidZ), new(2.6f, 14f, 2.6f), Color.FromHex(0xD6CCC2));
            // Turned to face the road, the clock disc lies at 1.31, just outside the tower's half
            // width of 1.3.
            s.Shape(PrimitiveShape.Cylinder, new(x - (side * 1.31f), 11f, c.MidZ), new(1.2f, 0.05f, 1.2f), Color.FromHex(0xF8F9FA), new(0f, 0f, 90f));
            s.Shape(PrimitiveShape.Capsule, new(x, 15.5f, c.MidZ), new(1.8f, 1.6f, 1.8f), Color.FromHex(0x52796F));
        }
    }
}
