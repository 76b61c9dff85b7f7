/*
 * Checks how GameManager starts a run, after a press of Play or as a retry, and what its menu
 * buttons and start-up do with the saved preferences. Each test opens a FlowFixture, which has
 * already run the manager's first frame, so preferences and static flags the start-up reads must
 * be set before Open. The timing tests step the world with Watch, which records when each effect
 * is first seen, and compare those times with AssertAt. Results are read from static fields such
 * as GameManager.startGame and Character.gameOver as well as from the scene objects.
 */
using Hotlane.Engine.Testing;
using Hotlane.Game.Flow;
using Hotlane.Game.Platform;
using Hotlane.Game.Rider;
using Hotlane.Game.Tests.Services;
using Hotlane.Game.Tests.Support;
using Xunit;

namespace Hotlane.Game.Tests.Flow;

public sealed class GameManagerTests : GameTest
{
    private const double Frame = FlowFixture.Frame;

    [Fact]
    public void PlayPress_Timeline_HandsOverAt2Point5AndStopsTheMenuMusicAt4Point5()
    {
        // Set beforehand so that its clearing is an event; if it were false already, Watch would
        // note it in the first frame.
        Character.gameOver = true;
        var f = FlowFixture.Open();
        // Time zero is the press itself, after the frame that Open has run.
        var start = f.World.World.Time.TimeSinceStartPrecise;

        f.Manager.StartGame();
        // The start animation begins within the call, before any frame is stepped.
        Assert.Equal("Start2", f.Animators[0, 0].CurrentStateName);
        var seen = Watch(f, start, seconds: 5);

        // 2.5 s is 160 frames of 1/64 s. The menu music goes on for two seconds more, while the
        // in-game music is already active.
        AssertAt(2.5, seen["gameOver clear"]);
        AssertAt(2.5, seen["startGame"]);
        AssertAt(2.5, seen["controller"]);
        AssertAt(2.5, seen["music"]);
        AssertAt(2.5, seen["Idle"]);
        AssertAt(4.5, seen["base stopped"]);
        // A key is missing when its condition never held: this path leaves the menu object active.
        Assert.False(seen.ContainsKey("menu off"));
    }

    [Fact]
    public void SceneThatOpensOnTheMenu_HasNoRunInProgress_SoTheCarsStandStill()
    {
        // Left by the last run: home from the pause panel, or the side-wall game over.
        GameManager.startGame = true;

        // The first frame alone has to clear the flag; nothing presses Play here.
        FlowFixture.Open();

        Assert.False(GameManager.startGame);
    }

    [Fact]
    public void Retry_Timeline_ClearsGameOverAt0Point1ButHandsOverOnlyAt2Point6()
    {
        // The manager looks at this flag in its first frame, so it has to be set before Open.
        GameManager.restart = true;
        Character.gameOver = true;

        // The retry starts in the first frame of the new scene; that frame is time zero here.
        var f = FlowFixture.Open();
        var start = f.World.World.Time.TimeSinceStartPrecise;
        var seen = Watch(f, start, seconds: 5);

        // 0.1 s is 6.4 frames, so the change shows after the seventh, at 0.109375 s.
        AssertAt(0.1, seen["gameOver clear"]);
        AssertAt(0.1, seen["restart clear"]);
        AssertAt(0.1, seen["menu off"]);
        AssertAt(0.1, seen["in-game on"]);
        AssertAt(0.1, seen["Start2"]);
        // The retry's own 0.1 s comes first and the usual 2.5 s wait follows, which gives 2.6 s
        // here and 4.6 s for the menu music.
        AssertAt(2.6, seen["startGame"]);
        AssertAt(2.6, seen["controller"]);
        AssertAt(2.6, seen["music"]);
        AssertAt(2.6, seen["Idle"]);
        AssertAt(4.6, seen["base stopped"]);
    }

    [Fact]
    public void PlayPress_PausedDuringTheWait_HoldsTheRunStartUntilResumed()
    {
        var f = FlowFixture.Open();
        f.Manager.StartGame();
        f.World.StepSeconds(1f);

        f.Manager.PauseGame();
        Assert.Equal(0f, f.World.World.Time.TimeScale);
        // Five seconds is longer than the whole wait, so a timer that ignored the time scale would
        // start the run here.
        f.World.StepSeconds(5f);
        Assert.False(GameManager.startGame);

        f.Manager.ResumeGame();
        Assert.Equal(1f, f.World.World.Time.TimeScale);
        // 1 s before the pause and 1.4 s after make 2.4 s, still short of 2.5; the next 0.2 s pass
        // it.
        f.World.StepSeconds(1.4f);
        Assert.False(GameManager.startGame);
        f.World.StepSeconds(0.2f);
        Assert.True(GameManager.startGame);
    }

