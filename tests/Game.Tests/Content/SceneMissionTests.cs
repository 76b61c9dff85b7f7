/*
 * Checks the mission cards on the home screen, under the results and on the missions screen, along
 * with the rewards and counters behind them. A test seeds the chain number in TaskID and some
 * progress, lets the home screen or the end of a run read the missions, then compares texts, ticks
 * and coins. Timing is the delicate part: the results open first, the run's distance is counted
 * next, and only then may the card appear. The Lines, Ticks and Label helpers find a card's pieces
 * by names built from the card's own name.
 */
using Hotlane.Content.Behaviours;
using Hotlane.Content.Screens;
using Hotlane.Content.Ui;
using Hotlane.Engine.Testing;
using Hotlane.Engine.UI;
using Hotlane.Game.Control;
using Hotlane.Game.Rider;
using Hotlane.Game.Shared;
using Hotlane.Game.Tests.Support;
using Xunit;
using static Hotlane.Game.Tests.Content.SceneFixture;

namespace Hotlane.Game.Tests.Content;

/// <summary>
/// The mission cards in "TestColl": on the home screen, under the results and on the missions
/// screen. The player passes the first two between runs, so the missions are read (and their
/// rewards paid) between runs.
/// </summary>
public class SceneMissionTests : GameTest
{
    /// <summary>
    /// Both names serve as prefixes: the MissionCard helpers build the names of lines, ticks and
    /// labels from them.
    /// </summary>
    private const string Home = MainMenu.Names.MissionCard;
    private const string Results = ResultsPanel.Names.MissionCard;

    /// <summary>
    /// With nothing saved, the home screen itself must write TaskID 1, so the check reads the
    /// persisted value as well as the card.
    /// </summary>
    [Fact]
    public void AFreshInstallsHomeScreen_StartsTheMissions_OnChain1WithNothingDone()
    {
        var t = LoadGame();
        t.Step();

        Assert.Equal(1, t.PrefBackend.Persisted["TaskID"]);
        Assert.Equal(["Deliver 100 Pizza : 0/100", "Deliver 200 Pizza : 0/250", "Deliver 400 Pizza : 0/400"], Lines(t, Home));
        Assert.Equal([false, false, false], Ticks(t, Home));
        Assert.Equal("CHAIN 1 OF 6", Label(t, MissionCard.ChainName(Home)));
        Assert.Equal("0", Label(t, MissionCard.CoinsName(Home)));
    }

    /// <summary>
    /// The first mission asks for 100 deliveries and 100 are saved, so its reward of 100 is added
    /// to the 30 coins held, giving 130. The second mission is not complete, so no reward flies for
    /// it.
    /// </summary>
    [Fact]
    public void ARewardEarnedSinceTheLastVisit_IsPaidOnTheHomeScreen_AndFliesToTheBalance()
    {
        var t = LoadGame(("TaskID", 1), ("DelMission", 100), ("Coins", 30));
        t.Step();

        Assert.Equal(130, t.PrefBackend.Persisted["Coins"]);
        Assert.Equal([true, false, false], Ticks(t, Home));
        Assert.Equal("130", Label(t, MissionCard.CoinsName(Home)));
        var flight = Object(t, Home + "EasyReward");
        Assert.True(flight.ActiveInHierarchy);
        Assert.Equal("+100", Label(t, Home + "EasyReward value"));
        Assert.False(Object(t, Home + "MediumReward").ActiveInHierarchy);

        // The flight is only a picture of the payment: the coins were added before it, and its end
        // must not add them again.
        t.StepSeconds(RewardFlight.Seconds + 0.1f);
        Assert.False(flight.ActiveInHierarchy);
        Assert.Equal(130, t.Prefs.GetInt("Coins"));
    }

    /// <summary>
    /// Starting at 995 of 1000 metres, the run needs more than 5 to finish the mission. The card
    /// then shows 1000/1000, because the progress text stops at the goal.
    /// </summary>
    [Fact]
    public void TheResults_ShowTheCardOnceTheRunsDistanceIsCounted_WithTheRewardItEarned()
    {
        var t = LoadGame(("FTUE", 1), ("TaskID", 2), ("DistanceMission", 995));
        StartRun(t);
        t.StepSeconds(3f);
        Assert.True(DistanceManager.distanceTravelled > 5f);

        Single<Character>(t).NoThanks();
        Assert.True(t.StepUntil(() => Object(t, ResultsPanel.Names.Root).ActiveInHierarchy, 120));
        // The results are up but the card is still held back; showing it now would present
        // progress without this run's distance.
        Assert.False(Object(t, Results).ActiveInHierarchy);
        Assert.True(t.StepUntil(() => Object(t, Results).ActiveInHierarchy, 90));

        Assert.Equal("Travel 1000 Meters : 1000/1000", Lines(t, Results)[0]);
        Assert.Equal([true, false, false], Ticks(t, Results));
        Assert.Equal(100, t.Prefs.GetInt("Coins"));
        Assert.Equal("CHAIN 2 OF 6", Label(t, MissionCard.ChainName(Results)));
    }

