/*
 * Checks the meshes the engine makes and accepts: the built-in primitives, custom geometry given
 * to SetGeometry, and parts merged by MeshBuilder. Most tests build a mesh and compare its bounds,
 * counts, colours or version with values worked out by hand. AssertFacesFollowNormals is the
 * shared check that triangles are wound to face the way their normals point, and AssertClose
 * allows for float rounding in positions.
 */
using System.Numerics;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;
using Xunit;

namespace Hotlane.Engine.Tests.Rendering;

public class MeshTests
{
    /// <summary>
    /// Lowest and highest corner of each shape. They fill a 1 m cube around the origin except for
    /// the plane, which has no height, and the capsule, which is 2 m tall.
    /// </summary>
    public static TheoryData<PrimitiveShape, Vector3, Vector3> PrimitiveBounds => new()
    {
        { PrimitiveShape.Box, new(-0.5f, -0.5f, -0.5f), new(0.5f, 0.5f, 0.5f) },
        { PrimitiveShape.Plane, new(-0.5f, 0f, -0.5f), new(0.5f, 0f, 0.5f) },
        { PrimitiveShape.Wedge, new(-0.5f, -0.5f, -0.5f), new(0.5f, 0.5f, 0.5f) },
        { PrimitiveShape.Cylinder, new(-0.5f, -0.5f, -0.5f), new(0.5f, 0.5f, 0.5f) },
        { PrimitiveShape.Sphere, new(-0.5f, -0.5f, -0.5f), new(0.5f, 0.5f, 0.5f) },
        { PrimitiveShape.Capsule, new(-0.5f, -1f, -0.5f), new(0.5f, 1f, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(PrimitiveBounds))]
    public void Primitive_HasTheUnitBounds(PrimitiveShape shape, Vector3 min, Vector3 max)
    {
        var mesh = Mesh.CreatePrimitive(shape);

        Assert.Equal(shape, mesh.Shape);
        AssertClose(min, mesh.Bounds.Min);
        AssertClose(max, mesh.Bounds.Max);
    }

    [Theory]
    [InlineData(PrimitiveShape.Box)]
    [InlineData(PrimitiveShape.Plane)]
    [InlineData(PrimitiveShape.Wedge)]
    [InlineData(PrimitiveShape.Cylinder)]
    [InlineData(PrimitiveShape.Sphere)]
    [InlineData(PrimitiveShape.Capsule)]
    public void Primitive_TrianglesFaceOutward_WithUnitNormals(PrimitiveShape shape)
    {
        // A triangle wound the wrong way is culled by the host and leaves a hole in the model.
        AssertFacesFollowNormals(Mesh.CreatePrimitive(shape));
    }

    [Fact]
    public void Wedge_IsHighAtMinusZ_SoARiderHeadingThatWayDrivesUpIt()
    {
        var mesh = Mesh.CreatePrimitive(PrimitiveShape.Wedge);

        foreach (var v in mesh.Vertices)
        {
            // The vertices above the middle must all sit on the z = -0.5 face, which makes that
            // the tall end.
            if (v.Y > 0f)
            {
                Assert.Equal(-0.5f, v.Z);
            }
        }

        // The slope rises 1 for every 1 along -z, so its outward normal points equally up and
        // toward +z.
        var slope = Vector3.Normalize(new Vector3(0f, 1f, 1f));
        Assert.Contains(mesh.Normals.ToArray(), n => Vector3.Distance(n, slope) < 1e-5f);
    }

    [Fact]
    public void CustomMesh_BoundsFollowItsVertices_AndEveryChangeBumpsVersion()
    {
        var mesh = new Mesh("roof");
        var before = mesh.Version;
        Vector3[] vertices = [new(-2f, 0f, 1f), new(3f, 0f, 1f), new(0f, 4f, -5f)];
        Vector3[] normals = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ];

        mesh.SetGeometry(vertices, normals, (ReadOnlySpan<int>)[0, 1, 2]);
        Assert.Equal(new MeshBounds(new(-2f, 0f, -5f), new(3f, 4f, 1f)), mesh.Bounds);
        Assert.Null(mesh.Shape);
        Assert.False(mesh.HasColors);
        var afterFirst = mesh.Version;

        // Changes the caller's array after the mesh has taken it. The bounds must hold their old
        // value until SetGeometry is called again.
        vertices[0] = new Vector3(-10f, 0f, 0f);
        Assert.Equal(-2f, mesh.Bounds.Min.X);

        // Uses the 16-bit index overload and reversed corners, so the read-back below shows that
        // order and values survive the type change.
        mesh.SetGeometry(vertices, normals, (ReadOnlySpan<ushort>)[2, 1, 0], [Color.Red, Color.Red, Color.Red]);
        Assert.Equal(-10f, mesh.Bounds.Min.X);
        Assert.True(mesh.HasColors);
        Assert.Equal([2, 1, 0], mesh.Indices.ToArray());
        Assert.True(before < afterFirst && afterFirst < mesh.Version);
    }

