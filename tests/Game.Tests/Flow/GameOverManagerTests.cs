/*
 * Pins down what the results panel does at the moment it is activated: it banks coins for the
 * run's deliveries, adds the run to the lifetime counters, raises achievement flags, compares the
 * best score and fills the labels. Every test gets a panel that is built but still inactive from
 * the Panel helper, then sets the run through the static Character.delcounter and
 * DistanceManager.distanceTravelled and the history through the prefs. That order matters, because
 * SetActive(true) is what reads them. Results are read back from the labels, the prefs and the
 * static fields of GameOverManager.
 */
using Hotlane.Engine.Core;
using Hotlane.Engine.Testing;
using Hotlane.Engine.UI;
using Hotlane.Game.Control;
using Hotlane.Game.Flow;
using Hotlane.Game.Platform;
using Hotlane.Game.Rider;
using Hotlane.Game.Tests.Services;
using Hotlane.Game.Tests.Support;
using Xunit;

namespace Hotlane.Game.Tests.Flow;

public class GameOverManagerTests : GameTest
{
    [Fact]
    public void Activation_BanksFifteenCoinsPerDelivery_AndShowsTheRun_WithHalfToEvenMetres()
    {
        var (t, panel, results) = Panel();
        t.Prefs.SetInt("Coins", 20);
        Character.delcounter = 12;
        DistanceManager.distanceTravelled = 347.5f;

        panel.SetActive(true);
        t.Step();

        // 12 deliveries at 15 coins give 180, and the 20 already stored make 200. The label shows
        // the run's coins, not the balance.
        Assert.Equal("0180", results.coinsCollect!.Value);
        Assert.Equal(200, t.Prefs.GetInt("Coins"));
        Assert.Equal("0012", results.del!.Value);
        Assert.Equal("0348", results.distanceText!.Value);
        Assert.Equal(348, t.Prefs.GetInt("TravelAch"));
        Assert.Equal(12, t.Prefs.GetInt("DeliveryAch"));
        Assert.Equal(180, t.Prefs.GetInt("CoinsAch"));
        // Reads the backend's persisted copy, so a balance that was set but not saved would fail
        // here.
        Assert.Equal(200, t.PrefBackend.Persisted["Coins"]);
    }

    [Fact]
    public void ThePanelShowsTheRun_AsItAppears_BeforeItsFirstFrame()
    {
        // The rider shows the panel late in a frame, after the frame steps and before the frame is
        // drawn: what the labels say at that moment is what the player sees first.
        var (_, panel, results) = Panel();
        Character.delcounter = 7;
        DistanceManager.distanceTravelled = 212.4f;

        panel.SetActive(true);

        Assert.Equal("0007", results.del!.Value);
        Assert.Equal("0212", results.distanceText!.Value);
        // 7 × 15 = 105, padded to four digits. No frame is stepped, so the labels must be filled
        // inside SetActive.
        Assert.Equal("0105", results.coinsCollect!.Value);
    }

    /// <summary>
    /// 2.5 going down to 2 rules out half-up rounding, and 3.5 going up to 4 rules out truncation.
    /// At 0.4 the run adds nothing to the counter.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    [InlineData(0.4f, 0)]
    public void Distance_IsRoundedHalfToEven(float metres, int counted)
    {
        var (t, panel, _) = Panel();
        DistanceManager.distanceTravelled = metres;

        panel.SetActive(true);

        Assert.Equal(counted, t.Prefs.GetInt("TravelAch"));
    }

    /// <summary>
    /// The stored counter plus the run decides the flags. 4990 + 20 m = 5010 raises 1, while 14999
    /// + 0.4 m stays 14999 and does not raise 2. 240 + 10 deliveries = 250 raises 4. One delivery
    /// adds 15 coins: 2486 becomes 2501 and raises 7, but exactly 2500 raises nothing. A single
    /// long run may raise several flags at once.
    /// </summary>
    [Theory]
    [InlineData("TravelAch", 4990, 20f, 0, new[] { 1 })]
    [InlineData("TravelAch", 0, 26000f, 0, new[] { 1, 2, 3 })]
    [InlineData("TravelAch", 14999, 0.4f, 0, new[] { 1 })]
    [InlineData("DeliveryAch", 240, 0f, 10, new[] { 4 })]
    [InlineData("DeliveryAch", 990, 0f, 10, new[] { 4, 5, 6 })]
    [InlineData("CoinsAch", 2500, 0f, 0, new int[0])]
    [InlineData("CoinsAch", 2486, 0f, 1, new[] { 7 })]
    [InlineData("CoinsAch", 9990, 0f, 1, new[] { 7, 8, 9 })]
    public void AchievementFlags_FollowTheLifetimeCounters(string key, int before, float metres, int deliveries, int[] raised)
    {
        var (t, panel, _) = Panel();
        t.Prefs.SetInt(key, before);
        DistanceManager.distanceTravelled = metres;
        Character.delcounter = deliveries;

        panel.SetActive(true);

        bool[] flags =
        [
            GameOverManager.unlockAchievement1, GameOverManager.unlockAchievement2, GameOverManager.unlockAchievement3,
            GameOverManager.unlockAchievement4, GameOverManager.unlockAchievement5, GameOverManager.unlockAchievement6,
            GameOverManager.unlockAchievement7, GameOverManager.unlockAchievement8, GameOverManager.unlockAchievement9,
        ];
        // Flag n sits at index n - 1. Comparing the whole list also catches a flag raised too
        // early.
        Assert.Equal(raised, Enumerable.Range(1, 9).Where(n => flags[n - 1]).ToArray());
    }

