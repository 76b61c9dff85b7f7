using System.Globalization;
using Hotlane.Content.Behaviours;
using Hotlane.Content.Ui;
using Hotlane.Engine.Core;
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

    private ObjectSwitch _closer = null!;
    private ObjectSwitch[] _closers = [];

    public override string Name => Names.Root;

    public override bool BlocksPause => true;

    public Button Close { get; private set; } = null!;

    public override void Build(UiKit kit, Transform parent)
    {
        var message = "Every delivery earns " + GameOverManager.CoinsPerDelivery.ToString(CultureInfo.InvariantCulture) + " coins. Ride, deliver, and come back for it!";
        (Root, Close, _closer) = CoinsNotice.Build(kit, parent, Names.Root, Names.Close, "No coins", message);
    }

    public override void Bind(SceneLinks scene)
    {
        // OK closes the notice and the buy panel beneath it, whichever asked.
        GameObject[] beneath = [scene.Ui.Get<ScooterBuyPanel>().Root, scene.Ui.Get<SkinBuyPanel>().Root];
        _closers = new ObjectSwitch[beneath.Length + 1];
        _closers[0] = _closer;
        for (var i = 0; i < beneath.Length; i++)
        {
            var target = beneath[i];
            _closers[i + 1] = Close.GameObject.AddComponent<ObjectSwitch>(c => c.Target = target);
        }

        foreach (var closer in _closers)
        {
            Bind(Close, closer.Hide);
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
