using Hotlane.Content.Screens;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;

namespace Hotlane.Content.Access;

/// <summary>
/// The text scale on the menus and panels: every label of running text grows with the scale as
/// far as its screen leaves it room. A label keeps inside whatever held it at 100 % (its button,
/// its row, its card) and grows into nothing it did not already overlap, so at 125 % and 150 %
/// nothing overlaps that did not at 100 %; a label with no room left keeps its box and its text
/// shrinks back to fit it. Titles and big numbers (<see cref="LargestScaled"/> and up) keep their
/// size; so do labels a part of the game moves or resizes, and the in-game interface, which
/// scales as a whole (<see cref="HudScaleLayout"/>). It works from the screens' own layout, so a
/// screen added later scales without work of its own. Laid out once per change, never per frame.
/// </summary>
internal sealed class TextScaler
{
    /// <summary>Text below this size (reference pixels) is running text that grows; from it up it is display type.</summary>
    public const int LargestScaled = 79;

    // Each growth is found to within a hundredth of the scale asked for.
    private const int Halvings = 8;

    // The largest scale offered, and so the farthest a label can grow.
    private const float Reach = 1.5f;

    private readonly List<LabelFit> _fits = [];

    private TextScaler()
    {
    }

    /// <summary>The labels that grow, screen by screen, in hierarchy order.</summary>
    public IReadOnlyList<LabelFit> Fits => _fits;

    /// <summary>The scale laid out now.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>Looks at every screen but the in-game interface as it stands now, at 100 %.</summary>
    public static TextScaler For(IReadOnlyList<Screen> screens)
    {
        var scaler = new TextScaler();
        foreach (var screen in screens)
        {
            if (screen.Kind != ScreenKind.InGame && screen.Root is { } root)
            {
                scaler.Take(root);
            }
        }

        return scaler;
    }

    /// <summary>Lays every label out for <paramref name="scale"/> (1 is the layout as built).</summary>
    public void Apply(float scale)
    {
        foreach (var fit in _fits)
        {
            fit.Place(fit.BaseAt, 1f);
        }

        Scale = scale;
        if (scale <= 1f)
        {
            return;
        }

        // Each label first gives up what it shares with a neighbour, then grows in turn.
        foreach (var fit in _fits)
        {
            fit.Place(fit.Frozen ? fit.BaseAt : fit.Own, 1f);
        }

        foreach (var fit in _fits)
        {
            if (fit.Frozen)
            {
                fit.Place(fit.BaseAt, 1f);
                continue;
            }

            var width = Largest(fit, scale, 0f);
            var height = Largest(fit, scale * scale / width, width);
            fit.Place(fit.Grown(width, height), scale);
        }
    }

