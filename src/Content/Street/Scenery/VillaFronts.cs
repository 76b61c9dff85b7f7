using System.Numerics;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;

namespace Hotlane.Content.Street.Scenery;

/// <summary>
/// The hilltop: stone walls along the road, white villas with terracotta roofs and cypresses on the
/// uphill side; on the downhill side the land falls away to rolling hills and vineyards.
/// </summary>
internal static class VillaFronts
{
    private static readonly Color Terracotta = Color.FromHex(0xC1440E);
    private static readonly Color StoneWall = Color.FromHex(0xB7A99A);
    private static readonly Color Cypress = Color.FromHex(0x2D6A4F);

    public static void Add(SceneryContext c, int side)
    {
        var s = c.Sketch;
        var look = c.Look;
        s.Span(new(FrontParts.X(side, 0f), 0f, c.Start), new(FrontParts.X(side, 0.3f), 0.8f, c.End), StoneWall);
        if (side < 0)
        {
            FrontParts.Ground(c, side, Color.FromHex(0xA3B18A), reach: 14f, y: 0.6f);
            var z = c.MidZ + 1f;
            FrontParts.Block(c, side, 2.5f, z, 5.5f, 5f, 5.5f, look.Building(c.Seed));
            FrontParts.Gable(c, side, 2.5f, z, 5.5f, 5f, 5.5f, 1f, Terracotta);
            FrontParts.Windows(c, side, 2.5f, z, 5.5f, 5.5f, Color.FromHex(0x2D6A4F), floorHeight: 2.5f, firstFloor: 0.6f, paneWidth: 0.6f);
            for (var k = 0; k < 3; k++)
            {
                FrontParts.Cypress(c, new Vector3(FrontParts.X(side, 1f), 0.6f, c.Start - 0.8f - (k * 3.3f)), 3.5f + c.Fraction(k + 5), Cypress);
            }

            return;
        }

        // Downhill: the slope, vine rows and hills toward the fog.
        s.Shape(PrimitiveShape.Wedge, new(FrontParts.X(side, 5f), -1.5f, c.MidZ), new(c.Length, 3f, 10f), Color.FromHex(0x95B46A), new(0f, side * 90f, 0f));
        s.Span(new(FrontParts.X(side, 10f), -3.1f, c.Start), new(FrontParts.X(side, 40f), -3f, c.End), Color.FromHex(0x83A95C));
        for (var d = 11f; d < 22f; d += 1.6f)
        {
            s.Span(new(FrontParts.X(side, d), -3f, c.Start - 0.3f), new(FrontParts.X(side, d + 0.5f), -2.4f, c.End + 0.3f), Color.FromHex(0x4F772D));
        }

        s.Shape(PrimitiveShape.Sphere, new(FrontParts.X(side, 30f), -6f, c.MidZ), new(26f, 14f, 16f), Color.FromHex(0x90A955));
        FrontParts.Cypress(c, new Vector3(FrontParts.X(side, 1.2f), 0f, c.Start - 3f - c.Pick(4, 4)), 3f, Cypress);
    }
}
