/*
 * Builds one 192-pixel portrait per entry of SkinLooks.All, in the same order, and keeps the array
 * for later readers of All. The first read makes the sprites through a PictureSet but only hands
 * over their painters; pixels come when a picture is needed, and that first need sets the whole
 * set drawing on workers. Each painter runs Draw, which layers jacket, neck, helmet and box, so a
 * later part covers an earlier one. Painters can run at the same time, so the drawing methods
 * write only to the sprite they are given and otherwise read fixed data.
 */
using System.Numerics;
using Hotlane.Content.Rider;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;

namespace Hotlane.Content.Ui;

/// <summary>
/// A picture of each look for the skin cards and the buy panel: the rider from the front in the
/// skin's jacket and trim, the helmet with its pattern and visor, and the pizza box with its print
/// beside the shoulder. Drawn in full colour (its image stays white), each when first needed (the
/// skins screen's first show, the buy panel), not at start: most sessions never open the skins.
/// </summary>
internal static class SkinPortraits
{
    /// <summary>
    /// Most coordinates below are plain pixel numbers laid out for this size, so changing it alone
    /// crops or pads the portrait and does not scale it.
    /// </summary>
    private const int Size = 192;
    /// <summary>
    /// The shell's circle, x 42 to 142 and y 20 to 120. Helmet fills it and Masked clips to it, so
    /// both must use the same three values; the dots, flames, crown and visor have their own
    /// numbers and would not move along.
    /// </summary>
    private const float HelmetX = 92f;
    private const float HelmetY = 70f;
    private const float HelmetRadius = 50f;

    private static readonly Lazy<Sprite[]> SharedPictures = new(MakeAll);

    private static readonly Color SkinTone = Color.FromHex(0xE0AC69);

    /// <summary>By skin number: index 0 the standard jacket, 1 to 20 the skins.</summary>
    public static IReadOnlyList<Sprite> All => SharedPictures.Value;

    /// <summary>
    /// Index i here is index i in SkinLooks.All, which is what lets callers look a portrait up by
    /// skin number.
    /// </summary>
    private static Sprite[] MakeAll()
    {
        var pictures = new (string, int, int, Action<Sprite>)[SkinLooks.All.Length];
        for (var i = 0; i < pictures.Length; i++)
        {
            // Declared inside the loop so that each painter, which runs later, captures its own
            // look; one variable shared by the loop would give them all the last one.
            var look = SkinLooks.All[i];
            pictures[i] = ("skin " + look.Name, Size, Size, s => Draw(s, look));
        }

        return [.. new PictureSet(pictures).Members];
    }

    private static void Draw(Sprite s, SkinLook look)
    {
        Jacket(s, look);
        // The neck, y 104 to 126. The helmet painted next hides all but its lowest few pixels,
        // which stay visible over the jacket's top edge at y 118.
        s.FillRect(80, 104, 24, 22, SkinTone);
        Helmet(s, look);
        Box(s, look);
    }

    private static void Jacket(Sprite s, SkinLook look)
    {
        // Reaches y 228 on a picture 192 high, so the lower rounded corners fall outside and the
        // jacket runs off the bottom edge.
        s.FillRoundedRect(20f, 118f, 144f, 110f, 44f, look.Jacket);
        switch (look.Trim)
        {
            case JacketTrim.Bands:
                s.FillRect(26, 150, 132, 10, look.TrimColour);
                s.FillRect(24, 172, 136, 10, look.TrimColour);
                break;
            case JacketTrim.Stripes:
                // The two stripes stand against the neck, which takes x 80 to 104, and run to the
                // bottom edge.
                s.FillRect(68, 120, 12, 72, look.TrimColour);
                s.FillRect(104, 120, 12, 72, look.TrimColour);
                break;
            case JacketTrim.Patches:
                s.FillRoundedRect(40f, 140f, 34f, 22f, 8f, look.TrimColour);
                s.FillRoundedRect(104f, 160f, 40f, 24f, 8f, look.TrimColour);
                s.FillRoundedRect(80f, 132f, 22f, 16f, 6f, look.TrimColour);
                break;
            default:
                break;
        }
    }

