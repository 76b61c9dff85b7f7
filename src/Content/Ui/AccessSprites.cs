using Hotlane.Engine.UI;

namespace Hotlane.Content.Ui;

/// <summary>
/// The sprites of the keyboard focus and the accessibility settings, drawn once per program and
/// shared by every scene load, as the menu's own sprites are.
/// </summary>
internal sealed class AccessSprites
{
    private static readonly Lazy<AccessSprites> SharedSprites = new(() => new AccessSprites());

    private AccessSprites()
    {
        FocusFrame = FocusIcons.Frame();
        FocusRound = FocusIcons.Round();
        Motion = AccessIcons.Motion();
        Shapes = AccessIcons.Shapes();
        TextSize = AccessIcons.TextSize();
        CueShieldBar = CueIcons.ShieldBar();
        CueBoostBar = CueIcons.BoostBar();
        CueSuperDeliveryBar = CueIcons.SuperDeliveryBar();
        SegmentedBar = CueIcons.SegmentedBar();
        ChevronBar = CueIcons.ChevronBar();
        CueHeadStartBadge = CueIcons.HeadStartBadge();
    }

    public static AccessSprites Shared => SharedSprites.Value;

    /// <summary>The focus round a rectangular control, nine-sliced.</summary>
    public Sprite FocusFrame { get; }

    /// <summary>The focus round a round control.</summary>
    public Sprite FocusRound { get; }

    /// <summary>The reduced-motion switch's icon.</summary>
    public Sprite Motion { get; }

    /// <summary>The shape-cues switch's icon.</summary>
    public Sprite Shapes { get; }

    /// <summary>The text-size selector's icon.</summary>
    public Sprite TextSize { get; }

    /// <summary>The shared bar's pictures with shape cues on, in the order of the plain ones: shield, boost, super delivery.</summary>
    public Sprite CueShieldBar { get; }

    public Sprite CueBoostBar { get; }

    public Sprite CueSuperDeliveryBar { get; }

    /// <summary>The multiplier's fill with shape cues on.</summary>
    public Sprite SegmentedBar { get; }

    /// <summary>The head start's fill with shape cues on.</summary>
    public Sprite ChevronBar { get; }

    /// <summary>The head start's badge with shape cues on.</summary>
    public Sprite CueHeadStartBadge { get; }
}
