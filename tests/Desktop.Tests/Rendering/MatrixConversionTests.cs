/*
 * Holds the conversion between System.Numerics and raylib matrices to raylib's own results.
 * Points, products, projections and views are each computed on both sides, and raylib's matrices
 * are brought back with FromRaylib before elements are compared. A mistake in layout or
 * multiplication order would therefore show up here as numbers, not as a wrong picture.
 */
using System.Numerics;
using Hotlane.Desktop.Rendering;
using Hotlane.Engine.Mathematics;
using Raylib_cs;
using Xunit;

namespace Hotlane.Desktop.Tests.Rendering;

/// <summary>raylib's own maths (no window needed) checks that the converted matrices mean what the engine meant.</summary>
public class MatrixConversionTests
{
    /// <summary>
    /// The cases go from a plain move to scale, turn and move combined, and end with a view matrix,
    /// so a transposed or partly copied matrix cannot pass them all.
    /// </summary>
    public static TheoryData<Matrix4x4> Transforms =>
    [
        Matrix4x4.CreateTranslation(3f, -2f, 40f),
        Matrix4x4.CreateScale(2f, 0.5f, 3f) * Matrix4x4.CreateFromQuaternion(MathX.Euler(20f, 180f, 0f)) * Matrix4x4.CreateTranslation(0f, 4.2f, 7.5f),
        Matrix4x4.CreateFromQuaternion(MathX.Euler(0f, 0f, 90f)) * Matrix4x4.CreateTranslation(1f, 0.22f, -0.5f),
        Matrix4x4.CreateLookAt(new Vector3(0f, 4.2f, 7.5f), new Vector3(0f, 0f, -20f), Vector3.UnitY),
    ];

    [Theory]
    [MemberData(nameof(Transforms))]
    public void PointThroughConvertedMatrix_LandsWhereSystemNumericsPutsIt(Matrix4x4 transform)
    {
        // The three coordinates differ in size and sign, so a swapped or negated axis moves the
        // result.
        var point = new Vector3(0.7f, -1.3f, 2.9f);

        var expected = Vector3.Transform(point, transform);
        var actual = Raymath.Vector3Transform(point, RaylibMatrix.ToRaylib(transform));

        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
        // The round trip is compared exactly, without a tolerance: converting may only rearrange
        // the elements, not compute with them.
        Assert.Equal(transform, RaylibMatrix.FromRaylib(RaylibMatrix.ToRaylib(transform)));
    }

    [Fact]
    public void ProductOrder_MatchesRaylibs()
    {
        // The engine composes child × parent; raylib's MatrixMultiply(a, b) means "a, then b" too.
        var child = Matrix4x4.CreateScale(2f) * Matrix4x4.CreateTranslation(1f, 0f, 0f);
        // The child has an offset and the parent a turn, so the two products differ and a reversed
        // order would fail.
        var parent = Matrix4x4.CreateFromQuaternion(MathX.Euler(0f, 90f, 0f)) * Matrix4x4.CreateTranslation(0f, 0f, -10f);

        var raylib = Raymath.MatrixMultiply(RaylibMatrix.ToRaylib(child), RaylibMatrix.ToRaylib(parent));

        AssertClose(child * parent, RaylibMatrix.FromRaylib(raylib));
    }

    [Theory]
    [InlineData(60f, 576f / 1024f, 0.3f, 100f)]
    [InlineData(45f, 1.5f, 0.01f, 1000f)]
    public void GlPerspective_IsTheProjectionRaylibBuilds(float fovDegrees, float aspect, float near, float far)
    {
        // System.Numerics' own perspective maps depth to 0..1 while raylib's maps it to -1..1,
        // which is why the projection has its own builder to check.
        var ours = RaylibMatrix.GlPerspective(MathX.ToRadians(fovDegrees), aspect, near, far);
        var theirs = RaylibMatrix.FromRaylib(Raymath.MatrixPerspective(MathX.ToRadians(fovDegrees), aspect, near, far));

        AssertClose(theirs, ours);
    }

    [Fact]
    public void CameraView_IsTheViewRaylibBuilds()
    {
        var eye = new Vector3(0f, 4.2f, 7.5f);
        var target = new Vector3(0.5f, 0f, -20f);

        // No custom builder is involved here: the standard CreateLookAt has to agree with raylib's
        // view once the layout is converted.
        var theirs = RaylibMatrix.FromRaylib(Raymath.MatrixLookAt(eye, target, Vector3.UnitY));

        AssertClose(Matrix4x4.CreateLookAt(eye, target, Vector3.UnitY), theirs);
    }

    /// <summary>
    /// Compares element by element with an absolute tolerance of 1e-4, since the two sides round
    /// differently, and names the failing cell.
    /// </summary>
    private static void AssertClose(Matrix4x4 expected, Matrix4x4 actual)
    {
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 4; column++)
            {
                Assert.True(MathF.Abs(expected[row, column] - actual[row, column]) < 1e-4f, $"[{row},{column}] expected {expected[row, column]}, got {actual[row, column]}");
            }
        }
    }
}