    // A label is running text the scale may touch when it is small and nothing but its rect and
    // text is on it (a component there may move or resize it).
    private static bool Grows(Text text)
    {
        if (text.FontSize > LargestScaled || text.GameObject.Name.EndsWith(" shadow", StringComparison.Ordinal))
        {
            return false;
        }

        var components = text.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not (UiRect or Text))
            {
                return false;
            }
        }

        return true;
    }

    private static Text? ShadowOf(Text text)
    {
        var parent = text.Transform.Parent;
        if (parent is null)
        {
            return null;
        }

        var name = text.GameObject.Name + " shadow";
        foreach (var sibling in parent.Children)
        {
            if (string.Equals(sibling.GameObject.Name, name, StringComparison.Ordinal) && sibling.GameObject.GetComponent<Text>() is { } shadow)
            {
                return shadow;
            }
        }

        return null;
    }

    private static Rect RectOf(Component c) => c.GetComponent<UiRect>() is { } rect ? c.World.Ui.ReferenceRectOf(rect) : default;

    // The largest growth up to <paramref name="most"/> the label's screen allows: of the width
    // when <paramref name="width"/> is 0, else of the height at that width.
    private float Largest(LabelFit fit, float most, float width)
    {
        if (most <= 1f)
        {
            return 1f;
        }

        if (Allows(fit, width > 0f ? fit.Grown(width, most) : fit.Grown(most, 1f)))
        {
            return most;
        }

        var low = 1f;
        var high = most;
        for (var i = 0; i < Halvings; i++)
        {
            var mid = (low + high) / 2f;
            if (Allows(fit, width > 0f ? fit.Grown(width, mid) : fit.Grown(mid, 1f)))
            {
                low = mid;
            }
            else
            {
                high = mid;
            }
        }

        return low;
    }

    private bool Allows(LabelFit fit, Rect at)
    {
        foreach (var holder in fit.Holders)
        {
            if (!LabelFit.Holds(holder, at))
            {
                return false;
            }
        }

        foreach (var (other, shadow, rect, overlap) in fit.OthersWithShadow)
        {
            var now = other < 0 ? rect : shadow ? _fits[other].ShadowAt(_fits[other].Current) : _fits[other].Current;
            if (LabelFit.Overlap(at, now) > overlap + 0.5f)
            {
                return false;
            }
        }

        return true;
    }

    private void Take(GameObject root)
    {
        var graphics = root.GetComponentsInChildren<Graphic>(includeInactive: true);
        var rects = new Rect[graphics.Count];
        for (var g = 0; g < graphics.Count; g++)
        {
            rects[g] = RectOf(graphics[g]);
        }

        // Which label each graphic is (or whose shadow it is).
        var first = _fits.Count;
        var owner = new (int Fit, bool Shadow)[graphics.Count];
        Array.Fill(owner, (-1, false));
        for (var g = 0; g < graphics.Count; g++)
        {
            if (graphics[g] is Text text && Grows(text) && text.GetComponent<UiRect>() is { } rect)
            {
                var shadow = ShadowOf(text);
                owner[g] = (_fits.Count, false);
                var shadowAt = default(Rect);
                if (shadow is not null && graphics.IndexOf(shadow) is >= 0 and var s)
                {
                    owner[s] = (_fits.Count, true);
                    shadowAt = rects[s];
                }

                _fits.Add(new LabelFit(text, rect, rects[g], shadow, shadowAt));
            }
        }

        // First each label keeps off the pictures and panels it only touches, then off its neighbours.
        for (var i = first; i < _fits.Count; i++)
        {
            var label = _fits[i].Label;
            for (var g = 0; g < graphics.Count; g++)
            {
                if (graphics[g] is not Text && rects[g] is { Width: > 0f, Height: > 0f } at && !label.Transform.IsChildOf(graphics[g].Transform))
                {
                    _fits[i].KeepOff(at);
                }
            }
        }

        for (var i = first; i < _fits.Count; i++)
        {
            for (var j = i + 1; j < _fits.Count; j++)
            {
                LabelFit.Part(_fits[i], _fits[j]);
            }
        }

        for (var i = first; i < _fits.Count; i++)
        {
            var fit = _fits[i];
            var label = fit.Label;
            for (var t = label.Transform.Parent; t is not null; t = t.Parent)
            {
                if (t.GameObject.GetComponent<UiRect>() is { } up && RectOf(up) is var upAt && LabelFit.Holds(upAt, fit.BaseAt))
                {
                    fit.Holders.Add(upAt);
                }

                if (ReferenceEquals(t.GameObject, root))
                {
                    break;
                }
            }

            for (var g = 0; g < graphics.Count; g++)
            {
                var graphic = graphics[g];
                var at = rects[g];
                if (ReferenceEquals(graphic, label) || ReferenceEquals(graphic, fit.Shadow) || at.Width <= 0f || at.Height <= 0f
                    || label.Transform.IsChildOf(graphic.Transform))
                {
                    continue;
                }

                if (LabelFit.Holds(at, fit.BaseAt))
                {
                    fit.Holders.Add(at);
                    continue;
                }

                // Against another label, what counts is its own part, which this one's no longer overlaps.
                var (other, shadow) = owner[g];
                var against = other >= 0 && !shadow ? _fits[other].Own : at;
                var overlap = LabelFit.Overlap(fit.Own, against);

                // Far off on the screen, a graphic can never be reached: the label grows to 150 % at most.
                if (overlap <= 0f && !Near(fit.Own, at))
                {
                    continue;
                }

                fit.OthersWithShadow.Add((other, shadow, at, overlap));
            }
        }
    }

    // Whether a graphic lies within reach of a label growing to the largest scale (its box at most
    // half as wide again to each side, and, where the width is held, taller still).
    private static bool Near(Rect label, Rect other)
    {
        var reachX = label.Width * Reach;
        var reachY = label.Height * Reach * Reach;
        return other.XMax > label.X - reachX && other.X < label.XMax + reachX && other.YMax > label.Y - reachY && other.Y < label.YMax + reachY;
    }
}