    [Fact]
    public void ResultsOpenedInTheCrashesOwnStep_StillWaitForTheDistanceBeforeReadingTheMissions()
    {
        var t = LoadGame(("FTUE", 1), ("TaskID", 3));
        StartRun(t);
        t.Step();

        // As a final side-wall crash does it: the results first, then the run's end flags, in one step.
        DistanceManager.distanceTravelled = 120f;
        Object(t, ResultsPanel.Names.Root).SetActive(true);
        Character.gameOver = true;
        Character.gameOverDist = true;
        Character.gameOverDistSingleRun = true;
        // Panel and flags were set with no step between them, so a card that read the missions as
        // soon as the panel opened would miss the distance. It has 90 steps to appear.
        Assert.True(t.StepUntil(() => Object(t, Results).ActiveInHierarchy, 90));

        // The 120 metres pass the single-run goal of 100, so the mission is saved as done and the
        // line is capped at 100/100.
        Assert.Equal(1, t.Prefs.GetInt("Done500"));
        Assert.Equal([true, false, false], Ticks(t, Results));
        Assert.Equal("Travel 100 Meters in one run : 100/100", Lines(t, Results)[0]);
    }

    /// <summary>
    /// Retry is clicked as soon as the results open, before the card has come. The counter is
    /// static and outlives the scene, so without the visit its 2 pickups would carry over into the
    /// next run.
    /// </summary>
    [Fact]
    public void ARetryPressedBeforeTheCardCame_StillVisitsTheMissions_SoTheNextRunCountsItsPickupsAfresh()
    {
        // Chain 6: the shield pickups count per run between two visits of the missions.
        var t = LoadGame(("FTUE", 1), ("TaskID", 6), ("Coins", 0));
        StartRun(t);
        RandomMission.missionShieldPowerUp = 2;

        Single<Character>(t).NoThanks();
        Assert.True(t.StepUntil(() => Object(t, ResultsPanel.Names.Root).ActiveInHierarchy, 120));
        Click(t, ResultsPanel.Names.Retry);

        Assert.Equal(0, RandomMission.missionShieldPowerUp);
    }

    /// <summary>
    /// With Done500 and Mis7 both saved as 1, the first mission is ticked but Coins stays at 0, so
    /// neither loading nor opening the screen pays for it.
    /// </summary>
    [Fact]
    public void TheMissionsScreen_ShowsTheCurrentChainLarge_AndTheChainsDoneAndToCome()
    {
        var t = LoadGame(("TaskID", 3), ("Done500", 1), ("Mis7", 1));
        t.Step();

        Click(t, MainMenu.Names.Missions);
        t.Step();

        Assert.Equal("CHAIN 3 OF 6", Label(t, MissionCard.ChainName(MissionsScreen.Names.Card)));
        Assert.Equal([true, false, false], Ticks(t, MissionsScreen.Names.Card));
        // Reads the six chain markers in order. On chain 3, markers 1 and 2 have the done colour,
        // 3 has the accent and 4 to 6 have the plain track colour.
        var steps = Enumerable.Range(1, 6).Select(c => Object(t, MissionsScreen.Names.Step(c)).GetComponent<Image>()!.Color).ToArray();
        Assert.Equal([MissionCard.Done, MissionCard.Done, UiPalette.Accent, UiPalette.Track, UiPalette.Track, UiPalette.Track], steps);
        Assert.Equal(0, t.Prefs.GetInt("Coins"));
    }

    /// <summary>
    /// Reads the three lines by index, so the asserts check their order as well as their text.
    /// </summary>
    private static string[] Lines(TestWorld t, string card) => [.. Enumerable.Range(0, 3).Select(i => Label(t, MissionCard.Line(card, i)))];

    /// <summary>
    /// Reports each tick's own switch, whether or not the card around it is visible.
    /// </summary>
    private static bool[] Ticks(TestWorld t, string card) => [.. Enumerable.Range(0, 3).Select(i => Object(t, MissionCard.Tick(card, i)).ActiveSelf)];

    private static string Label(TestWorld t, string name) => Object(t, name).GetComponent<Text>()!.Value;
}
