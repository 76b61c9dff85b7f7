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
    }

    public static AccessSprites Shared => SharedSprites.Value;

    /// <summary>The focus round a rectangular control, nine-sliced.</summary>
    public Sprite FocusFrame { get; }

    /// <summary>The focus round a round control.</summary>
    public Sprite FocusRound { get; }
}
