using System.Numerics;

namespace Hotlane.Engine.Rendering;

/// <summary>An axis-aligned box, in a mesh's own space or, transformed, in world space.</summary>
public readonly record struct MeshBounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;

    public Vector3 Size => Max - Min;

    /// <summary>Half the size on each axis.</summary>
    public Vector3 Extents => (Max - Min) * 0.5f;

    /// <summary>The smallest box holding every point; a zero box at the origin when there are none.</summary>
    public static MeshBounds Of(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
        {
            return default;
        }

        var min = points[0];
        var max = points[0];
        for (var i = 1; i < points.Length; i++)
        {
            min = Vector3.Min(min, points[i]);
            max = Vector3.Max(max, points[i]);
        }

        return new MeshBounds(min, max);
    }

    public bool Contains(Vector3 point) =>
        point.X >= Min.X && point.Y >= Min.Y && point.Z >= Min.Z
        && point.X <= Max.X && point.Y <= Max.Y && point.Z <= Max.Z;

    /// <summary>The box enclosing this one after a transform (what culling needs; rotation makes it grow).</summary>
    public MeshBounds Transformed(Matrix4x4 transform)
    {
        // Arvo's method: each output axis takes the smaller and larger product per matrix entry.
        var min = transform.Translation;
        var max = min;
        AddAxis(ref min, ref max, new Vector3(transform.M11, transform.M12, transform.M13), Min.X, Max.X);
        AddAxis(ref min, ref max, new Vector3(transform.M21, transform.M22, transform.M23), Min.Y, Max.Y);
        AddAxis(ref min, ref max, new Vector3(transform.M31, transform.M32, transform.M33), Min.Z, Max.Z);
        return new MeshBounds(min, max);
    }

    private static void AddAxis(ref Vector3 min, ref Vector3 max, Vector3 row, float low, float high)
    {
        var a = row * low;
        var b = row * high;
        min += Vector3.Min(a, b);
        max += Vector3.Max(a, b);
    }
}
