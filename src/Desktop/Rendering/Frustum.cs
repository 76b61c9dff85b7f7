using System.Numerics;
using Hotlane.Engine.Rendering;

namespace Hotlane.Desktop.Rendering;

/// <summary>The six planes of a camera's view volume, for throwing away what cannot be seen before it is drawn.</summary>
internal struct Frustum
{
    private Plane _left;
    private Plane _right;
    private Plane _bottom;
    private Plane _top;
    private Plane _near;
    private Plane _far;

    /// <summary>
    /// The planes of a view × projection matrix in the engine's layout (row vectors, OpenGL depth),
    /// each facing inward: a point p is inside when Dot(normal, p) + d ≥ 0 for all six.
    /// </summary>
    public static Frustum FromViewProjection(Matrix4x4 m)
    {
        // Gribb and Hartmann: with row vectors, clip = p·M, so each plane is the fourth column
        // plus or minus one of the others.
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum
        {
            _left = Make(c4 + c1),
            _right = Make(c4 - c1),
            _bottom = Make(c4 + c2),
            _top = Make(c4 - c2),
            _near = Make(c4 + c3),
            _far = Make(c4 - c3),
        };
    }

    /// <summary>Whether any part of the box may be inside (a box near a corner may pass though it is just outside).</summary>
    public readonly bool Intersects(MeshBounds box) =>
        Inside(_left, box) && Inside(_right, box) && Inside(_bottom, box)
        && Inside(_top, box) && Inside(_near, box) && Inside(_far, box);

    private static Plane Make(Vector4 v)
    {
        var length = new Vector3(v.X, v.Y, v.Z).Length();
        return length > 0f ? new Plane(v.X / length, v.Y / length, v.Z / length, v.W / length) : new Plane(0f, 0f, 0f, 1f);
    }

    // The box corner furthest along the plane's normal decides: if even that one is behind, all are.
    private static bool Inside(Plane plane, MeshBounds box)
    {
        var n = plane.Normal;
        var far = new Vector3(
            n.X >= 0f ? box.Max.X : box.Min.X,
            n.Y >= 0f ? box.Max.Y : box.Min.Y,
            n.Z >= 0f ? box.Max.Z : box.Min.Z);
        return Vector3.Dot(n, far) + plane.D >= 0f;
    }
}
