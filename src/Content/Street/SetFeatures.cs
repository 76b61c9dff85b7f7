using System.Numerics;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;

namespace Hotlane.Content.Street;

/// <summary>
/// Scenery that belongs to a set's extras rather than to its neighbourhood: the railway that
/// crosses the road (with its signals and raised booms) and the river under a bridge.
/// </summary>
internal static class SetFeatures
{
    /// <summary>Where the tracks cross, metres into the set: the middle, so the crossing is seen a long way off.</summary>
    public const float RailDepth = 5f;

    /// <summary>The river's sound zone lies across the middle of the bridge.</summary>
    public const float RiverSoundDepth = 5f;

    /// <summary>The corridor the railway keeps free of fronts, along z around <see cref="RailDepth"/>.</summary>
    public const float RailHalfWidth = 1.3f;

    private static readonly Color Rail = Color.FromHex(0xB0B7BF);
    private static readonly Color Sleeper = Color.FromHex(0x5C4033);
    private static readonly Color Ballast = Color.FromHex(0x7D7461);

    public static void Add(SceneryContext c, SetExtras extras)
    {
        if ((extras & SetExtras.RailCrossing) != 0)
        {
            Railway(c);
        }

        if ((extras & SetExtras.RiverBridge) != 0)
        {
            River(c);
        }
    }

    private static void Railway(SceneryContext c)
    {
        var s = c.Sketch;
        var z = -RailDepth;
        const float reach = 16f;

        // Ballast beyond the street, sleepers and rails all the way across.
        s.Span(new(-reach, -0.05f, z + RailHalfWidth), new(-StreetLayout.LeftSidewalkOuter, 0.05f, z - RailHalfWidth), Ballast);
        s.Span(new(StreetLayout.RightFrontX, -0.05f, z + RailHalfWidth), new(reach, 0.05f, z - RailHalfWidth), Ballast);
        for (var x = -reach + 0.3f; x < reach; x += 0.6f)
        {
            s.Box(new(x, 0.03f, z), new(0.22f, 0.03f, 1.7f), Sleeper);
        }

        for (var r = -1; r <= 1; r += 2)
        {
            s.Box(new(0f, 0.045f, z + (r * 0.5f)), new(reach * 2f, 0.05f, 0.07f), Rail);
        }

        // Signals at both kerbs: a post, a crossbuck, two red lamps, and the boom standing up.
        foreach (var x in new[] { -StreetLayout.MedianOuter + 0.3f, StreetLayout.RoadRight(c.LaneCount) + 0.45f })
        {
            var at = new Vector3(x, 0f, z + 1.1f);
            s.Box(at + new Vector3(0f, 1.3f, 0f), new(0.1f, 2.6f, 0.1f), Color.FromHex(0xF8F9FA));
            s.Shape(PrimitiveShape.Box, at + new Vector3(0f, 2.35f, 0.06f), new(0.9f, 0.14f, 0.03f), Color.FromHex(0xF8F9FA), new(0f, 0f, 35f));
            s.Shape(PrimitiveShape.Box, at + new Vector3(0f, 2.35f, 0.07f), new(0.9f, 0.14f, 0.03f), Color.FromHex(0xE63946), new(0f, 0f, -35f));
            s.Box(at + new Vector3(0f, 1.75f, 0.06f), new(0.55f, 0.2f, 0.05f), Color.FromHex(0x212529));
            s.Shape(PrimitiveShape.Sphere, at + new Vector3(-0.17f, 1.75f, 0.1f), new(0.16f, 0.16f, 0.06f), Color.FromHex(0xFF1E1E));
            s.Shape(PrimitiveShape.Sphere, at + new Vector3(0.17f, 1.75f, 0.1f), new(0.16f, 0.16f, 0.06f), Color.FromHex(0x7A1010));
            s.Box(at + new Vector3(0.2f, 0.6f, 0f), new(0.3f, 0.6f, 0.3f), Color.FromHex(0x495057));
            for (var i = 0; i < 6; i++)
            {
                s.Box(at + new Vector3(0.2f, 1.1f + (i * 0.4f), 0f), new(0.08f, 0.4f, 0.08f), i % 2 == 0 ? Color.FromHex(0xE63946) : Color.FromHex(0xF8F9FA));
            }
        }
    }

    private static void River(SceneryContext c)
    {
        // The deck's edge beams; the water and banks come with the bridge's fronts.
        var s = c.Sketch;
        s.Span(new(-StreetLayout.LeftSidewalkOuter - 0.2f, -0.6f, c.Start), new(StreetLayout.RightSidewalkOuter + 0.2f, -0.2f, c.End), Color.FromHex(0x6C757D));
    }
}
