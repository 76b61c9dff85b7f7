using System.Numerics;
using Hotlane.Engine.Mathematics;

namespace Hotlane.Engine.UI;

/// <summary>
/// Simple shapes drawn into a sprite, with soft edges one pixel wide so that scaled-up buttons and
/// icons do not look jagged. Coordinates are sprite pixels: x from the left, y from the top, a
/// pixel's centre at +0.5. Each shape is laid over what is already there.
/// </summary>
public static class SpriteDrawing
{
    public static void FillRoundedRect(this Sprite sprite, float x, float y, float width, float height, float radius, Color color)
    {
        var half = new Vector2(width / 2f, height / 2f);
        var centre = new Vector2(x, y) + half;
        radius = Math.Clamp(radius, 0f, MathF.Min(half.X, half.Y));
        var inner = half - new Vector2(radius);
        Cover(sprite, x, y, x + width, y + height, color, p =>
        {
            var q = Vector2.Abs(p - centre) - inner;
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
        });
    }

    public static void FillCircle(this Sprite sprite, float centreX, float centreY, float radius, Color color)
    {
        var centre = new Vector2(centreX, centreY);
        Cover(sprite, centreX - radius, centreY - radius, centreX + radius, centreY + radius, color,
            p => Vector2.Distance(p, centre) - radius);
    }

    /// <summary>A ring whose outer edge has <paramref name="radius"/>, <paramref name="thickness"/> pixels wide.</summary>
    public static void DrawRing(this Sprite sprite, float centreX, float centreY, float radius, float thickness, Color color)
    {
        var centre = new Vector2(centreX, centreY);
        var half = thickness / 2f;
        var middle = radius - half;
        Cover(sprite, centreX - radius, centreY - radius, centreX + radius, centreY + radius, color,
            p => MathF.Abs(Vector2.Distance(p, centre) - middle) - half);
    }

    public static void FillTriangle(this Sprite sprite, Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        // Wind the corners one way so that "inside" is the same side of every edge.
        if (Cross(b - a, c - a) < 0f)
        {
            (b, c) = (c, b);
        }

        var minX = MathF.Min(a.X, MathF.Min(b.X, c.X));
        var minY = MathF.Min(a.Y, MathF.Min(b.Y, c.Y));
        var maxX = MathF.Max(a.X, MathF.Max(b.X, c.X));
        var maxY = MathF.Max(a.Y, MathF.Max(b.Y, c.Y));
        Cover(sprite, minX, minY, maxX, maxY, color,
            p => MathF.Max(EdgeDistance(a, b, p), MathF.Max(EdgeDistance(b, c, p), EdgeDistance(c, a, p))));
    }

    /// <summary>A filled axis-aligned rectangle with hard edges.</summary>
    public static void FillRect(this Sprite sprite, int x, int y, int width, int height, Color color)
    {
        for (var py = Math.Max(0, y); py < Math.Min(sprite.Height, y + height); py++)
        {
            for (var px = Math.Max(0, x); px < Math.Min(sprite.Width, x + width); px++)
            {
                sprite.Blend(px, py, color, 1f);
            }
        }

        sprite.MarkChanged();
    }

    // Signed distance of p from the edge a→b, negative on the inner side of a triangle wound this way.
    private static float EdgeDistance(Vector2 a, Vector2 b, Vector2 p)
    {
        var edge = b - a;
        var length = edge.Length();
        return length <= 0f ? 0f : -Cross(edge, p - a) / length;
    }

    private static float Cross(Vector2 u, Vector2 v) => (u.X * v.Y) - (u.Y * v.X);

    // Lays the colour over every pixel in the box by how much of the pixel lies inside the shape,
    // judged from the signed distance of its centre (negative inside).
    private static void Cover(Sprite sprite, float minX, float minY, float maxX, float maxY, Color color, Func<Vector2, float> distance)
    {
        var x0 = Math.Max(0, (int)MathF.Floor(minX) - 1);
        var y0 = Math.Max(0, (int)MathF.Floor(minY) - 1);
        var x1 = Math.Min(sprite.Width - 1, (int)MathF.Ceiling(maxX) + 1);
        var y1 = Math.Min(sprite.Height - 1, (int)MathF.Ceiling(maxY) + 1);
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var coverage = MathX.Clamp01(0.5f - distance(new Vector2(x + 0.5f, y + 0.5f)));
                sprite.Blend(x, y, color, coverage);
            }
        }

        sprite.MarkChanged();
    }
}
