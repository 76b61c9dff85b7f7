using System.Numerics;
using Hotlane.Content.Behaviours;
using Hotlane.Content.Ui;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;
using Hotlane.Game.Flow;
using Hotlane.Game.Progression;

namespace Hotlane.Content.Screens;

/// <summary>
/// The results at the end of a run: how it ended (or the day's best, on a daily route),
/// deliveries, distance and the coins they earned, a chart of the last runs, then retry (big, in
/// the thumb's reach) and home. The results component on it banks the run when the rider shows
/// it and keeps its three labels up to date; the run history keeps the run.
/// </summary>
internal sealed class ResultsPanel : Screen
{
    /// <summary>The names scripts, the bot and tests find the results' objects by.</summary>
    public static class Names
    {
        public const string Root = "ResultsPanel";
        public const string Deliveries = "ResultsDeliveries";
        public const string Distance = "ResultsDistance";
        public const string Coins = "ResultsCoins";
        public const string Retry = "Retry";
        public const string Home = "ResultsHome";
        public const string Share = "ResultsShare";
        public const string MissionCard = "ResultsMissions";
        public const string Summary = "ResultsSummary";
        public const string Chart = "ResultsChart";
    }

    /// <summary>How many of the last runs the results' chart shows.</summary>
    public const int ChartRuns = 20;

    /// <summary>The message the results' share control sends with the picture.</summary>
    public const string ShareText = "Hot pizza, fast lanes: see how far I got in Hotlane!";

    public override string Name => Names.Root;

    public override bool BlocksPause => true;

    // Three seconds to read the results, then one retry (a second press would count a second
    // retry for the ads).
    private readonly PilotPlan _retry = new(Names.Retry, AfterFrames: 180, Once: true);

    // With coins enough for an upgrade, home to the upgrades instead.
    private readonly PilotPlan _shopping = new(Names.Home, AfterFrames: 180, Once: true);

    public override PilotPlan Pilot => Root is { } root && UpgradeTracks.CheapestAffordable(root.World.Prefs) >= 0 ? _shopping : _retry;

    /// <summary>The missions under the results: what this run did for them, and the rewards it earned.</summary>
    public MissionCard MissionCard { get; private set; } = null!;

    public GameOverManager Manager { get; private set; } = null!;

    public Button Retry { get; private set; } = null!;

    public Button Home { get; private set; } = null!;

    private MissionCardReveal _reveal = null!;

    /// <summary>Shares a picture of the results.</summary>
    public Button Share { get; private set; } = null!;

    /// <summary>Keeps the run in the run history as the results show.</summary>
    public RunHistoryWriter History { get; private set; } = null!;

    /// <summary>The last runs, this one at the right.</summary>
    public RunChartView Chart { get; private set; } = null!;

    public override void Build(UiKit kit, Transform parent)
    {
        // From just under the in-game counters to just over the mission card below it.
        var (root, card) = kit.Modal(Names.Root, parent, new Vector2(0f, 135f), new Vector2(900f, 1290f));
        Root = root;
        var s = kit.Sprites;
        kit.Title("Results title", card, "RUN OVER", 100, Anchor.Top, new Vector2(0f, -24f), new Vector2(820f, 120f), Color.White);
        var summary = kit.Label(Names.Summary, card, string.Empty, 38, Anchor.Top, new Vector2(0f, -146f), new Vector2(820f, 50f), UiPalette.Muted);

        var deliveries = Row(kit, card, "Results deliveries row", "DELIVERIES", s.Pizza, Names.Deliveries, -206f, Color.White, unit: null);
        var distance = Row(kit, card, "Results distance row", "DISTANCE", s.Road, Names.Distance, -324f, Color.White, unit: "m");
        var coins = Row(kit, card, "Results coins row", "COINS", s.Coin, Names.Coins, -442f, UiPalette.Coin, unit: null);

        Manager = root.AddComponent<GameOverManager>(g =>
        {
            g.del = deliveries;
            g.distanceText = distance;
            g.coinsCollect = coins;
        });

        // Kept before the chart reads the history, so this run is the chart's last bar.
        History = root.AddComponent<RunHistoryWriter>();
        Chart = RunChart.Build(kit, card, Names.Chart, Anchor.Top, new Vector2(0f, -566f), new Vector2(780f, 200f), ChartRuns, "LAST " + ChartRuns + " RUNS", 36);
        summary.GameObject.AddComponent<RunSummaryLine>(l =>
        {
            l.Writer = History;
            l.Label = summary;
        });

        Retry = kit.CaptionButton(Names.Retry, card, "RETRY", 80, Anchor.Bottom, new Vector2(0f, 218f), new Vector2(760f, 180f), UiPalette.Accent, s.Retry);
        Home = kit.CaptionButton(Names.Home, card, "HOME", 60, Anchor.Bottom, new Vector2(0f, 64f), new Vector2(760f, 130f), UiPalette.Secondary, s.Home);
        Share = kit.CaptionButton(Names.Share, card, "SHARE", 48, Anchor.Top, new Vector2(0f, -782f), new Vector2(420f, 84f), UiPalette.Secondary, s.Share);
        MissionCard = MissionCard.Build(kit, root.Transform, Names.MissionCard, Anchor.Bottom, new Vector2(0f, 20f), MissionCardStyle.Compact);
        MissionCard.Root.SetActive(false);
        _reveal = root.AddComponent<MissionCardReveal>(r => r.Card = MissionCard.Root);
    }

    public override void Bind(SceneLinks scene)
    {
        // The missions are visited between runs, however quickly the player moves on.
        Bind(Retry, _reveal.ShowNow, scene.Ads.Retry, scene.Pool.ReplayGame);
        Bind(Home, _reveal.ShowNow, scene.Pool.RestartGame);
        var message = Share.GameObject.AddComponent<TextRelay>(r => r.Value = ShareText);
        message.Target.Add(scene.Share.ShareScreenshotWithText);
        Bind(Share, message.Send);
    }

    // One line of the results: icon, caption and value on a light strip.
    private static Text Row(UiKit kit, Transform card, string name, string caption, Sprite icon, string valueName, float top, Color valueColour, string? unit)
    {
        var row = kit.Panel(name, card, Anchor.Top, new Vector2(0f, top), new Vector2(780f, 108f), UiPalette.Secondary, kit.Sprites.Pill).Transform;
        kit.Panel(name + " icon", row, Anchor.Left, new Vector2(24f, 0f), new Vector2(86f, 86f), Color.White, icon);
        kit.Label(name + " caption", row, caption, 50, Anchor.Left, new Vector2(130f, 0f), new Vector2(360f, 100f), UiPalette.Muted, alignment: TextAlignment.MiddleLeft);
        if (unit is not null)
        {
            kit.Label(name + " unit", row, unit, 48, Anchor.Right, new Vector2(-24f, -4f), new Vector2(44f, 100f), UiPalette.Coin, alignment: TextAlignment.MiddleLeft);
        }

        return kit.Label(valueName, row, "0000", 72, Anchor.Right, new Vector2(-70f, 0f), new Vector2(260f, 110f), valueColour, alignment: TextAlignment.MiddleRight);
    }
}
