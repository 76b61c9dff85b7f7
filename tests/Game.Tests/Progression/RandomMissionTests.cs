/*
 * Tests the mission panel alone: progress is written straight into the preferences, the panel is
 * entered, and its lines, ticks, coins and chain number are read back. TaskID names the current
 * chain, and a chain pays 100, 250 and 500 for its easy, medium and hard missions. The first
 * showing behaves differently from later ones, because the first start follows the entry and shows
 * the chain that is current by then. Tests that want to see a finished chain on the panel
 * therefore enter it once beforehand.
 */
using Hotlane.Game.Shared;
using Hotlane.Game.Tests.Support;
using Xunit;

namespace Hotlane.Game.Tests.Progression;

/// <summary>
/// The mission panel: the first start puts a fresh install on chain 1; each entry reads the saved
/// progress, ticks what is done, pays each reward once and moves on when the hard mission is done.
/// </summary>
public class RandomMissionTests : GameTest
{
    /// <summary>
    /// The lines expected for each of the six chains when no progress is saved.
    /// </summary>
    public static TheoryData<int, string[]> OpenLines => new()
    {
        { 1, ["Deliver 100 Pizza : 0/100", "Deliver 200 Pizza : 0/250", "Deliver 400 Pizza : 0/400"] },
        { 2, ["Travel 1000 Meters : 0/1000", "Travel 5000 Meters : 0/5000", "Travel 10000 Meters : 0/10000"] },
        { 3, ["Travel 100 Meters in one run : 0/100", "Travel 500 Meters in one run : 0/500", "Travel 1000 Meters in one run : 0/1000"] },
        { 4, ["Revive your character one time : 0/1", "Revive your character three time : 0/3", "Revive your character five time : 0/5"] },
        { 5, ["Pick up Boost powerup one time in a run : 0/1", "Pick up Boost powerup three time in a run : 0/3", "Pick up Boost powerup five time in a run : 0/5"] },
        { 6, ["Pick up shield powerup one time in a run : 0/1", "Pick up shield powerup three time in a run : 0/3", "Pick up shield powerup five time in a run : 0/5"] },
    };

    [Fact]
    public void FirstStart_OfAFreshInstall_PutsItOnChain1_WithTheCountsAtZero_AndNoTick()
    {
        var panel = MissionPanel.Build();

        panel.Enter();

        Assert.Equal(1, panel.T.PrefBackend.Persisted["TaskID"]);
        Assert.Equal(["Deliver 100 Pizza : 0/100", "Deliver 200 Pizza : 0/250", "Deliver 400 Pizza : 0/400"], panel.Texts);
        Assert.Equal([false, false, false], panel.Ticked);
        Assert.Equal("0", panel.Coins.Value);
        Assert.Equal(1, panel.Mission.ShownChain);
    }

    [Theory]
    [MemberData(nameof(OpenLines))]
    public void EachChain_ShowsItsOwnLinesWhileOpen(int chain, string[] lines)
    {
        var panel = MissionPanel.Build();
        // Build leaves the panel hidden, so a chain saved now is in place before the first entry
        // reads it.
        panel.T.Prefs.SetInt("TaskID", chain);

        panel.Enter();

        Assert.Equal(lines, panel.Texts);
        Assert.Equal(chain, panel.Mission.ShownChain);
    }

    [Fact]
    public void Deliveries130_PayTheEasyOnceAndShowTheMediumsCount_AndASecondEntryPaysNothing()
    {
        var panel = MissionPanel.Build();
        panel.T.Prefs.SetInt("TaskID", 1);
        panel.T.Prefs.SetInt("DelMission", 130);
        panel.T.Prefs.SetInt("Coins", 40);

        panel.Enter();

        // A finished line stops at its target, while an open one shows the real count: 130
        // deliveries read 100/100 and 130/250.
        Assert.Equal(["Deliver 100 Pizza : 100/100", "Deliver 200 Pizza : 130/250", "Deliver 400 Pizza : 130/400"], panel.Texts);
        Assert.Equal([true, false, false], panel.Ticked);
        Assert.Equal(140, panel.T.PrefBackend.Persisted["Coins"]);
        // Mis1 marks the easy reward of chain 1 as paid, which is what keeps later entries from
        // paying it again.
        Assert.Equal(1, panel.T.PrefBackend.Persisted["Mis1"]);
        Assert.Equal("140", panel.Coins.Value);
        // Tiers count from 0, so tier 0 is the easy mission.
        Assert.Equal([(0, 100)], panel.Paid);

        panel.Enter();
        panel.Enter();

        Assert.Equal(140, panel.T.Prefs.GetInt("Coins"));
        Assert.Equal([true, false, false], panel.Ticked);
        Assert.Equal("Deliver 100 Pizza : 100/100", panel.Texts[0]);
        Assert.Single(panel.Paid);
        Assert.Equal(1, panel.T.Prefs.GetInt("TaskID"));
    }

