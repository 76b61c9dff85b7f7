/*
 * Tests the triangle fan that shows part of a rectangle as a clock-like sweep about its centre.
 * Measure turns each fan into an area and a centroid, so the tests state which part is covered
 * without fixing the number or position of its points. The y axis points down, so a centroid with
 * a small y lies in the upper part.
 */
using System.Numerics;
using Hotlane.Desktop.Rendering;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;
using Xunit;

namespace Hotlane.Desktop.Tests.Rendering;

public class RadialFillTests
{
    private static readonly Rect Square = new(0f, 0f, 100f, 100f);

    /// <summary>
    /// Area alone cannot tell one quarter from another; the centroid separates the directions and
    /// the starting edges. A top-right quarter of the 100 × 100 square centres on (75, 25).
    /// </summary>
    [Theory]
    [InlineData(FillOrigin.Top, true, 0.25f, 75f, 25f)]      // the top-right quarter
    [InlineData(FillOrigin.Top, false, 0.25f, 25f, 25f)]     // the top-left quarter
    [InlineData(FillOrigin.Bottom, true, 0.25f, 25f, 75f)]   // from six o'clock round to nine
    [InlineData(FillOrigin.Left, true, 0.5f, 50f, 25f)]      // the upper half
    [InlineData(FillOrigin.Right, true, 0.5f, 50f, 75f)]     // the lower half
    public void Sweep_CoversTheRightPart(FillOrigin origin, bool clockwise, float amount, float centroidX, float centroidY)
    {
        var (area, centroid) = Measure(Square, origin, clockwise, amount);

        Assert.Equal(10_000f * amount, area, 1);
        Assert.Equal(centroidX, centroid.X, 1);
        Assert.Equal(centroidY, centroid.Y, 1);
    }

    [Theory]
    [InlineData(FillOrigin.Top)]
    [InlineData(FillOrigin.Left)]
    public void FullFill_CoversAWideRectExactly(FillOrigin origin)
    {
        // In a rect this wide the corners are far from 45 degrees, so points placed by equal
        // angles would miss them and lose area.
        var wide = new Rect(10f, 20f, 300f, 80f);

        var (area, centroid) = Measure(wide, origin, clockwise: true, 1f);

        Assert.Equal(300f * 80f, area, 1);
        Assert.Equal(wide.Center.X, centroid.X, 2);
        Assert.Equal(wide.Center.Y, centroid.Y, 2);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(float.NaN)]
    public void NothingToShow_GivesNoFan(float amount)
    {
        // NaN counts as nothing to show, like 0, and must not reach the points as coordinates.
        Span<Vector2> points = stackalloc Vector2[RadialFill.MaxPoints];

        Assert.Equal(0, RadialFill.Build(Square, FillOrigin.Top, true, amount, points));
    }

    /// <summary>
    /// Sums the triangles that share points[0]; the centroid is the mean of the triangles' centres
    /// weighted by their areas. Fewer than three points form no triangle and give zero for both.
    /// </summary>
    private static (float Area, Vector2 Centroid) Measure(Rect rect, FillOrigin origin, bool clockwise, float amount)
    {
        Span<Vector2> points = stackalloc Vector2[RadialFill.MaxPoints];
        var count = RadialFill.Build(rect, origin, clockwise, amount, points);
        var area = 0f;
        var weighted = Vector2.Zero;
        for (var i = 1; i + 1 < count; i++)
        {
            var a = points[0];
            var b = points[i];
            var c = points[i + 1];
            // Half the cross product of two edges: (50, 50), (50, 0), (100, 0) gives 2500 / 2 =
            // 1250. The absolute value accepts either winding and makes overlapping triangles add
            // up instead of cancelling, so they fail the area check.
            var triangle = MathF.Abs(((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X))) / 2f;
            area += triangle;
            weighted += (a + b + c) / 3f * triangle;
        }

        return (area, area > 0f ? weighted / area : Vector2.Zero);
    }
}
