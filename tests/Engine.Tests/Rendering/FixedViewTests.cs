/*
 * Checks that MeshBuilder.DropUnseen removes the triangles a fixed-angle camera cannot see and
 * keeps those it might. A FixedView holds the camera's turn, its field of view and the x and y
 * range it keeps to; z is left free. Small tests use boxes and ask HasFace which sides survived.
 * The last test is a brute-force check: it scatters shapes, drops what is unseen, and uses InView
 * to confirm that no sampled camera place shows a dropped triangle.
 */
using System.Numerics;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Rendering;
using Hotlane.Engine.Services;
using Xunit;

namespace Hotlane.Engine.Tests.Rendering;

public class FixedViewTests
{
    /// <summary>
    /// Degrees below the horizon. With half the field of view, 36, on either side, the middle of
    /// the picture spans 4 to 76 degrees down, so no ray points level or up.
    /// </summary>
    private const float Pitch = 40f;
    private const float Fov = 72f;
    /// <summary>
    /// Width over height. The field of view is vertical, so the sideways limit is tan(36°) · 9/16 ≈
    /// 0.41 of the distance ahead.
    /// </summary>
    private const float Aspect = 9f / 16f;

    /// <summary>
    /// The scattering test cycles through these five, so its 60 shapes are twelve of each.
    /// </summary>
    private static readonly PrimitiveShape[] Shapes = [PrimitiveShape.Box, PrimitiveShape.Sphere, PrimitiveShape.Capsule, PrimitiveShape.Wedge, PrimitiveShape.Cylinder];

    // Pitched down, looking toward -z, keeping to x in [-1, 1] and y in [4, 6].
    private static readonly FixedView Street = new(new Vector3(Pitch, 180f, 0f), Fov, Aspect, new Vector2(-1f, 4f), new Vector2(1f, 6f));

    /// <summary>
    /// Each row gives the centre of a unit box, the outward direction of one face, and whether that
    /// face must survive.
    /// </summary>
    public static TheoryData<Vector3, Vector3, bool> BoxFaces => new()
    {
        // A box ahead of the camera on the road: its top, its face toward the camera and both sides show.
        { new(0f, 0.5f, -10f), Vector3.UnitY, true },
        { new(0f, 0.5f, -10f), Vector3.UnitZ, true },
        { new(0f, 0.5f, -10f), Vector3.UnitX, true },
        { new(0f, 0.5f, -10f), -Vector3.UnitX, true },
        { new(0f, 0.5f, -10f), -Vector3.UnitY, false },
        { new(0f, 0.5f, -10f), -Vector3.UnitZ, false },

        // A house far to the left: the wall toward the road shows, the one facing away never does.
        { new(-10f, 3f, -20f), Vector3.UnitX, true },
        { new(-10f, 3f, -20f), -Vector3.UnitX, false },
        { new(10f, 3f, -20f), Vector3.UnitX, false },

        // Up high, above every place the camera reaches: the underside still faces away from every ray (they all point down).
        { new(0f, 9f, -20f), -Vector3.UnitY, false },
    };

    [Theory]
    [MemberData(nameof(BoxFaces))]
    public void DropUnseen_KeepsExactlyTheFacesTheCameraCanFace(Vector3 centre, Vector3 face, bool kept)
    {
        var builder = new MeshBuilder().AddBox(centre, Vector3.One, Color.White);

        var mesh = builder.DropUnseen(Street).Build("box");

        Assert.Equal(kept, HasFace(mesh, face));
    }

    [Fact]
    public void DropUnseen_ACameraLookingUpKeepsTheUndersides()
    {
        // The rays now run from 66 degrees up to 6 degrees down. The camera stays at or below y =
        // 1 while the box's top is at 5.5, so the top can still be dropped.
        var lookingUp = new FixedView(new Vector3(-30f, 180f, 0f), Fov, Aspect, new Vector2(-1f, 0f), new Vector2(1f, 1f));
        var builder = new MeshBuilder().AddBox(new Vector3(0f, 5f, -10f), Vector3.One, Color.White);

        var mesh = builder.DropUnseen(lookingUp).Build("box");

        Assert.True(HasFace(mesh, -Vector3.UnitY));
        Assert.False(HasFace(mesh, Vector3.UnitY));
    }

    [Fact]
    public void Anywhere_OnlyTheTurnDecides()
    {
        // Seen from a prop turned half round, the camera looks along the prop's +z, from wherever.
        var fromTurnedProp = FixedView.Anywhere(new Vector3(Pitch, 0f, 0f), Fov, Aspect);
        var builder = new MeshBuilder().AddBox(new Vector3(-50f, 0.5f, 0f), Vector3.One, Color.White);

        var mesh = builder.DropUnseen(fromTurnedProp).Build("walker");

        Assert.True(HasFace(mesh, -Vector3.UnitZ));
        // At x = -50 a view limited like Street would lose this outer wall. With no limits on
        // place, a camera could stand on either side, so both walls stay.
        Assert.True(HasFace(mesh, -Vector3.UnitX));
        Assert.True(HasFace(mesh, Vector3.UnitX));
        Assert.False(HasFace(mesh, Vector3.UnitZ));
        Assert.False(HasFace(mesh, -Vector3.UnitY));
    }

