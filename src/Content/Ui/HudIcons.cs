using System.Numerics;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;

namespace Hotlane.Content.Ui;

/// <summary>
/// The run's icons: the power-up bars and their badges, and the icons of the panels. A power-up
/// bar is one picture, badge and bar together, because the shared bar's image is both its icon
/// and its fill: the badge sits in the left quarter, which the bar never drains into while the
/// power lasts (a bar still shows about a quarter when its power ends).
/// </summary>
internal static class HudIcons
{
    /// <summary>A bar picture: badge of <see cref="BarHeight"/> at the left, the bar to its right.</summary>
    public const int BarWidth = 340;

    public const int BarHeight = 84;

    private const int IconSize = 128;

    public static readonly Color ShieldColour = Color.FromHex(0x3FA7F5);
    public static readonly Color BoostColour = Color.FromHex(0xF77F00);
    public static readonly Color SuperDeliveryColour = Color.FromHex(0x9B5DE5);
    public static readonly Color MultiplierColour = Color.FromHex(0xFFC93C);
    public static readonly Color HeadStartColour = Color.FromHex(0x2EC4B6);

    /// <summary>Where the badge's centre sits in a bar picture (and in a bar group).</summary>
    public static Vector2 BadgeCentre => new(BarHeight / 2f, BarHeight / 2f);

    public static Sprite ShieldBar() => Bar("bar shield", ShieldColour, ShieldGlyph);

    public static Sprite BoostBar() => Bar("bar boost", BoostColour, BoltGlyph);

    public static Sprite SuperDeliveryBar() => Bar("bar super delivery", SuperDeliveryColour, SliceGlyph);

    /// <summary>Width of a fill that has a badge of its own: it starts under the badge's centre.</summary>
    public const int PlainBarWidth = BarWidth - (BarHeight / 2);

    /// <summary>
    /// The bar alone, white (coloured by its image), for the multiplier and head-start fills. It
    /// starts under the badge's centre, so the part that shows beside the badge is nearly all of
    /// the time left (the head start's bar runs out exactly as the head start does).
    /// </summary>
    public static Sprite PlainBar() => new("bar plain", PlainBarWidth, BarHeight, DrawPlainBar);

    public static void DrawPlainBar(Sprite s)
    {
        s.FillRoundedRect(0f, 22f, PlainBarWidth - 4f, 40f, 20f, Color.White);
        s.FillRoundedRect(0f, 26f, PlainBarWidth - 20f, 10f, 5f, new Color(1f, 1f, 1f, 0.35f));
    }

    /// <summary>The multiplier's badge; its "x2" is a label laid over it.</summary>
    public static Sprite MultiplierBadge() => Badge("badge multiplier", MultiplierColour, null);

    public static Sprite HeadStartBadge() => Badge("badge head start", HeadStartColour, ChevronGlyph);

    /// <summary>A saved revive: a heart.</summary>
    public static Sprite Heart() => new("icon heart", IconSize, IconSize, DrawHeart);

    private static void DrawHeart(Sprite s)
    {
        var red = Color.FromHex(0xE63946);
        s.FillCircle(42f, 46f, 28f, red);
        s.FillCircle(86f, 46f, 28f, red);
        s.FillTriangle(new Vector2(16f, 58f), new Vector2(112f, 58f), new Vector2(64f, 112f), red);
        s.FillCircle(38f, 38f, 8f, new Color(1f, 1f, 1f, 0.5f));
    }

    /// <summary>A gold coin with a rim.</summary>
    public static Sprite Coin() => new("icon coin", IconSize, IconSize, DrawCoin);

    private static void DrawCoin(Sprite s)
    {
        s.FillCircle(64f, 64f, 60f, Color.FromHex(0xE0A100));
        s.FillCircle(64f, 64f, 48f, UiPalette.Coin);
        s.DrawRing(64f, 64f, 36f, 6f, Color.FromHex(0xE0A100));
        s.FillRoundedRect(56f, 38f, 16f, 52f, 8f, Color.FromHex(0xE0A100));
    }

    /// <summary>Watch a video: a play triangle in a screen.</summary>
    public static Sprite Video() => new("icon video", IconSize, IconSize, DrawVideo);

    private static void DrawVideo(Sprite s)
    {
        s.FillRoundedRect(8f, 22f, 112f, 84f, 16f, Color.White);
        s.FillTriangle(new Vector2(50f, 42f), new Vector2(50f, 86f), new Vector2(88f, 64f), UiPalette.Accent);
    }

    /// <summary>Home: a house.</summary>
    public static Sprite Home() => new("icon home", IconSize, IconSize, DrawHome);

    private static void DrawHome(Sprite s)
    {
        s.FillTriangle(new Vector2(64f, 10f), new Vector2(124f, 64f), new Vector2(4f, 64f), Color.White);
        s.FillRoundedRect(22f, 58f, 84f, 60f, 6f, Color.White);
        s.FillRoundedRect(52f, 80f, 24f, 38f, 4f, new Color(0f, 0f, 0f, 0.45f));
    }

