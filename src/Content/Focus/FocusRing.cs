using System.Numerics;
using Hotlane.Engine.Core;
using Hotlane.Engine.UI;

namespace Hotlane.Content.Focus;

/// <summary>
/// Shows where the keyboard's focus is: a gold frame round the focused control (a ring round a
/// round one), over everything on the canvas, following the control as its screen slides in. It
/// changes nothing but its own rect and sprite, so a frame with the focus shown allocates nothing.
/// </summary>
internal sealed class FocusRing : Component
{
    /// <summary>How far the frame lies outside the control, reference pixels.</summary>
    public const float Margin = 14f;

    public FocusNavigator? Navigator { get; set; }

    /// <summary>The frame's image, on its own object at the top of the canvas.</summary>
    public Image? Ring { get; set; }

    public Sprite? Frame { get; set; }

    public Sprite? Round { get; set; }

    /// <summary>The sprite round buttons are drawn with: a control drawn with it gets the ring.</summary>
    public Sprite? RoundShape { get; set; }

    protected override void LateUpdate()
    {
        if (Ring is null || Ring.GetComponent<UiRect>() is not { } ringRect)
        {
            return;
        }

        var focused = Navigator?.Focused;
        var shown = Navigator is { Shown: true } && focused is { IsActiveAndEnabled: true };
        var ring = Ring.GameObject;
        if (ring.ActiveSelf != shown)
        {
            ring.SetActive(shown);
        }

        if (!shown || focused!.GetComponent<UiRect>() is not { } rect)
        {
            return;
        }

        var at = World.Ui.ReferenceRectOf(rect);
        var round = RoundShape is not null && ReferenceEquals(focused.GetComponent<Image>()?.Sprite, RoundShape);
        var sprite = round ? Round : Frame;
        if (!ReferenceEquals(Ring.Sprite, sprite))
        {
            Ring.Sprite = sprite;
            Ring.Type = round ? ImageType.Simple : ImageType.Sliced;
        }

        ringRect.Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(at.X - Margin, at.Y - Margin), new Vector2(at.Width + (2f * Margin), at.Height + (2f * Margin)));
    }
}
