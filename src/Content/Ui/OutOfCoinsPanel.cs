using System.Globalization;
using System.Numerics;
using Hotlane.Content.Behaviours;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;
using Hotlane.Game.Flow;

namespace Hotlane.Content.Ui;

/// <summary>
/// Says a coin revive costs more than the player has. It opens over the revive offer, which stays
/// open beneath it, so closing it goes back to the offer's other choices.
/// </summary>
internal static class OutOfCoinsPanel
{
    internal sealed record Parts(GameObject Root, Button Close, ObjectSwitch Closer);

    public static Parts Build(UiKit kit, Transform canvas)
    {
        var (root, card) = kit.Modal(UiNames.OutOfCoinsPanel, canvas, new Vector2(0f, -100f), new Vector2(860f, 680f));
        kit.Panel("Out of coins icon", card, Anchor.Top, new Vector2(0f, -40f), new Vector2(140f, 140f), Color.White, kit.Sprites.Coin);
        kit.Title("Out of coins title", card, "NOT ENOUGH COINS", 80, Anchor.Top, new Vector2(0f, -190f), new Vector2(800f, 110f), Color.White);
        kit.Label("Out of coins text", card, "A revive costs " + RevivePanel.Price + " coins. Every delivery earns " + GameOverManager.CoinsPerDelivery.ToString(CultureInfo.InvariantCulture) + "!", 50, Anchor.Top, new Vector2(0f, -310f), new Vector2(760f, 140f), UiPalette.Muted, bold: false);
        var close = kit.CaptionButton(UiNames.OutOfCoinsClose, card, "OK", 72, Anchor.Bottom, new Vector2(0f, 50f), new Vector2(520f, 150f), UiPalette.Accent);
        var closer = close.GameObject.AddComponent<ObjectSwitch>(c => c.Target = root);
        return new Parts(root, close, closer);
    }
}