    private static void Helmet(Sprite s, SkinLook look)
    {
        var accent = look.HelmetAccent;
        s.FillCircle(HelmetX, HelmetY, HelmetRadius, look.Helmet);
        switch (look.HelmetPattern)
        {
            case HelmetPattern.Stripe:
                Masked(s, 82, 0, 20, 130, accent);
                break;
            case HelmetPattern.TwinStripes:
                Masked(s, 68, 0, 10, 130, accent);
                Masked(s, 106, 0, 10, 130, accent);
                break;
            case HelmetPattern.Band:
                Masked(s, 0, 92, Size, 12, accent);
                break;
            case HelmetPattern.Crest:
                // Not masked, because the crest rises above the shell: it starts at y 8 while the
                // shell's top is at y 20.
                s.FillRoundedRect(HelmetX - 8f, 8f, 16f, 40f, 8f, accent);
                Masked(s, 88, 0, 8, 130, accent);
                break;
            case HelmetPattern.Dots:
                s.FillCircle(68f, 44f, 8f, accent);
                s.FillCircle(112f, 40f, 8f, accent);
                s.FillCircle(92f, 30f, 7f, accent);
                s.FillCircle(54f, 76f, 7f, accent);
                s.FillCircle(130f, 72f, 7f, accent);
                break;
            case HelmetPattern.Flames:
                s.FillTriangle(new Vector2(44f, 98f), new Vector2(62f, 40f), new Vector2(72f, 98f), accent);
                s.FillTriangle(new Vector2(112f, 98f), new Vector2(122f, 40f), new Vector2(140f, 98f), accent);
                break;
            case HelmetPattern.Crown:
                for (var i = 0; i < 5; i++)
                {
                    var x = 60f + (i * 16f);
                    // Tips alternate between y 6 and y 14, since i % 2 is taken before the
                    // multiplication; the five points stand at x 60, 76, 92, 108 and 124. The band
                    // drawn after them covers their bases.
                    s.FillTriangle(new Vector2(x - 7f, 32f), new Vector2(x, 6f + (i % 2 * 8f)), new Vector2(x + 7f, 32f), accent);
                }

                s.FillRect(52, 28, 80, 8, accent);
                break;
            case HelmetPattern.Rainbow:
                for (var i = 0; i < SkinLook.RainbowColours.Length; i++)
                {
                    Masked(s, 62 + (i * 12), 0, 12, 130, SkinLook.RainbowColours[i]);
                }

                break;
            default:
                break;
        }

        // The Visor pattern has no case above; it shows here instead, as a larger visor in the
        // accent colour. The visor comes after the switch so that it lies over stripes and flames.
        var visor = look.HelmetPattern == HelmetPattern.Visor ? accent : look.Visor;
        var big = look.HelmetPattern == HelmetPattern.Visor;
        s.FillRoundedRect(big ? 50f : 58f, big ? 56f : 66f, big ? 84f : 68f, big ? 40f : 26f, 12f, visor);
    }

