using Hotlane.Engine.Rendering;

namespace Hotlane.Desktop.Rendering;

/// <summary>
/// Splits a mesh into pieces of at most <see cref="MaxVertices"/> vertices. raylib's meshes index
/// with 16 bits, and a merged street set or a big content mesh can pass that; drawing it anyway
/// would wrap the indices and scatter triangles, so it becomes a few draws instead.
/// </summary>
internal static class MeshChunker
{
    public const int MaxVertices = ushort.MaxValue + 1;

    public static List<MeshChunk> Split(Mesh mesh, int maxVertices = MaxVertices)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxVertices, 3);
        var chunks = new List<MeshChunk>();
        var indices = mesh.Indices;
        if (indices.IsEmpty)
        {
            return chunks;
        }

        if (mesh.VertexCount <= maxVertices)
        {
            var all = new int[mesh.VertexCount];
            for (var i = 0; i < all.Length; i++)
            {
                all[i] = i;
            }

            var shortIndices = new ushort[indices.Length];
            for (var i = 0; i < indices.Length; i++)
            {
                shortIndices[i] = (ushort)indices[i];
            }

            chunks.Add(new MeshChunk(all, shortIndices));
            return chunks;
        }

        // Triangles are taken in order; a vertex shared across a chunk edge is copied into both.
        var local = new int[mesh.VertexCount];
        Array.Fill(local, -1);
        var vertices = new List<int>();
        var chunkIndices = new List<ushort>();
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            var fresh = 0;
            for (var k = 0; k < 3; k++)
            {
                if (local[indices[t + k]] < 0)
                {
                    fresh++;
                }
            }

            if (vertices.Count + fresh > maxVertices)
            {
                Close(chunks, vertices, chunkIndices, local);
            }

            for (var k = 0; k < 3; k++)
            {
                var v = indices[t + k];
                if (local[v] < 0)
                {
                    local[v] = vertices.Count;
                    vertices.Add(v);
                }

                chunkIndices.Add((ushort)local[v]);
            }
        }

        Close(chunks, vertices, chunkIndices, local);
        return chunks;
    }

    private static void Close(List<MeshChunk> chunks, List<int> vertices, List<ushort> indices, int[] local)
    {
        if (indices.Count == 0)
        {
            return;
        }

        chunks.Add(new MeshChunk([.. vertices], [.. indices]));
        foreach (var v in vertices)
        {
            local[v] = -1;
        }

        vertices.Clear();
        indices.Clear();
    }
}
