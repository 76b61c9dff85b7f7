using System.Numerics;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;

namespace Hotlane.Content.Rider;

/// <summary>
/// Collects primitive shapes into one mesh: a scooter is a few dozen boxes, wheels and domes,
/// and merged it costs the host one draw. Sizes are the shape's extent in metres, angles are
/// Euler degrees as the engine takes them.
/// </summary>
internal sealed class ShapeSet
{
    private readonly MeshBuilder _builder = new();

    public ShapeSet Box(Vector3 center, Vector3 size, Color color, Vector3 euler = default) =>
        Add(PrimitiveShape.Box, center, size, color, euler);

    public ShapeSet Cylinder(Vector3 center, Vector3 size, Color color, Vector3 euler = default) =>
        Add(PrimitiveShape.Cylinder, center, size, color, euler);

    public ShapeSet Sphere(Vector3 center, Vector3 size, Color color, Vector3 euler = default) =>
        Add(PrimitiveShape.Sphere, center, size, color, euler);

    /// <summary>A capsule <paramref name="size"/>.Y tall overall (the shape itself is twice as tall as wide).</summary>
    public ShapeSet Capsule(Vector3 center, Vector3 size, Color color, Vector3 euler = default) =>
        Add(PrimitiveShape.Capsule, center, size with { Y = size.Y / 2f }, color, euler);

    public ShapeSet Wedge(Vector3 center, Vector3 size, Color color, Vector3 euler = default) =>
        Add(PrimitiveShape.Wedge, center, size, color, euler);

    /// <summary>A wheel turning about x: a disc of <paramref name="diameter"/> and <paramref name="width"/>.</summary>
    public ShapeSet Wheel(Vector3 center, float diameter, float width, Color tyre, Color hub)
    {
        Cylinder(center, new Vector3(diameter, width, diameter), tyre, new Vector3(0f, 0f, 90f));
        return Cylinder(center, new Vector3(diameter * 0.45f, width * 1.15f, diameter * 0.45f), hub, new Vector3(0f, 0f, 90f));
    }

    /// <summary>A flat round light or lens facing +z (toward the camera that rides behind).</summary>
    public ShapeSet DiscBack(Vector3 center, float diameter, float depth, Color color) =>
        Cylinder(center, new Vector3(diameter, depth, diameter), color, new Vector3(90f, 0f, 0f));

    public Mesh Build(string name) => _builder.Build(name);

    private ShapeSet Add(PrimitiveShape shape, Vector3 center, Vector3 size, Color color, Vector3 euler)
    {
        var placement = Matrix4x4.CreateScale(size)
            * Matrix4x4.CreateFromQuaternion(MathX.Euler(euler))
            * Matrix4x4.CreateTranslation(center);
        _builder.AddPrimitive(shape, placement, color);
        return this;
    }
}
