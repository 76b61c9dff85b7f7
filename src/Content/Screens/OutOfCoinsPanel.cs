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
/// Says a coin revive costs more than the player has. It opens over the revive offer, which stays
/// open beneath it, so closing it goes back to the offer's other choices.
/// </summary>
internal sealed class OutOfCoinsPanel : Screen
{
    /// <summary>The names scripts, the bot and tests find the notice's objects by.</summary>
    public static class Names
    {
        public const string Root = "OutOfCoinsPanel";
        public const string Close = "OutOfCoinsClose";
    }

    public override string Name => Names.Root;

    public override bool BlocksPause => true;

    // Too few coins for the revive: close the notice, and the offer beneath is declined.
    public override PilotPlan Pilot { get; } = new(Names.Close, AfterFrames: 45, Refuses: true);

    public Button Close { get; private set; } = null!;

    public ObjectSwitch Closer { get; private set; } = null!;

    public override void Build(UiKit kit, Transform parent)
    {
        var (root, card) = kit.Modal(Names.Root, parent, new Vector2(0f, -100f), new Vector2(860f, 680f));
        Root = root;
        kit.Panel("Out of coins icon", card, Anchor.Top, new Vector2(0f, -40f), new Vector2(140f, 140f), Color.White, kit.Sprites.Coin);
        kit.Title("Out of coins title", card, "NOT ENOUGH COINS", 80, Anchor.Top, new Vector2(0f, -190f), new Vector2(800f, 110f), Color.White);
        kit.Label("Out of coins text", card, "A revive costs " + RevivePanel.Price + " coins. Every delivery earns " + GameOverManager.CoinsPerDelivery.ToString(CultureInfo.InvariantCulture) + "!", 50, Anchor.Top, new Vector2(0f, -310f), new Vector2(760f, 140f), UiPalette.Muted, bold: false);
        Close = kit.CaptionButton(Names.Close, card, "OK", 72, Anchor.Bottom, new Vector2(0f, 50f), new Vector2(520f, 150f), UiPalette.Accent);
        Closer = Close.GameObject.AddComponent<ObjectSwitch>(c => c.Target = root);
    }

    public override void Bind(SceneLinks scene) => Bind(Close, Closer.Hide);
}
