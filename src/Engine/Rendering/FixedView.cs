using System.Numerics;
using Hotlane.Engine.Mathematics;

namespace Hotlane.Engine.Rendering;

/// <summary>
/// Everything a camera that never turns can be shown: its view volume's four corner rays (the
/// camera's turn, field of view and picture shape) and the box across and above the ground its
/// position keeps to (along z it may be anywhere). A triangle this camera can never face is
/// culled by the GPU anyway, after it has paid for its vertices and its setup; content that only
/// this camera looks at can leave such triangles out of its meshes and look exactly the same.
/// </summary>
public sealed class FixedView
{
    // Further than any scene reaches, and small enough that no product with it overflows.
    private const float Far = 1e6f;

    private readonly Vector3[] _corners = new Vector3[4];
    private readonly Vector2 _minXY;
    private readonly Vector2 _maxXY;
    private readonly bool _looksTowardMinusZ;

    /// <param name="euler">The camera's turn in degrees, as its transform takes it.</param>
    /// <param name="fieldOfView">Vertical field of view in degrees.</param>
    /// <param name="aspect">Width over height of the picture.</param>
    /// <param name="minXY">The lowest x and y the camera's position reaches.</param>
    /// <param name="maxXY">The highest x and y the camera's position reaches.</param>
    public FixedView(Vector3 euler, float fieldOfView, float aspect, Vector2 minXY, Vector2 maxXY)
    {
        var rotation = MathX.Euler(euler);
        var tanV = MathF.Tan(MathX.ToRadians(Math.Clamp(fieldOfView, 1f, 179f)) / 2f);
        var tanH = tanV * aspect;
        var k = 0;
        _looksTowardMinusZ = true;
        for (var sx = -1; sx <= 1; sx += 2)
        {
            for (var sy = -1; sy <= 1; sy += 2)
            {
                // A camera looks along its own +z.
                var ray = Vector3.Transform(new Vector3(sx * tanH, sy * tanV, 1f), rotation);
                _corners[k++] = ray;
                _looksTowardMinusZ &= ray.Z < 0f;
            }
        }

        _minXY = Vector2.Min(minXY, maxXY);
        _maxXY = Vector2.Max(minXY, maxXY);
    }

    /// <summary>A camera of that turn, field of view and picture shape that may stand anywhere: only its turn decides what it can face.</summary>
    public static FixedView Anywhere(Vector3 euler, float fieldOfView, float aspect) =>
        new(euler, fieldOfView, aspect, new Vector2(-Far), new Vector2(Far));

    /// <summary>
    /// Whether the camera may see the front of the triangle a, b, c (counter-clockwise from its
    /// front). False only when that is certain; a triangle with no area is never seen.
    /// </summary>
    public bool MaySee(Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Cross(b - a, c - a);
        if (normal.LengthSquared() <= 1e-14f)
        {
            return false;
        }

        normal = Vector3.Normalize(normal);
        return !FacesAlongEveryRay(normal) && !FacesAwayFromEveryPlace(normal, a, b, c);
    }

    // Every ray inside the view volume is a blend of its corners: a face turned away from (or
    // edge-on to) all four shows its back wherever the camera stands.
    private bool FacesAlongEveryRay(Vector3 normal)
    {
        for (var i = 0; i < _corners.Length; i++)
        {
            if (Vector3.Dot(normal, _corners[i]) < 0f)
            {
                return false;
            }
        }

        return true;
    }

    // A camera looking toward -z sees a point only from its +z side. A face that does not turn
    // toward +z, and whose plane has every place across and above the ground the camera reaches
    // behind it, shows its back to every position the camera can take.
    private bool FacesAwayFromEveryPlace(Vector3 normal, Vector3 a, Vector3 b, Vector3 c)
    {
        if (!_looksTowardMinusZ || normal.Z > 0f)
        {
            return false;
        }

        var x = normal.X >= 0f ? _maxXY.X : _minXY.X;
        var y = normal.Y >= 0f ? _maxXY.Y : _minXY.Y;
        var reach = (normal.X * x) + (normal.Y * y);
        var plane = MathF.Min(MathF.Min(Across(normal, a), Across(normal, b)), Across(normal, c));
        return reach <= plane;
    }

    private static float Across(Vector3 normal, Vector3 p) => (normal.X * p.X) + (normal.Y * p.Y);
}
