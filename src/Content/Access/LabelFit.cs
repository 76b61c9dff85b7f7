using System.Numerics;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;

namespace Hotlane.Content.Access;

/// <summary>
/// One label the text scale may grow: its laid-out rect and size as built, where it is anchored
/// (the point its alignment keeps still: a left-aligned label grows to the right), what must keep
/// holding it (its parents and the panels round it) and everything else on its screen with how
/// much it overlapped that at 100 %. It grows only as far as none of that gets worse.
/// </summary>
internal sealed class LabelFit
{
    // An overlap at most this share of the smaller label is two boxes meeting, not one over the other.
    private const float ThinStrip = 0.25f;

    public LabelFit(Text label, UiRect rect, Rect at, Text? shadow, Rect shadowAt)
    {
        Label = label;
        Rect = rect;
        BaseAt = at;
        Own = at;
        Current = at;
        BaseFont = label.FontSize;
        Shadow = shadow;
        ShadowOffset = shadowAt.Center - at.Center;
        ShadowRect = shadow?.GetComponent<UiRect>();
        ShadowBaseFont = shadow?.FontSize ?? 0;
        Still = StillPoint(label.Alignment);
    }

    public Text Label { get; }

    public UiRect Rect { get; }

    /// <summary>The rect at 100 %, reference pixels.</summary>
    public Rect BaseAt { get; }

    /// <summary>
    /// The part of <see cref="BaseAt"/> the label grows from: all of it, less half of any strip it
    /// shares with another label at 100 % (a switch's name and its "ON"), so that two texts that
    /// sat side by side there cannot grow into each other as they fill their boxes.
    /// </summary>
    public Rect Own { get; private set; }

    /// <summary>A label lying largely over another at 100 %: the scale leaves it as it is.</summary>
    public bool Frozen { get; private set; }

    /// <summary>The rect now.</summary>
    public Rect Current { get; private set; }

    public int BaseFont { get; }

    /// <summary>A title's drop shadow, which grows with it.</summary>
    public Text? Shadow { get; }

    public UiRect? ShadowRect { get; }

    public int ShadowBaseFont { get; }

    public Vector2 ShadowOffset { get; }

    /// <summary>The point of the rect (0..1) that stays where it is as the label grows.</summary>
    public Vector2 Still { get; }

    /// <summary>Rects that hold the label at 100 % and must go on holding it.</summary>
    public List<Rect> Holders { get; } = [];

    /// <summary>
    /// The rest of the screen: for each graphic, the label it is (or whose shadow it is), -1 for
    /// one the scale leaves alone, its rect at 100 %, and its overlap with this label then.
    /// </summary>
    public List<(int Other, bool Shadow, Rect At, float Overlap)> OthersWithShadow { get; } = [];

    /// <summary>The own rect grown by <paramref name="width"/> and <paramref name="height"/> about the still point.</summary>
    public Rect Grown(float width, float height)
    {
        var w = Own.Width * width;
        var h = Own.Height * height;
        var x = Own.X + (Still.X * (Own.Width - w));
        var y = Own.Y + (Still.Y * (Own.Height - h));
        return new Rect(x, y, w, h);
    }

    /// <summary>
    /// Where two labels overlapped at 100 %: a thin strip (two texts side by side whose boxes
    /// meet, a switch's name and its "ON") is shared out, half to each, on the sides facing each
    /// other, so they cannot grow into each other as their texts fill their boxes; a label that
    /// lies largely over another (texts shown in turn in one place, as a card's price and its
    /// "WEAR") keeps its size, and so does the other. Labels where one holds the other are left
    /// as they are: each keeps to the other's box.
    /// </summary>
    public static void Part(LabelFit a, LabelFit b)
    {
        var ra = a.Own;
        var rb = b.Own;
        if (Overlap(ra, rb) <= 0f || Holds(ra, rb) || Holds(rb, ra))
        {
            return;
        }

        var across = MathF.Min(ra.XMax, rb.XMax) - MathF.Max(ra.X, rb.X);
        var up = MathF.Min(ra.YMax, rb.YMax) - MathF.Max(ra.Y, rb.Y);
        var sideBySide = across <= up;
        var strip = sideBySide ? across : up;
        var room = sideBySide ? MathF.Min(ra.Width, rb.Width) : MathF.Min(ra.Height, rb.Height);
        if (strip > room * ThinStrip)
        {
            a.Frozen = true;
            b.Frozen = true;
            return;
        }

        if (sideBySide)
        {
            var aLeft = ra.Center.X < rb.Center.X;
            var middle = aLeft ? MathF.Max(ra.X, rb.X) + (across / 2f) : MathF.Min(ra.XMax, rb.XMax) - (across / 2f);
            a.Own = aLeft ? ra with { Width = middle - ra.X } : new Rect(middle, ra.Y, ra.XMax - middle, ra.Height);
            b.Own = aLeft ? new Rect(middle, rb.Y, rb.XMax - middle, rb.Height) : rb with { Width = middle - rb.X };
        }
        else
        {
            var aBelow = ra.Center.Y < rb.Center.Y;
            var middle = aBelow ? MathF.Max(ra.Y, rb.Y) + (up / 2f) : MathF.Min(ra.YMax, rb.YMax) - (up / 2f);
            a.Own = aBelow ? ra with { Height = middle - ra.Y } : new Rect(ra.X, middle, ra.Width, ra.YMax - middle);
            b.Own = aBelow ? new Rect(rb.X, middle, rb.Width, rb.YMax - middle) : rb with { Height = middle - rb.Y };
        }
    }

