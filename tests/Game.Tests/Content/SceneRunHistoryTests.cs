/*
 * Checks how a finished run is stored in the run history and drawn from it on the results panel
 * and the statistics screen. The constructor puts an in-memory history into the static
 * Platforms.RunHistory before a test loads the scene. Tests then seed that history, and some end a
 * run by setting static fields of the rider and the game and opening the results panel. One step
 * later they read back the stored record, the summary text and the chart.
 */
using Hotlane.Content.Behaviours;
using Hotlane.Content.Screens;
using Hotlane.Content.Ui;
using Hotlane.Engine.UI;
using Hotlane.Game.Control;
using Hotlane.Game.Flow;
using Hotlane.Game.Platform;
using Hotlane.Game.Rider;
using Hotlane.Game.Tests.Support;
using Hotlane.Game.Track;
using Xunit;
using static Hotlane.Game.Tests.Content.SceneFixture;

namespace Hotlane.Game.Tests.Content;

/// <summary>
/// Finished runs in "TestColl": the results keep each run with how it ended and show it as the
/// last bar of their chart; the statistics screen shows the totals and the longer chart.
/// </summary>
public class SceneRunHistoryTests : GameTest
{
    private readonly MemoryRunHistory _history = new();

    /// <summary>
    /// xUnit creates a new instance for each test case, so each one starts with an empty history of
    /// its own.
    /// </summary>
    public SceneRunHistoryTests() => Platforms.RunHistory = _history;

    /// <summary>
    /// The three endings are set up through two static flags alone: SideWall sets startGame,
    /// OfferTurnedDown sets revivePlayer and AfterTheRevive leaves both false.
    /// </summary>
    public enum End
    {
        AfterTheRevive,
        SideWall,
        OfferTurnedDown,
    }

    [Theory]
    [InlineData(End.AfterTheRevive, RunEnding.Crash, "Crashed after the revive")]
    [InlineData(End.SideWall, RunEnding.SideWall, "Hit the side wall twice")]
    [InlineData(End.OfferTurnedDown, RunEnding.Declined, "Ended at the revive offer")]
    public void TheResults_KeepTheRunWithHowItEnded_AndShowItAsTheChartsLatestBar(End end, RunEnding ending, string said)
    {
        // Three earlier runs of 10, 20 and 30 deliveries give the new run something to be compared
        // with. Its 12 deliveries make it the latest but not the best.
        for (var n = 1; n <= 3; n++)
        {
            _history.Add(new RunRecord(new DateTime(2026, 12, 20), 100, n * 10, n * 150, 5, RunEnding.Crash, 0));
        }

        var t = LoadGame(("FTUE", 1));
        StartRun(t);
        Character.delcounter = 12;
        DistanceManager.distanceTravelled = 347.5f;
        GameManager.startGame = end == End.SideWall;
        Character.revivePlayer = end == End.OfferTurnedDown;
        Character.gameOver = true;
        // Opening the panel and taking one step is what stores the run, so the flags and totals
        // have to be set before this.
        Single<Character>(t).gameOverPanel!.SetActive(true);
        t.Step();

        var run = _history.Runs[^1];
        Assert.Equal(4, _history.Runs.Count);
        // The distance of 347.5 is stored as the whole number 348. The 180 coins are 15 for each
        // of the 12 deliveries, the same rate as in the seeded runs, where 10 deliveries go with
        // 150 coins.
        Assert.Equal((348, 12, 180, ending, 0, DailyRoute.runSeed), (run.Distance, run.Deliveries, run.Coins, run.Ending, run.Daily, run.Seed));
        Assert.Equal(t.World.Clock.LocalNow.Date, run.PlayedAt.Date);
        Assert.Equal(said, Object(t, ResultsPanel.Names.Summary).GetComponent<Text>()!.Value);

        // Runs of 10, 20, 30, then this one's 12: the best is starred, this one in the accent.
        var chart = Object(t, ResultsPanel.Names.Chart).GetComponent<RunChartView>()!;
        Assert.Equal([10, 20, 30, 12], chart.Shown.Values);
        // Best is an index into the shown values, not a score: 2 points at the 30.
        Assert.Equal(2, chart.Shown.Best);
        Assert.Equal("BEST 0030", chart.BestLabel!.Value);
        Assert.Equal(UiPalette.Accent, chart.Bars[3].GetComponent<Image>()!.Color);
        Assert.Equal(UiPalette.Coin, chart.Bars[2].GetComponent<Image>()!.Color);
        Assert.True(chart.Bars[2].SizeDelta.Y > chart.Bars[1].SizeDelta.Y);
        // Four runs fill bars 0 to 3, so the next bar has to be off.
        Assert.False(chart.Bars[4].GameObject.ActiveSelf);
    }

