using System.Numerics;
using Hotlane.Content.Behaviours;
using Hotlane.Content.Ui;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;
using Hotlane.Game.Progression;

namespace Hotlane.Content.Screens;

/// <summary>
/// The power-up upgrades: a row per power-up (shield, speed boost, multiplier, super delivery),
/// each with its icon, its name, how long it lasts now and at the next level, five level marks
/// and the price of the next level on a coin button that greys out at the top level. The coins
/// shown in the header go down with every purchase; too few coins open a notice of their own.
/// </summary>
internal sealed class UpgradeScreen : MenuScreen
{
    private const float RowHeight = 320f;
    private const float RowGap = 34f;
    private const float MarkWidth = 78f;

    /// <summary>The names scripts, the bot and tests find the upgrades' objects by.</summary>
    public static class Names
    {
        public const string Root = "UpgradeScreen";
        public const string Back = "UpgradeScreenBack";

        /// <summary>The buy buttons in track order: "UpgradeShield", "UpgradeSpeedBoost", "UpgradeMultiplier", "UpgradeSuperDel".</summary>
        public static readonly string[] Buttons = ["UpgradeShield", "UpgradeSpeedBoost", "UpgradeMultiplier", "UpgradeSuperDel"];

        /// <summary>A track's cost label: "UpgradeShieldCost", ...</summary>
        public static string Cost(int track) => Buttons[track] + "Cost";

        /// <summary>A track's level mark (1 to 5): "UpgradeShieldLevel1", ...</summary>
        public static string Mark(int track, int level) => Buttons[track] + "Level" + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private static readonly string[] TrackNames = ["SHIELD", "SPEED BOOST", "2X MULTIPLIER", "SUPER DELIVERY"];

    private readonly Track[] _tracks = new Track[UpgradeTracks.Count];

    // What the bot presses here: the cheapest level the coins buy, then back home once none is left.
    private readonly PilotPlan[] _buyPlans = new PilotPlan[UpgradeTracks.Count];
    private readonly PilotPlan _backPlan = new(Names.Back, AfterFrames: 40);

    public UpgradeScreen()
    {
        for (var track = 0; track < UpgradeTracks.Count; track++)
        {
            _buyPlans[track] = new PilotPlan(Names.Buttons[track], AfterFrames: 40, RestFrames: 45);
        }
    }

    public override string Name => Names.Root;

    public override string MenuState => "UpgradeActive";

    public override PilotPlan Pilot => Root is { } root && UpgradeTracks.CheapestAffordable(root.World.Prefs) is >= 0 and var track ? _buyPlans[track] : _backPlan;

    public UpgradeManager Manager { get; private set; } = null!;

    protected override string Title => "UPGRADES";

    protected override void BuildContent(UiKit kit, Transform content)
    {
        kit.Label("Upgrades hint", content, "Upgraded power-ups last longer in every run.", 44, Anchor.Top, new Vector2(0f, -10f), new Vector2(960f, 70f), UiPalette.Muted, bold: false);
        var icons = ProgressSprites.Shared;
        Sprite[] sprites = [icons.Shield, icons.Boost, icons.Multiplier, icons.SuperDelivery];
        Color[] colours = [HudIcons.ShieldColour, HudIcons.BoostColour, HudIcons.MultiplierColour, HudIcons.SuperDeliveryColour];
        for (var track = 0; track < UpgradeTracks.Count; track++)
        {
            _tracks[track] = Row(kit, content, track, sprites[track], colours[track], -100f - (track * (RowHeight + RowGap)));
        }

        kit.Label("Upgrades earn hint", content, "Every delivery earns " + NumberText.Plain(Game.Flow.GameOverManager.CoinsPerDelivery) + " coins.", 40, Anchor.Top, new Vector2(0f, -100f - (UpgradeTracks.Count * (RowHeight + RowGap)) - 10f), new Vector2(960f, 60f), UiPalette.Muted, bold: false);

        Manager = content.GameObject.AddComponent<UpgradeManager>(m =>
        {
            m.upgradeShieldCost = _tracks[UpgradeTracks.Shield].Cost;
            m.speedBoostCost = _tracks[UpgradeTracks.SpeedBoost].Cost;
            m.multiplierCost = _tracks[UpgradeTracks.Multiplier].Cost;
            m.superDelCost = _tracks[UpgradeTracks.SuperDelivery].Cost;
            m.shieldUpgrade = _tracks[UpgradeTracks.Shield].Marks;
            m.speedBoostUpgrade = _tracks[UpgradeTracks.SpeedBoost].Marks;
            m.multiplierUpgrade = _tracks[UpgradeTracks.Multiplier].Marks;
            m.superDelUpgrade = _tracks[UpgradeTracks.SuperDelivery].Marks;
            m.powerUpsButton = [.. _tracks.Select(t => t.Button)];
        });
    }

