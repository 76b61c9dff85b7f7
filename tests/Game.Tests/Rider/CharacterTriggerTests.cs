/*
 * Checks what the character does when its collider enters a trigger zone, where the zone's tag
 * picks the action. Spawn, wall and clean-up zones are tried on the bare RiderFixture through
 * ZoneOnTheRider; deliveries, pickups, ramps and sounds use a started RunRider, whose Enter places
 * a zone and lets the entry happen. An entry is only noticed during a world step, so zones are
 * placed first and stepped afterwards, and entering one again means switching it off, stepping,
 * switching it on and stepping. RowActed maps a tag to a visible effect for the test of the
 * handler's order.
 */
using Hotlane.Engine.Core;
using System.Numerics;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Physics;
using Hotlane.Game.Rider;
using Hotlane.Game.Shared;
using Hotlane.Game.Tests.Support;
using Xunit;

namespace Hotlane.Game.Tests.Rider;

public sealed class CharacterTriggerTests : GameTest
{
    /// <summary>
    /// Tags match by exact case: "basetrigger" does nothing. Each row also checks that the effects
    /// of the other tags stay away.
    /// </summary>
    [Theory]
    [InlineData("BaseTrigger", 1, false, false)]
    [InlineData("SideWall", 0, true, false)]
    [InlineData("BaseDeactivate", 0, false, true)]
    [InlineData("Untagged", 0, false, false)]
    [InlineData("basetrigger", 0, false, false)]
    public void AZoneTheRiderEnters_ActsByItsTag(string tag, int spawnRequests, bool wall, bool setSwitchedOff)
    {
        var rider = RiderFixture.Build(controllerEnabled: false);
        var requests = 0;
        Character.CanSpawnNewSet += () => requests++;
        var (set, zone) = ZoneOnTheRider(rider, tag);

        rider.T.Step();

        Assert.Equal(spawnRequests, requests);
        Assert.Equal(wall, GameConstants.isResetCharacter);
        Assert.Equal(wall, rider.T.Logged("In collisonFalse"));
        // The clean-up marker switches off its parent, the whole street set, and not just itself.
        Assert.Equal(!setSwitchedOff, set.ActiveSelf);

        // Zones other than the clean-up marker stay where they are, to act again on a new entry.
        Assert.True(zone.ActiveSelf);
    }

    [Fact]
    public void EveryEntryIntoASpawnZone_AsksForOneSet_InSubscriptionOrder()
    {
        var rider = RiderFixture.Build(controllerEnabled: false);
        // Both listeners write to one list, so it records their order as well as their number: two
        // entries with two listeners make four calls.
        var calls = new List<string>();
        Character.CanSpawnNewSet += () => calls.Add("ground");
        Character.CanSpawnNewSet += () => calls.Add("base");
        var (_, zone) = ZoneOnTheRider(rider, "BaseTrigger");
        rider.T.Step();

        zone.SetActive(false);
        // This step lets the overlap end. Without it, switching the zone off and on again might
        // pass unnoticed and give no second entry.
        rider.T.Step();
        zone.SetActive(true);
        rider.T.Step();

        Assert.Equal(["ground", "base", "ground", "base"], calls);
    }

    [Fact]
    public void ASpawnZone_WithNoPoolListening_DoesNothing()
    {
        // Nothing subscribes here. A C# event without subscribers is null, so raising it must
        // allow for that.
        var rider = RiderFixture.Build(controllerEnabled: false);
        ZoneOnTheRider(rider, "BaseTrigger");

        rider.T.Step();

        Assert.True(rider.Character.IsActiveAndEnabled);
    }