    /// <summary>Retry: a round arrow.</summary>
    public static Sprite Retry() => new("icon retry", IconSize, IconSize, DrawRetry);

    private static void DrawRetry(Sprite s)
    {
        s.DrawRing(64f, 68f, 48f, 18f, Color.White);

        // A gap at the top right, where the arrow's head points into it.
        Clear(s, 70, 8, 52, 44);
        s.FillTriangle(new Vector2(62f, 2f), new Vector2(62f, 44f), new Vector2(96f, 23f), Color.White);
    }

    private static Sprite Bar(string name, Color colour, Action<Sprite, Vector2>? glyph) => new(name, BarWidth, BarHeight, s => DrawBar(s, colour, glyph));

    private static void DrawBar(Sprite s, Color colour, Action<Sprite, Vector2>? glyph)
    {
        BarBody(s, colour);
        DrawBadge(s, BadgeCentre, colour, glyph);
    }

    private static Sprite Badge(string name, Color colour, Action<Sprite, Vector2>? glyph) => new(name, BarHeight, BarHeight, s => DrawBadge(s, BadgeCentre, colour, glyph));

    // The bar runs from under the badge to the right end, with a highlight along its top.
    internal static void BarBody(Sprite s, Color colour)
    {
        s.FillRoundedRect(BarHeight / 2f, 22f, BarWidth - (BarHeight / 2f) - 4f, 40f, 20f, colour);
        s.FillRoundedRect(BarHeight / 2f, 26f, BarWidth - (BarHeight / 2f) - 20f, 10f, 5f, new Color(1f, 1f, 1f, 0.35f));
    }

    private static void DrawBadge(Sprite s, Vector2 centre, Color colour, Action<Sprite, Vector2>? glyph)
    {
        s.FillCircle(centre.X, centre.Y, 41f, Color.White);
        s.FillCircle(centre.X, centre.Y, 35f, colour);
        glyph?.Invoke(s, centre);
    }

    internal static void ShieldGlyph(Sprite s, Vector2 c)
    {
        s.FillRoundedRect(c.X - 18f, c.Y - 22f, 36f, 24f, 6f, Color.White);
        s.FillTriangle(new Vector2(c.X - 18f, c.Y - 2f), new Vector2(c.X + 18f, c.Y - 2f), new Vector2(c.X, c.Y + 24f), Color.White);
        s.FillRoundedRect(c.X - 3f, c.Y - 16f, 6f, 28f, 3f, ShieldColour);
    }

    internal static void BoltGlyph(Sprite s, Vector2 c)
    {
        s.FillTriangle(new Vector2(c.X + 8f, c.Y - 26f), new Vector2(c.X - 16f, c.Y + 4f), new Vector2(c.X + 2f, c.Y + 4f), Color.White);
        s.FillTriangle(new Vector2(c.X - 2f, c.Y - 4f), new Vector2(c.X + 16f, c.Y - 4f), new Vector2(c.X - 8f, c.Y + 26f), Color.White);
    }

    // A pizza slice: the super delivery reaches customers from far away.
    internal static void SliceGlyph(Sprite s, Vector2 c)
    {
        s.FillTriangle(new Vector2(c.X - 20f, c.Y - 14f), new Vector2(c.X + 20f, c.Y - 14f), new Vector2(c.X, c.Y + 26f), Color.FromHex(0xF6D55C));
        s.FillRoundedRect(c.X - 23f, c.Y - 24f, 46f, 12f, 6f, Color.FromHex(0xE9A93B));
        s.FillCircle(c.X - 6f, c.Y - 3f, 5f, Color.FromHex(0xC1272D));
        s.FillCircle(c.X + 7f, c.Y + 1f, 4f, Color.FromHex(0xC1272D));
        s.FillCircle(c.X, c.Y + 12f, 3.5f, Color.FromHex(0xC1272D));
    }

    // Two chevrons pointing up the street: a flying start.
    internal static void ChevronGlyph(Sprite s, Vector2 c)
    {
        for (var i = 0; i < 2; i++)
        {
            var top = c.Y - 20f + (i * 18f);
            SpriteShapes.Capsule(s, new Vector2(c.X - 16f, top + 14f), new Vector2(c.X, top), 5f, Color.White);
            SpriteShapes.Capsule(s, new Vector2(c.X, top), new Vector2(c.X + 16f, top + 14f), 5f, Color.White);
        }
    }

    private static void Clear(Sprite s, int x, int y, int width, int height)
    {
        for (var py = Math.Max(0, y); py < Math.Min(s.Height, y + height); py++)
        {
            for (var px = Math.Max(0, x); px < Math.Min(s.Width, x + width); px++)
            {
                s.SetPixel(px, py, Color.Clear);
            }
        }

        s.MarkChanged();
    }
}
