using System.Numerics;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;

namespace Hotlane.Content.Ui;

/// <summary>The icons of the picture controls, drawn in white on a clear 128-pixel square.</summary>
internal static class ShareIcons
{
    private const int Size = 128;

    /// <summary>Share: three dots joined by two lines, the sign every phone uses.</summary>
    public static Sprite Share() => new("icon share", Size, Size, DrawShare);

    private static void DrawShare(Sprite s)
    {
        SpriteShapes.Capsule(s, new Vector2(34f, 64f), new Vector2(94f, 28f), 6f, Color.White);
        SpriteShapes.Capsule(s, new Vector2(34f, 64f), new Vector2(94f, 100f), 6f, Color.White);
        s.FillCircle(34f, 64f, 18f, Color.White);
        s.FillCircle(94f, 28f, 18f, Color.White);
        s.FillCircle(94f, 100f, 18f, Color.White);
    }

    /// <summary>Clear the pictures: a bin with its lid.</summary>
    public static Sprite Bin() => new("icon bin", Size, Size, DrawBin);

    private static void DrawBin(Sprite s)
    {
        s.FillRoundedRect(22f, 22f, 84f, 14f, 6f, Color.White);
        s.FillRoundedRect(50f, 12f, 28f, 14f, 5f, Color.White);
        s.FillRoundedRect(30f, 42f, 68f, 74f, 10f, Color.White);
        var slot = new Color(0f, 0f, 0f, 0.45f);
        s.FillRoundedRect(44f, 54f, 8f, 50f, 4f, slot);
        s.FillRoundedRect(60f, 54f, 8f, 50f, 4f, slot);
        s.FillRoundedRect(76f, 54f, 8f, 50f, 4f, slot);
    }
}
