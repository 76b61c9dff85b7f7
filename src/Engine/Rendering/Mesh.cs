using System.Numerics;
using Hotlane.Engine.Mathematics;

namespace Hotlane.Engine.Rendering;

/// <summary>
/// Triangles to draw: vertices, one normal per vertex, optional per-vertex colours and triangle
/// indices, counter-clockwise seen from the front. A mesh is plain data: renderers may share one.
/// Vertex colours are kept as the bytes the GPU gets (<see cref="Rgba8"/>), rounded once when
/// they are set: content passes float colours, and a mesh held for the whole ride costs four
/// bytes a vertex for them instead of sixteen.
/// Made either as a built-in shape (<see cref="CreatePrimitive"/>, which also carries the shape's
/// triangles so it can be merged into bigger meshes) or by content through
/// <see cref="SetGeometry(ReadOnlySpan{Vector3}, ReadOnlySpan{Vector3}, ReadOnlySpan{int}, ReadOnlySpan{Color})"/>
/// or a <see cref="MeshBuilder"/>. <see cref="Version"/> grows on every change, so the host knows
/// when to upload it again.
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Rgba8[]? _colors;
    // Indices take 16 bits each whenever the vertices allow (half the room of ints); only a mesh
    // past 65,536 vertices keeps them wide.
    private ushort[] _shortIndices = [];
    private int[]? _wideIndices;

    public Mesh(string name = "Mesh") => Name = name;

    public string Name { get; set; }

    /// <summary>The built-in shape this mesh is, or null for a mesh content made (also once a shape's geometry was replaced).</summary>
    public PrimitiveShape? Shape { get; private set; }

    public ReadOnlySpan<Vector3> Vertices => _vertices;

    public ReadOnlySpan<Vector3> Normals => _normals;

    /// <summary>Per-vertex colours as drawn, multiplied with the renderer's colour; empty when the mesh has none (white).</summary>
    public ReadOnlySpan<Rgba8> Colors => _colors;

    public bool HasColors => _colors is not null;

    /// <summary>Three entries per triangle, each an index into <see cref="Vertices"/>.</summary>
    public MeshIndices Indices => new(_shortIndices, _wideIndices);

    public int VertexCount => _vertices.Length;

    public int TriangleCount => Indices.Length / 3;

    /// <summary>The box around all vertices, in the mesh's own space.</summary>
    public MeshBounds Bounds { get; private set; }

    /// <summary>Grows on every change of the geometry.</summary>
    public int Version { get; private set; }

    /// <summary>A new mesh of a built-in shape, sized as <see cref="PrimitiveShape"/> describes.</summary>
    public static Mesh CreatePrimitive(PrimitiveShape shape)
    {
        var builder = new MeshBuilder();
        PrimitiveGeometry.Add(builder, shape, Matrix4x4.Identity, Color.White);
        var mesh = builder.Build(shape.ToString());
        mesh.Shape = shape;
        return mesh;
    }

    /// <summary>
    /// Replaces the geometry with copies of the given arrays. Normals must match the vertices one
    /// for one, colours too when given, and every index must name a vertex: a bad mesh is a
    /// content bug that would otherwise crash the host's draw, so it is rejected here.
    /// </summary>
    public void SetGeometry(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<Vector3> normals, ReadOnlySpan<int> indices, ReadOnlySpan<Color> colors = default)
    {
        CheckCounts(vertices.Length, normals.Length, indices.Length, colors.Length);
        for (var i = 0; i < indices.Length; i++)
        {
            CheckIndex(indices[i], vertices.Length);
        }

        Store(vertices, normals, indices, ToBytes(colors));
    }

    /// <summary>The same with colours already rounded to bytes (a merge passes on what it read from other meshes).</summary>
    public void SetGeometry(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<Vector3> normals, ReadOnlySpan<int> indices, ReadOnlySpan<Rgba8> colors)
    {
        CheckCounts(vertices.Length, normals.Length, indices.Length, colors.Length);
        for (var i = 0; i < indices.Length; i++)
        {
            CheckIndex(indices[i], vertices.Length);
        }

        Store(vertices, normals, indices, colors.IsEmpty ? null : colors.ToArray());
    }

    /// <summary>The same with 16-bit indices.</summary>
    public void SetGeometry(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<Vector3> normals, ReadOnlySpan<ushort> indices, ReadOnlySpan<Color> colors = default)
    {
        CheckCounts(vertices.Length, normals.Length, indices.Length, colors.Length);
        var newIndices = new int[indices.Length];
        for (var i = 0; i < indices.Length; i++)
        {
            CheckIndex(indices[i], vertices.Length);
            newIndices[i] = indices[i];
        }

        Store(vertices, normals, newIndices, ToBytes(colors));
    }

    public override string ToString() => Name;

    private static void CheckCounts(int vertices, int normals, int indices, int colors)
    {
        if (normals != vertices)
        {
            throw new ArgumentException("A mesh needs one normal per vertex (" + vertices + " vertices, " + normals + " normals).");
        }

        if (colors != 0 && colors != vertices)
        {
            throw new ArgumentException("Vertex colours must be none or one per vertex (" + vertices + " vertices, " + colors + " colours).");
        }

        if (indices % 3 != 0)
        {
            throw new ArgumentException("Triangle indices come in threes (" + indices + " given).");
        }
    }

    private static void CheckIndex(int index, int vertexCount)
    {
        if (index < 0 || index >= vertexCount)
        {
            throw new ArgumentException("Triangle index " + index + " names no vertex (the mesh has " + vertexCount + ").");
        }
    }

    private static Rgba8[]? ToBytes(ReadOnlySpan<Color> colors)
    {
        if (colors.IsEmpty)
        {
            return null;
        }

        var bytes = new Rgba8[colors.Length];
        for (var i = 0; i < colors.Length; i++)
        {
            bytes[i] = Rgba8.From(colors[i]);
        }

        return bytes;
    }

    private void Store(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<Vector3> normals, ReadOnlySpan<int> indices, Rgba8[]? colors)
    {
        _vertices = vertices.ToArray();
        _normals = normals.ToArray();
        _colors = colors;
        if (vertices.Length <= ushort.MaxValue + 1)
        {
            _shortIndices = new ushort[indices.Length];
            for (var i = 0; i < indices.Length; i++)
            {
                _shortIndices[i] = (ushort)indices[i];
            }

            _wideIndices = null;
        }
        else
        {
            _shortIndices = [];
            _wideIndices = indices.ToArray();
        }

        Bounds = MeshBounds.Of(_vertices);
        Shape = null;
        Version++;
    }
}