    protected override void BindContent(SceneLinks scene)
    {
        // The header's balance is the purchase's balance; it keeps its four-digit look, which the
        // header's own balance writes in the same frame.
        Manager.coinsText = Coins;
        Manager.outOfCoinPanel = scene.Ui.Get<UpgradeOutOfCoinsPanel>().Root;
        Bind(_tracks[UpgradeTracks.Shield].Button, Manager.UpgradeShield);
        Bind(_tracks[UpgradeTracks.SpeedBoost].Button, Manager.UpgradeSpeedBoost);
        Bind(_tracks[UpgradeTracks.Multiplier].Button, Manager.UpgradeMultiplier);
        Bind(_tracks[UpgradeTracks.SuperDelivery].Button, Manager.UpgradeSuperDel);
    }

    // One power-up: icon, name, how long it lasts, five level marks, and the buy button.
    private static Track Row(UiKit kit, Transform content, int track, Sprite icon, Color colour, float top)
    {
        var s = kit.Sprites;
        var name = Names.Buttons[track];
        var row = kit.Panel(name + " row", content, Anchor.Top, new Vector2(0f, top), new Vector2(1000f, RowHeight), UiPalette.Secondary, s.Rounded).Transform;

        kit.Panel(name + " icon", row, Anchor.Left, new Vector2(30f, 0f), new Vector2(180f, 180f), Color.White, icon);
        if (track == UpgradeTracks.Multiplier)
        {
            kit.Label(name + " icon label", row, "x2", 76, Anchor.Left, new Vector2(30f, 2f), new Vector2(180f, 180f), UiPalette.Ink);
        }

        kit.Label(name + " name", row, TrackNames[track], 58, Anchor.TopLeft, new Vector2(240f, -36f), new Vector2(440f, 80f), Color.White, alignment: TextAlignment.MiddleLeft);
        var duration = kit.Label(name + " duration", row, string.Empty, 36, Anchor.TopLeft, new Vector2(240f, -118f), new Vector2(470f, 60f), UiPalette.Muted, bold: false, alignment: TextAlignment.MiddleLeft);
        row.GameObject.AddComponent<PowerDuration>(d =>
        {
            d.Label = duration;
            d.Track = track;
        });

        // The slots show the levels still to buy; a level bought lights its slot in the power-up's colour.
        var marks = new GameObject[UpgradeTracks.MaxLevel];
        for (var level = 0; level < marks.Length; level++)
        {
            var slot = kit.Panel(Names.Mark(track, level + 1) + " slot", row, Anchor.BottomLeft, new Vector2(240f + (level * (MarkWidth + 12f)), 46f), new Vector2(MarkWidth, 40f), UiPalette.Track, s.Pill).Transform;
            marks[level] = kit.Panel(Names.Mark(track, level + 1), slot, Anchor.Center, Vector2.Zero, new Vector2(MarkWidth, 40f), colour, s.Pill).GameObject;
            marks[level].SetActive(false);
        }

        var button = kit.Button(name, row, Anchor.Right, new Vector2(-30f, 0f), new Vector2(250f, 150f), UiPalette.Accent, s.Rounded);
        var coin = kit.Panel(name + " coin", button.Transform, Anchor.Left, new Vector2(22f, 0f), new Vector2(64f, 64f), Color.White, s.Coin);
        // Beside the coin; centred on the button once the coin goes at the top level.
        var cost = kit.Label(Names.Cost(track), button.Transform, UpgradeTracks.EntryLabel(0)!, 54, Anchor.Center, new Vector2(38f, 2f), new Vector2(150f, 120f), Color.White);
        button.GameObject.AddComponent<UpgradeButtonLook>(l =>
        {
            l.Button = button;
            l.Face = button.GetComponent<Image>();
            l.OnColour = UiPalette.Accent;
            l.Coin = coin.GameObject;
            l.Label = cost.GetComponent<UiRect>();
        });
        return new Track(button, cost, marks);
    }

    private sealed record Track(Button Button, Text Cost, GameObject[] Marks);
}
