using System.Numerics;
using Hotlane.Engine.Mathematics;

namespace Hotlane.Engine.Physics;

/// <summary>An axis-aligned box in world space, kept as its centre and half-size.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Extents)
{
    public Vector3 Min => Center - Extents;

    public Vector3 Max => Center + Extents;

    public Vector3 Size => Extents * 2f;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, (max - min) * 0.5f);

    /// <summary>
    /// The world box enclosing a local box placed by <paramref name="localToWorld"/>. A quarter
    /// turn about y swaps the x and z extents; any other turn gives the enclosing box; scale applies.
    /// </summary>
    public static Bounds FromLocalBox(in Matrix4x4 localToWorld, Vector3 center, Vector3 size)
    {
        var e = Vector3.Abs(size) * 0.5f;
        var m = localToWorld;
        var extents = new Vector3(
            (MathF.Abs(m.M11) * e.X) + (MathF.Abs(m.M21) * e.Y) + (MathF.Abs(m.M31) * e.Z),
            (MathF.Abs(m.M12) * e.X) + (MathF.Abs(m.M22) * e.Y) + (MathF.Abs(m.M32) * e.Z),
            (MathF.Abs(m.M13) * e.X) + (MathF.Abs(m.M23) * e.Y) + (MathF.Abs(m.M33) * e.Z));
        return new Bounds(Vector3.Transform(center, m), extents);
    }

    public bool Contains(Vector3 point)
    {
        var min = Min;
        var max = Max;
        return point.X >= min.X && point.X <= max.X
            && point.Y >= min.Y && point.Y <= max.Y
            && point.Z >= min.Z && point.Z <= max.Z;
    }

    /// <summary>Whether the boxes overlap; faces closer than <paramref name="tolerance"/> count as touching.</summary>
    public bool Intersects(Bounds other, float tolerance = 0f)
    {
        var aMin = Min;
        var aMax = Max;
        var bMin = other.Min;
        var bMax = other.Max;
        return aMin.X <= bMax.X + tolerance && bMin.X <= aMax.X + tolerance
            && aMin.Y <= bMax.Y + tolerance && bMin.Y <= aMax.Y + tolerance
            && aMin.Z <= bMax.Z + tolerance && bMin.Z <= aMax.Z + tolerance;
    }

    /// <summary>The same box grown by <paramref name="amount"/> on every side.</summary>
    public Bounds Expanded(float amount) => new(Center, Extents + new Vector3(amount));

    public Bounds Union(Bounds other) => FromMinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public Bounds Translated(Vector3 offset) => new(Center + offset, Extents);

    /// <summary>
    /// Where a ray enters the box, as a distance along its unit direction. A ray that starts
    /// inside the box does not hit it: pressing from inside an object should not pick it.
    /// </summary>
    public bool IntersectRay(Ray ray, out float distance)
    {
        distance = 0f;
        var min = Min;
        var max = Max;
        var enter = 0f;
        var exit = float.PositiveInfinity;
        if (!Slab(ray.Origin.X, ray.Direction.X, min.X, max.X, ref enter, ref exit)
            || !Slab(ray.Origin.Y, ray.Direction.Y, min.Y, max.Y, ref enter, ref exit)
            || !Slab(ray.Origin.Z, ray.Direction.Z, min.Z, max.Z, ref enter, ref exit))
        {
            return false;
        }

        if (enter <= 0f && Contains(ray.Origin))
        {
            return false;
        }

        distance = enter;
        return true;
    }

    private static bool Slab(float origin, float direction, float min, float max, ref float enter, ref float exit)
    {
        if (direction == 0f)
        {
            return origin >= min && origin <= max;
        }

        var inverse = 1f / direction;
        var t0 = (min - origin) * inverse;
        var t1 = (max - origin) * inverse;
        if (t0 > t1)
        {
            (t0, t1) = (t1, t0);
        }

        enter = MathF.Max(enter, t0);
        exit = MathF.Min(exit, t1);
        return enter <= exit;
    }
}
