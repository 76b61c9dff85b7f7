using System.Numerics;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;

namespace Hotlane.Content.Street;

/// <summary>
/// Collects shapes into one coloured mesh, placed in the space of the object that will draw it.
/// A prop or a whole set's fronts become one mesh this way: one object and one draw, not dozens.
/// </summary>
internal sealed class Sketch
{
    // Null for a sketch that only goes through the motions (its mesh is already made).
    private readonly MeshBuilder? _builder;

    public Sketch()
        : this(records: true)
    {
    }

    private Sketch(bool records) => _builder = records ? new MeshBuilder() : null;

    /// <summary>
    /// A sketch that records nothing: for building a set again whose scenery mesh exists already,
    /// so that the code placing the set's objects runs as always while no geometry is made twice.
    /// </summary>
    public static Sketch Discarding() => new(records: false);

    /// <summary>
    /// Applied after every part's own placement: draws into a frame that is turned or moved
    /// relative to the object (a pickup lying on its side so that its spin axis points up).
    /// </summary>
    public Matrix4x4 Frame { get; set; } = Matrix4x4.Identity;

    /// <summary>A box of <paramref name="size"/> centred on <paramref name="center"/>.</summary>
    public Sketch Box(Vector3 center, Vector3 size, Color color)
    {
        _builder?.AddPrimitive(PrimitiveShape.Box, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(center) * Frame, color);
        return this;
    }

    /// <summary>A box given by two opposite corners whose colour runs from <paramref name="atMinZ"/> at its low-z end to <paramref name="atMaxZ"/> at its high-z end.</summary>
    public Sketch GradientSpan(Vector3 from, Vector3 to, Color atMinZ, Color atMaxZ)
    {
        var transform = Matrix4x4.CreateScale(Vector3.Abs(to - from)) * Matrix4x4.CreateTranslation((from + to) / 2f) * Frame;
        _builder?.AddGradientBox(transform, atMinZ, atMaxZ);
        return this;
    }

    /// <summary>A box given by two opposite corners (handy for fronts and slabs laid out by edges).</summary>
    public Sketch Span(Vector3 from, Vector3 to, Color color) =>
        Box((from + to) / 2f, Vector3.Abs(to - from), color);

    /// <summary>A built-in shape scaled to <paramref name="size"/>, turned by <paramref name="euler"/> degrees, centred on <paramref name="center"/>.</summary>
    public Sketch Shape(PrimitiveShape shape, Vector3 center, Vector3 size, Color color, Vector3 euler = default)
    {
        var transform = Matrix4x4.CreateScale(size)
            * Matrix4x4.CreateFromQuaternion(MathX.Euler(euler))
            * Matrix4x4.CreateTranslation(center);
        return Shape(shape, transform, color);
    }

    /// <summary>A shape placed by a full matrix (for parts drawn in a turned frame).</summary>
    public Sketch Shape(PrimitiveShape shape, Matrix4x4 transform, Color color)
    {
        if (_builder is null)
        {
            return this;
        }

        if (LowPoly.For(shape) is { } low)
        {
            _builder.AddMesh(low, transform * Frame, color);
        }
        else
        {
            _builder.AddPrimitive(shape, transform * Frame, color);
        }

        return this;
    }

    public Mesh Build(string name) =>
        _builder?.Build(name) ?? throw new InvalidOperationException("a discarding sketch has no mesh to build");

    /// <summary>The mesh without the triangles <paramref name="view"/> never sees the front of: for what only that camera looks at.</summary>
    public Mesh Build(string name, FixedView view) =>
        _builder?.DropUnseen(view).Build(name) ?? throw new InvalidOperationException("a discarding sketch has no mesh to build");
}