    [Fact]
    public void AllThreeTargetsBeforeTheFirstEntry_Pay850_AndTheNextChainShowsAtOnce()
    {
        var panel = MissionPanel.Build();
        panel.T.Prefs.SetInt("TaskID", 1);
        // 400 meets the targets of 100, 250 and 400 together, so one entry pays 100 + 250 + 500
        // and moves TaskID on.
        panel.T.Prefs.SetInt("DelMission", 400);

        panel.Enter();

        Assert.Equal(850, panel.T.PrefBackend.Persisted["Coins"]);
        Assert.Equal([(0, 100), (1, 250), (2, 500)], panel.Paid);
        Assert.Equal(2, panel.T.PrefBackend.Persisted["TaskID"]);

        // The first showing runs the first start right after the entry: chain 2 is up.
        Assert.Equal("Travel 1000 Meters : 0/1000", panel.Texts[0]);
        Assert.Equal([false, false, false], panel.Ticked);
        Assert.Equal(2, panel.Mission.ShownChain);
    }

    [Fact]
    public void AChainFinishedOnALaterEntry_StaysUpWithThreeTicks_UntilTheNextEntry()
    {
        var panel = MissionPanel.Build();
        panel.T.Prefs.SetInt("TaskID", 1);
        // Uses up the first start, so the next entry cannot jump straight to chain 2 on the panel.
        panel.Enter();
        panel.T.Prefs.SetInt("DelMission", 401);

        panel.Enter();

        Assert.Equal(["Deliver 100 Pizza : 100/100", "Deliver 200 Pizza : 250/250", "Deliver 400 Pizza : 400/400"], panel.Texts);
        Assert.Equal([true, true, true], panel.Ticked);
        // The saved chain has already moved on while the panel still shows the finished one;
        // ShownChain and TaskID differ until the next entry.
        Assert.Equal(1, panel.Mission.ShownChain);
        Assert.Equal(2, panel.T.Prefs.GetInt("TaskID"));
        Assert.Equal(850, panel.T.Prefs.GetInt("Coins"));

        panel.Enter();

        Assert.Equal(2, panel.Mission.ShownChain);
        Assert.Equal(850, panel.T.Prefs.GetInt("Coins"));
    }

    [Fact]
    public void TheDistanceChain_TestsTheSavedDistanceLoadedAtEntry()
    {
        var panel = MissionPanel.Build();
        panel.T.Prefs.SetInt("TaskID", 2);
        panel.T.Prefs.SetInt("DistanceMission", 5200);
        // Zeroed so that the 5200 checked below must have been loaded from DistanceMission by the
        // entry.
        RandomMission.missionDistance = 0;

        panel.Enter();

        Assert.Equal(5200, RandomMission.missionDistance);
        Assert.Equal(["Travel 1000 Meters : 1000/1000", "Travel 5000 Meters : 5000/5000", "Travel 10000 Meters : 5200/10000"], panel.Texts);
        // 5200 passes 1000 and 5000 but not 10000, which pays 100 + 250 = 350.
        Assert.Equal([true, true, false], panel.Ticked);
        Assert.Equal(350, panel.T.Prefs.GetInt("Coins"));
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(6, false)]
    [InlineData(9, false)]
    public void TheReviveChain_EndsOnceFiveRevivesAreCounted_EvenWhenMoreWere(int revives, bool stillOpen)
    {
        var panel = MissionPanel.Build();
        // Enters once on chain 1 first; otherwise the first start would replace the finished
        // revive chain and its ticks.
        panel.Enter();
        panel.T.Prefs.SetInt("TaskID", 4);
        panel.T.Prefs.SetInt("ReviveCount", revives);

        panel.Enter();

        // The hard mission asks for five or more, so 6 and 9 end the chain just as 5 does, and the
        // line still reads 5/5.
        Assert.Equal(stillOpen ? 4 : 5, panel.T.Prefs.GetInt("TaskID"));
        Assert.Equal([true, true, !stillOpen], panel.Ticked);
        Assert.Equal(stillOpen ? "Revive your character five time : 4/5" : "Revive your character five time : 5/5", panel.Texts[2]);
        Assert.Equal(stillOpen ? 350 : 850, panel.T.Prefs.GetInt("Coins"));
    }

