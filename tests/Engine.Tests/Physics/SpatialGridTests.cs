/*
 * Checks that the physics grid keeps finding colliders after they are moved, switched off and on,
 * cloned, or stretched over a large area. Most tests look at it from outside, through the contacts
 * a "rider" journals after Step; two also read the grid's collider or cell counts. Boxes are often
 * children of a "set" object, so moving or switching the parent must carry through to their places
 * in the grid.
 */
using System.Numerics;
using Hotlane.Engine.Physics;
using Xunit;

namespace Hotlane.Engine.Tests.Physics;

public class SpatialGridTests
{
    [Fact]
    public void SetMovedFarAwayAndBack_ReportsAgainWhereverItIs()
    {
        var s = new PhysicsScene();
        s.Body("rider", Vector3.Zero);
        var set = s.T.Create("set");
        // Child positions are relative to the set. With the set at the origin the zone covers the
        // rider and the wall is 30 m off; moving the set to x = -30 swaps the two.
        s.Box("zone", new Vector3(0f, 0f, 0f), new Vector3(2f, 2f, 2f), trigger: true, parent: set.Transform);
        s.Box("wall", new Vector3(30f, 0f, 0f), new Vector3(1f, 5f, 40f), parent: set.Transform);
        s.Step();
        Assert.Equal(2, s.Take().Count);

        // Steps are taken while everything is out of reach, so the old contact ends and the return
        // can be reported as a new one.
        set.Transform.Position = new Vector3(0f, 0f, -1000f);
        s.Step(2);
        Assert.Empty(s.Journal);

        set.Transform.Position = new Vector3(-30f, 0f, 0f);
        s.Step();
        Assert.Equal(["rider.Collision(wall)", "wall.Collision(rider)"], s.Take());

        set.Transform.Position = Vector3.Zero;
        s.Step();
        Assert.Equal(["rider.Trigger(zone)", "zone.Trigger(rider)"], s.Take());
    }

    [Fact]
    public void InactiveColliders_AreNotInTheGrid()
    {
        var s = new PhysicsScene();
        var pool = s.T.Create("pool");
        for (var i = 0; i < 50; i++)
        {
            s.Box("zone" + i, new Vector3(i * 5f, 0f, 0f), Vector3.One, trigger: true, parent: pool.Transform);
        }

        Assert.Equal(50, s.Physics.Grid.ColliderCount);

        pool.SetActive(false);
        // No step has run since the switch, so the counts must already be right when they are
        // read.
        Assert.Equal(0, s.Physics.Grid.ColliderCount);
        Assert.Equal(0, s.Physics.Grid.CellCount);

        // Moving a pooled set costs the grid nothing; switching it on bins it where it is now.
        pool.Transform.Position = new Vector3(0f, 0f, 300f);
        pool.SetActive(true);
        Assert.Equal(50, s.Physics.Grid.ColliderCount);
        // Zones stand 5 m apart and are 1 m wide, so x = 10 meets zone2 alone. z = 300 is where
        // the pool was moved while it was off.
        s.Body("rider", new Vector3(10f, 0f, 300f));
        s.Step();
        Assert.Equal(["rider.Trigger(zone2)", "zone2.Trigger(rider)"], s.Journal);
    }

    [Fact]
    public void HugeGround_IsFoundAnywhereOnIt()
    {
        var s = new PhysicsScene();
        // The road runs from z = -5000 to 0 and the rider lands 1500 m from its centre, so a
        // lookup by the centre's cell would miss it.
        s.Box("road", new Vector3(0f, -0.5f, -2500f), new Vector3(8f, 1f, 5000f));
        var body = s.Body("rider", new Vector3(0f, 3f, -4000f), gravity: true);

        s.Step(120);

        Assert.Equal(0.5f, body.Transform.Position.Y, 4);
        Assert.Equal(["rider.Collision(road)", "road.Collision(rider)"], s.Journal);
    }

    [Fact]
    public void BodyCrossingCellBorders_ReportsEachZoneOnce()
    {
        var s = new PhysicsScene();
        var body = s.Body("rider", new Vector3(0f, 0f, 0f));
        body.Velocity = new Vector3(0f, 0f, -8f);
        for (var i = 0; i < 10; i++)
        {
            // Zones straddling cell borders (every 4 m) and others inside a cell.
            s.Box("zone" + i, new Vector3(0f, 0f, -2f - (i * 3f)), new Vector3(3f, 1f, 0.5f), trigger: true);
        }

        // Five seconds at 8 m/s is 40 m, past the last zone at z = -29.
        s.Step(300);

        for (var i = 0; i < 10; i++)
        {
            Assert.Equal(1, s.Journal.Count(line => line == "rider.Trigger(zone" + i + ")"));
        }

        // Ten zones with two lines each. The loop above checks the rider's lines; this total also
        // rules out repeats from the zones' side.
        Assert.Equal(20, s.Journal.Count);
    }

    [Fact]
    public void ClonedSet_HasItsOwnGridPlaceAndContacts()
    {
        var s = new PhysicsScene();
        s.Body("rider", Vector3.Zero);
        var template = s.T.Create("set");
        template.Transform.Position = new Vector3(0f, 0f, 20f);
        s.Box("zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true, parent: template.Transform);
        s.Step();

        var copy = s.T.World.Clone(template);
        copy.Transform.Position = Vector3.Zero;
        // The rider, the template's zone and the copy's zone.
        Assert.Equal(3, s.Physics.Grid.ColliderCount);
        s.Step();

        // The copy's journal component writes into its own copied list; the zone's name is the template's.
        var copyJournal = copy.GetComponentInChildren<ContactJournal>()!.Journal;
        Assert.Equal(["zone.Trigger(rider)"], copyJournal);
        Assert.Equal(["rider.Trigger(zone)"], s.Journal);

        template.SetActive(false);
        Assert.Equal(2, s.Physics.Grid.ColliderCount);
        copyJournal.Clear();
        // Off and on with no step between still has to forget the contact, so the copy reports it
        // a second time.
        copy.SetActive(false);
        copy.SetActive(true);
        s.Step();
        Assert.Equal(["zone.Trigger(rider)"], copyJournal);
    }
}
