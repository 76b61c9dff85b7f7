using System.Numerics;
using Hotlane.Engine.Mathematics;

namespace Hotlane.Content.Street;

/// <summary>
/// The cross-section every set shares: the rider's road with its lane markings, the kerbs, the
/// median island on the left, the oncoming lane beyond it and the two sidewalks. Only colours and
/// the road's markings change with the neighbourhood, so set boundaries always line up; where two
/// neighbourhoods meet, their ground fades through the shared colours of <see cref="StreetBlend"/>.
/// </summary>
internal static class StreetBase
{
    public const float KerbHeight = 0.15f;
    public const float SidewalkHeight = 0.12f;

    public static void Add(SceneryContext c)
    {
        var s = c.Sketch;
        var look = c.Look;
        var left = StreetLayout.RoadLeft;
        var right = StreetLayout.RoadRight(c.LaneCount);
        var z0 = c.Start;
        var z1 = c.End;

        // The road itself (the set's solid road box lies exactly here).
        StreetBlend.Surface(c, new(left, -StreetLayout.RoadThickness, z0), new(right, 0f, z1), look.Road, StreetBlend.Road);
        Markings(c, left, right);

        // Median island with its kerbs: customers on the left wait here.
        var median = new Color(0.92f, 0.92f, 0.92f);
        StreetBlend.Surface(c, new(-StreetLayout.MedianOuter, 0f, z0), new(-StreetLayout.MedianInner, KerbHeight, z1), look.Kerb, StreetBlend.Kerb);
        StreetBlend.Surface(c, new(-StreetLayout.MedianOuter + 0.1f, KerbHeight, z0), new(-StreetLayout.MedianInner - 0.1f, KerbHeight + 0.02f, z1), look.Sidewalk * median, StreetBlend.Pavement * median);

        // Oncoming lane: the cars that drive toward the rider use it.
        var oncoming = new Color(0.92f, 0.92f, 0.95f);
        StreetBlend.Surface(c, new(-StreetLayout.TrafficLaneOuter, -0.2f, z0), new(-StreetLayout.MedianOuter, -0.005f, z1), look.Road * oncoming, StreetBlend.Road * oncoming);
        s.Span(new(-StreetLayout.TrafficLaneOuter + 0.12f, -0.004f, z0), new(-StreetLayout.TrafficLaneOuter + 0.2f, 0.002f, z1), look.Marking);

        // Sidewalks and the kerbs in front of them.
        StreetBlend.Surface(c, new(-StreetLayout.LeftSidewalkOuter, 0f, z0), new(-StreetLayout.TrafficLaneOuter, SidewalkHeight, z1), look.Sidewalk, StreetBlend.Pavement);
        StreetBlend.Surface(c, new(-StreetLayout.TrafficLaneOuter, 0f, z0), new(-StreetLayout.TrafficLaneOuter + 0.12f, KerbHeight, z1), look.Kerb, StreetBlend.Kerb);
        var walkOuter = MathF.Max(StreetLayout.RightSidewalkOuter, right + 0.8f);
        StreetBlend.Surface(c, new(right, 0f, z0), new(right + 0.15f, KerbHeight, z1), look.Kerb, StreetBlend.Kerb);
        StreetBlend.Surface(c, new(right + 0.15f, 0f, z0), new(walkOuter, SidewalkHeight, z1), look.Sidewalk, StreetBlend.Pavement);
        if (walkOuter < StreetLayout.RightFrontX)
        {
            var verge = new Color(0.95f, 0.95f, 0.95f);
            StreetBlend.Surface(c, new(walkOuter, 0f, z0), new(StreetLayout.RightFrontX, SidewalkHeight, z1), look.Sidewalk * verge, StreetBlend.Pavement * verge);
        }
    }

    private static void Markings(SceneryContext c, float left, float right)
    {
        var s = c.Sketch;
        var look = c.Look;
        switch (look.Surface)
        {
            case RoadSurface.Cobbles:
                Cobbles(c, left, right);
                break;
            case RoadSurface.Planks:
                for (var z = c.Start - 0.25f; z > c.End; z -= 0.5f)
                {
                    s.Box(new((left + right) / 2f, 0.001f, z), new(right - left, 0.004f, 0.04f), look.Road * new Color(0.7f, 0.7f, 0.7f));
                }

                break;
        }

        // Lane lines between the lanes: dashes 1.5 m long every 3 m, laid from the set's start so
        // that neighbouring sets continue the rhythm; solid edge lines just inside the walls.
        for (var lane = 0; lane + 1 < c.LaneCount; lane++)
        {
            var x = (StreetLayout.LaneX(lane) + StreetLayout.LaneX(lane + 1)) / 2f;
            for (var z = c.Start - 0.75f; z - 0.75f > c.End - 0.01f; z -= 3f)
            {
                s.Box(new(x, 0.004f, z), new(0.07f, 0.008f, 1.5f), look.Marking);
            }
        }

        s.Span(new(left + 0.05f, 0f, c.Start), new(left + 0.12f, 0.008f, c.End), look.Marking);
        s.Span(new(right - 0.12f, 0f, c.Start), new(right - 0.05f, 0.008f, c.End), look.Marking);
    }

    private static void Cobbles(SceneryContext c, float left, float right)
    {
        var stone = c.Look.Road * new Color(1.18f, 1.15f, 1.1f);
        var n = 0;
        for (var z = c.Start - 0.3f; z > c.End; z -= 0.6f)
        {
            for (var x = left + 0.25f + ((n % 2) * 0.25f); x < right - 0.2f; x += 0.5f)
            {
                if (c.Pick(n++, 3) == 0)
                {
                    c.Sketch.Box(new(x, 0.002f, z), new(0.4f, 0.006f, 0.45f), stone);
                }
            }
        }
    }
}
