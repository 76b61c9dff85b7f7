using System.Numerics;
using Hotlane.Content.Behaviours;
using Hotlane.Content.Ui;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;

namespace Hotlane.Content.Screens;

/// <summary>
/// The statistics: six tiles of lifetime totals (runs, distance, deliveries, coins earned in runs,
/// the best run and today's daily route), and a chart of the last fifty runs under them, the best
/// starred. Opened from the small chart control beside the best score on the home screen.
/// </summary>
internal sealed class StatsScreen : MenuScreen
{
    /// <summary>How many of the last runs the screen's chart shows.</summary>
    public const int ChartRuns = 50;

    private const float TileWidth = 480f;
    private const float TileHeight = 190f;

    /// <summary>The names scripts and tests find the statistics' objects by.</summary>
    public static class Names
    {
        public const string Root = "StatsScreen";
        public const string Runs = "StatsRuns";
        public const string Distance = "StatsDistance";
        public const string Deliveries = "StatsDeliveries";
        public const string Coins = "StatsCoins";
        public const string Best = "StatsBest";
        public const string Daily = "StatsDaily";
        public const string Chart = "StatsChart";
    }

    public override string Name => Names.Root;

    public override string MenuState => "StatsActive";

    /// <summary>The last fifty runs.</summary>
    public RunChartView Chart { get; private set; } = null!;

    protected override string Title => "STATS";

    protected override void BuildContent(UiKit kit, Transform content)
    {
        var s = kit.Sprites;
        var runs = Tile(kit, content, Names.Runs, "RUNS", s.Stats, 0, 0, Color.White);
        var distance = Tile(kit, content, Names.Distance, "METRES", s.Road, 1, 0, Color.White);
        var deliveries = Tile(kit, content, Names.Deliveries, "DELIVERIES", s.Pizza, 0, 1, Color.White);
        var coins = Tile(kit, content, Names.Coins, "COINS EARNED", s.Coin, 1, 1, UiPalette.Coin);
        var best = Tile(kit, content, Names.Best, "BEST RUN", s.Achievements, 0, 2, UiPalette.Coin);
        var daily = Tile(kit, content, Names.Daily, "TODAY'S DAILY", s.Daily, 1, 2, UiPalette.Accent);
        content.GameObject.AddComponent<StatsTotalsView>(v =>
        {
            v.Runs = runs;
            v.Distance = distance;
            v.Deliveries = deliveries;
            v.Coins = coins;
            v.Best = best;
            v.Daily = daily;
        });

        Chart = RunChart.Build(kit, content, Names.Chart, Anchor.Top, new Vector2(0f, -720f), new Vector2(980f, 560f), ChartRuns, "LAST " + ChartRuns + " RUNS", 42);
    }

    // A tile of the grid: the icon at its left, the value large and its caption under it.
    private static Text Tile(UiKit kit, Transform content, string name, string caption, Sprite icon, int column, int row, Color valueColour)
    {
        var x = (column == 0 ? -1f : 1f) * ((TileWidth / 2f) + 10f);
        var y = -40f - (row * (TileHeight + 30f));
        var tile = kit.Panel(name + " tile", content, Anchor.Top, new Vector2(x, y), new Vector2(TileWidth, TileHeight), UiPalette.Secondary, kit.Sprites.Rounded).Transform;
        kit.Panel(name + " icon", tile, Anchor.Left, new Vector2(28f, 0f), new Vector2(96f, 96f), Color.White, icon);
        var value = kit.Label(name, tile, "0", 76, Anchor.TopLeft, new Vector2(146f, -18f), new Vector2(TileWidth - 166f, 96f), valueColour, alignment: TextAlignment.MiddleLeft);
        kit.Label(name + " caption", tile, caption, 36, Anchor.BottomLeft, new Vector2(146f, 22f), new Vector2(TileWidth - 166f, 56f), UiPalette.Muted, alignment: TextAlignment.MiddleLeft);
        return value;
    }
}
