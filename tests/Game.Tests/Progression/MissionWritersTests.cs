/*
 * Runs the real counters and the mission panel in one test world, joined through the saved
 * preferences and class-wide fields. A test picks the chain through TaskID, or lets the panel's
 * first start choose it, then plays events on the rider and enters the panel again to have them
 * judged. The order matters: events have to come after their chain is current, and ticks, coins
 * and the next TaskID appear at an entry.
 */
using System.Numerics;
using Hotlane.Engine.Testing;
using Hotlane.Game.Control;
using Hotlane.Game.Rider;
using Hotlane.Game.Tests.Rider;
using Hotlane.Game.Tests.Support;
using Xunit;

namespace Hotlane.Game.Tests.Progression;

/// <summary>
/// The missions end to end: the rider and the distance meter count while their chain is current
/// (the panel's first start made chain 1 current), and the panel's next entry turns the counts
/// into ticks and rewards.
/// </summary>
public class MissionWritersTests : GameTest
{
    [Fact]
    public void Deliveries_CountedByTheRiderOnceThePanelHasStarted_TickTheEasyMission()
    {
        var run = RunRider.Started();
        var panel = MissionPanel.Build(run.T).Enter();
        Assert.Equal(1, run.Prefs.GetInt("TaskID"));

        for (var delivery = 0; delivery < 130; delivery++)
        {
            // Both sides add to the same count, 65 deliveries each.
            run.Enter(delivery % 2 == 0 ? "DeliveryLeft" : "DeliveryRight");
        }

        panel.Enter();

        Assert.Equal(130, run.T.PrefBackend.Persisted["DelMission"]);
        Assert.Equal(["Deliver 100 Pizza : 100/100", "Deliver 200 Pizza : 130/250", "Deliver 400 Pizza : 130/400"], panel.Texts);
        Assert.Equal(100, run.Prefs.GetInt("Coins"));
    }

    [Fact]
    public void OneRunOf1000MetresOnChain3_CompletesTheChainAtTheNextEntry()
    {
        var t = new TestWorld();
        t.Prefs.SetInt("TaskID", 3);
        var rider = t.Create("Rider");
        rider.AddComponent<DistanceManager>();
        var panel = MissionPanel.Build(t);
        t.Step();
        // The step before this gives the meter its starting point. Forward is negative z, so the
        // run measures 1000.4 metres, just past the hard target of 1000.
        rider.Transform.Position += new Vector3(0f, 0f, -1000.4f);
        t.Step();

        // The final game over of the run.
        Character.gameOverDist = true;
        Character.gameOverDistSingleRun = true;
        t.Step();
        panel.Enter();

        Assert.Equal([1, 1, 1], new[] { "Done500", "Done1000", "Done2000" }.Select(k => t.PrefBackend.Persisted[k]));
        // The three rewards are 100, 250 and 500.
        Assert.Equal(850, t.Prefs.GetInt("Coins"));
        Assert.Equal(4, t.Prefs.GetInt("TaskID"));
    }

    [Fact]
    public void FourBoostsAnEntryAndFourMore_DoOnlyTheEasyAndMedium_FiveInOneStretchFinishTheChain()
    {
        var run = RunRider.Started(s => s.SetInt("TaskID", 5));
        var panel = MissionPanel.Build(run.T).Enter();

        Boosts(run, 4);
        panel.Enter();
        // Each entry starts the pickup count again, so 4 and 4 do not add up to the 5 the hard
        // mission needs. Easy (1) and medium (3) are done and have paid 100 + 250 = 350.
        Boosts(run, 4);
        panel.Enter();

        Assert.Equal([true, true, false], panel.Ticked);
        Assert.Equal(5, run.Prefs.GetInt("TaskID"));
        Assert.Equal(350, run.Prefs.GetInt("Coins"));

        Boosts(run, 5);
        panel.Enter();

        Assert.Equal([true, true, true], panel.Ticked);
        Assert.Equal(6, run.Prefs.GetInt("TaskID"));
        Assert.Equal(850, run.Prefs.GetInt("Coins"));
    }

    [Fact]
    public void SixRevivesBetweenTwoEntries_StillFinishTheReviveChain()
    {
        var run = RunRider.Started(s =>
        {
            s.SetInt("TaskID", 4);
            s.SetInt("ReviveCountButton", 6);
        });
        var panel = MissionPanel.Build(run.T).Enter();

        // A revive a run, six runs retried straight after each other.
        for (var revive = 0; revive < 6; revive++)
        {
            run.CrashAndWaitForOffer();
            run.Character.ReviveCoinAndCount();
            // Cleared by hand so that the next pass counts as a new run with its own revive.
            Character.revivePlayerUtilized = false;
            run.T.Step();
        }

        panel.Enter();

        // Six goes past the hard target of five without an entry at exactly five, and the chain
        // must still end.
        Assert.Equal(6, run.T.PrefBackend.Persisted["ReviveCount"]);
        Assert.Equal([true, true, true], panel.Ticked);
        Assert.Equal(5, run.Prefs.GetInt("TaskID"));
        Assert.Equal(850, run.Prefs.GetInt("Coins"));
    }

    private static void Boosts(RunRider run, int pickups)
    {
        for (var pickup = 0; pickup < pickups; pickup++)
        {
            run.Enter("Boost");
        }
    }
}
