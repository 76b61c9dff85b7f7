/*
 * Pins when an overlap is reported as a trigger contact, to whom, and when it counts as new. Each
 * test places boxes and usually one body in a PhysicsScene, calls Step, and compares the journal,
 * where one contact gives a line from the body's side and then one from the other side. Tests
 * about repeated contacts first call Take() to discard the opening report, so what remains belongs
 * to the second meeting.
 */
using System.Numerics;
using Hotlane.Engine.Physics;
using Xunit;

namespace Hotlane.Engine.Tests.Physics;

public class TriggerContactTests
{
    /// <summary>
    /// The three ways a zone can go out of play: its own object, its collider component, or the
    /// object above it. All must have the same effect on contacts.
    /// </summary>
    public enum SwitchKind
    {
        ObjectActive,
        ColliderEnabled,
        ParentActive,
    }

    [Fact]
    public void Zone_ReportsEnterOnceToBothSides_WhileTheOverlapLasts()
    {
        var s = new PhysicsScene();
        s.Body("rider", Vector3.Zero);
        s.Box("zone", new Vector3(0f, 0f, 0.5f), new Vector3(2f, 2f, 2f), trigger: true);

        s.Step(10);

        Assert.Equal(["rider.Trigger(zone)", "zone.Trigger(rider)"], s.Journal);
    }

    [Fact]
    public void Zone_ReportsAgain_AfterTheBodyLeftAndCameBack()
    {
        var s = new PhysicsScene();
        var rider = s.Body("rider", Vector3.Zero);
        s.Box("zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        s.Step();
        s.Take();

        // The step taken at z = 10 matters: it is what lets the scene see the pair apart. The
        // three steps after the return must still give one report.
        rider.Transform.Position = new Vector3(0f, 0f, 10f);
        s.Step();
        rider.Transform.Position = Vector3.Zero;
        s.Step(3);

        Assert.Equal(["rider.Trigger(zone)", "zone.Trigger(rider)"], s.Journal);
    }

    [Theory]
    [InlineData(SwitchKind.ObjectActive)]
    [InlineData(SwitchKind.ColliderEnabled)]
    [InlineData(SwitchKind.ParentActive)]
    public void Zone_SwitchedOffAndOnWhileOverlapping_ReportsAgain(SwitchKind kind)
    {
        var s = new PhysicsScene();
        s.Body("rider", Vector3.Zero);
        var set = s.T.Create("set");
        var zone = s.Box("zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true, parent: set.Transform);
        s.Step();
        s.Take();

        // No step runs between the two switches, so the overlap is unbroken from one step to the
        // next. The switching itself has to end the old contact.
        Switch(false);
        Switch(true);
        s.Step(3);

        Assert.Equal(["rider.Trigger(zone)", "zone.Trigger(rider)"], s.Journal);

        void Switch(bool on)
        {
            switch (kind)
            {
                case SwitchKind.ObjectActive:
                    zone.GameObject.SetActive(on);
                    break;
                case SwitchKind.ColliderEnabled:
                    zone.Enabled = on;
                    break;
                // Covers ParentActive, where the zone's own flags stay untouched.
                default:
                    set.SetActive(on);
                    break;
            }
        }
    }

    [Fact]
    public void Zone_SwitchedOffForAStep_ReportsWhenOnAgain_AndNotWhileOff()
    {
        var s = new PhysicsScene();
        s.Body("rider", Vector3.Zero);
        var zone = s.Box("zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        s.Step();
        s.Take();

        zone.Enabled = false;
        // The body still stands inside the zone, so silence here comes from the disabled collider.
        s.Step(2);
        Assert.Empty(s.Journal);

        zone.Enabled = true;
        s.Step();
        Assert.Equal(["rider.Trigger(zone)", "zone.Trigger(rider)"], s.Take());
    }

    [Fact]
    public void ZoneAndBoxWithoutABody_NeverReport()
    {
        var s = new PhysicsScene();
        // All three boxes overlap at the origin, one solid and two triggers. What is missing is a
        // rigid body: without one on either side, a pair gives no contact.
        s.Box("crate", Vector3.Zero, Vector3.One);
        s.Box("zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        s.Box("other zone", Vector3.Zero, new Vector3(3f, 3f, 3f), trigger: true);

        s.Step(5);

        Assert.Empty(s.Journal);
    }

    [Fact]
    public void BodyWithATriggerCollider_ReportsTriggerAgainstSolidBoxes()
    {
        var s = new PhysicsScene();
        // Here the trigger is on the moving side and the coin is solid. One trigger in the pair is
        // enough to make it a Trigger and not a Collision.
        s.Body("magnet", Vector3.Zero, trigger: true);
        s.Box("coin", new Vector3(0.5f, 0f, 0f), new Vector3(0.5f, 0.5f, 0.5f));

        s.Step(2);

        Assert.Equal(["magnet.Trigger(coin)", "coin.Trigger(magnet)"], s.Journal);
    }

    [Fact]
    public void DisabledComponent_GetsNoContact_ButTheRestOfItsObjectDoes()
    {
        var s = new PhysicsScene();
        s.Body("rider", Vector3.Zero);
        var zone = s.Box("zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        // This second journal writes to the same list under another label, so if it were called
        // despite being disabled, a "muted" line would show up next to the zone's own.
        var muted = zone.GameObject.AddComponent<ContactJournal>(j =>
        {
            j.Journal = s.Journal;
            j.Label = "muted";
        });
        muted.Enabled = false;

        s.Step();

        Assert.Equal(["rider.Trigger(zone)", "zone.Trigger(rider)"], s.Journal);
    }

    [Fact]
    public void BoxesTouchingFaceToFace_CountAsOneContact()
    {
        var s = new PhysicsScene();
        s.Body("rider", Vector3.Zero);

        // The zone's face is exactly on the body's face: touching, not apart.
        s.Box("zone", new Vector3(0f, 0f, -1f), Vector3.One, trigger: true);
        // Several steps are run because an exact touch is where rounding could make the contact
        // come and go, and each return would add two lines.
        s.Step(5);

        Assert.Equal(["rider.Trigger(zone)", "zone.Trigger(rider)"], s.Journal);
    }
}