    /// <summary>
    /// A count above zero shows the control and fills its label. Zero or less changes neither: with
    /// a count of 0, a control that was visible stays visible and its label stays empty.
    /// </summary>
    [Theory]
    [InlineData(3, false, true, "3")]
    [InlineData(12, false, true, "12")]
    [InlineData(0, false, false, "")]
    [InlineData(0, true, true, "")]
    [InlineData(-2, true, true, "")]
    public void RunStart_HeadStartCount_LogsItAndShowsTheControlOnlyWhenThereAreSome(int count, bool shownBefore, bool shownAfter, string label)
    {
        var f = FlowFixture.Open(t => t.Prefs.SetInt("HeadStartCount", count), headStartShown: shownBefore);

        f.Manager.StartGame();
        // Long enough to pass the hand-over at 2.5 s.
        f.World.StepSeconds(2.6f);

        Assert.Equal(shownAfter, f.HeadStart.ActiveSelf);
        Assert.Equal(label, f.HeadStartCount.Value);
        Assert.True(f.World.Logged(count.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    [Theory]
    [InlineData(0, "0000")]
    [InlineData(7, "0007")]
    [InlineData(12345, "12345")]
    public void Start_CoinLabel_ShowsTheBalanceWithAtLeastFourDigits(int coins, string expected)
    {
        // Shorter numbers are padded with zeros to four digits and longer ones are not cut: 7
        // gives 0007, 12345 stays whole.
        var f = FlowFixture.Open(t => t.Prefs.SetInt("Coins", coins));

        Assert.Equal(expected, f.Coins.Value);
    }

    /// <summary>
    /// The outcome depends on FTUE alone: 0 turns the zones on and 1 turns them off, whatever state
    /// they were in. It happens within the press, so no frame is stepped.
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(0, true, true)]
    [InlineData(1, true, false)]
    [InlineData(1, false, false)]
    public void PlayPress_Ftue_SwitchesTheTutorialZones(int ftue, bool shownBefore, bool shownAfter)
    {
        var f = FlowFixture.Open(t => t.Prefs.SetInt("FTUE", ftue), tutorialShown: shownBefore);

        f.Manager.StartGame();

        Assert.Equal(shownAfter, f.Tutorial.ActiveSelf);
    }

    [Fact]
    public void PlayPress_RecordsTotalGamesThenPlayClickWithTheVersion()
    {
        var analytics = new RecordingAnalytics();
        Platforms.Analytics = analytics;
        Platforms.AppVersion = "1.4.2";
        var f = FlowFixture.Open();

        f.Manager.StartGame();

        // The comparison covers the order too, so swapping the two events fails. The fields are
        // event name, value and app version.
        Assert.Equal([("Total Game Played", "1", "1.4.2"), ("Play Button Click", "1", "1.4.2")], analytics.Events);
    }

    [Fact]
    public void Retry_RecordsNoAnalyticsAndLeavesTheTutorialZonesAlone()
    {
        var analytics = new RecordingAnalytics();
        Platforms.Analytics = analytics;
        GameManager.restart = true;
        // With FTUE at 1 a press of Play would switch the zones off, so finding them still on
        // shows that a retry skips that step.
        var f = FlowFixture.Open(t => t.Prefs.SetInt("FTUE", 1), tutorialShown: true);

        f.World.StepSeconds(3f);

        Assert.True(GameManager.startGame);
        Assert.Empty(analytics.Events);
        Assert.True(f.Tutorial.ActiveSelf);
    }

    [Fact]
    public void Start_EquippedModel_ShowsOnlyItsChosenColourAndAnimatesThatOne()
    {
        var f = FlowFixture.Open(t =>
        {
            // ActiveScooter counts models from zero but the colour keys count from one: model 3
            // keeps its colour in Scoot4, so the cell in use is [3, 2].
            t.Prefs.SetInt("ActiveScooter", 3);
            t.Prefs.SetInt("Scoot4", 2);
        });

        for (var column = 0; column < 5; column++)
        {
            Assert.Equal(column == 2, f.Scooters[3, column].ActiveSelf);
        }

        // Only the equipped model's list is touched here.
        Assert.True(f.Scooters[0, 0].ActiveSelf);

        f.Manager.StartGame();
        Assert.Equal("Start2", f.Animators[3, 2].CurrentStateName);
        // An animator of another model stays in its first state, so the start animation went to
        // the equipped cell and not to this one.
        Assert.Equal("Drive", f.Animators[0, 0].CurrentStateName);
        f.World.StepSeconds(2.6f);
        Assert.Equal("Idle", f.Animators[3, 2].CurrentStateName);
    }

    [Fact]
    public void PlayPress_UnknownModel_SkipsTheAnimationsButStillStartsTheRun()
    {
        // 7 is beyond the five models, so there is no animator to pick. The run must begin all the
        // same.
        var f = FlowFixture.Open(t => t.Prefs.SetInt("ActiveScooter", 7));

        f.Manager.StartGame();
        f.World.StepSeconds(2.6f);

        Assert.True(GameManager.startGame);
        Assert.True(f.Controller.Enabled);
        foreach (var animator in f.Animators)
        {
            Assert.Equal("Drive", animator.CurrentStateName);
        }
    }

    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    public void Start_AStoredModelTheShopNeverWrites_ShowsTheFreeScooterInItsColour(int stored)
    {
        var f = FlowFixture.Open(t =>
        {
            // Neither value names a model, so model 0 is shown instead, in the colour saved under
            // its own key, here column 3.
            t.Prefs.SetInt("ActiveScooter", stored);
            t.Prefs.SetInt("Scoot1", 3);
        });

        // The rider stands on a scooter rather than on nothing; the other models are left as the scene has them.
        for (var column = 0; column < 5; column++)
        {
            Assert.Equal(column == 3, f.Scooters[0, column].ActiveSelf);
        }

        Assert.True(f.Scooters[4, 4].ActiveSelf);
        // Exactly one log line may name the key, so the fallback is reported once and not
        // repeated.
        Assert.Single(f.World.LogLines, l => l.Contains("ActiveScooter", StringComparison.Ordinal));
    }

    [Fact]
    public void Settings_OpenAndClose_PlayTheirClipsOnTheEffectsSource()
    {
        var f = FlowFixture.Open();

        f.Manager.SettingOn();
        Assert.Same(f.Manager.click, f.Manager.sfx!.Clip);
        Assert.True(f.Manager.sfx.IsPlaying);

        f.Manager.SettingOff();
        Assert.Same(f.Manager.close, f.Manager.sfx.Clip);
        // Both clips go through one source, so its count adds up to 2 after opening and closing.
        Assert.Equal(2, f.Manager.sfx.PlayCount);
    }

    [Fact]
    public void RateUs_OpensTheStorePageOfThisApp()
    {
        var f = FlowFixture.Open();

        f.Manager.RateUs();

        Assert.Equal(["market://details?id=" + f.World.World.App.Identifier], f.World.World.App.OpenedUrls);
    }

    /// <summary>
    /// A change is noticed after the frame that reaches its time, so it may come up to one frame
    /// late but never early. The 1e-9 absorbs rounding in the subtracted times. For 0.1 the window
    /// is 0.1 to 0.115625.
    /// </summary>
    private static void AssertAt(double expected, double actual) =>
        Assert.InRange(actual, expected - 1e-9, expected + Frame + 1e-9);

    // Steps frame by frame and notes the game time (from start) at which each part of the run start first showed.
    private static Dictionary<string, double> Watch(FlowFixture f, double start, float seconds)
    {
        var seen = new Dictionary<string, double>();
        var time = f.World.World.Time;
        // 5 s gives 320 frames, enough to include the last event of a retry at 4.6 s.
        var frames = (int)(seconds / FlowFixture.Frame);
        for (var i = 0; i < frames; i++)
        {
            f.World.Step();
            var now = time.TimeSinceStartPrecise - start;
            // Conditions are sampled after each step, so one that already held before the first
            // step is noted at one frame, not at zero. Reading a key that was never noted throws
            // and fails the test.
            Note(seen, "gameOver clear", !Character.gameOver, now);
            Note(seen, "restart clear", !GameManager.restart, now);
            Note(seen, "startGame", GameManager.startGame, now);
            Note(seen, "controller", f.Controller.Enabled, now);
            Note(seen, "music", f.Music.ActiveSelf, now);
            Note(seen, "base stopped", !f.BaseSource.IsPlaying, now);
            Note(seen, "menu off", !f.Menu.ActiveSelf, now);
            Note(seen, "in-game on", f.InGame.ActiveSelf, now);
            Note(seen, "Start2", f.Animators[0, 0].CurrentStateName == "Start2", now);
            Note(seen, "Idle", f.Animators[0, 0].CurrentStateName == "Idle", now);
        }

        return seen;
    }

    private static void Note(Dictionary<string, double> seen, string what, bool holds, double now)
    {
        if (holds)
        {
            // TryAdd does nothing when the key exists, so the first time is kept even though the
            // condition holds again in later frames.
            seen.TryAdd(what, now);
        }
    }
}
