using System.Numerics;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;

namespace Hotlane.Content.Ui;

/// <summary>
/// The settings switches' icons in their on and off looks, white on a clear 128-pixel square: a
/// switch that is off shows its icon struck through, so the state reads without colour.
/// </summary>
internal static class SettingIcons
{
    private const int Size = 128;

    /// <summary>Music: two eighth notes joined by a beam.</summary>
    public static Sprite MusicOn() => Notes("icon music on", struck: false);

    public static Sprite MusicOff() => Notes("icon music off", struck: true);

    /// <summary>Effects: a loudspeaker with sound waves (off: no waves, struck through).</summary>
    public static Sprite SoundOn() => Speaker("icon sound on", waves: true);

    public static Sprite SoundOff() => new("icon sound off", Size, Size, static s =>
    {
        DrawSpeaker(s, waves: false);
        Strike(s);
    });

    /// <summary>The tutorial: a light bulb, the idea of a lesson.</summary>
    public static Sprite TutorialOn() => Bulb("icon tutorial on", struck: false);

    public static Sprite TutorialOff() => Bulb("icon tutorial off", struck: true);

    /// <summary>Skins: a rider's helmet seen from the side, visor open.</summary>
    public static Sprite Helmet() => new("icon skins", Size, Size, DrawHelmet);

    private static void DrawHelmet(Sprite s)
    {
        s.FillCircle(64f, 66f, 50f, Color.White);
        for (var y = 70; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                s.SetPixel(x, y, Color.Clear);
            }
        }

        s.FillRoundedRect(14f, 62f, 100f, 22f, 10f, Color.White);
        s.FillRoundedRect(56f, 46f, 60f, 24f, 10f, new Color(1f, 1f, 1f, 0.35f));
        s.FillRoundedRect(24f, 90f, 80f, 16f, 8f, Color.White);
    }

    private static Sprite Notes(string name, bool struck) => new(name, Size, Size, s => DrawNotes(s, struck));

    private static void DrawNotes(Sprite s, bool struck)
    {
        s.FillCircle(36f, 96f, 16f, Color.White);
        s.FillCircle(92f, 84f, 16f, Color.White);
        s.FillRoundedRect(44f, 22f, 10f, 76f, 4f, Color.White);
        s.FillRoundedRect(100f, 12f, 10f, 74f, 4f, Color.White);
        s.FillTriangle(new Vector2(44f, 22f), new Vector2(110f, 10f), new Vector2(110f, 30f), Color.White);
        s.FillTriangle(new Vector2(44f, 22f), new Vector2(110f, 30f), new Vector2(44f, 42f), Color.White);
        if (struck)
        {
            Strike(s);
        }
    }

    private static Sprite Speaker(string name, bool waves) => new(name, Size, Size, s => DrawSpeaker(s, waves));

    private static void DrawSpeaker(Sprite s, bool waves)
    {
        s.FillRoundedRect(14f, 46f, 26f, 36f, 4f, Color.White);
        s.FillTriangle(new Vector2(36f, 48f), new Vector2(70f, 18f), new Vector2(70f, 110f), Color.White);
        s.FillTriangle(new Vector2(36f, 48f), new Vector2(70f, 110f), new Vector2(36f, 80f), Color.White);
        if (waves)
        {
            // Only the right halves of two rings: the waves leave the speaker's mouth.
            var wave = new Sprite("wave", Size, Size);
            wave.DrawRing(70f, 64f, 24f, 9f, Color.White);
            wave.DrawRing(70f, 64f, 44f, 9f, Color.White);
            for (var y = 0; y < Size; y++)
            {
                for (var x = 80; x < Size; x++)
                {
                    var c = wave.GetPixel(x, y);
                    if (c.A > 0f)
                    {
                        s.BlendPixel(x, y, Color.White, c.A);
                    }
                }
            }
        }
    }

    private static Sprite Bulb(string name, bool struck) => new(name, Size, Size, s => DrawBulb(s, struck));

    private static void DrawBulb(Sprite s, bool struck)
    {
        s.FillCircle(64f, 50f, 38f, Color.White);
        s.FillTriangle(new Vector2(36f, 70f), new Vector2(92f, 70f), new Vector2(78f, 94f), Color.White);
        s.FillTriangle(new Vector2(36f, 70f), new Vector2(78f, 94f), new Vector2(50f, 94f), Color.White);
        s.FillRoundedRect(48f, 96f, 32f, 10f, 4f, Color.White);
        s.FillRoundedRect(52f, 110f, 24f, 10f, 4f, Color.White);
        if (struck)
        {
            Strike(s);
        }
    }

    // A bold diagonal bar from top left to bottom right, with a clear edge so it reads on the icon.
    private static void Strike(Sprite s)
    {
        Bar(s, 9f, Color.Clear);
        Bar(s, 5f, Color.White);
    }

    private static void Bar(Sprite s, float halfWidth, Color color)
    {
        var a = new Vector2(14f, 14f);
        var b = new Vector2(114f, 114f);
        var across = Vector2.Normalize(new Vector2(1f, -1f)) * halfWidth;
        if (color.A == 0f)
        {
            // Cut a clear gap either side of the bar.
            for (var y = 0; y < Size; y++)
            {
                for (var x = 0; x < Size; x++)
                {
                    var p = new Vector2(x + 0.5f, y + 0.5f);
                    var d = MathF.Abs(Vector2.Dot(p - a, Vector2.Normalize(across)));
                    var along = Vector2.Dot(p - a, Vector2.Normalize(b - a));
                    if (d <= halfWidth && along >= -halfWidth && along <= Vector2.Distance(a, b) + halfWidth)
                    {
                        s.SetPixel(x, y, Color.Clear);
                    }
                }
            }

            return;
        }

        s.FillTriangle(a + across, b + across, b - across, color);
        s.FillTriangle(a + across, b - across, a - across, color);
    }
}