    [Fact]
    public void TheLastChainDone_StaysUpWithThreeTicks_AndPaysNothingMore()
    {
        var panel = MissionPanel.Build();
        panel.T.Prefs.SetInt("TaskID", 6);
        // The three shield missions have a saved value each, here set to their targets of 1, 3 and
        // 5.
        panel.T.Prefs.SetInt("ShieldMission1", 1);
        panel.T.Prefs.SetInt("ShieldMission2", 3);
        panel.T.Prefs.SetInt("ShieldMission3", 5);
        panel.Enter();
        Assert.Equal(850, panel.T.Prefs.GetInt("Coins"));

        // There is no chain 7 to move to, so TaskID stays at 6 and repeated entries find the chain
        // done but already paid.
        for (var entry = 0; entry < 3; entry++)
        {
            panel.Enter();

            Assert.Equal(6, panel.T.Prefs.GetInt("TaskID"));
            Assert.Equal([true, true, true], panel.Ticked);
            Assert.Equal("Pick up shield powerup five time in a run : 5/5", panel.Texts[2]);
        }

        Assert.Equal(850, panel.T.Prefs.GetInt("Coins"));
        Assert.Equal(3, panel.Paid.Count);
    }

    [Fact]
    public void AChainNumberOutsideTheSix_ShowsNoChain_AndPaysNothing()
    {
        var panel = MissionPanel.Build();
        panel.T.Prefs.SetInt("TaskID", 9);
        // Enough for every delivery mission, so a panel that fell back to chain 1 would pay and be
        // caught.
        panel.T.Prefs.SetInt("DelMission", 500);

        panel.Enter();

        Assert.All(panel.Texts, l => Assert.Equal("as the scene has it", l));
        Assert.Equal(0, panel.T.Prefs.GetInt("Coins"));
        // ShownChain is 0 when no chain is up, and the unknown TaskID is left as it was.
        Assert.Equal(0, panel.Mission.ShownChain);
        Assert.Equal(9, panel.T.Prefs.GetInt("TaskID"));
    }

    [Fact]
    public void APaidFlagSetElsewhere_StopsThePayment_ButTheMissionStillShowsDone()
    {
        var panel = MissionPanel.Build();
        panel.T.Prefs.SetInt("TaskID", 3);
        // Done500 is the saved result behind chain 3's easy mission, the 100 metre one.
        panel.T.Prefs.SetInt("Done500", 1);
        // With three paid flags to a chain, the easy one of chain 3 is number 2 * 3 + 1 = 7.
        panel.T.Prefs.SetInt("Mis7", 1);

        panel.Enter();

        Assert.Equal("Travel 100 Meters in one run : 100/100", panel.Texts[0]);
        Assert.Equal([true, false, false], panel.Ticked);
        Assert.Equal(0, panel.T.Prefs.GetInt("Coins"));
    }

    [Fact]
    public void ARewardOnABalanceAtTheTop_StaysAtTheTop()
    {
        var panel = MissionPanel.Build();
        panel.T.Prefs.SetInt("TaskID", 1);
        panel.T.Prefs.SetInt("DelMission", 100);
        // Ten below the top, so adding the 100 reward without a limit would overflow into a
        // negative balance.
        panel.T.Prefs.SetInt("Coins", int.MaxValue - 10);

        panel.Enter();

        Assert.Equal(int.MaxValue, panel.T.Prefs.GetInt("Coins"));
    }

    [Fact]
    public void EveryEntry_StartsThePickupCountsAfresh()
    {
        var panel = MissionPanel.Build();
        panel.Enter();
        // These counts are class-wide fields, not preferences, so the entry has to reset them
        // itself or pickups from before it would count towards the next stretch.
        RandomMission.missionBoostPowerUp = 4;
        RandomMission.missionShieldPowerUp = 2;

        panel.Enter();

        Assert.Equal(0, RandomMission.missionBoostPowerUp);
        Assert.Equal(0, RandomMission.missionShieldPowerUp);
    }
}
