/*
 * Checks what a physics step still reports once a contact handler has changed the colliders
 * involved. In each test a rider at the origin overlaps trigger zones built by StreetSet, and a
 * handler hooked to the rider's ContactJournal alters them. The journal writes the rider's entry
 * first, then runs the handler, and only afterwards is the zone's side told, so a change can still
 * cancel that second half. Stepping more than once shows whether anything arrives late or twice.
 */
using System.Numerics;
using Hotlane.Engine.Core;
using Hotlane.Engine.Physics;
using Xunit;

namespace Hotlane.Engine.Tests.Physics;

/// <summary>Contact handlers switch, move and resize colliders while the step's reports go out.</summary>
public class HandlerChangesTests
{
    [Fact]
    public void HandlerSwitchingOffTheOtherSet_StopsItsZonesReports()
    {
        var s = new PhysicsScene();
        var rider = s.Body("rider", Vector3.Zero);
        StreetSet(s, "first", Vector3.Zero, zones: 1);
        // Made after "first", so the reports of these 30 zones are still waiting when the handler
        // runs on first.zone0.
        var second = StreetSet(s, "second", Vector3.Zero, zones: 30);
        s.Listen(rider.GameObject).OnContact = other =>
        {
            if (other.Name == "first.zone0")
            {
                second.SetActive(false);
            }
        };

        s.Step(3);

        Assert.Equal(["rider.Trigger(first.zone0)", "first.zone0.Trigger(rider)"], s.Journal);
    }

    [Fact]
    public void HandlerSwitchingOffTheZonesOwnSet_SendsNothingMoreToThatZone()
    {
        var s = new PhysicsScene();
        var rider = s.Body("rider", Vector3.Zero);
        var set = StreetSet(s, "set", Vector3.Zero, zones: 3);
        // The entry for the rider is already written when this runs, which is why exactly one line
        // remains.
        s.Listen(rider.GameObject).OnContact = _ => set.SetActive(false);

        s.Step(3);

        // The zone's own side is off by the time its turn comes, and so are the other zones.
        Assert.Equal(["rider.Trigger(set.zone0)"], s.Journal);
    }

    [Fact]
    public void HandlerPlacingAPooledSetOnTheBody_ItsZonesReportOnTheNextStep()
    {
        var s = new PhysicsScene();
        var rider = s.Body("rider", Vector3.Zero);
        StreetSet(s, "first", Vector3.Zero, zones: 1);
        // The set starts 500 units away and switched off, so it can have no contact with the rider
        // before the handler brings it in.
        var pooled = StreetSet(s, "pooled", new Vector3(0f, 0f, 500f), zones: 2);
        pooled.SetActive(false);
        s.Listen(rider.GameObject).OnContact = other =>
        {
            if (other.Name == "first.zone0")
            {
                pooled.Transform.Position = Vector3.Zero;
                pooled.SetActive(true);
            }
        };

        // A single step is taken here to show that zones switched on during a step are not
        // reported within it.
        s.Step();
        Assert.Equal(["rider.Trigger(first.zone0)", "first.zone0.Trigger(rider)"], s.Take());

        // Take has emptied the journal, so the list below holds only what these later steps add.
        s.Step(3);
        Assert.Equal(
            [
                "rider.Trigger(pooled.zone0)", "pooled.zone0.Trigger(rider)",
                "rider.Trigger(pooled.zone1)", "pooled.zone1.Trigger(rider)",
            ],
            s.Journal);
    }

    [Fact]
    public void HandlerSwitchingAZoneOffAndOnAgain_ReportsItOnceOnTheNextStep()
    {
        var s = new PhysicsScene();
        var rider = s.Body("rider", Vector3.Zero);
        var set = StreetSet(s, "set", Vector3.Zero, zones: 2);
        // The second step reports zone0 again, so without this flag the handler would recycle the
        // set once more and drop the reports the test waits for.
        var recycled = false;
        s.Listen(rider.GameObject).OnContact = other =>
        {
            if (!recycled && other.Name == "set.zone0")
            {
                recycled = true;
                set.SetActive(false);
                set.SetActive(true);
            }
        };

        // The first step gives one line, as the recycling also cancels zone0's own side. The
        // second gives four lines, and the third none, since the overlap just continues.
        s.Step(3);

        // zone1's report from the first step belonged to the set's old switch-on and is dropped.
        Assert.Equal(
            [
                "rider.Trigger(set.zone0)",
                "rider.Trigger(set.zone0)", "set.zone0.Trigger(rider)",
                "rider.Trigger(set.zone1)", "set.zone1.Trigger(rider)",
            ],
            s.Journal);
    }

    [Fact]
    public void HandlerResizingAndMovingZones_DoesNotDisturbTheStep()
    {
        var s = new PhysicsScene();
        var rider = s.Body("rider", Vector3.Zero);
        var set = StreetSet(s, "set", Vector3.Zero, zones: 3);
        var zones = set.GetComponentsInChildren<BoxCollider>();
        s.Listen(rider.GameObject).OnContact = other =>
        {
            // The handler runs for each of the three zones and moves all of them at least 100
            // units away, so two contacts are still unreported when their zones have already left.
            for (var i = 0; i < zones.Count; i++)
            {
                zones[i].Size = new Vector3(0.1f, 0.1f, 0.1f);
                zones[i].Transform.Position = new Vector3(0f, 0f, 100f + i);
            }
        };

        s.Step(3);

        // The reports found before the handler ran still go out: the zones are live, only elsewhere.
        Assert.Equal(6, s.Journal.Count);
        // Three lines belong to the rider and three to the zones. The later steps add nothing, as
        // the zones no longer overlap the rider.
        Assert.Equal(3, s.Journal.Count(line => line.StartsWith("rider.", StringComparison.Ordinal)));
    }

    /// <summary>A street set: a parent object with trigger zones around the origin of the set.</summary>
    private static GameObject StreetSet(PhysicsScene s, string name, Vector3 position, int zones)
    {
        var set = s.T.Create(name);
        set.Transform.Position = position;
        for (var i = 0; i < zones; i++)
        {
            // The offset keeps the zones apart by only 0.01, so even the thirtieth sits at 0.29
            // and, being 2 wide, still covers the set's origin. Zones are made in index order,
            // which makes zone0 the oldest and the first to be reported. The handlers match on
            // these names.
            s.Box(name + ".zone" + i, new Vector3(0f, 0f, i * 0.01f), new Vector3(2f, 2f, 2f), trigger: true, parent: set.Transform);
        }

        return set;
    }
}
