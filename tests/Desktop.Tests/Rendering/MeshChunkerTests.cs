/*
 * Tests the splitting of a mesh into chunks small enough for a vertex limit, and the copying of
 * each chunk's vertex data. A chunk lists the mesh vertices it uses, and its indices point into
 * that list rather than into the mesh. The helpers at the end undo this double lookup, so
 * triangles can be compared by position whatever numbering the split chose.
 */
using System.Numerics;
using Hotlane.Desktop.Rendering;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;
using Xunit;

namespace Hotlane.Desktop.Tests.Rendering;

public class MeshChunkerTests
{
    [Fact]
    public void MeshPastTheIndexLimit_IsSplit_AndEveryTriangleSurvivesWithItsCorners()
    {
        var builder = new MeshBuilder();
        for (var i = 0; i < 30; i++)
        {
            builder.AddBox(new Vector3(i * 2f, 0f, 0f), Vector3.One, Color.White);
        }

        var mesh = builder.Build("street");

        // 30 boxes of 24 vertices with room for 100 vertices a piece.
        var chunks = MeshChunker.Split(mesh, maxVertices: 100);

        // 30 × 24 is 720 vertices, and 720 / 100 rounds up to 8 chunks at the least. More are
        // allowed, because triangles that share vertices may be parted.
        Assert.True(chunks.Count >= 8);
        Assert.All(chunks, c => Assert.InRange(c.Vertices.Length, 3, 100));
        // The lists are compared in order, so triangles must keep their sequence across chunks as
        // well as their corners and winding.
        Assert.Equal(Triangles(mesh), chunks.SelectMany(c => ChunkTriangles(mesh, c)).ToList());
    }

    [Fact]
    public void MeshWithinTheLimit_IsOneChunkWithTheSameIndices()
    {
        var mesh = Mesh.CreatePrimitive(PrimitiveShape.Capsule);

        // Without a limit argument the default applies, and a mesh that fits must keep its index
        // order untouched.
        var chunk = Assert.Single(MeshChunker.Split(mesh));

        Assert.Equal(mesh.VertexCount, chunk.Vertices.Length);
        Assert.Equal(mesh.Indices.ToArray(), chunk.Indices.Select(i => (int)i).ToArray());
    }

    [Theory]
    [InlineData(100)] // split: each chunk picks its vertices out of the mesh
    [InlineData(MeshChunker.MaxVertices)] // whole: the arrays go over as they are
    public void ChunkVertices_CarryEachVertexsOwnPositionNormalAndColourBytes(int maxVertices)
    {
        var builder = new MeshBuilder();
        for (var i = 0; i < 30; i++)
        {
            // Red rises and blue falls with each box, from (0, 0.3, 1) to about (1, 0.3, 0.52), so
            // a vertex taken from the wrong box shows in its colour as well as its position.
            builder.AddBox(new Vector3(i * 2f, 0f, 0f), Vector3.One, new Color(i / 29f, 0.3f, 1f - (i / 60f)));
        }

        var mesh = builder.Build("street");

        foreach (var chunk in MeshChunker.Split(mesh, maxVertices))
        {
            var n = chunk.Vertices.Length;
            var (positions, normals, colors) = (new Vector3[n], new Vector3[n], new Rgba8[n]);

            ChunkVertices.Copy(mesh, chunk.Vertices, positions, normals, colors);

            for (var i = 0; i < n; i++)
            {
                // Slot i of the copied arrays belongs to the mesh vertex named by
                // chunk.Vertices[i]; the three attributes must all follow that one mapping.
                var source = chunk.Vertices[i];
                Assert.Equal(mesh.Vertices[source], positions[i]);
                Assert.Equal(mesh.Normals[source], normals[i]);
                Assert.Equal(mesh.Colors[source], colors[i]);
            }
        }
    }

    private static List<(Vector3, Vector3, Vector3)> Triangles(Mesh mesh)
    {
        var v = mesh.Vertices.ToArray();
        var i = mesh.Indices.ToArray();
        return [.. Enumerable.Range(0, i.Length / 3).Select(t => (v[i[3 * t]], v[i[(3 * t) + 1]], v[i[(3 * t) + 2]]))];
    }

    /// <summary>
    /// Each corner takes two steps: the chunk's index picks an entry of chunk.Vertices, and that
    /// entry picks the position in the mesh.
    /// </summary>
    private static IEnumerable<(Vector3, Vector3, Vector3)> ChunkTriangles(Mesh mesh, MeshChunk chunk)
    {
        var v = mesh.Vertices.ToArray();
        for (var t = 0; t + 2 < chunk.Indices.Length; t += 3)
        {
            yield return (v[chunk.Vertices[chunk.Indices[t]]], v[chunk.Vertices[chunk.Indices[t + 1]]], v[chunk.Vertices[chunk.Indices[t + 2]]]);
        }
    }
}