    /// <summary>
    /// A zone retagged while its row acts (by a pool listening for "BaseTrigger", or by the zone
    /// itself when a row switches it or its set off) shows the handler's order: a row further down
    /// the table still acts, a row further up has already been passed.
    /// </summary>
    [Theory]
    [InlineData("BaseTrigger", "SideWall", true)]
    [InlineData("BaseTrigger", "BreakableObject", true)]
    [InlineData("BaseDeactivate", "Jump", true)]
    [InlineData("BaseDeactivate", "BaseTrigger", false)]
    [InlineData("Jump", "DeliveryRight", true)]
    [InlineData("Jump", "SideWall", false)]
    [InlineData("2X", "Shield", true)]
    [InlineData("2X", "DeliveryLeft", false)]
    [InlineData("Shield", "Boost", true)]
    [InlineData("Boost", "Shield", false)]
    [InlineData("Boost", "SuperDel", true)]
    [InlineData("SuperDel", "Right", true)]
    [InlineData("SuperDel", "2X", false)]
    [InlineData("2X", "TrainSound", true)]
    [InlineData("Shield", "RiverSound", true)]
    [InlineData("BaseDeactivate", "SideWall", false)]
    [InlineData("BreakableObject", "RiverSound", false)]
    public void TheHandler_TestsEveryTagInTableOrder_WithoutStoppingAtAMatch(string first, string then, bool thenActs)
    {
        var run = RunRider.Started();
        var set = run.T.Create("Set");
        var zone = run.Zone(first, set.Transform);
        // A spawn zone isn't hidden by its own row, so its tag is changed from inside the event.
        // The other rows switch off the zone or its set, which triggers the retagging component.
        // Both happen in the middle of the handler's pass.
        if (first == "BaseTrigger")
        {
            Character.CanSpawnNewSet += () => zone.Tag = then;
        }
        else
        {
            zone.AddComponent<RetagWhenHidden>(r => r.NewTag = then);
        }

        // A single step gives a single entry, so a second effect can only come from the same pass.
        // A "2X" zone that turns into "Shield" when picked up sets both powers; a "Boost" zone
        // that turns into "Shield" sets only the booster, as the shield test is already behind it.
        run.T.Step();

        // Checked first because a row that never acted would not have changed the tag, and an
        // expected false below would then pass for the wrong reason.
        Assert.True(RowActed(run, first, set), first + " did not act");
        Assert.Equal(thenActs, RowActed(run, then, set));
    }

    [Theory]
    [InlineData("DeliveryLeft", "ThrowLeft")]
    [InlineData("DeliveryRight", "ThrowRight")]
    public void ADelivery_CountsOne_ShowsFourDigits_PlaysItsSound_AndThrowsToItsSide(string tag, string throwState)
    {
        var run = RunRider.Started();

        var zone = run.Enter(tag);

        Assert.Equal(1, Character.delcounter);
        Assert.Equal("0001", run.DelCount.Value);
        Assert.Same(run.DeliverySound, run.MainSource.Clip);
        Assert.True(run.MainSource.IsPlaying);
        Assert.Equal(throwState, run.Rider.Animators[0, 0].CurrentStateName);
        Assert.True(zone.ActiveSelf);
    }

    /// <summary>
    /// From 6, a plain delivery gives 7 and a doubled one 8, both padded with zeros. 12345 has five
    /// digits and is shown whole: four is a minimum width, not a limit.
    /// </summary>
    [Theory]
    [InlineData(6, false, 7, "0007")]
    [InlineData(12344, false, 12345, "12345")]
    [InlineData(6, true, 8, "0008")]
    public void TheDeliveryLabel_PadsToFourDigitsAndNeverCuts(int before, bool multiplier, int after, string label)
    {
        var run = RunRider.Started();
        Character.delcounter = before;
        Character.twoMultiplier = multiplier;

        run.Enter("DeliveryLeft");

        Assert.Equal(after, Character.delcounter);
        Assert.Equal(label, run.DelCount.Value);
    }

    [Fact]
    public void UnderTheDeliveryMission_EachDeliveryAddsOneToTheKey_EvenWhenDoubled()
    {
        var run = RunRider.Started(s =>
        {
            s.SetInt("TaskID", 1);
            // Starting at 57 separates the two counts: the doubled delivery moves the run's
            // counter from 0 to 2, but the mission key only to 58.
            s.SetInt("DelMission", 57);
        });
        Character.twoMultiplier = true;

        run.Enter("DeliveryRight");

        Assert.Equal(2, Character.delcounter);
        Assert.Equal(58, run.T.PrefBackend.Persisted["DelMission"]);
        // The log line is the key's new value followed by "+1".
        Assert.True(run.T.Logged("58+1"));
        // Progress for this mission is kept in the saved key; the static counter stays untouched.
        Assert.Equal(0, RandomMission.missionDelivery);
    }

