using System.Numerics;
using Hotlane.Engine.Mathematics;
using Raylib_cs;
using EngineMesh = Hotlane.Engine.Rendering.Mesh;

namespace Hotlane.Desktop.Rendering;

/// <summary>
/// An engine mesh uploaded to the GPU: one raylib mesh, or a few when it has more vertices than
/// 16-bit indices reach. The CPU copies of positions, normals and colours are freed right after
/// the upload, since the engine mesh already has them; the indices stay, because DrawMesh decides
/// from them whether to draw indexed.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private readonly Raylib_cs.Mesh[] _parts;
    private bool _disposed;

    private GpuMesh(Raylib_cs.Mesh[] parts, int sourceVersion, int triangles)
    {
        _parts = parts;
        SourceVersion = sourceVersion;
        TriangleCount = triangles;
    }

    /// <summary>The engine mesh's version when it was uploaded.</summary>
    public int SourceVersion { get; }

    public int TriangleCount { get; }

    /// <summary>Draw calls one <see cref="Draw"/> makes.</summary>
    public int PartCount => _parts.Length;

    public static GpuMesh Upload(EngineMesh mesh)
    {
        var chunks = MeshChunker.Split(mesh);
        var parts = new Raylib_cs.Mesh[chunks.Count];
        for (var i = 0; i < chunks.Count; i++)
        {
            parts[i] = UploadChunk(mesh, chunks[i]);
        }

        return new GpuMesh(parts, mesh.Version, mesh.TriangleCount);
    }

    /// <summary>Draws every part with <paramref name="engineTransform"/> (engine layout); returns the draw calls made.</summary>
    public int Draw(Material material, Matrix4x4 engineTransform)
    {
        var transform = RaylibMatrix.ToRaylib(engineTransform);
        for (var i = 0; i < _parts.Length; i++)
        {
            Raylib.DrawMesh(_parts[i], material, transform);
        }

        return _parts.Length;
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        for (var i = 0; i < _parts.Length; i++)
        {
            Raylib.UnloadMesh(_parts[i]);
        }
    }

    private static Raylib_cs.Mesh UploadChunk(EngineMesh mesh, MeshChunk chunk)
    {
        var count = chunk.Vertices.Length;
        var part = new Raylib_cs.Mesh
        {
            VertexCount = count,
            TriangleCount = chunk.Indices.Length / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            Indices = (ushort*)Raylib.MemAlloc((uint)(chunk.Indices.Length * sizeof(ushort))),
            Colors = mesh.HasColors ? (byte*)Raylib.MemAlloc((uint)(count * 4)) : null,
        };

        ChunkVertices.Copy(
            mesh,
            chunk.Vertices,
            new Span<Vector3>(part.Vertices, count),
            new Span<Vector3>(part.Normals, count),
            part.Colors is null ? default : new Span<Rgba8>(part.Colors, count));

        for (var i = 0; i < chunk.Indices.Length; i++)
        {
            part.Indices[i] = chunk.Indices[i];
        }

        Raylib.UploadMesh(ref part, false);
        FreeCpuCopies(ref part);
        return part;
    }

    private static void FreeCpuCopies(ref Raylib_cs.Mesh part)
    {
        Raylib.MemFree(part.Vertices);
        Raylib.MemFree(part.Normals);
        if (part.Colors is not null)
        {
            Raylib.MemFree(part.Colors);
        }

        part.Vertices = null;
        part.Normals = null;
        part.Colors = null;
    }
}
