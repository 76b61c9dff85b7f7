/*
 * Tests buying upgrades through UpgradeManager, from the button press to the saved level, coins,
 * labels, marks and analytics events, and the choice made by UpgradeTracks.CheapestAffordable. The
 * nested Screen saves the given prefs, wires a manager to stand-alone labels, marks and buttons,
 * and shows the screen once, so a test begins after entry has read the prefs. Tracks are addressed
 * by index 0 to 3 throughout. The prices of the five levels are 500, 1000, 2000, 4000 and 8000.
 */
using Hotlane.Engine.Core;
using Hotlane.Engine.Testing;
using Hotlane.Engine.UI;
using Hotlane.Game.Platform;
using Hotlane.Game.Progression;
using Hotlane.Game.Tests.Services;
using Hotlane.Game.Tests.Support;
using Xunit;

namespace Hotlane.Game.Tests.Progression;

/// <summary>The upgrade screen's component: four tracks of five levels bought with coins, one level a press.</summary>
public class UpgradeManagerTests : GameTest
{
    /// <summary>
    /// Indexed by track. The order must match the wiring in Wire and the first column of Tracks, or
    /// a test would press one track's button and read another's level.
    /// </summary>
    private static readonly string[] LevelKeys = ["ShieldUpgrade", "SpeedBoostUpgrade", "MultiplierUpgrade", "SuperDelUpgrade"];

    /// <summary>
    /// Each row gives the track index, then the event expected for its first level and the one for
    /// its fifth.
    /// </summary>
    public static TheoryData<int, string, string> Tracks => new()
    {
        { 0, "First shield upgrade", "Last shield upgrade" },
        { 1, "First Boost upgrade", "Last Boost upgrade" },
        { 2, "First Multiplier upgrade", "Last Multiplier upgrade" },

        // The super delivery reports under the multiplier's names.
        { 3, "First Multiplier upgrade", "Last Multiplier upgrade" },
    };

