using System.Numerics;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;

namespace Hotlane.Desktop.Rendering;

/// <summary>
/// The outline of a radial fill (a cooldown ring, a timer pie) as a fan around the rect's centre:
/// the sweep starts at the middle of the origin side and runs clockwise or not by
/// fillAmount × 360°. The rect's corners are points of the fan, so the full fill covers the rect
/// exactly and every part is cut straight.
/// </summary>
internal static class RadialFill
{
    /// <summary>Room for the centre, the start, four corners and the end.</summary>
    public const int MaxPoints = 8;

    /// <summary>
    /// Writes the fan into <paramref name="points"/> (pixels, y down): the centre first, then the
    /// outline in sweep order. Returns the number of points; fewer than three means nothing shows.
    /// </summary>
    public static int Build(Rect rect, FillOrigin origin, bool clockwise, float amount, Span<Vector2> points)
    {
        amount = MathX.Clamp01(float.IsNaN(amount) ? 0f : amount);
        if (amount <= 0f || rect.Width <= 0f || rect.Height <= 0f)
        {
            return 0;
        }

        var centre = rect.Center;
        var half = new Vector2(rect.Width / 2f, rect.Height / 2f);

        // Angles run clockwise on screen from straight up.
        var start = origin switch
        {
            FillOrigin.Right => MathF.PI / 2f,
            FillOrigin.Bottom => MathF.PI,
            FillOrigin.Left => 3f * MathF.PI / 2f,
            _ => 0f,
        };
        var sweep = 2f * MathF.PI * amount;
        var corner = MathF.Atan2(half.X, half.Y);
        Span<float> corners = [corner, MathF.PI - corner, MathF.PI + corner, (2f * MathF.PI) - corner];

        var count = 0;
        points[count++] = centre;
        points[count++] = Edge(centre, half, start);

        // Corners met on the way, in sweep order: each is a whole turn of offsets from the start.
        Span<float> passed = stackalloc float[4];
        var passedCount = 0;
        for (var i = 0; i < corners.Length; i++)
        {
            var offset = clockwise ? corners[i] - start : start - corners[i];
            offset = ((offset % (2f * MathF.PI)) + (2f * MathF.PI)) % (2f * MathF.PI);
            if (offset > 1e-5f && offset < sweep - 1e-5f)
            {
                passed[passedCount++] = offset;
            }
        }

        passed[..passedCount].Sort();
        for (var i = 0; i < passedCount; i++)
        {
            points[count++] = Edge(centre, half, clockwise ? start + passed[i] : start - passed[i]);
        }

        points[count++] = Edge(centre, half, clockwise ? start + sweep : start - sweep);
        return count;
    }

    /// <summary>Where a ray from the centre at <paramref name="angle"/> (clockwise from up, y down) leaves the rect.</summary>
    private static Vector2 Edge(Vector2 centre, Vector2 half, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        var direction = new Vector2(sin, -cos);
        var tx = MathF.Abs(direction.X) > 1e-6f ? half.X / MathF.Abs(direction.X) : float.MaxValue;
        var ty = MathF.Abs(direction.Y) > 1e-6f ? half.Y / MathF.Abs(direction.Y) : float.MaxValue;
        return centre + (direction * MathF.Min(tx, ty));
    }
}