    /// <summary>
    /// Each row breaks one rule: one normal per vertex, colours for none or all of them, indices in
    /// threes, and each index from 0 to the vertex count less one.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 0, new[] { 0, 1, 2 })] // a normal missing
    [InlineData(3, 3, 2, new[] { 0, 1, 2 })] // colours neither none nor one per vertex
    [InlineData(3, 3, 0, new[] { 0, 1 })] // half a triangle
    [InlineData(3, 3, 0, new[] { 0, 1, 3 })] // an index past the last vertex
    [InlineData(3, 3, 0, new[] { 0, -1, 2 })]
    public void SetGeometry_RejectsAMeshTheHostCouldNotDraw_AndKeepsTheOldOne(int vertexCount, int normalCount, int colorCount, int[] indices)
    {
        // Starts from a valid plane, so a rejected call that had changed something before throwing
        // would show in the version, the shape or the count of 4.
        var mesh = Mesh.CreatePrimitive(PrimitiveShape.Plane);
        var version = mesh.Version;

        // The arrays hold zeros, which does no harm here: the counts and the indices are what
        // should cause the rejection.
        Assert.Throws<ArgumentException>(() =>
            mesh.SetGeometry(new Vector3[vertexCount], new Vector3[normalCount], indices, new Color[colorCount]));

        Assert.Equal(version, mesh.Version);
        Assert.Equal(PrimitiveShape.Plane, mesh.Shape);
        Assert.Equal(4, mesh.VertexCount);
    }

    /// <summary>
    /// With 65536 vertices the last index is 65535, the largest a ushort holds. One vertex more
    /// needs 65536, which would become 0 if it were cut to 16 bits.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(65536, false)] // the last vertex 16 bits reach
    [InlineData(65537, true)] // one past: the indices must stay wide, not wrap to vertex 0
    public void Indices_ReadBackAsGiven_ShortOrWide(int vertexCount, bool wide)
    {
        var mesh = new Mesh("fan");
        var last = vertexCount - 1;
        // Nine indices, so three triangles. The last vertex appears twice among small indices, so
        // a wrong width would garble the values around it too.
        int[] given = [0, 1, 2, last, 0, 1, 2, last, 1];

        mesh.SetGeometry(new Vector3[vertexCount], new Vector3[vertexCount], given);

        Assert.Equal(given, mesh.Indices.ToArray());
        Assert.Equal(last, mesh.Indices[3]);
        Assert.Equal(3, mesh.TriangleCount);
        // Short is empty when the indices are held wide, which shows that the mesh picked the
        // width itself from int input.
        Assert.Equal(wide, mesh.Indices.Short.IsEmpty);
    }

    [Fact]
    public void Builder_MergesBoxesIntoOneColouredMesh()
    {
        var mesh = new MeshBuilder()
            .AddBox(new Vector3(0f, 0.5f, 0f), new Vector3(1f, 1f, 2f), Color.Red)
            .AddBox(new Vector3(0f, 1.25f, -0.5f), new Vector3(0.5f, 0.5f, 0.5f), Color.Blue)
            .Build("scooter");

        // A box has 6 faces with 4 corners and 2 triangles each, so 24 vertices and 12 triangles.
        // Corners are not shared between faces, as each face needs its own normal.
        Assert.Equal(48, mesh.VertexCount);
        Assert.Equal(24, mesh.TriangleCount);
        // The first box spans y from 0 to 1 and z from -1 to 1. The second adds height up to 1.5
        // and stays inside the first in x and z.
        Assert.Equal(new MeshBounds(new(-0.5f, 0f, -1f), new(0.5f, 1.5f, 1f)), mesh.Bounds);
        // Parts are laid down in the order they were added, so the first vertex is red and the
        // last one blue.
        Assert.Equal(Rgba8.From(Color.Red), mesh.Colors[0]);
        Assert.Equal(Rgba8.From(Color.Blue), mesh.Colors[^1]);
        AssertFacesFollowNormals(mesh);
    }

