using System.Numerics;
using Hotlane.Content.Screens;
using Hotlane.Engine.Core;
using Hotlane.Engine.UI;

namespace Hotlane.Content.Access;

/// <summary>
/// The in-game interface at 100 %, 125 % and 150 %. Every part grows about the corner or edge it
/// is pinned to, so the parts of one corner stay clear of each other. At 100 % the distance sits
/// beside the pause button; larger, the counters, the pause button and the distance together are
/// wider than the screen, so the distance moves under the pause button and the power-up bars
/// under it, the multiplier's and the head start's on the left, the shared one on the right. The
/// bars grow to 125 % at most: longer, two of them side by side would meet, and stacked they would
/// hide the street ahead. The countdown, already huge, keeps its size; the delivery pop grows
/// but is placed by the rider as before.
/// </summary>
internal sealed class HudScaleLayout
{
    /// <summary>The most the power-up bars grow.</summary>
    public const float BarMost = 1.25f;

    // Between the pause button and the distance under it, and above the bars under that.
    private const float Gap = 20f;
    private const float BarGap = 16f;

    private readonly List<Part> _parts = [];

    // Measured from the built layout (reference pixels from the screen's top right): the pause
    // button's right margin and its bottom, the distance group's right edge, top and bottom.
    private float _margin;
    private float _pauseBottom;
    private float _distanceRight = float.MaxValue;
    private float _distanceTop = float.MaxValue;
    private float _distanceBottom;

    private HudScaleLayout()
    {
    }

    private enum Role
    {
        Left,
        Pause,
        Distance,
        MultiplierBar,
        SharedBar,
        HeadStartBar,
        Bottom,
        PlacedByRider,
        Unscaled,
    }

    /// <summary>The scale laid out now.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>Takes the in-game interface as built, at 100 %.</summary>
    public static HudScaleLayout For(GameObject hud)
    {
        var layout = new HudScaleLayout();
        foreach (var child in hud.Transform.Children)
        {
            if (child.GameObject.GetComponent<UiRect>() is { } rect)
            {
                layout._parts.Add(new Part(RoleOf(child.GameObject, rect), rect, child.GameObject));
            }
        }

        foreach (var part in layout._parts)
        {
            var right = -part.BasePosition.X;
            var top = -part.BasePosition.Y;
            if (part.Role == Role.Pause)
            {
                layout._margin = right;
                layout._pauseBottom = top + part.Size.Y;
            }
            else if (part.Role == Role.Distance)
            {
                layout._distanceRight = MathF.Min(layout._distanceRight, right);
                layout._distanceTop = MathF.Min(layout._distanceTop, top);
                layout._distanceBottom = MathF.Max(layout._distanceBottom, top + part.Size.Y);
            }
        }

        return layout;
    }

    /// <summary>Lays the interface out for <paramref name="scale"/> (1, 1.25 or 1.5).</summary>
    public void Apply(float scale)
    {
        Scale = scale;
        var bars = MathF.Min(scale, BarMost);
        var stacked = scale > 1f;
        var drop = _pauseBottom + Gap - _distanceTop;
        var barTop = (_distanceBottom + drop + BarGap) * scale;
        foreach (var part in _parts)
        {
            switch (part.Role)
            {
                case Role.Unscaled:
                    continue;
                case Role.MultiplierBar or Role.SharedBar or Role.HeadStartBar:
                    part.Scale(bars, stacked ? BarPlace(part, _margin * scale, bars, barTop) : part.BasePosition);
                    break;
                case Role.Distance when stacked:
                    // Under the pause button, its right edge where the pause button's is.
                    part.Scale(scale, (part.BasePosition + new Vector2(_distanceRight - _margin, -drop)) * scale);
                    break;
                case Role.PlacedByRider:
                    part.Scale(scale, null);
                    break;
                default:
                    part.Scale(scale, part.BasePosition * scale);
                    break;
            }
        }
    }

    private static Vector2 BarPlace(Part part, float margin, float bars, float barTop)
    {
        var x = part.Role == Role.SharedBar ? -margin : margin;
        var y = part.Role == Role.HeadStartBar ? barTop + ((part.Size.Y + BarGap) * bars) : barTop;
        return new Vector2(x, -y);
    }

    private static Role RoleOf(GameObject go, UiRect rect)
    {
        switch (go.Name)
        {
            case Hud.Names.Pause:
                return Role.Pause;
            case Hud.Names.MultiplierBar:
                return Role.MultiplierBar;
            case Hud.Names.PowerUpBar:
                return Role.SharedBar;
            case Hud.Names.HeadStartBar:
                return Role.HeadStartBar;
            case Behaviours.DeliveryPop.LabelName:
                return Role.PlacedByRider;
        }

        if (rect.AnchorMin == Anchor.TopLeft)
        {
            return Role.Left;
        }

        if (rect.AnchorMin == Anchor.TopRight)
        {
            return Role.Distance;
        }

        return rect.AnchorMin == Anchor.Bottom ? Role.Bottom : Role.Unscaled;
    }

    /// <summary>A part of the interface: its own rect and its subtree's, as built.</summary>
    private sealed class Part
    {
        private readonly List<(UiRect Rect, Vector2 Position, Vector2 Size)> _below = [];
        private readonly List<(Text Text, int Size)> _texts = [];
        private readonly UiRect _rect;

        public Part(Role role, UiRect rect, GameObject go)
        {
            Role = role;
            _rect = rect;
            BasePosition = rect.AnchoredPosition;
            Size = rect.SizeDelta;
            foreach (var below in go.GetComponentsInChildren<UiRect>(includeInactive: true))
            {
                if (!ReferenceEquals(below, rect))
                {
                    _below.Add((below, below.AnchoredPosition, below.SizeDelta));
                }
            }

            foreach (var text in go.GetComponentsInChildren<Text>(includeInactive: true))
            {
                _texts.Add((text, text.FontSize));
            }
        }

        public Role Role { get; }

        public Vector2 BasePosition { get; }

        public Vector2 Size { get; }

        /// <summary>Scales the part's subtree by <paramref name="k"/> and puts it at <paramref name="position"/> (null: where its owner puts it).</summary>
        public void Scale(float k, Vector2? position)
        {
            _rect.SizeDelta = Size * k;
            if (position is { } at)
            {
                _rect.AnchoredPosition = at;
            }

            foreach (var (rect, p, s) in _below)
            {
                rect.AnchoredPosition = p * k;
                rect.SizeDelta = s * k;
            }

            foreach (var (text, size) in _texts)
            {
                text.FontSize = (int)MathF.Round(size * k);
            }
        }
    }
}