    // A delivery comes every few seconds of a ride: once the first is made, the next ones (the
    // counter's label, the mission's key and log line, the throw) allocate nothing.
    [Theory]
    [InlineData("DeliveryLeft", 1, false)]
    [InlineData("DeliveryRight", 1, true)]
    [InlineData("DeliveryLeft", 2, false)]
    public void DeliveriesAfterTheFirst_AllocateNothing(string tag, int task, bool doubled)
    {
        var run = RunRider.Started(s => s.SetInt("TaskID", task));
        Character.twoMultiplier = doubled;
        // The first delivery stays outside the measurement, so one-time work such as first use of
        // a label or a code path isn't counted.
        var zone = run.Enter(tag);
        const int deliveries = 40;
        var allocated = 0L;
        for (var i = 0; i < deliveries; i++)
        {
            zone.SetActive(false);
            // The rider leaves the zone in this step, which is not measured; only the step holding
            // the new entry is.
            run.T.Step();
            zone.SetActive(true);
            // Counts this thread's allocations alone, so other threads can't disturb the result.
            var before = GC.GetAllocatedBytesForCurrentThread();
            run.T.Step();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // 41 deliveries including the first: 41 on the counter, or 82 when doubled.
        Assert.Equal((deliveries + 1) * (doubled ? 2 : 1), Character.delcounter);
        Assert.Equal(0, allocated);
        Assert.Equal(task == 1 ? deliveries + 1 : 0, run.Prefs.GetInt("DelMission"));
        // The last line logged under the mission reads "41+1"; the other task must not log it.
        Assert.Equal(task == 1, run.T.Logged(NumberText.Plain(deliveries + 1) + "+1"));
    }

    [Fact]
    public void OutsideTheDeliveryMission_ADeliveryWritesNoKeyAndNoLine()
    {
        var run = RunRider.Started(s => s.SetInt("TaskID", 2));
        // Taken after the start, so only lines written by the delivery would change the count.
        var lines = run.T.LogLines.Count;

        run.Enter("DeliveryLeft");

        Assert.Equal(0, run.Prefs.GetInt("DelMission"));
        Assert.Equal(lines, run.T.LogLines.Count);
    }

    [Theory]
    [InlineData("Shield", 6, "ShieldMission")]
    [InlineData("Boost", 5, "BoosterMission")]
    public void PickupsUnderTheirMission_WriteTheHighestThresholdReached(string tag, int task, string keyStem)
    {
        var run = RunRider.Started(s => s.SetInt("TaskID", task));
        var written = new List<(int, int, int)>();
        for (var pickup = 1; pickup <= 5; pickup++)
        {
            run.Enter(tag);
            var saved = run.T.PrefBackend.Persisted;
            written.Add((saved.GetValueOrDefault(keyStem + "1"), saved.GetValueOrDefault(keyStem + "2"), saved.GetValueOrDefault(keyStem + "3")));
        }

        // Each key receives its own threshold, 1, 3 or 5, when the pickup count gets there, and
        // keeps it. The second and fourth pickups reach no threshold and change nothing; the third
        // turns (1, 0, 0) into (1, 3, 0).
        Assert.Equal([(1, 0, 0), (1, 0, 0), (1, 3, 0), (1, 3, 0), (1, 3, 5)], written);
    }

    [Fact]
    public void PickupsUnderAnotherMission_AreNotCounted()
    {
        // Task 5 is the booster's mission, so a shield picked up under it must leave the shield's
        // counter and key at 0.
        var run = RunRider.Started(s => s.SetInt("TaskID", 5));

        run.Enter("Shield");

        Assert.Equal(0, RandomMission.missionShieldPowerUp);
        Assert.Equal(0, run.Prefs.GetInt("ShieldMission1"));
    }

    [Fact]
    public void AJumpRamp_PlaysItsSound_RemovesTheRamp_AndJumps()
    {
        var run = RunRider.Started();
        var ramp = run.T.Create("Ramp");
        // The zone is a child of the ramp because the handler switches off the zone's parent; a
        // zone without one would not show that.
        run.Zone("Jump", ramp.Transform);

        run.T.Step();

        Assert.False(ramp.ActiveSelf);
        Assert.Same(run.JumpSound, run.MainSource.Clip);
        Assert.True(run.MainSource.IsPlaying);
        Assert.Equal("Jump", run.Rider.Animators[0, 0].CurrentStateName);
    }

    [Theory]
    [InlineData("TrainSound")]
    [InlineData("RiverSound")]
    public void AnAmbienceZone_PlaysItsSoundOnTheAmbienceSource_AndStays(string tag)
    {
        var run = RunRider.Started();

        var zone = run.Enter(tag);

        // Ambience has a source of its own, apart from the one that deliveries, jumps and pickups
        // set their clips on.
        Assert.Same(tag == "TrainSound" ? run.TrainSound : run.RiverSound, run.TrainRiverSource.Clip);
        Assert.True(run.TrainRiverSource.IsPlaying);
        Assert.True(zone.ActiveSelf);
    }

    [Theory]
    [InlineData("2X")]
    [InlineData("Shield")]
    [InlineData("Boost")]
    [InlineData("SuperDel")]
    public void APickup_IsSwitchedOff_WithThePickupSound(string tag)
    {
        var run = RunRider.Started();

        var pickup = run.Enter(tag);

        // Here the tagged object itself goes off, unlike the ramp and the clean-up marker, which
        // take their parent with them.
        Assert.False(pickup.ActiveSelf);
        Assert.Same(run.PickUpSound, run.MainSource.Clip);
        Assert.True(run.MainSource.IsPlaying);
    }

    /// <summary>
    /// Answers whether a tag's row has acted, by an effect that a freshly started run does not show
    /// yet. The counts rely on that: a delivery is recognised by a counter of exactly 1, so it must
    /// start at 0 without the multiplier. An unknown tag throws, because returning false would look
    /// like a row that was rightly skipped.
    /// </summary>
    private static bool RowActed(RunRider run, string tag, GameObject set) => tag switch
    {
        "BaseTrigger" => run.SpawnRequests > 0,
        "SideWall" => run.T.Logged("In collisonFalse"),
        "BaseDeactivate" => !set.ActiveSelf,
        "Jump" => run.Character.rb!.Velocity.Y == 5.5f,
        "DeliveryLeft" or "DeliveryRight" => Character.delcounter == 1,
        "2X" => Character.twoMultiplier,
        "Shield" => Character.shield,
        "Boost" => Character.booster,
        "SuperDel" => Character.superDelivery,
        "Right" => Character.right,
        "TrainSound" => run.TrainRiverSource.Clip == run.TrainSound,
        "RiverSound" => run.TrainRiverSource.Clip == run.RiverSound,
        "BreakableObject" => run.Events("Death by destroyable objects") == 1,
        _ => throw new ArgumentOutOfRangeException(nameof(tag), tag, "no probe for this row"),
    };

    /// <summary>A trigger zone under a street-set parent, overlapping the rider's collider.</summary>
    private static (GameObject Set, GameObject Zone) ZoneOnTheRider(RiderFixture rider, string tag)
    {
        var set = rider.T.Create("Set");
        var zone = rider.T.Create("Zone", set.Transform);
        zone.Tag = tag;
        // Placed on the rider's collider so they overlap from the start; no step is taken here,
        // which lets the caller subscribe or look at the zone before the entry happens.
        zone.Transform.Position = rider.ColliderObject.Transform.Position;
        zone.AddComponent<BoxCollider>(b =>
        {
            b.IsTrigger = true;
            b.Size = new Vector3(3f, 2f, 0.2f);
        });
        return (set, zone);
    }
}
