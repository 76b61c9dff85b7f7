using System.Numerics;
using Hotlane.Engine.Mathematics;

namespace Hotlane.Engine.UI;

/// <summary>
/// Ready-made sprites for menus and HUDs. Shapes are drawn in white unless a colour is given, so
/// that one sprite serves every colour through the image's <see cref="Graphic.Color"/>. Each is
/// painted (see <see cref="Sprite"/>): drawn when first needed, and again if the host let go of it.
/// </summary>
public static class Sprites
{
    /// <summary>A rounded rectangle whose border is its corner radius, ready for <see cref="ImageType.Sliced"/>.</summary>
    public static Sprite RoundedRect(string name, int width, int height, float radius, Color? color = null)
    {
        var fill = color ?? Color.White;
        var sprite = new Sprite(name, width, height, s => s.FillRoundedRect(0f, 0f, width, height, radius, fill));
        var border = (int)MathF.Ceiling(Math.Clamp(radius, 0f, MathF.Min(width, height) / 2f));
        sprite.Border = SpriteBorder.All(border);
        return sprite;
    }

    public static Sprite Circle(string name, int diameter, Color? color = null)
    {
        var r = diameter / 2f;
        var fill = color ?? Color.White;
        return new Sprite(name, diameter, diameter, s => s.FillCircle(r, r, r, fill));
    }

    public static Sprite Ring(string name, int diameter, float thickness, Color? color = null)
    {
        var r = diameter / 2f;
        var fill = color ?? Color.White;
        return new Sprite(name, diameter, diameter, s => s.DrawRing(r, r, r, thickness, fill));
    }

    /// <summary>A triangle filling the sprite, its tip at the middle of the side it points to.</summary>
    public static Sprite Triangle(string name, int width, int height, SpriteDirection direction, Color? color = null)
    {
        float w = width;
        float h = height;
        var (a, b, c) = direction switch
        {
            SpriteDirection.Up => (new Vector2(w / 2f, 0f), new Vector2(w, h), new Vector2(0f, h)),
            SpriteDirection.Down => (new Vector2(w / 2f, h), new Vector2(0f, 0f), new Vector2(w, 0f)),
            SpriteDirection.Left => (new Vector2(0f, h / 2f), new Vector2(w, 0f), new Vector2(w, h)),
            _ => (new Vector2(w, h / 2f), new Vector2(0f, h), new Vector2(0f, 0f)),
        };
        var fill = color ?? Color.White;
        return new Sprite(name, width, height, s => s.FillTriangle(a, b, c, fill));
    }

    /// <summary>An arrow in a square sprite: a head over half the length and a shaft a quarter as wide.</summary>
    public static Sprite Arrow(string name, int size, SpriteDirection direction, Color? color = null)
    {
        var fill = color ?? Color.White;
        return new Sprite(name, size, size, sprite => DrawArrow(sprite, size, direction, fill));
    }

    /// <summary>
    /// A sprite whose every pixel comes from <paramref name="shader"/>(x, y), x from the left, y
    /// from the top. The shader may run again (the picture is drawn again when needed after the
    /// host let go of it), so it must give the same colour for the same pixel each time.
    /// </summary>
    public static Sprite FromFunction(string name, int width, int height, Func<int, int, Color> shader) =>
        new(name, width, height, sprite => sprite.Paint(shader));

    private static void DrawArrow(Sprite sprite, int size, SpriteDirection direction, Color fill)
    {
        float s = size;

        // Drawn pointing right, then each point turned to the asked direction.
        Vector2 Turn(float x, float y) => direction switch
        {
            SpriteDirection.Left => new Vector2(s - x, y),
            SpriteDirection.Up => new Vector2(y, s - x),
            SpriteDirection.Down => new Vector2(y, x),
            _ => new Vector2(x, y),
        };

        sprite.FillTriangle(Turn(s, s / 2f), Turn(s / 2f, 0f), Turn(s / 2f, s), fill);

        // The shaft reaches a pixel into the head so that no seam shows between them.
        var from = Turn(0f, s * 3f / 8f);
        var to = Turn((s / 2f) + 1f, s * 5f / 8f);
        var min = Vector2.Min(from, to);
        var max = Vector2.Max(from, to);
        sprite.FillRoundedRect(min.X, min.Y, max.X - min.X, max.Y - min.Y, 0f, fill);
    }
}