    [Fact]
    public void ResultsShownTwiceInOneRun_KeepTheRunOnce()
    {
        var t = LoadGame(("FTUE", 1));
        StartRun(t);
        Character.gameOver = true;
        var results = Single<Character>(t).gameOverPanel!;
        results.SetActive(true);
        t.Step();
        // Closing and reopening the panel while the same run is still over must not store a second
        // record.
        results.SetActive(false);
        results.SetActive(true);
        t.Step();

        Assert.Single(_history.Runs);
    }

    [Fact]
    public void TheStatisticsScreen_ShowsTheLifetimeTotals_TodaysDailyBest_AndTheLastFiftyRuns()
    {
        // The remainder keeps these runs at 6 deliveries or fewer, so the 9 added below can only
        // come from today's daily run.
        for (var n = 1; n <= 60; n++)
        {
            _history.Add(new RunRecord(new DateTime(2026, 12, 20), 100, n % 7, 0, 5, RunEnding.Crash, 0));
        }

        var t = LoadGame(("FTUE", 1), ("TravelAch", 12345), ("DeliveryAch", 321), ("CoinsAch", 4815), ("GameOver", 42));
        // Added after loading because its day is taken from the world's own clock, and before the
        // screen opens so that the screen finds it.
        _history.Add(new RunRecord(t.World.Clock.LocalNow, 100, 9, 0, 5, RunEnding.Crash, RouteSeeds.DayOf(t.World.Clock.LocalNow)));
        t.Step();
        Click(t, MainMenu.Names.Stats);

        string Value(string name) => Object(t, name).GetComponent<Text>()!.Value;
        // The 61 counts the whole history, 60 seeded runs and the daily one. The best of 0042
        // comes from the saved GameOver value, as no run in the history has more than 9
        // deliveries.
        Assert.Equal(
            ["61", "12345", "321", "4815", "0042", "0009"],
            [Value(StatsScreen.Names.Runs), Value(StatsScreen.Names.Distance), Value(StatsScreen.Names.Deliveries), Value(StatsScreen.Names.Coins), Value(StatsScreen.Names.Best), Value(StatsScreen.Names.Daily)]);
        var chart = Object(t, StatsScreen.Names.Chart).GetComponent<RunChartView>()!;
        // The history holds more runs than the chart takes, so the chart must cut it to its limit
        // and keep the newest at the end.
        Assert.Equal(StatsScreen.ChartRuns, chart.Shown.Count);
        Assert.Equal(9, chart.Shown.Values[^1]);
    }

    [Fact]
    public void WithoutAHistory_TheChartSaysWhereRunsWillShow()
    {
        // Replaces the constructor's history before the scene loads, so the run ends with nowhere
        // to be stored.
        Platforms.RunHistory = null;
        var t = LoadGame(("FTUE", 1));
        StartRun(t);
        Character.gameOver = true;
        Single<Character>(t).gameOverPanel!.SetActive(true);
        t.Step();

        var chart = Object(t, ResultsPanel.Names.Chart).GetComponent<RunChartView>()!;
        Assert.Equal(0, chart.Shown.Count);
        Assert.True(chart.Empty!.ActiveInHierarchy);
        Assert.False(chart.Star!.GameObject.ActiveSelf);
    }
}
