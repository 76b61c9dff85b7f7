using System.Numerics;
using System.Runtime.InteropServices;
using Hotlane.Engine.Mathematics;

namespace Hotlane.Engine.Rendering;

/// <summary>
/// Collects shapes into one mesh. Content builds scooters and buildings from dozens of boxes;
/// merged into one coloured mesh they cost the host one draw instead of dozens. Each part is
/// placed by a matrix (in the merged mesh's space) and tinted by a colour that becomes the part's
/// vertex colour. Colours are worked out in floats (a tint, a gradient) and kept as the bytes the
/// mesh will hold, so a big merge keeps four bytes a vertex for them.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Rgba8> _colors = [];
    private readonly List<int> _indices = [];
    private Matrix4x4 _partTransform = Matrix4x4.Identity;
    private Matrix4x4 _partNormalTransform = Matrix4x4.Identity;
    private Rgba8 _partColor = Rgba8.White;

    public int VertexCount => _vertices.Count;

    public int TriangleCount => _indices.Count / 3;

    /// <summary>A box of <paramref name="size"/> centred on <paramref name="center"/>, not rotated.</summary>
    public MeshBuilder AddBox(Vector3 center, Vector3 size, Color color) =>
        AddPrimitive(PrimitiveShape.Box, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(center), color);

    /// <summary>
    /// A unit box placed by <paramref name="transform"/> whose colour runs from
    /// <paramref name="atMinZ"/> on its own -z face to <paramref name="atMaxZ"/> on its +z face:
    /// a strip of ground that fades from one colour into another.
    /// </summary>
    public MeshBuilder AddGradientBox(Matrix4x4 transform, Color atMinZ, Color atMaxZ)
    {
        var first = _vertices.Count;
        PrimitiveGeometry.Add(this, PrimitiveShape.Box, transform, Color.White);
        if (!Matrix4x4.Invert(transform, out var toBox))
        {
            return this;
        }

        for (var i = first; i < _vertices.Count; i++)
        {
            var z = Vector3.Transform(_vertices[i], toBox).Z;
            _colors[i] = Rgba8.From(Color.Lerp(atMinZ, atMaxZ, Math.Clamp(z + 0.5f, 0f, 1f)));
        }

        return this;
    }

    /// <summary>A built-in shape (unit size, see <see cref="PrimitiveShape"/>) placed by <paramref name="transform"/>.</summary>
    public MeshBuilder AddPrimitive(PrimitiveShape shape, Matrix4x4 transform, Color color)
    {
        PrimitiveGeometry.Add(this, shape, transform, color);
        return this;
    }

    /// <summary>
    /// Another mesh's triangles placed by <paramref name="transform"/>; its vertex colours are
    /// tinted by <paramref name="color"/>. Untinted (white), each vertex keeps its bytes exactly.
    /// </summary>
    public MeshBuilder AddMesh(Mesh mesh, Matrix4x4 transform, Color color)
    {
        BeginPart(transform, color);
        var first = _vertices.Count;
        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        var colors = mesh.Colors;
        var tinted = color != Color.White;
        var partColor = Rgba8.From(color);
        for (var i = 0; i < vertices.Length; i++)
        {
            var vertexColor = colors.IsEmpty ? partColor
                : tinted ? Rgba8.From(colors[i].ToColor() * color)
                : colors[i];
            AddVertex(vertices[i], normals[i], vertexColor);
        }

        // A mirroring transform turns every triangle inside out; swapping two corners turns it back.
        var mirrored = Determinant3(transform) < 0f;
        var indices = mesh.Indices;
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            _indices.Add(first + indices[i]);
            _indices.Add(first + (mirrored ? indices[i + 2] : indices[i + 1]));
            _indices.Add(first + (mirrored ? indices[i + 1] : indices[i + 2]));
        }

        return this;
    }

    /// <summary>
    /// A new mesh of everything added so far. Vertex colours are kept only when some part was
    /// not white as drawn, so an untinted mesh takes the renderer's colour alone.
    /// </summary>
    public Mesh Build(string name)
    {
        var keepColors = false;
        for (var i = 0; i < _colors.Count && !keepColors; i++)
        {
            keepColors = _colors[i] != Rgba8.White;
        }

        var mesh = new Mesh(name);
        mesh.SetGeometry(
            CollectionsMarshal.AsSpan(_vertices),
            CollectionsMarshal.AsSpan(_normals),
            CollectionsMarshal.AsSpan(_indices),
            keepColors ? CollectionsMarshal.AsSpan(_colors) : default);
        return mesh;
    }

    /// <summary>
    /// Leaves out every triangle <paramref name="view"/> can never see the front of, and the vertices
    /// only those used: for a mesh that camera alone looks at, the picture stays the same.
    /// </summary>
    public MeshBuilder DropUnseen(FixedView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        var kept = 0;
        for (var i = 0; i + 2 < _indices.Count; i += 3)
        {
            var a = _indices[i];
            var b = _indices[i + 1];
            var c = _indices[i + 2];
            if (view.MaySee(_vertices[a], _vertices[b], _vertices[c]))
            {
                _indices[kept++] = a;
                _indices[kept++] = b;
                _indices[kept++] = c;
            }
        }

        _indices.RemoveRange(kept, _indices.Count - kept);
        DropUnusedVertices();
        return this;
    }

    public void Clear()
    {
        _vertices.Clear();
        _normals.Clear();
        _colors.Clear();
        _indices.Clear();
    }

    /// <summary>Sets the placement and colour of the vertices that follow (for the shape generators).</summary>
    internal void BeginPart(Matrix4x4 transform, Color color)
    {
        _partTransform = transform;
        _partColor = Rgba8.From(color);

        // Normals follow the inverse transpose, so a flattened box keeps its faces' normals upright.
        _partNormalTransform = Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : transform;
    }

    /// <summary>Adds a vertex given in the current part's own space; returns its index.</summary>
    internal int Vertex(Vector3 position, Vector3 normal) => AddVertex(position, normal, _partColor);

    /// <summary>
    /// Adds a triangle wound counter-clockwise toward the side its vertex normals face, whatever
    /// order the corners come in and whatever the part's transform (a mirror included).
    /// </summary>
    internal void Triangle(int a, int b, int c)
    {
        var pa = _vertices[a];
        var facing = Vector3.Cross(_vertices[b] - pa, _vertices[c] - pa);
        var normal = _normals[a] + _normals[b] + _normals[c];
        _indices.Add(a);
        if (Vector3.Dot(facing, normal) < 0f)
        {
            _indices.Add(c);
            _indices.Add(b);
        }
        else
        {
            _indices.Add(b);
            _indices.Add(c);
        }
    }

    // Moves the vertices still in use to the front, in their order, and renumbers the triangles.
    private void DropUnusedVertices()
    {
        var map = new int[_vertices.Count];
        Array.Fill(map, -1);
        for (var i = 0; i < _indices.Count; i++)
        {
            map[_indices[i]] = 0;
        }

        var next = 0;
        for (var v = 0; v < map.Length; v++)
        {
            if (map[v] < 0)
            {
                continue;
            }

            map[v] = next;
            _vertices[next] = _vertices[v];
            _normals[next] = _normals[v];
            _colors[next] = _colors[v];
            next++;
        }

        _vertices.RemoveRange(next, _vertices.Count - next);
        _normals.RemoveRange(next, _normals.Count - next);
        _colors.RemoveRange(next, _colors.Count - next);
        for (var i = 0; i < _indices.Count; i++)
        {
            _indices[i] = map[_indices[i]];
        }
    }

    private static float Determinant3(Matrix4x4 m) =>
        (m.M11 * ((m.M22 * m.M33) - (m.M23 * m.M32)))
        - (m.M12 * ((m.M21 * m.M33) - (m.M23 * m.M31)))
        + (m.M13 * ((m.M21 * m.M32) - (m.M22 * m.M31)));

    private int AddVertex(Vector3 position, Vector3 normal, Rgba8 color)
    {
        _vertices.Add(Vector3.Transform(position, _partTransform));
        var n = Vector3.TransformNormal(normal, _partNormalTransform);
        var length = n.Length();
        _normals.Add(length > 1e-12f ? n / length : normal);
        _colors.Add(color);
        return _vertices.Count - 1;
    }
}