    [Fact]
    public void BestScore_IsSavedOnlyWhenBeaten_AndRequestsOneSubmission()
    {
        var (t, panel, _) = Panel();
        t.Prefs.SetInt("GameOver", 12);
        t.Prefs.SetInt("DeliveryAch", 40);
        // Equal to the stored best of 12, so it does not count as beaten.
        Character.delcounter = 12;
        panel.SetActive(true);
        t.Step(3);
        Assert.False(GameOverManager.sendHighscore);

        // Hiding and showing the panel again makes it count a second run, this time with 13
        // against 12.
        panel.SetActive(false);
        Character.delcounter = 13;
        panel.SetActive(true);
        t.Step();
        Assert.True(GameOverManager.sendHighscore);
        Assert.Equal(13, t.Prefs.GetInt("GameOver"));
        Assert.Equal(13, t.PrefBackend.Persisted["GameOver"]);

        // Lowers the request as its consumer would. The panel stays up for three more frames and
        // must not raise it again.
        GameOverManager.sendHighscore = false;
        t.Step(3);
        Assert.False(GameOverManager.sendHighscore);
    }

    [Fact]
    public void RunWithNoDeliveries_BanksNothing_AndLeavesTheBestScore()
    {
        var (t, panel, results) = Panel();
        t.Prefs.SetInt("GameOver", 5);
        t.Prefs.SetInt("DeliveryAch", 5);

        panel.SetActive(true);
        t.Step();

        Assert.Equal("0000", results.coinsCollect!.Value);
        Assert.Equal(0, t.Prefs.GetInt("Coins"));
        Assert.Equal(5, t.Prefs.GetInt("GameOver"));
        Assert.False(GameOverManager.sendHighscore);
    }

    /// <summary>
    /// A negative best is reported, and so is one above the lifetime deliveries (500 against 100).
    /// 200,000 is reported although it is below its lifetime count of 500,000, so an upper bound
    /// applies as well. 40 of 100 and a fresh 0 of 0 pass.
    /// </summary>
    [Theory]
    [InlineData(-3, 0, true)]
    [InlineData(500, 100, true)]
    [InlineData(200_000, 500_000, true)]
    [InlineData(40, 100, false)]
    [InlineData(0, 0, false)]
    public void ImplausibleStoredBestScore_IsReportedToAnalytics(int best, int lifetimeDeliveries, bool reported)
    {
        var analytics = new RecordingAnalytics();
        Platforms.Analytics = analytics;
        var (t, panel, _) = Panel();
        t.Prefs.SetInt("GameOver", best);
        t.Prefs.SetInt("DeliveryAch", lifetimeDeliveries);

        panel.SetActive(true);

        Assert.Equal(reported, analytics.Events.Any(e => e.Name == GameOverManager.TamperEvent));
    }

    [Fact]
    public void CountersNearTheTopOfTheRange_StayAtTheTop_InsteadOfWrappingNegative()
    {
        var (t, panel, _) = Panel();
        // Four deliveries are worth 60 coins, and only 10 fit below int.MaxValue. Plain int
        // addition would wrap to a negative balance, and a negative lifetime total would miss the
        // flag for achievement 9.
        t.Prefs.SetInt("Coins", int.MaxValue - 10);
        t.Prefs.SetInt("CoinsAch", int.MaxValue);
        Character.delcounter = 4;

        panel.SetActive(true);

        Assert.Equal(int.MaxValue, t.Prefs.GetInt("Coins"));
        Assert.Equal(int.MaxValue, t.Prefs.GetInt("CoinsAch"));
        Assert.True(GameOverManager.unlockAchievement9);
    }

    private static (TestWorld World, GameObject Panel, GameOverManager Results) Panel()
    {
        var t = new TestWorld();
        GameOverManager? results = null;
        GameObject? panel = null;
        t.Build(s =>
        {
            panel = new GameObject(s.World, "Results");
            // Inactive before the component is added, so nothing is counted until the test has set
            // its prefs and run values and activates the panel itself.
            panel.SetActive(false);
            results = panel.AddComponent<GameOverManager>(g =>
            {
                g.del = new GameObject(s.World, "Deliveries", panel.Transform).AddComponent<Text>();
                g.distanceText = new GameObject(s.World, "Distance", panel.Transform).AddComponent<Text>();
                g.coinsCollect = new GameObject(s.World, "Coins", panel.Transform).AddComponent<Text>();
            });
        });
        return (t, panel!, results!);
    }
}
