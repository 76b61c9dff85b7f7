using System.Globalization;
using Hotlane.Content.Behaviours;
using Hotlane.Content.Ui;
using Hotlane.Engine.Core;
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
        var message = "A revive costs " + RevivePanel.Price + " coins. Every delivery earns " + GameOverManager.CoinsPerDelivery.ToString(CultureInfo.InvariantCulture) + "!";
        (Root, Close, Closer) = CoinsNotice.Build(kit, parent, Names.Root, Names.Close, "Out of coins", message);
    }

    public override void Bind(SceneLinks scene) => Bind(Close, Closer.Hide);
}
