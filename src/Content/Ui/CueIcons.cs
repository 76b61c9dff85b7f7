using System.Numerics;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;

namespace Hotlane.Content.Ui;

/// <summary>
/// The power-up bars with shape cues on: each badge has its own outline, the one the power-up's
/// plate on the road has (the multiplier keeps its circle, the shield is a shield, the boost a
/// triangle, the super delivery a square, the head start a diamond), and each bar its own
/// pattern (the shield plain, the boost striped, the super delivery dotted, the multiplier in
/// segments, the head start in chevrons), so two bars that look alike in colour still differ.
/// </summary>
internal static class CueIcons
{
    private const int W = HudIcons.BarWidth;
    private const int H = HudIcons.BarHeight;

    // The bar body's span in a bar picture (see HudIcons): from under the badge to the right end.
    private const float BodyTop = 22f;
    private const float BodyHeight = 40f;

    public static Sprite ShieldBar() => new("cue bar shield", W, H, DrawShieldBar);

    private static void DrawShieldBar(Sprite s)
    {
        HudIcons.BarBody(s, HudIcons.ShieldColour);
        ShieldBadge(s, HudIcons.ShieldColour);
        HudIcons.ShieldGlyph(s, HudIcons.BadgeCentre);
    }

    public static Sprite BoostBar() => new("cue bar boost", W, H, DrawBoostBar);

    private static void DrawBoostBar(Sprite s)
    {
        HudIcons.BarBody(s, HudIcons.BoostColour);
        Stripes(s, H / 2f);
        TriangleBadge(s, HudIcons.BoostColour);
        HudIcons.BoltGlyph(s, HudIcons.BadgeCentre + new Vector2(0f, 8f));
    }

    public static Sprite SuperDeliveryBar() => new("cue bar super delivery", W, H, DrawSuperDeliveryBar);

    private static void DrawSuperDeliveryBar(Sprite s)
    {
        HudIcons.BarBody(s, HudIcons.SuperDeliveryColour);
        Dots(s, H / 2f);
        SquareBadge(s, HudIcons.SuperDeliveryColour);
        HudIcons.SliceGlyph(s, HudIcons.BadgeCentre);
    }

    /// <summary>The multiplier's fill in segments (white, coloured by its image).</summary>
    public static Sprite SegmentedBar() => new("bar plain", HudIcons.PlainBarWidth, H, static s =>
    {
        HudIcons.DrawPlainBar(s);
        for (var x = 26; x < s.Width - 8; x += 34)
        {
            for (var y = 0; y < s.Height; y++)
            {
                for (var dx = 0; dx < 5; dx++)
                {
                    s.SetPixel(x + dx, y, Color.Clear);
                }
            }
        }

    });

    /// <summary>The head start's fill with chevrons pointing on.</summary>
    public static Sprite ChevronBar() => new("bar plain", HudIcons.PlainBarWidth, H, static s =>
    {
        HudIcons.DrawPlainBar(s);
        var ink = new Color(0f, 0f, 0f, 0.35f);
        for (var x = 20f; x < s.Width - 30f; x += 36f)
        {
            SpriteShapes.Capsule(s, new Vector2(x, BodyTop + 6f), new Vector2(x + 12f, BodyTop + (BodyHeight / 2f)), 3.5f, ink);
            SpriteShapes.Capsule(s, new Vector2(x + 12f, BodyTop + (BodyHeight / 2f)), new Vector2(x, BodyTop + BodyHeight - 6f), 3.5f, ink);
        }
    });

    /// <summary>The head start's badge: a diamond with its chevrons.</summary>
    public static Sprite HeadStartBadge() => new("cue badge head start", H, H, DrawHeadStartBadge);

    private static void DrawHeadStartBadge(Sprite s)
    {
        var c = HudIcons.BadgeCentre;
        Diamond(s, c, 42f, Color.White);
        Diamond(s, c, 34f, HudIcons.HeadStartColour);
        HudIcons.ChevronGlyph(s, c);
    }

    private static void ShieldBadge(Sprite s, Color colour)
    {
        Shield(s, 0f, Color.White);
        Shield(s, 7f, colour);
    }

    // A shield: a block with a point below, inset by <paramref name="inset"/>.
    private static void Shield(Sprite s, float inset, Color colour)
    {
        s.FillRoundedRect(2f + inset, 1f + inset, 80f - (2f * inset), 44f - inset, 10f - (inset / 2f), colour);
        s.FillTriangle(new Vector2(2f + inset, 40f), new Vector2(82f - inset, 40f), new Vector2(42f, 83f - (1.4f * inset)), colour);
    }

    private static void TriangleBadge(Sprite s, Color colour)
    {
        s.FillTriangle(new Vector2(42f, 0f), new Vector2(84f, 82f), new Vector2(0f, 82f), Color.White);
        s.FillTriangle(new Vector2(42f, 13f), new Vector2(73f, 75f), new Vector2(11f, 75f), colour);
    }

    private static void SquareBadge(Sprite s, Color colour)
    {
        s.FillRoundedRect(2f, 2f, 80f, 80f, 12f, Color.White);
        s.FillRoundedRect(9f, 9f, 66f, 66f, 8f, colour);
    }

    private static void Diamond(Sprite s, Vector2 c, float r, Color colour)
    {
        s.FillTriangle(new Vector2(c.X, c.Y - r), new Vector2(c.X + r, c.Y), new Vector2(c.X - r, c.Y), colour);
        s.FillTriangle(new Vector2(c.X - r, c.Y), new Vector2(c.X + r, c.Y), new Vector2(c.X, c.Y + r), colour);
    }

    // Dark diagonal stripes over the bar body, right of <paramref name="from"/>.
    private static void Stripes(Sprite s, float from)
    {
        var ink = new Color(0f, 0f, 0f, 0.3f);
        for (var y = (int)BodyTop; y < (int)(BodyTop + BodyHeight); y++)
        {
            for (var x = (int)from; x < s.Width; x++)
            {
                if (s.GetPixel(x, y).A > 0.5f && ((x + y) / 9 % 2) == 0)
                {
                    s.BlendPixel(x, y, ink);
                }
            }
        }

        s.MarkChanged();
    }

    // Light dots along the bar body, right of <paramref name="from"/>.
    private static void Dots(Sprite s, float from)
    {
        var ink = new Color(1f, 1f, 1f, 0.55f);
        for (var x = from + 14f; x < s.Width - 14f; x += 24f)
        {
            s.FillCircle(x, BodyTop + (BodyHeight / 2f) + 3f, 6f, ink);
        }
    }
}