    [Fact]
    public void DropUnseen_LeavesNoUnusedVertexAndKeepsColours()
    {
        var builder = new MeshBuilder()
            .AddBox(new Vector3(0f, 0.5f, -10f), Vector3.One, Color.FromHex(0x112233))
            .AddBox(new Vector3(-10f, 3f, -20f), Vector3.One, Color.FromHex(0x445566));

        var mesh = builder.DropUnseen(Street).Build("boxes");

        // Four faces of the first box and three of the second (not its outer wall), four corners each.
        Assert.Equal(7 * 2, mesh.TriangleCount);
        Assert.Equal(7 * 4, mesh.VertexCount);
        // Marks the vertices that some triangle uses. A vertex left behind by a dropped face would
        // stay false.
        var used = new bool[mesh.VertexCount];
        foreach (var i in mesh.Indices)
        {
            used[i] = true;
        }

        Assert.All(used, Assert.True);
        for (var v = 0; v < mesh.VertexCount; v++)
        {
            // The boxes lie around x = 0 and x = -10, so -5 tells which one a vertex came from.
            // Dropping faces renumbers vertices, and a colour that did not move along would show
            // here.
            var expected = mesh.Vertices[v].X < -5f ? Color.FromHex(0x445566) : Color.FromHex(0x112233);
            Assert.Equal(Rgba8.From(expected), mesh.Colors[v]);
        }
    }

    /// <summary>
    /// The three points lie on one line, so their cross product is zero and there is no side to
    /// face the camera.
    /// </summary>
    [Fact]
    public void MaySee_ATriangleWithNoAreaIsNeverSeen() =>
        Assert.False(Street.MaySee(new Vector3(0f, 0f, -5f), new Vector3(1f, 0f, -5f), new Vector3(2f, 0f, -5f)));

    [Fact]
    public void DropUnseen_DropsNothingAnyCameraPlaceCouldShow()
    {
        // Spheres, capsules and turned boxes strewn around the street, their triangles facing every way.
        var rng = new Rng(11);
        var builder = new MeshBuilder();
        for (var i = 0; i < 60; i++)
        {
            var at = new Vector3(rng.Range(-12f, 12f), rng.Range(0f, 9f), rng.Range(-60f, 0f));
            var turn = MathX.Euler(rng.Range(-180f, 180f), rng.Range(-180f, 180f), rng.Range(-180f, 180f));
            var shape = Shapes[i % Shapes.Length];
            // Row-vector order: scale first, then turn, then move. In another order the turn would
            // swing the shape around the origin or the scale would shift its place.
            builder.AddPrimitive(shape, Matrix4x4.CreateScale(rng.Range(0.3f, 3f)) * Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(at), Color.White);
        }

        // Built before DropUnseen is called on the same builder, so this mesh holds the full set
        // of triangles to compare with.
        var all = builder.Build("all");
        var kept = builder.DropUnseen(Street).Build("kept");
        // At least one triangle must stay and at least one must go; otherwise the search below
        // would prove nothing.
        Assert.InRange(kept.TriangleCount, 1, all.TriangleCount - 1);

        // Triangles are matched by their corner positions, since dropping faces changes the
        // indices. Exact float equality works as long as DropUnseen leaves positions and corner
        // order alone.
        var keptSet = new HashSet<(Vector3, Vector3, Vector3)>();
        for (var t = 0; t < kept.Indices.Length; t += 3)
        {
            keptSet.Add((kept.Vertices[kept.Indices[t]], kept.Vertices[kept.Indices[t + 1]], kept.Vertices[kept.Indices[t + 2]]));
        }

        var rotation = MathX.Euler(Pitch, 180f, 0f);
        for (var t = 0; t < all.Indices.Length; t += 3)
        {
            var a = all.Vertices[all.Indices[t]];
            var b = all.Vertices[all.Indices[t + 1]];
            var c = all.Vertices[all.Indices[t + 2]];
            if (keptSet.Contains((a, b, c)))
            {
                continue;
            }

            var centre = (a + b + c) / 3f;
            // Left unnormalised, so its length is twice the triangle's area and the 1e-5 margin
            // below scales with it. The margin keeps triangles seen edge-on from failing through
            // rounding.
            var normal = Vector3.Cross(b - a, c - a);
            // Samples Street's whole x and y range in half-metre steps. z has no limit in the
            // view, so it is sampled along the stretch where the shapes lie and 10 m beyond.
            for (var x = -1f; x <= 1f; x += 0.5f)
            {
                for (var y = 4f; y <= 6f; y += 0.5f)
                {
                    for (var z = -60f; z <= 10f; z += 1f)
                    {
                        var camera = new Vector3(x, y, z);
                        var shown = Vector3.Dot(normal, camera - centre) > 1e-5f && InView(rotation, camera, centre);
                        Assert.False(shown, $"triangle at {centre} dropped but seen from {camera}");
                    }
                }
            }
        }
    }

    /// <summary>
    /// Turns the point into camera space, where +z is ahead, and compares it with the edges of the
    /// picture at that depth. At 10 m ahead, for instance, y may reach about 7.27 and x about 4.09
    /// either way; a point behind the camera fails the first test.
    /// </summary>
    private static bool InView(Quaternion rotation, Vector3 camera, Vector3 point)
    {
        var local = Vector3.Transform(point - camera, Quaternion.Inverse(rotation));
        var tanV = MathF.Tan(MathX.ToRadians(Fov) / 2f);
        return local.Z > 0f && MathF.Abs(local.Y) <= local.Z * tanV && MathF.Abs(local.X) <= local.Z * tanV * Aspect;
    }

    /// <summary>
    /// Looks for a triangle whose winding normal lies within about 8 degrees of the given
    /// direction. It reads the corners and not the stored normals, as the winding decides which
    /// side is visible.
    /// </summary>
    private static bool HasFace(Mesh mesh, Vector3 face)
    {
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var a = mesh.Vertices[mesh.Indices[t]];
            var n = Vector3.Normalize(Vector3.Cross(mesh.Vertices[mesh.Indices[t + 1]] - a, mesh.Vertices[mesh.Indices[t + 2]] - a));
            if (Vector3.Dot(n, face) > 0.99f)
            {
                return true;
            }
        }

        return false;
    }
}
