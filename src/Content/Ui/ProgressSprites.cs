using Hotlane.Engine.UI;

namespace Hotlane.Content.Ui;

/// <summary>
/// The sprites of the upgrade and mission screens, drawn once per program and shared by every
/// scene load, as the menu's own sprites are.
/// </summary>
internal sealed class ProgressSprites
{
    private static readonly Lazy<ProgressSprites> SharedSprites = new(() => new ProgressSprites());

    private ProgressSprites()
    {
        Shield = ProgressIcons.ShieldBadge();
        Boost = ProgressIcons.BoostBadge();
        Multiplier = ProgressIcons.MultiplierBadge();
        SuperDelivery = ProgressIcons.SuperDeliveryBadge();
        Tick = ProgressIcons.Tick();
    }

    public static ProgressSprites Shared => SharedSprites.Value;

    public Sprite Shield { get; }

    public Sprite Boost { get; }

    /// <summary>A plain badge: the "x2" is a label over it.</summary>
    public Sprite Multiplier { get; }

    public Sprite SuperDelivery { get; }

    public Sprite Tick { get; }
}