    // The box sits at the shoulder, its print in miniature.
    private static void Box(Sprite s, SkinLook look)
    {
        const float x = 126f;
        const float y = 126f;
        const float w = 58f;
        var accent = look.BoxAccent;
        // A half-clear dark rim, 3 pixels wide, that sets the box off from a jacket of a similar
        // colour.
        s.FillRoundedRect(x - 3f, y - 3f, w + 6f, w + 6f, 8f, new Color(0f, 0f, 0f, 0.45f));
        s.FillRoundedRect(x, y, w, w, 6f, look.Box);
        var cx = x + (w / 2f);
        var cy = y + (w / 2f);
        switch (look.BoxPattern)
        {
            case BoxPattern.Badge:
                s.FillCircle(cx, cy, 17f, accent);
                s.FillCircle(cx, cy, 8f, Color.FromHex(0xFFD166));
                break;
            case BoxPattern.Dots:
                s.FillCircle(cx - 12f, cy - 10f, 6f, accent);
                s.FillCircle(cx + 12f, cy - 6f, 6f, accent);
                s.FillCircle(cx - 4f, cy + 12f, 7f, accent);
                break;
            case BoxPattern.Checker:
                for (var row = 0; row < 4; row++)
                {
                    for (var column = 0; column < 4; column++)
                    {
                        // Paints every other cell, starting at the top left. Four cells of 12
                        // pixels take 48 of the box's 58, leaving a margin of 5 on each side.
                        if ((row + column) % 2 == 0)
                        {
                            s.FillRect((int)x + 5 + (column * 12), (int)y + 5 + (row * 12), 12, 12, accent);
                        }
                    }
                }

                break;
            case BoxPattern.Stripes:
                for (var i = 0; i < 3; i++)
                {
                    s.FillRect((int)x + 4, (int)y + 9 + (i * 16), (int)w - 8, 7, accent);
                }

                break;
            case BoxPattern.Bars:
                for (var i = 0; i < 3; i++)
                {
                    s.FillRect((int)x + 9 + (i * 16), (int)y + 4, 7, (int)w - 8, accent);
                }

                break;
            case BoxPattern.Cross:
                s.FillRect((int)cx - 6, (int)y + 9, 12, (int)w - 18, accent);
                s.FillRect((int)x + 9, (int)cy - 6, (int)w - 18, 12, accent);
                break;
            case BoxPattern.Ring:
                s.DrawRing(cx, cy, 19f, 8f, accent);
                break;
            case BoxPattern.Moon:
                s.FillCircle(cx - 3f, cy, 17f, accent);
                // A second disc in the box's own colour bites into the first and leaves a
                // crescent, so it has to come after the accent disc.
                s.FillCircle(cx + 6f, cy - 5f, 14f, look.Box);
                break;
            case BoxPattern.Flames:
                for (var i = 0; i < 3; i++)
                {
                    var fx = x + 10f + (i * 19f);
                    s.FillTriangle(new Vector2(fx - 8f, y + w - 5f), new Vector2(fx, y + 14f + (i % 2 * 10f)), new Vector2(fx + 8f, y + w - 5f), accent);
                }

                break;
            case BoxPattern.Patches:
                s.FillRoundedRect(x + 6f, y + 8f, 24f, 14f, 5f, accent);
                s.FillRoundedRect(x + 26f, y + 30f, 24f, 18f, 5f, accent);
                break;
            case BoxPattern.Star:
                Star(s, cx, cy, 22f, accent);
                break;
            case BoxPattern.Rainbow:
                for (var i = 0; i < SkinLook.RainbowColours.Length; i++)
                {
                    s.FillRect((int)x + 4, (int)y + 5 + (i * 10), (int)w - 8, 9, SkinLook.RainbowColours[i]);
                }

                break;
            default:
                break;
        }
    }

    private static void Star(Sprite s, float cx, float cy, float radius, Color color)
    {
        for (var i = 0; i < 5; i++)
        {
            // Points are 72 degrees apart; the quarter turn taken off puts the first straight up,
            // as y grows downwards.
            var a = (i * MathF.Tau / 5f) - (MathF.PI / 2f);
            var left = a - 0.6f;
            var right = a + 0.6f;
            var tip = new Vector2(cx + (MathF.Cos(a) * radius), cy + (MathF.Sin(a) * radius));
            var inner = radius * 0.38f;
            s.FillTriangle(tip, new Vector2(cx + (MathF.Cos(left) * inner), cy + (MathF.Sin(left) * inner)), new Vector2(cx + (MathF.Cos(right) * inner), cy + (MathF.Sin(right) * inner)), color);
        }

        // Fills the middle, which the five triangles leave open: their inner corners lie at 0.38
        // of the radius, just inside this disc's 0.4.
        s.FillCircle(cx, cy, radius * 0.4f, color);
    }

    // A rectangle painted only where it lies on the helmet's shell, with the shell's soft edge.
    private static void Masked(Sprite s, int x, int y, int width, int height, Color color)
    {
        var centre = new Vector2(HelmetX, HelmetY);
        for (var py = Math.Max(0, y); py < Math.Min(Size, y + height); py++)
        {
            for (var px = Math.Max(0, x); px < Math.Min(Size, x + width); px++)
            {
                // The share of the pixel inside the shell, judged from its centre: 1 up to 49.5
                // pixels from the helmet's centre, 0.5 at 50 and 0 from 50.5. Callers can
                // therefore pass a rectangle taller or wider than the shell.
                var coverage = Math.Clamp(HelmetRadius - Vector2.Distance(new Vector2(px + 0.5f, py + 0.5f), centre) + 0.5f, 0f, 1f);
                if (coverage > 0f)
                {
                    s.BlendPixel(px, py, color, coverage);
                }
            }
        }
    }
}