    [Fact]
    public void Builder_GradientBox_RunsFromOneColourAtItsLowZFaceToTheOtherAtItsHighZFace()
    {
        // A slab 4 m along z, from z = -10 to -6, as a strip of ground is laid.
        var transform = Matrix4x4.CreateScale(2f, 0.1f, 4f) * Matrix4x4.CreateTranslation(0f, 0f, -8f);

        var mesh = new MeshBuilder().AddGradientBox(transform, Color.Red, Color.Blue).Build("strip");

        Assert.Equal(new MeshBounds(new(-1f, -0.05f, -10f), new(1f, 0.05f, -6f)), mesh.Bounds);
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            // Vertices lie at z = -10 or z = -6, so the middle, -8, separates the two ends.
            var expected = mesh.Vertices[i].Z < -8f ? Color.Red : Color.Blue;
            Assert.Equal(Rgba8.From(expected), mesh.Colors[i]);
        }

        AssertFacesFollowNormals(mesh);
    }

    /// <summary>
    /// White is what a mesh without colours shows, so the builder leaves them out instead of
    /// storing a byte set per vertex.
    /// </summary>
    [Fact]
    public void Builder_KeepsNoColoursWhenEverythingIsWhite()
    {
        var mesh = new MeshBuilder().AddBox(Vector3.Zero, Vector3.One, Color.White).Build("plain");

        Assert.False(mesh.HasColors);
    }

    /// <summary>
    /// Mirroring turns a triangle's winding over, so the builder has to swap corners to keep it
    /// facing out. Uneven scaling changes the length of a normal, and the shared check requires
    /// length 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(-1f, 1f, 1f)] // a mirrored part
    [InlineData(3f, 0.2f, 1f)] // a flattened part
    public void Builder_PlacedMesh_StillFacesOutward(float sx, float sy, float sz)
    {
        var transform = Matrix4x4.CreateScale(sx, sy, sz)
            * Matrix4x4.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f)
            * Matrix4x4.CreateTranslation(1f, 2f, 3f);

        var mesh = new MeshBuilder()
            .AddMesh(Mesh.CreatePrimitive(PrimitiveShape.Wedge), transform, Color.Gray)
            .AddPrimitive(PrimitiveShape.Cylinder, transform, Color.Gray)
            .Build("placed");

        AssertFacesFollowNormals(mesh);
    }

    [Fact]
    public void Bounds_TransformedByAQuarterTurn_SwapsXAndZ()
    {
        var bounds = new MeshBounds(new(-1f, 0f, -2f), new(1f, 1f, 2f));

        // The box is 2 wide in x and 4 in z. Turned, it is 4 by 2, and the shift by 10 then gives
        // x from 8 to 12. The order matters: moving first would swing the box around the origin.
        var turned = bounds.Transformed(Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(10f, 0f, 0f));

        AssertClose(new Vector3(8f, 0f, -1f), turned.Min);
        AssertClose(new Vector3(12f, 1f, 1f), turned.Max);
    }

    /// <summary>
    /// Fails for a mesh with no indices, for normals that are not of unit length, and for triangles
    /// wound against their normals.
    /// </summary>
    private static void AssertFacesFollowNormals(Mesh mesh)
    {
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var idx = mesh.Indices;
        // Without this, an empty mesh would pass, because the loops below would have nothing to
        // check.
        Assert.NotEmpty(idx.ToArray());
        for (var i = 0; i < n.Length; i++)
        {
            Assert.Equal(1f, n[i].Length(), 4);
        }

        for (var i = 0; i < idx.Length; i += 3)
        {
            var (a, b, c) = (idx[i], idx[i + 1], idx[i + 2]);
            // The cross product of two edges points to the side from which the corners run
            // counter-clockwise. Its length is zero for a triangle with no area, so the strict > 0
            // below rejects those too.
            var facing = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
            // On round shapes the corners have different normals, so their sum serves as the
            // outward direction of the whole triangle.
            var normal = n[a] + n[b] + n[c];
            Assert.True(Vector3.Dot(facing, normal) > 0f, mesh.Name + ": triangle " + (i / 3) + " faces inward or is degenerate");
        }
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-5f, "expected " + expected + ", got " + actual);
}
