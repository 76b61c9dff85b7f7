using System.Numerics;
using Hotlane.Content.Behaviours;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;

namespace Hotlane.Content.Ui;

/// <summary>
/// A small bar chart of the last runs on a dark strip: its caption at the top left, the best
/// run's deliveries at the top right, one slim bar per run growing from a floor line, and a star
/// over the best. The bars are made once; showing the chart only resizes and recolours them.
/// </summary>
internal static class RunChart
{
    private const float Pad = 24f;
    private const float Header = 56f;

    // Room over a full bar for the best's star.
    private const float StarRoom = 46f;
    private const float StarSize = 36f;

    public static RunChartView Build(UiKit kit, Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, int slots, string caption, int fontSize)
    {
        var strip = kit.Panel(name, parent, anchor, position, size, new Color(0f, 0f, 0f, 0.24f), kit.Sprites.Rounded);
        var t = strip.Transform;
        kit.Label(name + " caption", t, caption, fontSize, Anchor.TopLeft, new Vector2(Pad, -6f), new Vector2(size.X * 0.58f, Header), UiPalette.Muted, alignment: TextAlignment.MiddleLeft);
        var best = kit.Label(name + " best", t, string.Empty, fontSize, Anchor.TopRight, new Vector2(-Pad, -6f), new Vector2(size.X * 0.4f, Header), UiPalette.Coin, alignment: TextAlignment.MiddleRight);

        var area = kit.Group(name + " bars", t);
        area.GetComponent<UiRect>()!.Stretch(left: Pad, bottom: Pad, right: Pad, top: Header + StarRoom);
        var areaWidth = size.X - (2f * Pad);
        var barHeight = size.Y - Header - StarRoom - Pad;
        var slot = areaWidth / slots;
        var bars = new UiRect[slots];
        for (var i = 0; i < slots; i++)
        {
            var bar = kit.Panel(name + " bar " + (i + 1), area.Transform, Anchor.BottomLeft, Vector2.Zero, Vector2.One, RunChartView.BarColour);
            bars[i] = bar.GetComponent<UiRect>()!.Anchored(Anchor.BottomLeft, new Vector2(0.5f, 0f), new Vector2((i + 0.5f) * slot, 0f), new Vector2(slot * 0.62f, barHeight));
            bar.GameObject.SetActive(false);
        }

        var floor = kit.Panel(name + " floor", area.Transform, Anchor.Bottom, Vector2.Zero, Vector2.One, new Color(1f, 1f, 1f, 0.3f));
        floor.GetComponent<UiRect>()!.StretchHorizontal(0f, 3f, -2f);
        var star = kit.Panel(name + " star", area.Transform, Anchor.BottomLeft, Vector2.Zero, Vector2.One, UiPalette.Coin, kit.Sprites.Achievements);
        var starRect = star.GetComponent<UiRect>()!.Anchored(Anchor.BottomLeft, new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(StarSize, StarSize));
        star.GameObject.SetActive(false);
        var empty = kit.Label(name + " empty", t, "Your runs will show here", fontSize, Anchor.Center, new Vector2(0f, -Header / 3f), new Vector2(size.X - (2f * Pad), size.Y - Header), UiPalette.Muted, bold: false);

        return strip.GameObject.AddComponent<RunChartView>(v =>
        {
            v.Bars = bars;
            v.BarHeight = barHeight;
            v.Star = starRect;
            v.BestLabel = best;
            v.Empty = empty.GameObject;
        });
    }
}
