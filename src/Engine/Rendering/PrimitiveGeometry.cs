/*
 * Turns a shape value into vertices and triangles written straight into the caller's MeshBuilder.
 * Add opens a part with the transform and colour, then hands over to a helper for the shape, which
 * works in unit coordinates around the origin. No state is kept here: the helpers find their
 * vertices by the index Vertex returns or by VertexCount, and the round shapes count on indices
 * running on one by one. Surfaces that meet at a hard edge get separate vertices, since each
 * vertex carries one normal.
 */
using System.Numerics;
using Hotlane.Engine.Mathematics;

namespace Hotlane.Engine.Rendering;

/// <summary>The triangles of the built-in shapes, in the unit sizes <see cref="PrimitiveShape"/> gives.</summary>
internal static class PrimitiveGeometry
{
    // Multiples of four, so the round shapes reach exactly ±0.5 on x and z and their bounds are the unit box.
    private const int Segments = 16;
    /// <summary>
    /// Steps of 22.5 degrees from pole to equator; the pole itself is a single vertex, not a ring.
    /// </summary>
    private const int HemisphereRings = 4;

    public static void Add(MeshBuilder builder, PrimitiveShape shape, Matrix4x4 transform, Color color)
    {
        // Comes before any vertex, since the helpers receive neither transform nor colour; a value
        // outside the enum throws only after the part has been opened.
        builder.BeginPart(transform, color);
        switch (shape)
        {
            case PrimitiveShape.Box:
                AddBox(builder);
                break;
            case PrimitiveShape.Cylinder:
                AddCylinder(builder);
                break;
            case PrimitiveShape.Sphere:
                AddRoundedColumn(builder, 0f);
                break;
            case PrimitiveShape.Capsule:
                AddRoundedColumn(builder, 0.5f);
                break;
            case PrimitiveShape.Wedge:
                AddWedge(builder);
                break;
            case PrimitiveShape.Plane:
                AddQuad(builder, new(-0.5f, 0f, -0.5f), new(0.5f, 0f, -0.5f), new(0.5f, 0f, 0.5f), new(-0.5f, 0f, 0.5f), Vector3.UnitY);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(shape), shape, "Not a built-in shape.");
        }
    }

    private static void AddBox(MeshBuilder builder)
    {
        AddBoxFace(builder, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);
        AddBoxFace(builder, -Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);
        AddBoxFace(builder, Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        AddBoxFace(builder, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        AddBoxFace(builder, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        AddBoxFace(builder, -Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
    }

    private static void AddBoxFace(MeshBuilder builder, Vector3 normal, Vector3 u, Vector3 v)
    {
        // Half the unit normal puts the face centre 0.5 out: for UnitX, c is (0.5, 0, 0) and the
        // first corner (0.5, -0.5, -0.5).
        var c = normal * 0.5f;
        u *= 0.5f;
        v *= 0.5f;
        AddQuad(builder, c - u - v, c + u - v, c + u + v, c - u + v, normal);
    }

    private static void AddWedge(MeshBuilder builder)
    {
        const float h = 0.5f;
        AddQuad(builder, new(-h, -h, -h), new(h, -h, -h), new(h, -h, h), new(-h, -h, h), -Vector3.UnitY);
        AddQuad(builder, new(-h, -h, -h), new(h, -h, -h), new(h, h, -h), new(-h, h, -h), -Vector3.UnitZ);
        // The slope falls 1 over a run of 1, so its normal leans equally to +y and +z. The height
        // reaches zero at z = +0.5, so there is no front face to add.
        AddQuad(builder, new(-h, h, -h), new(h, h, -h), new(h, -h, h), new(-h, -h, h), Vector3.Normalize(new Vector3(0f, 1f, 1f)));
        for (var side = -1; side <= 1; side += 2)
        {
            var normal = new Vector3(side, 0f, 0f);
            var x = side * h;
            builder.Triangle(
                builder.Vertex(new(x, -h, -h), normal),
                builder.Vertex(new(x, h, -h), normal),
                builder.Vertex(new(x, -h, h), normal));
        }
    }

    private static void AddCylinder(MeshBuilder builder)
    {
        const float r = 0.5f;
        const float h = 0.5f;
        var firstSide = builder.VertexCount;
        for (var k = 0; k < Segments; k++)
        {
            var (sin, cos) = MathF.SinCos(2f * MathF.PI * k / Segments);
            var radial = new Vector3(cos, 0f, sin);
            builder.Vertex(new(r * cos, -h, r * sin), radial);
            builder.Vertex(new(r * cos, h, r * sin), radial);
        }

        // Side vertices lie in bottom, top pairs, so column k starts at firstSide + 2k. The modulo
        // closes the wall: for k = 15, nextBottom is firstSide again.
        for (var k = 0; k < Segments; k++)
        {
            var bottom = firstSide + (2 * k);
            var nextBottom = firstSide + (2 * ((k + 1) % Segments));
            builder.Triangle(bottom, bottom + 1, nextBottom + 1);
            builder.Triangle(bottom, nextBottom + 1, nextBottom);
        }

        // The caps make their own rim vertices because their normals point along y, not outward.
        AddDisc(builder, h, Vector3.UnitY);
        AddDisc(builder, -h, -Vector3.UnitY);
    }

    private static void AddDisc(MeshBuilder builder, float y, Vector3 normal)
    {
        var centre = builder.Vertex(new(0f, y, 0f), normal);
        for (var k = 0; k < Segments; k++)
        {
            var (sin, cos) = MathF.SinCos(2f * MathF.PI * k / Segments);
            builder.Vertex(new(0.5f * cos, y, 0.5f * sin), normal);
        }

        for (var k = 0; k < Segments; k++)
        {
            builder.Triangle(centre, centre + 1 + k, centre + 1 + ((k + 1) % Segments));
        }
    }

    /// <summary>
    /// A sphere of radius 0.5 cut at its equator with the halves moved apart by a column of
    /// 2 × <paramref name="halfColumn"/>: 0 gives the sphere, 0.5 the capsule.
    /// </summary>
    private static void AddRoundedColumn(MeshBuilder builder, float halfColumn)
    {
        const float r = 0.5f;
        var top = builder.Vertex(new(0f, halfColumn + r, 0f), Vector3.UnitY);
        var firstRing = builder.VertexCount;
        var rings = 0;

        // Top half from just below the pole down to the equator, then (for a capsule) the
        // equator again at the bottom of the column, then the bottom half.
        for (var i = 1; i <= HemisphereRings; i++)
        {
            // Latitudes 67.5, 45, 22.5 and 0 degrees for i = 1 to 4.
            AddRing(builder, MathF.PI / 2f * (1f - ((float)i / HemisphereRings)), halfColumn);
            rings++;
        }

        // The sphere skips the second equator ring, which would coincide with the first and give a
        // band of no height; the capsule needs it to span the column. That makes 7 rings for the
        // sphere and 8 for the capsule.
        var start = halfColumn > 0f ? 0 : 1;
        for (var i = start; i < HemisphereRings; i++)
        {
            AddRing(builder, -MathF.PI / 2f * i / HemisphereRings, -halfColumn);
            rings++;
        }

        var bottom = builder.Vertex(new(0f, -halfColumn - r, 0f), -Vector3.UnitY);
        for (var k = 0; k < Segments; k++)
        {
            var next = (k + 1) % Segments;
            builder.Triangle(top, firstRing + k, firstRing + next);
            var last = firstRing + ((rings - 1) * Segments);
            builder.Triangle(bottom, last + k, last + next);
        }

        // Joins each ring to the one below it; in the capsule, the band between the two equator
        // rings is the column's wall.
        for (var ring = 0; ring + 1 < rings; ring++)
        {
            var upper = firstRing + (ring * Segments);
            var lower = upper + Segments;
            for (var k = 0; k < Segments; k++)
            {
                var next = (k + 1) % Segments;
                builder.Triangle(upper + k, lower + k, lower + next);
                builder.Triangle(upper + k, lower + next, upper + next);
            }
        }
    }

    private static void AddRing(MeshBuilder builder, float latitude, float yOffset)
    {
        var (sinLat, cosLat) = MathF.SinCos(latitude);
        for (var k = 0; k < Segments; k++)
        {
            var (sin, cos) = MathF.SinCos(2f * MathF.PI * k / Segments);
            var normal = new Vector3(cosLat * cos, sinLat, cosLat * sin);
            // The offset moves the position only, so the normal still points away from the centre
            // of its own half-sphere.
            builder.Vertex((normal * 0.5f) + new Vector3(0f, yOffset, 0f), normal);
        }
    }

    /// <summary>
    /// Corners must run round the edge in order, because the quad is split along the diagonal from
    /// a to c.
    /// </summary>
    private static void AddQuad(MeshBuilder builder, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal)
    {
        var ia = builder.Vertex(a, normal);
        var ib = builder.Vertex(b, normal);
        var ic = builder.Vertex(c, normal);
        var id = builder.Vertex(d, normal);
        builder.Triangle(ia, ib, ic);
        builder.Triangle(ia, ic, id);
    }
}
