/*
 * Draws one side of the school street into the context's sketch. The fence comes first and the
 * crossing sign last, since both sides have them; between them side picks the building on the left
 * or the playground on the right. The building fills the set from end to end, with a clock turret
 * on some sets. In the playground Slide and Swings are placed from one shared z, so that they move
 * together and keep their distance.
 */
using System.Numerics;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;

namespace Hotlane.Content.Street.Scenery;

/// <summary>The school: a long brick building with a clock on the left, a fenced playground with a slide and swings on the right.</summary>
internal static class SchoolFronts
{
    public static void Add(SceneryContext c, int side)
    {
        var s = c.Sketch;
        var look = c.Look;
        FrontParts.Fence(c, side, 0.1f, c.Start, c.End, 1.1f, Color.FromHex(0x003566), postEvery: 0.4f);
        if (side < 0)
        {
            FrontParts.Ground(c, side, Color.FromHex(0xBFB7A6));
            var wall = look.Building(c.Seed);
            // The extra 0.02 carries the wall just past both ends of the set, so no slit shows
            // where the next one begins.
            FrontParts.Block(c, side, 2.5f, c.MidZ, c.Length + 0.02f, 7f, 7.5f, wall);
            FrontParts.Windows(c, side, 2.5f, c.MidZ, c.Length, 7.5f, Color.FromHex(0x8ECAE6), floorHeight: 3.2f, firstFloor: 0.6f, paneWidth: 1.4f);
            // Centred on the 7 deep building, the 7.4 roof overhangs front and back by 0.2.
            s.Box(new(FrontParts.X(side, 2.5f + 3.5f), 7.7f, c.MidZ), new(7.4f, 0.4f, c.Length + 0.1f), wall * new Color(0.65f, 0.65f, 0.65f));
            // One seed remainder in three gets the turret and the door, so they do not repeat on
            // each set.
            if (c.Seed % 3 == 1)
            {
                // The clock over the entrance.
                s.Box(new(FrontParts.X(side, 3f), 9f, c.MidZ), new(1.6f, 3f, 2.4f), wall);
                // The turret's front is at 3 - 0.8 = 2.2. The disc at 2.18 and the hand at 2.14
                // each stand a little nearer the road, so neither is hidden.
                s.Shape(PrimitiveShape.Cylinder, new(FrontParts.X(side, 2.18f), 9.3f, c.MidZ), new(1.2f, 0.05f, 1.2f), Color.FromHex(0xF8F9FA), new(0f, 0f, 90f));
                s.Box(new(FrontParts.X(side, 2.14f), 9.5f, c.MidZ), new(0.03f, 0.45f, 0.06f), Color.FromHex(0x212529));
                FrontParts.Door(c, side, 2.5f, c.MidZ, look.Accent(1));
            }
        }
        else
        {
            FrontParts.Ground(c, side, Color.FromHex(0x52B788));
            s.Span(new(FrontParts.X(side, 1f), 0.03f, c.Start - 1f), new(FrontParts.X(side, 7f), 0.06f, c.End + 1f), Color.FromHex(0xE76F51));
            // The slide stands 3 to 5 past the start and the swings 2.5 further, so their frame
            // can reach 8.7 and needs a set longer than that.
            var z = c.Start - 3f - c.Pick(2, 3);
            Slide(c, FrontParts.X(side, 3f), z);
            Swings(c, FrontParts.X(side, 5.5f), z - 2.5f);
            FrontParts.Tree(c, new Vector3(FrontParts.X(side, 8f), 0f, c.MidZ), 2f, FrontParts.Leaves);
        }

        // School-crossing sign at the kerb.
        var signX = side < 0 ? -StreetLayout.MedianOuter + 0.3f : StreetLayout.RightSidewalkOuter - 0.3f;
        s.Box(new(signX, 1.2f, c.Start - 1f), new(0.08f, 2.4f, 0.08f), FrontParts.Post);
        s.Box(new(signX, 2.3f, c.Start - 0.95f), new(0.05f, 0.6f, 0.6f), look.Accent(0));
    }

    private static void Slide(SceneryContext c, float x, float z)
    {
        var s = c.Sketch;
        s.Box(new(x, 0.9f, z), new(0.8f, 1.8f, 0.8f), Color.FromHex(0x2A9D8F));
        // The chute starts at z + 0.4, where the tower ends, and has the same height of 1.8;
        // resize the two together.
        s.Shape(PrimitiveShape.Wedge, new(x, 0.9f, z + 1.4f), new(0.6f, 1.8f, 2f), Color.FromHex(0xFFD60A), new(0f, 180f, 0f));
    }

    private static void Swings(SceneryContext c, float x, float z)
    {
        var s = c.Sketch;
        s.Box(new(x, 2f, z), new(0.1f, 0.1f, 2.4f), Color.FromHex(0x003566));
        for (var k = -1; k <= 1; k += 2)
        {
            s.Box(new(x, 1f, z + (k * 1.15f)), new(0.1f, 2f, 0.1f), Color.FromHex(0x003566));
            s.Box(new(x, 0.5f, z + (k * 0.45f)), new(0.35f, 0.05f, 0.3f), Color.FromHex(0xE63946));
            // Each rope runs from the seat at 0.5 up to the bar at 2.
            s.Box(new(x, 1.25f, z + (k * 0.45f)), new(0.02f, 1.5f, 0.02f), FrontParts.Post);
        }
    }
}
