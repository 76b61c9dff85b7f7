using System.Numerics;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;

namespace Hotlane.Content.Ui;

/// <summary>
/// The keyboard focus: a gold band between two dark edges, so it reads on the dark glass of the
/// menus, on the orange of the main buttons and on the bright street alike. A nine-sliced frame for
/// rectangular controls and a ring for the round ones.
/// </summary>
internal static class FocusIcons
{
    /// <summary>The frame's corner (and slice) in sprite pixels; the band lies inside it.</summary>
    public const int FrameCorner = 40;

    private const float Edge = 3f;
    private const float Band = 8f;

    private static readonly Color Dark = new(0.05f, 0.05f, 0.08f, 0.9f);

    /// <summary>A rounded frame for a rectangular control; it lies round the control, the band just outside its edge.</summary>
    public static Sprite Frame()
    {
        const int size = 128;
        var half = new Vector2(size / 2f);
        var inner = half - new Vector2(FrameCorner);
        var sprite = Sprites.FromFunction("focus frame", size, size, (x, y) =>
        {
            var q = Vector2.Abs(new Vector2(x + 0.5f, y + 0.5f) - half) - inner;
            var outside = Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - FrameCorner;
            return Shade(-outside, Edge, Band);
        });
        sprite.Border = SpriteBorder.All(FrameCorner);
        return sprite;
    }

    /// <summary>A ring for a round control; drawn at about two thirds of its pixels, so its band is drawn wider to match the frame's.</summary>
    public static Sprite Round()
    {
        const int size = 256;
        var centre = new Vector2(size / 2f);
        return Sprites.FromFunction("focus ring", size, size, (x, y) =>
            Shade((size / 2f) - Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre), Edge * 1.4f, Band * 1.4f));
    }

    // By the depth inside the outer edge: dark, gold, dark, then clear, with a pixel of soft edge.
    private static Color Shade(float depth, float edge, float band)
    {
        var width = (2f * edge) + band;
        if (depth < 0f || depth > width + 1f)
        {
            return Color.Clear;
        }

        var coverage = MathX.Clamp01(depth) * MathX.Clamp01(width + 1f - depth);
        var colour = depth > edge && depth < edge + band ? UiPalette.Coin : Dark;
        return colour.WithAlpha(colour.A * coverage);
    }
}
