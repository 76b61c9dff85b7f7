using System.Numerics;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;

namespace Hotlane.Content.Ui;

/// <summary>The shop's icons, white on a clear 128-pixel square (coloured by their image): padlock, tick and browse chevrons.</summary>
internal static class ShopIcons
{
    private const int Size = 128;

    /// <summary>A locked padlock: a shackle over a rounded body with a keyhole.</summary>
    public static Sprite Padlock() => new("icon padlock", Size, Size, DrawPadlock);

    private static void DrawPadlock(Sprite s)
    {
        s.DrawRing(64f, 52f, 32f, 12f, Color.White);
        s.FillRoundedRect(22f, 54f, 84f, 64f, 12f, Color.White);

        // The keyhole is cut out, so it shows whatever lies under the icon.
        var hole = new Vector2(64f, 80f);
        for (var y = 70; y < 104; y++)
        {
            for (var x = 54; x < 74; x++)
            {
                if (Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), hole) < 9f || (x >= 60 && x < 68 && y >= 82))
                {
                    s.SetPixel(x, y, Color.Clear);
                }
            }
        }
    }

    /// <summary>A tick: the equipped and worn marks.</summary>
    public static Sprite Check() => new("icon check", Size, Size, DrawCheck);

    private static void DrawCheck(Sprite s)
    {
        SpriteShapes.Capsule(s, new Vector2(22f, 68f), new Vector2(52f, 98f), 10f, Color.White);
        SpriteShapes.Capsule(s, new Vector2(52f, 98f), new Vector2(106f, 32f), 10f, Color.White);
    }

    /// <summary>A bold chevron pointing left or right: the shop's browse buttons.</summary>
    public static Sprite Chevron(bool right) => new(right ? "icon next" : "icon previous", Size, Size, s => DrawChevron(s, right));

    private static void DrawChevron(Sprite s, bool right)
    {
        var tipX = right ? 88f : 40f;
        var backX = right ? 44f : 84f;
        SpriteShapes.Capsule(s, new Vector2(backX, 24f), new Vector2(tipX, 64f), 12f, Color.White);
        SpriteShapes.Capsule(s, new Vector2(tipX, 64f), new Vector2(backX, 104f), 12f, Color.White);
    }
}
