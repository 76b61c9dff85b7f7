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
        var message = "This upgrade costs more coins than you have. Every delivery earns " + NumberText.Plain(GameOverManager.CoinsPerDelivery) + ", and missions pay more!";
        (Root, Close, Closer) = CoinsNotice.Build(kit, parent, Names.Root, Names.Close, "Upgrade out of coins", message, threeLines: true);
    }

    public override void Bind(SceneLinks scene) => Bind(Close, Closer.Hide);

    public override Action Back(SceneLinks scene) => Closer.Hide;
}
