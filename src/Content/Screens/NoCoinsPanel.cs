using System.Globalization;
using System.Numerics;
using Hotlane.Content.Behaviours;
using Hotlane.Content.Ui;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;
using Hotlane.Game.Flow;

namespace Hotlane.Content.Screens;

/// <summary>
/// Says a purchase in the shop or the skins costs more coins than the player has. It comes over
/// the buy panel that asked; its OK closes both, since that purchase cannot be made now.
/// </summary>
internal sealed class NoCoinsPanel : Screen
{
    /// <summary>The names scripts and tests find the notice's objects by.</summary>
    public static class Names
    {
        public const string Root = "NoCoinsPanel";
        public const string Close = "NoCoinsClose";
    }

    private ObjectSwitch[] _closers = [];

    public override string Name => Names.Root;

    public override bool BlocksPause => true;

    public Button Close { get; private set; } = null!;

    public override void Build(UiKit kit, Transform parent)
    {
        var (root, card) = kit.Modal(Names.Root, parent, new Vector2(0f, -100f), new Vector2(860f, 680f));
        Root = root;
        kit.Panel("No coins icon", card, Anchor.Top, new Vector2(0f, -40f), new Vector2(140f, 140f), Color.White, kit.Sprites.Coin);
        kit.Title("No coins title", card, "NOT ENOUGH COINS", 80, Anchor.Top, new Vector2(0f, -190f), new Vector2(800f, 110f), Color.White);
        var perDelivery = GameOverManager.CoinsPerDelivery.ToString(CultureInfo.InvariantCulture);
        kit.Label("No coins text", card, "Every delivery earns " + perDelivery + " coins. Ride, deliver, and come back for it!", 50, Anchor.Top, new Vector2(0f, -310f), new Vector2(760f, 140f), UiPalette.Muted, bold: false);
        Close = kit.CaptionButton(Names.Close, card, "OK", 72, Anchor.Bottom, new Vector2(0f, 50f), new Vector2(520f, 150f), UiPalette.Accent);
    }

    public override void Bind(SceneLinks scene)
    {
        GameObject[] closes = [Root, scene.Ui.Get<ScooterBuyPanel>().Root, scene.Ui.Get<SkinBuyPanel>().Root];
        _closers = new ObjectSwitch[closes.Length];
        for (var i = 0; i < closes.Length; i++)
        {
            var target = closes[i];
            _closers[i] = Close.GameObject.AddComponent<ObjectSwitch>(c => c.Target = target);
            Bind(Close, _closers[i].Hide);
        }
    }

    /// <summary>The back key does what OK does.</summary>
    public override Action Back(SceneLinks scene)
    {
        Action? all = null;
        foreach (var closer in _closers)
        {
            all += closer.Hide;
        }

        return all!;
    }
}