    /// <summary>
    /// Gives up to a picture or a panel beside the label (a button's icon) the thin strip they
    /// shared at 100 %, so the text cannot grow into it; a label laid over a picture is left as it is.
    /// </summary>
    public void KeepOff(Rect other)
    {
        var r = Own;
        if (Overlap(r, other) <= 0f || Holds(other, r) || Holds(r, other))
        {
            return;
        }

        var across = MathF.Min(r.XMax, other.XMax) - MathF.Max(r.X, other.X);
        var up = MathF.Min(r.YMax, other.YMax) - MathF.Max(r.Y, other.Y);
        if (across <= up && across <= r.Width * ThinStrip)
        {
            Own = other.Center.X > r.Center.X ? r with { Width = r.Width - across } : new Rect(r.X + across, r.Y, r.Width - across, r.Height);
        }
        else if (up < across && up <= r.Height * ThinStrip)
        {
            Own = other.Center.Y > r.Center.Y ? r with { Height = r.Height - up } : new Rect(r.X, r.Y + up, r.Width, r.Height - up);
        }
    }

    /// <summary>The shadow's rect for the label at <paramref name="at"/>.</summary>
    public Rect ShadowAt(Rect at) => new(at.X + ShadowOffset.X, at.Y + ShadowOffset.Y, at.Width, at.Height);

    /// <summary>Lays the label (and its shadow) out at <paramref name="at"/> with its text <paramref name="scale"/> times its size.</summary>
    public void Place(Rect at, float scale)
    {
        Move(Rect, Current, at);
        Label.FontSize = (int)MathF.Round(BaseFont * scale);
        if (Shadow is not null && ShadowRect is not null)
        {
            Move(ShadowRect, ShadowAt(Current), ShadowAt(at));
            Shadow.FontSize = (int)MathF.Round(ShadowBaseFont * scale);
        }

        Current = at;
    }

    public static float Overlap(Rect a, Rect b)
    {
        var w = MathF.Min(a.XMax, b.XMax) - MathF.Max(a.X, b.X);
        var h = MathF.Min(a.YMax, b.YMax) - MathF.Max(a.Y, b.Y);
        return w > 0f && h > 0f ? w * h : 0f;
    }

    public static bool Holds(Rect outer, Rect inner) =>
        inner.X >= outer.X - 0.01f && inner.Y >= outer.Y - 0.01f && inner.XMax <= outer.XMax + 0.01f && inner.YMax <= outer.YMax + 0.01f;

    // The size and the pivot's place change by the difference between the two rects, relative to
    // where the label is now, so a position another part sets (an upgrade button centres its
    // price) is moved along rather than put back.
    private static void Move(UiRect rect, Rect from, Rect to)
    {
        rect.SizeDelta += new Vector2(to.Width - from.Width, to.Height - from.Height);
        var pivotFrom = new Vector2(from.X + (rect.Pivot.X * from.Width), from.Y + (rect.Pivot.Y * from.Height));
        var pivotTo = new Vector2(to.X + (rect.Pivot.X * to.Width), to.Y + (rect.Pivot.Y * to.Height));
        rect.AnchoredPosition += pivotTo - pivotFrom;
    }

    private static Vector2 StillPoint(TextAlignment alignment) => alignment switch
    {
        TextAlignment.UpperLeft => new(0f, 1f),
        TextAlignment.UpperCenter => new(0.5f, 1f),
        TextAlignment.UpperRight => new(1f, 1f),
        TextAlignment.MiddleLeft => new(0f, 0.5f),
        TextAlignment.MiddleRight => new(1f, 0.5f),
        TextAlignment.LowerLeft => new(0f, 0f),
        TextAlignment.LowerCenter => new(0.5f, 0f),
        TextAlignment.LowerRight => new(1f, 0f),
        _ => new(0.5f, 0.5f),
    };
}
