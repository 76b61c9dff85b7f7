/*
 * Checks which contacts a physics step reports, to whom, how often and in what order. Scenes come
 * from PhysicsScene, where every box and body carries a ContactJournal writing to one shared list,
 * so comparing that list checks both content and order. Unit boxes placed 0.5 apart overlap from
 * the first step, and extra steps show that a lasting overlap is not reported again.
 */
using System.Numerics;
using Hotlane.Engine.Physics;
using Xunit;

namespace Hotlane.Engine.Tests.Physics;

public class CollisionContactTests
{
    [Fact]
    public void SolidBoxAndBody_ReportCollisionOnceToBothSides()
    {
        var s = new PhysicsScene();
        s.Body("rider", Vector3.Zero);
        s.Box("car", new Vector3(0.5f, 0f, 0f), Vector3.One);

        s.Step(10);

        Assert.Equal(["rider.Collision(car)", "car.Collision(rider)"], s.Journal);
    }

    [Fact]
    public void Collision_TellsTheOtherSidesColliderAndObject()
    {
        var s = new PhysicsScene();
        var rider = s.Body("rider", Vector3.Zero);
        var car = s.Box("car", new Vector3(0.5f, 0f, 0f), Vector3.One);
        Collider? told = null;
        // Listen returns the journal the body already has, so this adds a handler without a second
        // writer.
        s.Listen(rider.GameObject).OnContact = other => told = other;

        s.Step();

        Assert.Same(car, told);
    }

    [Fact]
    public void CollisionWithACloneOfABoxThatWasHitBefore_NamesTheClone()
    {
        var s = new PhysicsScene();
        var rider = s.Body("rider", Vector3.Zero);
        var crate = s.Box("crate", new Vector3(0.5f, 0f, 0f), Vector3.One);
        var told = new List<Collider>();
        s.Listen(rider.GameObject).OnContact = told.Add;
        s.Step();

        // The crate goes off before the copy comes on, so the rider meets only the copy in the
        // second step. The copy has the same shape and place, yet must count as a new contact
        // under its own identity.
        crate.GameObject.SetActive(false);
        var copy = s.T.World.Clone(crate.GameObject).GetComponent<Collider>()!;
        copy.GameObject.SetActive(true);
        s.Step();

        Assert.Equal([crate, copy], told);
        Assert.NotSame(crate, copy);
    }

    [Fact]
    public void TwoBodies_ReportTheirContactOnce()
    {
        var s = new PhysicsScene();
        s.Body("a", Vector3.Zero);
        s.Body("b", new Vector3(0.5f, 0f, 0f));

        // Both sides have a body, so the pair could be found from either one; it must still give a
        // single entry per side.
        s.Step(3);

        Assert.Equal(["a.Collision(b)", "b.Collision(a)"], s.Journal);
    }

    [Fact]
    public void KinematicBody_DoesNotMoveOrFall_ButStillReports()
    {
        var s = new PhysicsScene();
        var body = s.Body("lift", Vector3.Zero, gravity: true);
        body.IsKinematic = true;
        // Gravity and a velocity are both set, so an ordinary body would have left its place
        // within the 30 steps.
        body.Velocity = new Vector3(0f, 0f, -3f);
        s.Box("car", new Vector3(0.5f, 0f, 0f), Vector3.One);

        s.Step(30);

        Assert.Equal(Vector3.Zero, body.Transform.Position);
        Assert.Equal(["lift.Collision(car)", "car.Collision(lift)"], s.Journal);
    }

    [Fact]
    public void SameSceneTwice_GivesTheSameEventsInTheSameOrder()
    {
        // Each call builds its own scene, so equal lists mean that the result depends only on how
        // the scene was set up.
        Assert.Equal(Run(), Run());

        static List<string> Run()
        {
            var s = new PhysicsScene();
            s.Ground();
            for (var i = 0; i < 3; i++)
            {
                var body = s.Body("body" + i, new Vector3(i * 3f, 2f, 0f), gravity: true);
                body.Velocity = new Vector3(0f, 0f, -4f);
            }

            for (var z = 0; z < 8; z++)
            {
                // The zones line up along the bodies' path toward -z, from z = -1 to -11.5, and
                // span x = -2.5 to 5.5, across the bodies at x = 0 and 3.
                s.Box("zone" + z, new Vector3(1.5f, 0.5f, -1f - (z * 1.5f)), new Vector3(8f, 1f, 0.5f), trigger: true);
            }

            s.Step(120);
            return s.Journal;
        }
    }

    [Fact]
    public void Contacts_AreReportedBodyByBodyInEnableOrder_ThenByColliderAge()
    {
        var s = new PhysicsScene();

        // The zones are made in the opposite order to their place along x, so that grid order and
        // age disagree.
        s.Box("zoneB", new Vector3(4f, 0f, 0f), new Vector3(10f, 6f, 2f), trigger: true);
        // The zones share the strip from x = -1 to 1, so each body touches both. The bodies sit at
        // y = 2 and -2, too far apart to touch each other.
        s.Box("zoneA", new Vector3(-4f, 0f, 0f), new Vector3(10f, 6f, 2f), trigger: true);
        var second = s.Body("second", new Vector3(-0.5f, -2f, 0f));
        s.Body("first", new Vector3(0.5f, 2f, 0f));

        // Switching "second" off and on puts it after "first" in the body order.
        second.Enabled = false;
        second.Enabled = true;
        s.Step();

        // For each contact the body's side is told before the zone's, and one body's contacts are
        // finished before the next body's begin.
        Assert.Equal(
            [
                "first.Trigger(zoneB)", "zoneB.Trigger(first)", "first.Trigger(zoneA)", "zoneA.Trigger(first)",
                "second.Trigger(zoneB)", "zoneB.Trigger(second)", "second.Trigger(zoneA)", "zoneA.Trigger(second)",
            ],
            s.Journal);
    }
}
