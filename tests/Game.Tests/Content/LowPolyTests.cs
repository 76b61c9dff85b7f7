/*
 * Compares the low-detail shapes with the engine's own primitives and walks their index lists
 * three at a time, checking each triangle's area and winding.
 */
using System.Numerics;
using Hotlane.Content.Street;
using Hotlane.Engine.Rendering;
using Xunit;

namespace Hotlane.Game.Tests.Content;

public class LowPolyTests
{
    [Theory]
    [InlineData(PrimitiveShape.Sphere)]
    [InlineData(PrimitiveShape.Capsule)]
    [InlineData(PrimitiveShape.Cylinder)]
    public void LowShape_HasTheBuiltInBounds_AndOnlyOutwardTrianglesWithArea(PrimitiveShape shape)
    {
        var low = LowPoly.For(shape)!;
        var reference = Mesh.CreatePrimitive(shape);

        Assert.True(Vector3.Distance(reference.Bounds.Min, low.Bounds.Min) < 1e-4f);
        Assert.True(Vector3.Distance(reference.Bounds.Max, low.Bounds.Max) < 1e-4f);
        for (var t = 0; t < low.Indices.Length; t += 3)
        {
            var a = low.Vertices[low.Indices[t]];
            var b = low.Vertices[low.Indices[t + 1]];
            var c = low.Vertices[low.Indices[t + 2]];
            var facing = Vector3.Cross(b - a, c - a);

            // A triangle with no area draws nothing and still costs the renderer its work.
            Assert.True(facing.Length() > 1e-5f, $"triangle {t / 3} of {shape} has no area");
            // The cross product points to the side the winding faces, and the centre of a triangle
            // points away from the origin the shape surrounds. A top triangle centred at (0, 0.5,
            // 0) therefore needs a facing with positive Y.
            Assert.True(Vector3.Dot(facing, (a + b + c) / 3f) > 0f, $"triangle {t / 3} of {shape} faces inward");
        }
    }
}
