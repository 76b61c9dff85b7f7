using System.Numerics;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;

namespace Hotlane.Content.Ui;

/// <summary>
/// The tutorial's pictures: a hand with its finger on the screen and an arrow for the swipe it
/// asks for. White with a dark outline and an orange arrow, so they read over any part of the
/// street; 512×384. The left-swipe picture is the right-swipe one turned round, so the two hints
/// are one lesson. Drawn when the tutorial first shows them: a rider who has done it never sees them.
/// </summary>
internal static class HintSprites
{
    public const int Width = 512;
    public const int Height = 384;

    private const float Edge = 7f;

    private static readonly Color Skin = Color.White;
    private static readonly Color Crate = Color.FromHex(0xB5763A);
    private static readonly Color CrateDark = Color.FromHex(0x7A4A1E);

    /// <summary>The three, in the tutorial's order: swipe right, swipe left, break; drawn together on first need.</summary>
    public static IReadOnlyList<Sprite> All() => new PictureSet(
    [
        ("hint swipe right", Width, Height, DrawSwipeRight),
        ("hint swipe left", Width, Height, SpriteShapes.Mirrored(DrawSwipeRight)),
        ("hint break", Width, Height, DrawBreak),
    ]).Members;

    /// <summary>Swipe right: the hand at the left, the arrow running right above it.</summary>
    private static void DrawSwipeRight(Sprite s)
    {
        Trail(s, new Vector2(70f, 96f), new Vector2(1f, 0f));
        SpriteShapes.Arrow(s, new Vector2(120f, 96f), new Vector2(470f, 96f), 36f, 88f, 112f, UiPalette.Accent, Edge);
        Hand(s, new Vector2(112f, 128f), 0.98f);
    }

    /// <summary>The stunt that breaks a crate: a crate bursting at the left, the hand and an up-and-down arrow.</summary>
    private static void DrawBreak(Sprite s)
    {
        BurstingCrate(s, new Vector2(92f, 112f));
        Hand(s, new Vector2(196f, 124f), 0.98f);
        var middle = new Vector2(448f, 192f);
        SpriteShapes.Arrow(s, middle, new Vector2(448f, 24f), 34f, 76f, 100f, UiPalette.Accent, Edge);
        SpriteShapes.Arrow(s, middle, new Vector2(448f, 360f), 34f, 76f, 100f, UiPalette.Accent, Edge);
    }

    // A hand pointing up, its fingertip near the top of a box about 190 × 250 at `origin`.
    private static void Hand(Sprite s, Vector2 origin, float scale)
    {
        Vector2 P(float x, float y) => origin + (new Vector2(x, y) * scale);
        float R(float r) => r * scale;

        for (var pass = 0; pass < 2; pass++)
        {
            var grow = pass == 0 ? Edge : 0f;
            var colour = pass == 0 ? SpriteShapes.Outline : Skin;
            SpriteShapes.Capsule(s, P(80f, 24f), P(80f, 118f), R(22f) + grow, colour);
            SpriteShapes.Capsule(s, P(122f, 104f), P(122f, 122f), R(20f) + grow, colour);
            SpriteShapes.Capsule(s, P(158f, 114f), P(158f, 130f), R(18f) + grow, colour);
            SpriteShapes.Capsule(s, P(60f, 156f), P(24f, 116f), R(19f) + grow, colour);
            s.FillRoundedRect(P(52f, 100f).X - grow, P(52f, 100f).Y - grow, R(130f) + (2f * grow), R(104f) + (2f * grow), R(36f) + grow, colour);
        }

        // The fingers' folds, so the closed fingers read as fingers rather than a mitten.
        var fold = new Color(0.07f, 0.08f, 0.12f, 0.35f);
        SpriteShapes.Capsule(s, P(102f, 112f), P(102f, 132f), R(2.5f), fold);
        SpriteShapes.Capsule(s, P(140f, 120f), P(140f, 138f), R(2.5f), fold);

        // The sleeve.
        SpriteShapes.OutlinedRect(s, P(70f, 196f).X, P(70f, 196f).Y, R(100f), R(52f), R(12f), UiPalette.Accent, Edge);
    }

    // Speed dots behind the arrow's tail.
    private static void Trail(Sprite s, Vector2 tail, Vector2 along)
    {
        for (var i = 0; i < 3; i++)
        {
            var p = tail - (along * (i * 26f));
            var r = 9f - (i * 2.5f);
            s.FillCircle(p.X, p.Y, r + 4f, SpriteShapes.Outline);
            s.FillCircle(p.X, p.Y, r, UiPalette.Accent);
        }
    }

    private static void BurstingCrate(Sprite s, Vector2 centre)
    {
        // Burst lines first, so the crate sits on top of them.
        for (var i = 0; i < 8; i++)
        {
            var angle = (i * MathF.PI / 4f) + 0.3f;
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            SpriteShapes.Capsule(s, centre + (dir * 70f), centre + (dir * 92f), 10f, SpriteShapes.Outline);
            SpriteShapes.Capsule(s, centre + (dir * 70f), centre + (dir * 92f), 5f, UiPalette.Coin);
        }

        const float half = 54f;
        SpriteShapes.OutlinedRect(s, centre.X - half, centre.Y - half, 2f * half, 2f * half, 10f, Crate, Edge);
        s.FillRoundedRect(centre.X - half, centre.Y - half, 2f * half, 16f, 6f, CrateDark);
        s.FillRoundedRect(centre.X - half, centre.Y + half - 16f, 2f * half, 16f, 6f, CrateDark);
        SpriteShapes.Capsule(s, centre + new Vector2(-half + 10f, half - 14f), centre + new Vector2(half - 10f, -half + 14f), 7f, CrateDark);

        // The crack that says it is about to give.
        Vector2[] crack = [new(-10f, -half), new(6f, -18f), new(-8f, 6f), new(10f, 30f), new(0f, half)];
        for (var i = 0; i + 1 < crack.Length; i++)
        {
            SpriteShapes.Capsule(s, centre + crack[i], centre + crack[i + 1], 4f, Color.White);
        }
    }
}
