using System.Numerics;
using Hotlane.Engine.Mathematics;
using EngineMesh = Hotlane.Engine.Rendering.Mesh;

namespace Hotlane.Desktop.Rendering;

/// <summary>
/// The vertex data of one mesh chunk laid out as raylib's buffers take it: positions and normals
/// as packed floats, colours as the mesh's own bytes, unchanged, so what is drawn is exactly what
/// the mesh rounded when its colours were set.
/// </summary>
internal static class ChunkVertices
{
    /// <summary>
    /// Copies the vertices <paramref name="picked"/> names, in that order. A chunk as long as the
    /// mesh is the whole mesh in its own order (a split mesh's chunks are all shorter), so its
    /// arrays go over as they are. <paramref name="colors"/> is empty when the mesh has none.
    /// </summary>
    public static void Copy(EngineMesh mesh, int[] picked, Span<Vector3> positions, Span<Vector3> normals, Span<Rgba8> colors)
    {
        var hasColors = mesh.HasColors;
        if (picked.Length == mesh.VertexCount)
        {
            mesh.Vertices.CopyTo(positions);
            mesh.Normals.CopyTo(normals);
            if (hasColors)
            {
                mesh.Colors.CopyTo(colors);
            }

            return;
        }

        var vertices = mesh.Vertices;
        var meshNormals = mesh.Normals;
        var meshColors = mesh.Colors;
        for (var i = 0; i < picked.Length; i++)
        {
            var source = picked[i];
            positions[i] = vertices[source];
            normals[i] = meshNormals[source];
            if (hasColors)
            {
                colors[i] = meshColors[source];
            }
        }
    }
}
