using Hotlane.Content.Ui;
using Hotlane.Engine.UI;
using Hotlane.Game.Rider;

namespace Hotlane.Content.Access;

/// <summary>
/// Puts the power-up bars in their shape-cue look or back: the shared bar's three pictures (the
/// one on show swapped at once, the others when their power opens the bar), the multiplier's and
/// the head start's fills, and the head start's badge.
/// </summary>
internal sealed class HudShapeCues
{
    private readonly Sprite[] _plainShared;
    private readonly Sprite[] _cueShared;
    private readonly DrawingAhead.Request _cuesAhead;

    /// <summary>Takes the bars as built: their plain pictures are the ones to go back to.</summary>
    public HudShapeCues(PowerUpImage? sharedIcon, Image? multiplierFill, Image? headStartFill, Image? headStartBadge)
    {
        SharedIcon = sharedIcon;
        MultiplierFill = multiplierFill;
        HeadStartFill = headStartFill;
        HeadStartBadge = headStartBadge;
        _plainShared = sharedIcon?.powerUpType ?? [];
        var cues = AccessSprites.Shared;
        _cueShared = [cues.CueShieldBar, cues.CueBoostBar, cues.CueSuperDeliveryBar];
        _cuesAhead = new DrawingAhead.Request([.. _cueShared, cues.SegmentedBar, cues.ChevronBar, cues.CueHeadStartBadge]);
    }

    public PowerUpImage? SharedIcon { get; }

    public Image? MultiplierFill { get; }

    public Image? HeadStartFill { get; }

    public Image? HeadStartBadge { get; }

    public void Apply(bool on)
    {
        var plain = UiSprites.Shared;
        var cues = AccessSprites.Shared;
        if (SharedIcon is not null)
        {
            var from = on ? _plainShared : _cueShared;
            var to = on ? _cueShared : _plainShared;
            SharedIcon.powerUpType = to;
            if (SharedIcon.mainImage is { } shown && Array.IndexOf(from, shown.Sprite) is >= 0 and var at && at < to.Length)
            {
                shown.Sprite = to[at];
            }
        }

        // The cue pictures are drawn when first asked for; some 13 ms on one core would fall in
        // the frame of the first pickup, so they are drawn on workers as soon as the cues are on.
        if (on && !_cuesAhead.Running && _cuesAhead.AnyNeedsDrawing())
        {
            DrawingAhead.Hand(_cuesAhead);
        }

        Set(MultiplierFill, on ? cues.SegmentedBar : plain.PlainBar);
        Set(HeadStartFill, on ? cues.ChevronBar : plain.PlainBar);
        Set(HeadStartBadge, on ? cues.CueHeadStartBadge : plain.HeadStartBadge);
    }

    private static void Set(Image? image, Sprite sprite)
    {
        if (image is not null)
        {
            image.Sprite = sprite;
        }
    }
}
