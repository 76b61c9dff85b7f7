using System.Numerics;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;
using Hotlane.Game.Tests.Support;
using Xunit;

namespace Hotlane.Game.Tests.Content;

/// <summary>
/// Where one neighbourhood's sets meet another's: the street's ground must not change colour in
/// a straight edge across the whole view. The combination orders put any triple after any other.
/// </summary>
public sealed class StreetSeamTests(StreetFixture street) : GameTest, IClassFixture<StreetFixture>
{
    // Across the street between the front lines, places every set has the same kind of ground at:
    // the left sidewalk and its kerb, the oncoming lane, the median, the road, the right sidewalk
    // and the verge. (Beyond the front lines a neighbourhood keeps what it is made of: a river
    // under its bridge, the harbour's water, the beach. A wide set's extra lane is road where a
    // three-lane set has its kerb.)
    private static readonly float[] Across = [-4.5f, -3.85f, -3.1f, -2f, -1.65f, 0f, 3f, 3.5f];

    private const float Tolerance = 0.02f;

    [Fact]
    public void EveryTriplesEnd_MeetsEveryOtherTriplesStart_OnTheSameGroundColours()
    {
        var mismatches = new List<string>();
        for (var from = 0; from < 16; from++)
        {
            var end = Scenery(street.Templates[(from * 3) + 2]);
            for (var to = 0; to < 16; to++)
            {
                if (to != from)
                {
                    Compare("triple " + from + " into triple " + to, end, -10f, Scenery(street.Templates[to * 3]), 0f, mismatches);
                }
            }
        }

        // The opening street meets set 0 where the first placed set begins.
        Compare("the opening into triple 0", Scenery(street.Opening), -10f, Scenery(street.Templates[0]), 0f, mismatches);
        Assert.True(mismatches.Count == 0, mismatches.Count + " edges, first: " + string.Join("; ", mismatches.Take(5)));
    }

    [Fact]
    public void InsideATriple_TheNeighbourhoodsKeepTheirOwnColours()
    {
        // The fade is only at the ends: the middle of two neighbouring looks still differs.
        var roads = Enumerable.Range(0, 16).Select(k => Ground(Scenery(street.Templates[(k * 3) + 1]), 0f, -5f)!.Value).Distinct().Count();
        var pavements = Enumerable.Range(0, 16).Select(k => Ground(Scenery(street.Templates[(k * 3) + 1]), -4.5f, -5f)!.Value).Distinct().Count();

        Assert.True(roads >= 12, roads + " road colours among 16 neighbourhoods");
        Assert.True(pavements >= 12, pavements + " pavement colours among 16 neighbourhoods");
    }

    private static void Compare(string where, Mesh before, float beforeZ, Mesh after, float afterZ, List<string> mismatches)
    {
        foreach (var x in Across)
        {
            var a = Ground(before, x, beforeZ);
            var b = Ground(after, x, afterZ);
            if (a is null || b is null)
            {
                mismatches.Add($"{where}: no ground at x {x}");
            }
            else if (Distance(a.Value, b.Value) > Tolerance)
            {
                mismatches.Add($"{where}: x {x} goes from {a} to {b}");
            }
        }
    }

    private static float Distance(Color a, Color b) =>
        MathF.Max(MathF.Abs(a.R - b.R), MathF.Max(MathF.Abs(a.G - b.G), MathF.Abs(a.B - b.B)));

    // The merged scenery of a set (its one static mesh), in the set's own space.
    private static Mesh Scenery(GameObject set) =>
        set.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Single(r => r.Mesh!.Name.StartsWith("Scenery", StringComparison.Ordinal)).Mesh!;

    // The colour of the topmost upward face under one metre above the road at (x, z), where a
    // player looking down sees ground: the road, a kerb, a sidewalk, a lawn.
    private static Color? Ground(Mesh mesh, float x, float z)
    {
        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        var colours = mesh.Colors;
        var indices = mesh.Indices;
        var best = float.MinValue;
        Color? found = null;
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            if (normals[a].Y < 0.9f)
            {
                continue;
            }

            // Just inside the set, so the face that ends exactly at the edge still counts.
            var p = new Vector2(x, z + (z < -5f ? 0.01f : -0.01f));
            if (!Barycentric(p, Flat(vertices[a]), Flat(vertices[b]), Flat(vertices[c]), out var u, out var v, out var w))
            {
                continue;
            }

            var y = (vertices[a].Y * u) + (vertices[b].Y * v) + (vertices[c].Y * w);
            if (y < 1f && y > best)
            {
                best = y;
                found = colours.IsEmpty ? Color.White : Mix(colours[a].ToColor(), u, colours[b].ToColor(), v, colours[c].ToColor(), w);
            }
        }

        return found;
    }

    private static Color Mix(Color a, float u, Color b, float v, Color c, float w) =>
        new((a.R * u) + (b.R * v) + (c.R * w), (a.G * u) + (b.G * v) + (c.G * w), (a.B * u) + (b.B * v) + (c.B * w));

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    private static bool Barycentric(Vector2 p, Vector2 a, Vector2 b, Vector2 c, out float u, out float v, out float w)
    {
        var d = ((b.Y - c.Y) * (a.X - c.X)) + ((c.X - b.X) * (a.Y - c.Y));
        u = v = w = 0f;
        if (MathF.Abs(d) < 1e-9f)
        {
            return false;
        }

        u = (((b.Y - c.Y) * (p.X - c.X)) + ((c.X - b.X) * (p.Y - c.Y))) / d;
        v = (((c.Y - a.Y) * (p.X - c.X)) + ((a.X - c.X) * (p.Y - c.Y))) / d;
        w = 1f - u - v;
        return u >= -1e-4f && v >= -1e-4f && w >= -1e-4f;
    }
}
