/*
 * Draws a row of houses with gardens for one side of a street set. Add lays the lawn and fence
 * over the whole length, then Lots calls back with the middle and index of each plot. From these a
 * key is formed, and each choice about the house takes its own offset from that key. All parts of
 * a house hang on its width, height and setback.
 */
using System.Numerics;
using Hotlane.Engine.Mathematics;

namespace Hotlane.Content.Street.Scenery;

/// <summary>Detached houses behind front gardens: pitched roofs, a fence along the sidewalk, a tree here and there.</summary>
internal static class HouseFronts
{
    public static void Add(SceneryContext c, int side)
    {
        var look = c.Look;
        // Just the suburb gets its own lawn and fence colours; the other looks share the second
        // pair.
        var lawn = look.Look == Neighbourhood.Suburb ? Color.FromHex(0x8AB17D) : Color.FromHex(0x95B46A);
        FrontParts.Ground(c, side, lawn);
        var fence = look.Look == Neighbourhood.Suburb ? Color.FromHex(0xF8F9FA) : Color.FromHex(0x9C6644);
        FrontParts.Fence(c, side, 0.1f, c.Start, c.End, 0.7f, fence);
        FrontParts.Lots(c, 5f, (z, i) =>
        {
            var n = (side * 17) + (i * 5);
            // Widths come out as 3.6, 3.9 or 4.2, heights as 2.8 or 5.4 and setbacks as 1.6, 2 or
            // 2.4.
            var width = 3.6f + (c.Pick(n, 3) * 0.3f);
            var height = 2.8f + (c.Pick(n + 1, 2) * 2.6f);
            var setback = 1.6f + (c.Pick(n + 2, 3) * 0.4f);
            var wall = look.Building(c.Pick(n + 3, 5));
            var roof = c.Pick(n + 4, 2) == 0 ? Color.FromHex(0x9B2226) : Color.FromHex(0x5E503F);
            FrontParts.Block(c, side, setback, z, width, 4f, height, wall);
            FrontParts.Gable(c, side, setback, z, width, 4f, height, 1.4f, roof);
            // Moving the windows by 0.7 and narrowing them by 1.4 keeps the far 1.4 of the wall
            // free for the door.
            FrontParts.Windows(c, side, setback, z + 0.7f, width - 1.4f, height, FrontParts.Window, floorHeight: 2.6f, firstFloor: 0.4f, paneWidth: 0.8f);
            FrontParts.Door(c, side, setback, z - (width / 2f) + 0.8f, look.Accent(i));

            // The garden path from the gate to the door, and a chimney.
            c.Sketch.Span(new(FrontParts.X(side, 0.1f), 0.03f, z - (width / 2f) + 1.2f), new(FrontParts.X(side, setback), 0.05f, z - (width / 2f) + 0.4f), Color.FromHex(0xCDBFA8));
            // The chimney tops out 2 above the wall, 0.6 higher than the 1.4 gable.
            c.Sketch.Box(new(FrontParts.X(side, setback + 3f), height + 1.4f, z + 1f), new(0.4f, 1.2f, 0.4f), Color.FromHex(0x7F5539));
            if (c.Pick(n + 5, 3) != 0)
            {
                // The tree stands at the opposite end from the door and its path, and in front of
                // even the nearest wall at 1.6.
                FrontParts.Tree(c, new Vector3(FrontParts.X(side, 0.8f), 0f, z + (width / 2f) - 0.3f), 1.3f + c.Fraction(n + 6), FrontParts.Leaves);
            }
        });
    }
}
