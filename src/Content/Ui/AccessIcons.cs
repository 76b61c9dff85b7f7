using System.Numerics;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;

namespace Hotlane.Content.Ui;

/// <summary>The accessibility settings' icons, white on a clear 128-pixel square like the other settings' icons.</summary>
internal static class AccessIcons
{
    private const int Size = 128;

    /// <summary>Motion: a ball with speed lines behind it.</summary>
    public static Sprite Motion() => new("icon motion", Size, Size, DrawMotion);

    private static void DrawMotion(Sprite s)
    {
        s.FillCircle(88f, 64f, 26f, Color.White);
        SpriteShapes.Capsule(s, new Vector2(14f, 42f), new Vector2(52f, 42f), 6f, Color.White);
        SpriteShapes.Capsule(s, new Vector2(6f, 64f), new Vector2(50f, 64f), 6f, Color.White);
        SpriteShapes.Capsule(s, new Vector2(14f, 86f), new Vector2(52f, 86f), 6f, Color.White);
    }

    /// <summary>Shape cues: a circle, a triangle and a square.</summary>
    public static Sprite Shapes() => new("icon shapes", Size, Size, DrawShapes);

    private static void DrawShapes(Sprite s)
    {
        s.FillCircle(34f, 36f, 26f, Color.White);
        s.FillTriangle(new Vector2(94f, 8f), new Vector2(124f, 62f), new Vector2(64f, 62f), Color.White);
        s.FillRoundedRect(38f, 72f, 52f, 52f, 6f, Color.White);
    }

    /// <summary>Text size: a large letter A beside a small one.</summary>
    public static Sprite TextSize() => new("icon text size", Size, Size, DrawTextSize);

    private static void DrawTextSize(Sprite s)
    {
        Letter(s, new Vector2(6f, 116f), 78f, 12f);
        Letter(s, new Vector2(82f, 116f), 40f, 8f);
    }

    // A capital A standing on <paramref name="foot"/> (its left foot), <paramref name="height"/> tall.
    private static void Letter(Sprite s, Vector2 foot, float height, float stroke)
    {
        var half = height * 0.42f;
        var top = foot + new Vector2(half, -height);
        var right = foot + new Vector2(2f * half, 0f);
        SpriteShapes.Capsule(s, foot, top, stroke / 2f, Color.White);
        SpriteShapes.Capsule(s, top, right, stroke / 2f, Color.White);
        SpriteShapes.Capsule(s, Vector2.Lerp(foot, top, 0.38f), Vector2.Lerp(right, top, 0.38f), stroke / 2f, Color.White);
    }
}
