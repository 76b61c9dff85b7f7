using System.Numerics;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;
using Xunit;

namespace Hotlane.Engine.Tests.Rendering;

/// <summary>
/// Meshes keep vertex colours as the bytes the GPU is given; these pin the rounding (the one
/// the upload always used, so no pixel moves) and that merging passes the bytes on untouched.
/// </summary>
public class MeshColorTests
{
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 255)]
    [InlineData(0.5f, 128)] // 127.5: halves go to the even neighbour
    [InlineData(0.3f, 76)] // 76.5
    [InlineData(0.7f, 178)] // 178.5
    [InlineData(0.1f, 26)] // 25.5
    [InlineData(0.25f, 64)] // 63.75
    [InlineData(0.0019f, 0)] // just under half a step
    [InlineData(0.0021f, 1)] // just over
    [InlineData(0.998f, 254)] // 254.49
    [InlineData(0.9981f, 255)] // 254.52
    [InlineData(-0.5f, 0)]
    [InlineData(2f, 255)]
    [InlineData(255f, 255)] // a colour written as 0..255 shows saturated
    [InlineData(float.PositiveInfinity, 255)]
    [InlineData(float.NegativeInfinity, 0)]
    [InlineData(float.NaN, 0)]
    public void SetGeometry_RoundsEachComponentOnceAsDrawn(float value, byte expected)
    {
        var mesh = new Mesh("tri");
        var colour = new Color(value, value, value, value);

        mesh.SetGeometry(Triangle, Up, (ReadOnlySpan<int>)[0, 1, 2], [colour, Color.White, colour]);

        Assert.Equal(new Rgba8(expected, expected, expected, expected), mesh.Colors[0]);
        Assert.Equal(Rgba8.White, mesh.Colors[1]);
        Assert.Equal(mesh.Colors[0], mesh.Colors[2]);
    }

    [Fact]
    public void EveryByte_SurvivesTheTripThroughFloats()
    {
        for (var b = 0; b <= 255; b++)
        {
            var bytes = new Rgba8((byte)b, (byte)(255 - b), (byte)b, (byte)(b ^ 0x5A));

            Assert.Equal(bytes, Rgba8.From(bytes.ToColor()));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // mirrored: the corners are swapped, the vertices stay in order
    public void Merging_KeepsEachVertexsBytes_AndTintsThemAsFloatsWhenAsked(bool mirrored)
    {
        var source = Odd();
        var place = Matrix4x4.CreateScale(mirrored ? -2f : 2f, 1f, 1f) * Matrix4x4.CreateTranslation(5f, 0f, 0f);
        var tint = new Color(0.5f, 0.8f, 0.3f);

        var merged = new MeshBuilder()
            .AddMesh(source, place, Color.White)
            .AddBox(Vector3.Zero, Vector3.One, new Color(0.3f, 0.7f, 0.1f))
            .AddMesh(source, place, tint)
            .Build("merged");

        var box = merged.VertexCount - (2 * source.VertexCount);
        for (var i = 0; i < source.VertexCount; i++)
        {
            Assert.Equal(source.Colors[i], merged.Colors[i]);
            Assert.Equal(Rgba8.From(source.Colors[i].ToColor() * tint), merged.Colors[source.VertexCount + box + i]);
        }

        for (var i = source.VertexCount; i < source.VertexCount + box; i++)
        {
            Assert.Equal(new Rgba8(76, 178, 26), merged.Colors[i]);
        }
    }

    [Fact]
    public void Merging_AMeshWithoutColours_GivesItsVerticesThePartsColour()
    {
        var plain = Mesh.CreatePrimitive(PrimitiveShape.Wedge);

        var merged = new MeshBuilder()
            .AddMesh(plain, Matrix4x4.Identity, new Color(0.5f, 0.1f, 0.3f))
            .AddMesh(plain, Matrix4x4.Identity, Color.White)
            .Build("wedges");

        Assert.Equal(2 * plain.VertexCount, merged.VertexCount);
        Assert.All(merged.Colors[..plain.VertexCount].ToArray(), c => Assert.Equal(new Rgba8(128, 26, 76), c));
        Assert.All(merged.Colors[plain.VertexCount..].ToArray(), c => Assert.Equal(Rgba8.White, c));
    }

    [Fact]
    public void Build_DropsColoursThatAllShowWhite()
    {
        // Over-bright parts saturate to white on screen, so the mesh is as good as uncoloured.
        var mesh = new MeshBuilder()
            .AddBox(Vector3.Zero, Vector3.One, new Color(1.5f, 1f, 2f))
            .AddBox(Vector3.One, Vector3.One, new Color(1f, 1f, 1f, 1.2f))
            .Build("bright");

        Assert.False(mesh.HasColors);
    }

    private static readonly Vector3[] Triangle = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY];
    private static readonly Vector3[] Up = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ];

    // A triangle strip whose colours fall between byte steps and off the ends.
    private static Mesh Odd()
    {
        var mesh = new Mesh("odd");
        mesh.SetGeometry(
            [Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector3.One],
            [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
            (ReadOnlySpan<int>)[0, 1, 2, 1, 3, 2],
            [new Color(0.3f, 0.7f, 0.1f), new Color(0.0021f, 0.998f, 1.4f, 0.5f), new Color(float.NaN, -1f, 0.25f), Color.FromHex(0x336699)]);
        return mesh;
    }
}
