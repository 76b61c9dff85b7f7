using System.Numerics;
using Hotlane.Engine.Rendering;

namespace Hotlane.Content.Street;

/// <summary>
/// Round shapes with few faces for the street's props. A street shows hundreds of fruit, lanterns,
/// treetops and wheels at once; the engine's smooth shapes cost some 500 triangles a sphere, which a
/// software renderer feels, while at street distance ten sides read just as round. Same sizes as
/// the built-in shapes (see <see cref="PrimitiveShape"/>).
/// </summary>
internal static class LowPoly
{
    private const int Sides = 8;
    private const int Rings = 4;

    public static readonly Mesh Sphere = Round("Low sphere", 0f);

    public static readonly Mesh Capsule = Round("Low capsule", 0.5f);

    public static readonly Mesh Cylinder = Tube("Low cylinder");

    /// <summary>The low shape standing in for <paramref name="shape"/>, or null where the built-in one is cheap already.</summary>
    public static Mesh? For(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Sphere => Sphere,
        PrimitiveShape.Capsule => Capsule,
        PrimitiveShape.Cylinder => Cylinder,
        _ => null,
    };

    // A sphere of diameter 1, or a capsule when the two halves are pulled apart by a column. Each
    // pole is one vertex with a fan of triangles around it: a ring of copies at the pole would
    // only add triangles with no area, which cost the renderer as much as real ones.
    private static Mesh Round(string name, float halfColumn)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        var rings = new List<(float Latitude, float Lift)>();
        for (var ring = 1; ring < Rings; ring++)
        {
            var latitude = MathF.PI * (((float)ring / Rings) - 0.5f);
            if (ring * 2 == Rings && halfColumn > 0f)
            {
                // The equator twice: the column joins the lower and the upper half.
                rings.Add((latitude, -halfColumn));
                rings.Add((latitude, halfColumn));
            }
            else
            {
                rings.Add((latitude, ring * 2 < Rings ? -halfColumn : ring * 2 > Rings ? halfColumn : 0f));
            }
        }

        foreach (var (latitude, lift) in rings)
        {
            var (sinLat, cosLat) = MathF.SinCos(latitude);
            for (var k = 0; k < Sides; k++)
            {
                var (sin, cos) = MathF.SinCos(2f * MathF.PI * k / Sides);
                var n = new Vector3(cos * cosLat, sinLat, sin * cosLat);
                normals.Add(n);
                vertices.Add((n * 0.5f) + new Vector3(0f, lift, 0f));
            }
        }

        var ringCount = rings.Count;
        for (var r = 0; r + 1 < ringCount; r++)
        {
            for (var k = 0; k < Sides; k++)
            {
                var a = (r * Sides) + k;
                var b = (r * Sides) + ((k + 1) % Sides);
                var c = a + Sides;
                var d = b + Sides;
                Outward(vertices, indices, a, c, b);
                Outward(vertices, indices, b, c, d);
            }
        }

        var bottom = vertices.Count;
        vertices.Add(new Vector3(0f, -0.5f - halfColumn, 0f));
        normals.Add(-Vector3.UnitY);
        var top = vertices.Count;
        vertices.Add(new Vector3(0f, 0.5f + halfColumn, 0f));
        normals.Add(Vector3.UnitY);
        var lastRing = (ringCount - 1) * Sides;
        for (var k = 0; k < Sides; k++)
        {
            var next = (k + 1) % Sides;
            Outward(vertices, indices, bottom, k, next);
            Outward(vertices, indices, top, lastRing + k, lastRing + next);
        }

        return Make(name, vertices, normals, indices);
    }

    // A cylinder of diameter 1 and height 1 along y, with flat caps.
    private static Mesh Tube(string name)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<int>();
        for (var k = 0; k < Sides; k++)
        {
            var (sin, cos) = MathF.SinCos(2f * MathF.PI * k / Sides);
            var n = new Vector3(cos, 0f, sin);
            vertices.Add((n * 0.5f) + new Vector3(0f, -0.5f, 0f));
            vertices.Add((n * 0.5f) + new Vector3(0f, 0.5f, 0f));
            normals.Add(n);
            normals.Add(n);
        }

        for (var k = 0; k < Sides; k++)
        {
            var a = 2 * k;
            var b = 2 * ((k + 1) % Sides);
            Outward(vertices, indices, a, a + 1, b);
            Outward(vertices, indices, b, a + 1, b + 1);
        }

        for (var cap = -1; cap <= 1; cap += 2)
        {
            var centre = vertices.Count;
            vertices.Add(new Vector3(0f, cap * 0.5f, 0f));
            normals.Add(new Vector3(0f, cap, 0f));
            for (var k = 0; k < Sides; k++)
            {
                var (sin, cos) = MathF.SinCos(2f * MathF.PI * k / Sides);
                vertices.Add(new Vector3(cos * 0.5f, cap * 0.5f, sin * 0.5f));
                normals.Add(new Vector3(0f, cap, 0f));
            }

            for (var k = 0; k < Sides; k++)
            {
                Outward(vertices, indices, centre, centre + 1 + k, centre + 1 + ((k + 1) % Sides));
            }
        }

        return Make(name, vertices, normals, indices);
    }

    // Adds the triangle wound counter-clockwise seen from outside (the side its centre points to from the middle).
    private static void Outward(List<Vector3> v, List<int> indices, int a, int b, int c)
    {
        var facing = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
        var centre = (v[a] + v[b] + v[c]) / 3f;
        indices.Add(a);
        if (Vector3.Dot(facing, centre) < 0f)
        {
            indices.Add(c);
            indices.Add(b);
        }
        else
        {
            indices.Add(b);
            indices.Add(c);
        }
    }

    private static Mesh Make(string name, List<Vector3> vertices, List<Vector3> normals, List<int> indices)
    {
        var mesh = new Mesh(name);
        mesh.SetGeometry(vertices.ToArray(), normals.ToArray(), indices.ToArray());
        return mesh;
    }
}
