using System.Numerics;
using Hotlane.Content.Behaviours;
using Hotlane.Content.Ui;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;
using Hotlane.Game.Flow;

namespace Hotlane.Content.Screens;

/// <summary>
/// Says an upgrade costs more coins than the player has, over the upgrade screen, which stays
/// beneath it; its close control, or back, goes back to the upgrades.
/// </summary>
internal sealed class UpgradeOutOfCoinsPanel : Screen
{
    /// <summary>The names scripts, the bot and tests find the notice's objects by.</summary>
    public static class Names
    {
        public const string Root = "UpgradeOutOfCoinsPanel";
        public const string Close = "UpgradeOutOfCoinsClose";
    }

    public override string Name => Names.Root;

    public override PilotPlan Pilot { get; } = new(Names.Close, AfterFrames: 45);

    public Button Close { get; private set; } = null!;

    public ObjectSwitch Closer { get; private set; } = null!;

    public override void Build(UiKit kit, Transform parent)
    {
        var (root, card) = kit.Modal(Names.Root, parent, new Vector2(0f, 0f), new Vector2(860f, 760f));
        Root = root;
        kit.Panel("Upgrade out of coins icon", card, Anchor.Top, new Vector2(0f, -40f), new Vector2(140f, 140f), Color.White, kit.Sprites.Coin);
        kit.Title("Upgrade out of coins title", card, "NOT ENOUGH COINS", 80, Anchor.Top, new Vector2(0f, -190f), new Vector2(800f, 110f), Color.White);
        kit.Label("Upgrade out of coins text", card, "This upgrade costs more coins than you have. Every delivery earns " + NumberText.Plain(GameOverManager.CoinsPerDelivery) + ", and missions pay more!", 48, Anchor.Top, new Vector2(0f, -300f), new Vector2(760f, 180f), UiPalette.Muted, bold: false);
        Close = kit.CaptionButton(Names.Close, card, "OK", 72, Anchor.Bottom, new Vector2(0f, 50f), new Vector2(520f, 150f), UiPalette.Accent);
        Closer = Close.GameObject.AddComponent<ObjectSwitch>(c => c.Target = root);
    }

    public override void Bind(SceneLinks scene) => Bind(Close, Closer.Hide);

    public override Action Back(SceneLinks scene) => Closer.Hide;
}
