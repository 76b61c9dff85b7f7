using System.Numerics;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;

namespace Hotlane.Content.Ui;

/// <summary>
/// Shapes the drawn icons are made of beyond the engine's own: capsules (a stroke with round
/// ends, in any direction, so fingers and arrows can lean) and arrows, both with an outline pass,
/// so a white hint stays readable over a bright street.
/// </summary>
internal static class SpriteShapes
{
    public static readonly Color Outline = new(0.07f, 0.08f, 0.12f, 0.9f);

    /// <summary>A stroke from <paramref name="a"/> to <paramref name="b"/> with round ends, <paramref name="radius"/> wide on each side.</summary>
    public static void Capsule(Sprite sprite, Vector2 a, Vector2 b, float radius, Color color)
    {
        // One pass over the stroke's box, each pixel covered by how far its centre lies inside,
        // with the same one-pixel soft edge as the engine's shapes.
        var x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, b.X) - radius) - 1);
        var y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, b.Y) - radius) - 1);
        var x1 = Math.Min(sprite.Width - 1, (int)MathF.Ceiling(MathF.Max(a.X, b.X) + radius) + 1);
        var y1 = Math.Min(sprite.Height - 1, (int)MathF.Ceiling(MathF.Max(a.Y, b.Y) + radius) + 1);
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var along = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f) : 0f;
                var distance = Vector2.Distance(p, a + (ab * along)) - radius;
                var coverage = Math.Clamp(0.5f - distance, 0f, 1f);
                if (coverage > 0f)
                {
                    sprite.BlendPixel(x, y, color, coverage);
                }
            }
        }
    }

    /// <summary>
    /// An arrow from <paramref name="tail"/> to its tip at <paramref name="tip"/>: a round-ended
    /// shaft and a triangular head, drawn first <paramref name="outline"/> pixels larger in the outline colour.
    /// </summary>
    public static void Arrow(Sprite sprite, Vector2 tail, Vector2 tip, float shaftWidth, float headLength, float headWidth, Color fill, float outline)
    {
        var along = Vector2.Normalize(tip - tail);
        var across = new Vector2(-along.Y, along.X);
        var headBase = tip - (along * headLength);

        Capsule(sprite, tail, headBase, (shaftWidth / 2f) + outline, Outline);
        Head(sprite, tip + (along * outline * 1.6f), headBase - (along * outline), across, (headWidth / 2f) + (outline * 1.8f), Outline);
        Capsule(sprite, tail, headBase, shaftWidth / 2f, fill);
        Head(sprite, tip, headBase, across, headWidth / 2f, fill);
    }

    /// <summary>A rounded rectangle with an outline of <paramref name="outline"/> pixels around it.</summary>
    public static void OutlinedRect(Sprite sprite, float x, float y, float width, float height, float radius, Color fill, float outline)
    {
        sprite.FillRoundedRect(x - outline, y - outline, width + (2f * outline), height + (2f * outline), radius + outline, Outline);
        sprite.FillRoundedRect(x, y, width, height, radius, fill);
    }

    /// <summary>
    /// Paints with <paramref name="paint"/>, then turns the picture round left to right: the
    /// left-swipe hint is the right-swipe one mirrored, drawn on its own so neither waits for the other.
    /// </summary>
    public static Action<Sprite> Mirrored(Action<Sprite> paint) => sprite =>
    {
        paint(sprite);
        var pixels = sprite.Pixels;
        var row = sprite.Width * 4;
        for (var y = 0; y < sprite.Height; y++)
        {
            for (int left = y * row, right = left + row - 4; left < right; left += 4, right -= 4)
            {
                for (var b = 0; b < 4; b++)
                {
                    (pixels[left + b], pixels[right + b]) = (pixels[right + b], pixels[left + b]);
                }
            }
        }

        sprite.MarkChanged();
    };

    private static void Head(Sprite sprite, Vector2 tip, Vector2 baseCentre, Vector2 across, float halfWidth, Color color) =>
        sprite.FillTriangle(tip, baseCentre + (across * halfWidth), baseCentre - (across * halfWidth), color);
}
