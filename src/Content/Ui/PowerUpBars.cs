using System.Numerics;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;
using Hotlane.Game.Rider;

namespace Hotlane.Content.Ui;

/// <summary>
/// The timed powers' bars under the counters: the multiplier (left, under the deliveries), the
/// bar shield, boost and super delivery share (right, under the distance) and the head start
/// (left, under the multiplier, since a multiplier can run beside it). Each group is switched
/// off; the rider shows a group while its power runs and drains its fill.
/// </summary>
internal static class PowerUpBars
{
    /// <summary>The groups and their fills, as the rider needs them.</summary>
    internal sealed record Parts(GameObject Multiplier, Image MultiplierFill, GameObject Shared, Image SharedFill, PowerUpImage SharedIcon, GameObject HeadStart, Image HeadStartFill);

    private static readonly Vector2 Size = new(HudIcons.BarWidth, HudIcons.BarHeight);

    public static Parts Build(UiKit kit, Transform hud)
    {
        var s = kit.Sprites;

        var multiplier = Group(kit, Screens.Hud.Names.MultiplierBar, hud, Anchor.TopLeft, new Vector2(36f, -186f));
        var multiplierFill = Fill(kit, "Multiplier fill", multiplier.Transform, s.PlainBar, HudIcons.MultiplierColour);
        Badge(kit, "Multiplier icon", multiplier.Transform, s.MultiplierBadge);
        kit.Label("Multiplier icon label", multiplier.Transform, "x2", 40, Anchor.Left, new Vector2(0f, 0f), new Vector2(HudIcons.BarHeight, HudIcons.BarHeight), Color.White);

        // The shared bar's picture is its icon: the rider's power-up icon puts the picture of the
        // power that opened the group on this one image and fills it.
        var shared = Group(kit, Screens.Hud.Names.PowerUpBar, hud, Anchor.TopRight, new Vector2(-190f, -186f));
        var sharedFill = Fill(kit, "PowerUp fill", shared.Transform, s.ShieldBar, Color.White);
        var icon = sharedFill.GameObject.AddComponent<PowerUpImage>(p =>
        {
            p.powerUpType = [s.ShieldBar, s.BoostBar, s.SuperDeliveryBar];
            p.mainImage = sharedFill;
        });

        var headStart = Group(kit, Screens.Hud.Names.HeadStartBar, hud, Anchor.TopLeft, new Vector2(36f, -286f));
        var headStartFill = Fill(kit, "HeadStart fill", headStart.Transform, s.PlainBar, HudIcons.HeadStartColour);
        Badge(kit, "HeadStart icon", headStart.Transform, s.HeadStartBadge);

        multiplier.SetActive(false);
        shared.SetActive(false);
        headStart.SetActive(false);
        return new Parts(multiplier, multiplierFill, shared, sharedFill, icon, headStart, headStartFill);
    }

    // A group the size of a bar picture, with the empty track the fill drains over.
    private static GameObject Group(UiKit kit, string name, Transform parent, Vector2 anchor, Vector2 position)
    {
        var go = new GameObject(kit.World, name, parent);
        go.AddComponent<UiRect>().Anchored(anchor, position, Size);
        const float trackHeight = 56f;
        kit.Panel(name + " track", go.Transform, Anchor.Left, new Vector2(HudIcons.BarHeight / 2f, 0f), new Vector2(HudIcons.BarWidth - (HudIcons.BarHeight / 2f), trackHeight), UiPalette.Glass, kit.Sprites.Pill);
        return go;
    }

    private static Image Fill(UiKit kit, string name, Transform group, Sprite sprite, Color colour)
    {
        // A fill picture narrower than the group starts under the badge's centre.
        var x = HudIcons.BarWidth - sprite.Width;
        var fill = kit.Panel(name, group, Anchor.Left, new Vector2(x, 0f), new Vector2(sprite.Width, sprite.Height), colour, sprite);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 1f;
        return fill;
    }

    private static void Badge(UiKit kit, string name, Transform group, Sprite sprite) =>
        kit.Panel(name, group, Anchor.Left, Vector2.Zero, new Vector2(HudIcons.BarHeight, HudIcons.BarHeight), Color.White, sprite);
}