    [Fact]
    public void TooFewCoins_OpenTheOutOfCoinsPanel_AndChangeNothing()
    {
        // One coin short of the first price, the closest amount that must still be refused.
        var screen = Screen.Build(("Coins", 499));

        screen.Press(0);

        Assert.True(screen.OutOfCoins.ActiveSelf);
        Assert.Equal(0, screen.T.Prefs.GetInt("ShieldUpgrade"));
        Assert.Equal(499, screen.T.Prefs.GetInt("Coins"));
        Assert.Equal("500", screen.Costs[0].Value);
        Assert.Empty(screen.Analytics.Events);
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void TheFirstLevel_Costs500_ShowsOneMarkAndTheNextPrice_AndReportsTheFirstUpgrade(int track, string first, string last)
    {
        // Exactly the price, so the purchase must be allowed at equality and leave 0 coins.
        var screen = Screen.Build(("Coins", 500));

        screen.Press(track);

        // Read from the backend's persisted values instead of through Prefs, so a level that was
        // set but not written out would fail here.
        Assert.Equal(1, screen.T.PrefBackend.Persisted[LevelKeys[track]]);
        Assert.Equal(0, screen.T.PrefBackend.Persisted["Coins"]);
        Assert.Equal("0", screen.CoinsLabel.Value);
        Assert.Equal("1000", screen.Costs[track].Value);
        Assert.Equal(1, screen.MarksShown(track));
        Assert.Equal([first], screen.Analytics.Events.Select(e => e.Name));
        Assert.DoesNotContain(screen.Analytics.Events, e => e.Name == last);
        Assert.False(screen.OutOfCoins.ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(Tracks))]
    public void TheFifthLevel_Costs8000_ShowsMaxAndFiveMarks_ReportsTheLastUpgrade_AndTurnsItsButtonOff(int track, string first, string last)
    {
        var screen = Screen.Build(("Coins", 8000), (LevelKeys[track], 4));

        screen.Press(track);

        Assert.Equal(5, screen.T.PrefBackend.Persisted[LevelKeys[track]]);
        Assert.Equal(0, screen.T.Prefs.GetInt("Coins"));
        Assert.Equal("MAX", screen.Costs[track].Value);
        Assert.Equal(5, screen.MarksShown(track));
        Assert.Equal([last], screen.Analytics.Events.Select(e => e.Name));
        Assert.DoesNotContain(screen.Analytics.Events, e => e.Name == first);
        Assert.False(screen.Buttons[track].Interactable);

        // A press right after spends nothing; the next visit reads "Max" with the button off.
        screen.T.Prefs.SetInt("Coins", 9000);
        screen.Press(track);
        Assert.Equal(9000, screen.T.Prefs.GetInt("Coins"));
        Assert.Equal(5, screen.T.Prefs.GetInt(LevelKeys[track]));

        // The two paths spell the label differently: the purchase writes "MAX" and entry writes
        // "Max". The exact comparisons depend on that.
        screen.Enter();
        Assert.Equal("Max", screen.Costs[track].Value);
        Assert.False(screen.Buttons[track].Interactable);
        Assert.All(Enumerable.Range(0, 4).Where(i => i != track), i => Assert.True(screen.Buttons[i].Interactable));
    }

    [Theory]
    [InlineData(1, 1000, "2000")]
    [InlineData(2, 2000, "4000")]
    [InlineData(3, 4000, "8000")]
    public void TheMiddleLevels_CostTheirPrice_AndReportNothing(int level, int price, string nextLabel)
    {
        // The 7 spare coins show that exactly the price is taken: 1007 - 1000 leaves 7 at level 1.
        var screen = Screen.Build(("Coins", price + 7), ("SpeedBoostUpgrade", level));

        screen.Press(1);

        Assert.Equal(level + 1, screen.T.Prefs.GetInt("SpeedBoostUpgrade"));
        Assert.Equal(7, screen.T.Prefs.GetInt("Coins"));
        Assert.Equal(nextLabel, screen.Costs[1].Value);
        Assert.Equal(level + 1, screen.MarksShown(1));
        Assert.Empty(screen.Analytics.Events);
    }

    [Fact]
    public void APressBuysOneLevel_HoweverManyCoinsThereAre()
    {
        // Covers the whole track, which costs 15,500 in total, yet just the first 500 may be
        // spent.
        var screen = Screen.Build(("Coins", 100_000));

        screen.Press(2);

        Assert.Equal(1, screen.T.Prefs.GetInt("MultiplierUpgrade"));
        Assert.Equal(99_500, screen.T.Prefs.GetInt("Coins"));
    }

    [Theory]
    [InlineData(0, "500", true)]
    [InlineData(2, "2000", true)]
    [InlineData(4, "8000", true)]
    [InlineData(5, "Max", false)]
    [InlineData(7, "as the scene has it", true)]
    [InlineData(-1, "as the scene has it", true)]
    public void Entry_WritesEachTracksPrice_AndTurnsOffOnlyAFinishedTrack(int level, string label, bool pressable)
    {
        // Levels 0 to 5 have a label. For 7 and -1 the placeholder text from Wire must survive and
        // the button stay on, so an out-of-range level is not treated as finished.
        var screen = Screen.Build(("SuperDelUpgrade", level));

        Assert.Equal(label, screen.Costs[3].Value);
        Assert.Equal(pressable, screen.Buttons[3].Interactable);
        Assert.Equal("500", screen.Costs[0].Value);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(5, 5)]
    [InlineData(-2, 0)]
    public void FirstStart_ShowsTheSavedLevelsMarks(int level, int shown)
    {
        // Three tracks with different saved states, the speed boost having none, so marks driven
        // by the wrong track's level would show up. A negative level must count as no marks.
        var screen = Screen.Build(("ShieldUpgrade", level), ("MultiplierUpgrade", 2));

        Assert.Equal(shown, screen.MarksShown(0));
        Assert.Equal(2, screen.MarksShown(2));
        Assert.Equal(0, screen.MarksShown(1));
    }

    [Fact]
    public void CheapestAffordable_PicksTheLowestNextPrice_FirstInTrackOrderAmongEquals()
    {
        var t = new TestWorld();
        t.Prefs.SetInt("Coins", 1000);
        t.Prefs.SetInt("ShieldUpgrade", 1);
        t.Prefs.SetInt("SpeedBoostUpgrade", 2);
        // Next prices are 1000, 2000, 500 and 500 in track order. Tracks 2 and 3 tie at the
        // lowest, and the earlier index wins.
        Assert.Equal(2, UpgradeTracks.CheapestAffordable(t.Prefs));

        t.Prefs.SetInt("MultiplierUpgrade", 5);
        t.Prefs.SetInt("SuperDelUpgrade", 5);
        // With tracks 2 and 3 finished they drop out, which leaves track 0 at 1000, exactly the
        // coins held.
        Assert.Equal(0, UpgradeTracks.CheapestAffordable(t.Prefs));

        t.Prefs.SetInt("Coins", 999);
        // One coin less and nothing can be bought, which is reported as -1 and not as an index.
        Assert.Equal(-1, UpgradeTracks.CheapestAffordable(t.Prefs));
    }

    /// <summary>The screen as the scene sets it up: labels, five marks a track, four buttons, the coin label and the out-of-coins panel.</summary>
    private sealed class Screen
    {
        private Screen(TestWorld t) => T = t;

        public TestWorld T { get; }

        public RecordingAnalytics Analytics { get; } = new();

        public GameObject Root { get; private set; } = null!;

        public UpgradeManager Manager { get; private set; } = null!;

        public Text[] Costs { get; } = new Text[4];

        public GameObject[][] Marks { get; } = new GameObject[4][];

        public Button[] Buttons { get; } = new Button[4];

        public Text CoinsLabel { get; private set; } = null!;

        public GameObject OutOfCoins { get; private set; } = null!;

        /// <summary>The screen with <paramref name="prefs"/> saved, shown once (its entry and first start have run).</summary>
        public static Screen Build(params (string Key, int Value)[] prefs)
        {
            var screen = new Screen(new TestWorld());
            foreach (var (key, value) in prefs)
            {
                screen.T.Prefs.SetInt(key, value);
            }

            // Set before the screen is used, because Platforms.Analytics is static: events go to
            // the recorder of the screen built last.
            Platforms.Analytics = screen.Analytics;
            screen.Wire();
            screen.Enter();
            return screen;
        }

        public void Enter()
        {
            // Switching off first makes the second call a real activation even when the screen is
            // already showing. The step after it lets the first start run, which draws the marks.
            Root.SetActive(false);
            Root.SetActive(true);
            T.Step();
        }

        /// <summary>A press on a track's button, as a tap gives it: nothing when the button is off.</summary>
        public void Press(int track) => Buttons[track].Press();

        /// <summary>
        /// Counts the marks' own active flags, whatever the state of their parents; it does not
        /// check which of the five are on.
        /// </summary>
        public int MarksShown(int track) => Marks[track].Count(m => m.ActiveSelf);

        private void Wire()
        {
            var t = T;
            Root = t.Create("Upgrades");
            // Kept inactive while it is assembled, so the manager's entry code runs in Enter, when
            // its references and the button handlers are in place.
            Root.SetActive(false);
            for (var track = 0; track < 4; track++)
            {
                Costs[track] = t.Create("Cost" + track, Root.Transform).AddComponent<Text>(c => c.Value = "as the scene has it");
                // Nothing here hides the marks. A count of 0 at level 0 therefore depends on the
                // manager switching them off.
                Marks[track] = [.. Enumerable.Range(1, 5).Select(l => t.Create("Mark" + track + "." + l, Root.Transform))];
                Buttons[track] = t.Create("Button" + track, Root.Transform).AddComponent<Button>();
            }

            CoinsLabel = t.Create("Coins", Root.Transform).AddComponent<Text>();
            OutOfCoins = t.Create("Out of coins");
            OutOfCoins.SetActive(false);
            Manager = Root.AddComponent<UpgradeManager>(m =>
            {
                m.upgradeShieldCost = Costs[0];
                m.speedBoostCost = Costs[1];
                m.multiplierCost = Costs[2];
                m.superDelCost = Costs[3];
                m.shieldUpgrade = Marks[0];
                m.speedBoostUpgrade = Marks[1];
                m.multiplierUpgrade = Marks[2];
                m.superDelUpgrade = Marks[3];
                m.powerUpsButton = Buttons;
                m.coinsText = CoinsLabel;
                m.outOfCoinPanel = OutOfCoins;
            });
            // The handlers are tied to positions, so this order has to stay the same as in
            // LevelKeys.
            Buttons[0].OnClick.Add(Manager.UpgradeShield);
            Buttons[1].OnClick.Add(Manager.UpgradeSpeedBoost);
            Buttons[2].OnClick.Add(Manager.UpgradeMultiplier);
            Buttons[3].OnClick.Add(Manager.UpgradeSuperDel);
        }
    }
}
