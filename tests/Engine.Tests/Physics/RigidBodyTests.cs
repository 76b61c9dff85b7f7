/*
 * Drives bodies through falls, jumps and rides on a moving parent, then checks where they end up
 * and which contacts were journalled. A test builds a PhysicsScene, adds boxes and a "rider",
 * advances it with Step(n) fixed steps, and reads the position, IsGrounded and the shared Journal.
 * Contacts are logged once from each side, so two lines mean one contact and any extra line means
 * it was reported again. RootMover stands in for a moving parent.
 */
using System.Numerics;
using Hotlane.Engine.Core;
using Hotlane.Engine.Physics;
using Xunit;

namespace Hotlane.Engine.Tests.Physics;

public class RigidBodyTests
{
    [Fact]
    public void Body_DropsOntoTheGround_AndRestsThereWithoutSinkingOrNewContacts()
    {
        var s = new PhysicsScene();
        s.Ground();
        var body = s.Body("rider", new Vector3(0f, 3f, 0f), gravity: true);

        // Two seconds at 60 Hz is ample for the 2.5 m fall, which takes about 0.7 s. The height is
        // noted here and compared after 300 more steps, so slow sinking would show.
        s.Step(120);
        var restY = body.Transform.Position.Y;
        s.Step(300);

        Assert.Equal(0.5f, restY, 4);
        Assert.Equal(restY, body.Transform.Position.Y, 5);
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.True(body.IsGrounded);
        Assert.Equal(["rider.Collision(ground)", "ground.Collision(rider)"], s.Journal);
    }

    /// <summary>
    /// Heights that floats cannot hold exactly, with the parent above or below the ground, would
    /// expose a body that flickers between touching and apart: each flicker would add lines to the
    /// journal.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(0.37f, 1.7f)]
    [InlineData(12.7f, -3.3f)]
    [InlineData(-4.45f, 0.9f)]
    public void BodyUnderAMovingParent_RestsOnGroundAtAnyHeight_AsOneContact(float groundTop, float parentHeight)
    {
        var s = new PhysicsScene();
        // The centre sits half the 0.7 thickness below groundTop, so the top face is at groundTop.
        // It reaches from z = 50 to -150, enough for the 73 m the root travels in ten seconds.
        s.Box("ground", new Vector3(0f, groundTop - 0.35f, -50f), new Vector3(6f, 0.7f, 200f));
        var root = s.T.Create("rider root");
        root.Transform.Position = new Vector3(0.3f, parentHeight, 0f);
        root.AddComponent<RootMover>(m => m.Speed = new Vector3(0f, 0f, -7.3f));
        // The position is local to the parent, so parentHeight is taken off to start every case
        // with the rider's underside 0.8 above the ground.
        var body = s.Body("rider", new Vector3(0f, groundTop + 1.3f - parentHeight, 0f), gravity: true, parent: root.Transform);

        s.Step(600);

        Assert.Equal(groundTop, body.Collider().Bounds.Min.Y, 3);
        Assert.True(body.IsGrounded);
        Assert.Equal(["rider.Collision(ground)", "ground.Collision(rider)"], s.Journal);
    }

    [Fact]
    public void Jump_RisesAboutItsPeakHeight_AndLandsBackOnTheGroundToStay()
    {
        var s = new PhysicsScene();
        s.Ground();
        var body = s.Body("rider", new Vector3(0f, 0.5f, 0f), gravity: true);
        // Lets the body settle first. Take() then empties the journal, so the final check sees the
        // landing contact alone.
        s.Step(10);
        Assert.Equal(["rider.Collision(ground)", "ground.Collision(rider)"], s.Take());

        body.Velocity = new Vector3(0f, 5.5f, 0f);
        var peak = 0f;
        var landedAt = -1;
        for (var frame = 0; frame < 180; frame++)
        {
            s.Step();
            peak = MathF.Max(peak, body.Collider().Bounds.Min.Y);
            // Keeps the first grounded frame after take-off. Frame 0 is left out so that the step
            // in which the body leaves the ground cannot count as the landing.
            if (landedAt < 0 && frame > 0 && body.IsGrounded)
            {
                landedAt = frame;
            }
        }

        // 5.5² / (2 · 9.81) ≈ 1.54 m; stepping at 60 Hz loses a few centimetres of it.
        Assert.InRange(peak, 1.45f, 1.56f);

        // About 2 · 5.5 / 9.81 ≈ 1.12 s in the air.
        Assert.InRange(landedAt, 62, 72);
        Assert.Equal(0f, body.Collider().Bounds.Min.Y, 4);
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.True(body.IsGrounded);

        // One new contact on landing, none while resting afterwards.
        Assert.Equal(["rider.Collision(ground)", "ground.Collision(rider)"], s.Journal);
    }

    [Fact]
    public void FallingBody_LandsOnTheTopOfTheHigherBox_WhenTwoAreUnderIt()
    {
        var s = new PhysicsScene();
        s.Ground();
        // The crate covers x from 0.1 to 1.1 and the rider -0.5 to 0.5, so they share 0.4 m. The
        // crate's top is at 1, hence a resting centre of 1.5, and the ground must not appear in
        // the journal.
        s.Box("crate", new Vector3(0.6f, 0.5f, 0f), Vector3.One);
        var body = s.Body("rider", new Vector3(0f, 4f, 0f), gravity: true);

        s.Step(120);

        Assert.Equal(1.5f, body.Transform.Position.Y, 4);
        Assert.Equal(["rider.Collision(crate)", "crate.Collision(rider)"], s.Journal);
    }

    [Fact]
    public void FastFallingBody_DoesNotPassThroughAThinBox()
    {
        var s = new PhysicsScene();
        s.Box("plank", new Vector3(0f, -0.05f, 0f), new Vector3(4f, 0.1f, 4f));
        var body = s.Body("rider", new Vector3(0f, 0.5f + 0.2f, 0f), gravity: true);
        // At 60 m/s one step covers about 1 m, ten times the plank's thickness, while the rider's
        // underside starts just 0.2 above it. The fall has to be stopped at the top face within
        // that step.
        body.Velocity = new Vector3(0f, -60f, 0f);

        s.Step(30);

        Assert.Equal(0.5f, body.Transform.Position.Y, 4);
    }

    [Fact]
    public void BodyBeside_ABox_FallsPastIt()
    {
        var s = new PhysicsScene();
        // The wall's side and the rider's side both lie at x = 0.5. Sharing that plane must not
        // hold the rider up: landing on the wall's top would leave it at y = 0.5 instead of below
        // 0.
        s.Box("wall", new Vector3(1f, -5f, 0f), new Vector3(1f, 10f, 1f));
        var body = s.Body("rider", new Vector3(0f, 1f, 0f), gravity: true);

        s.Step(30);

        Assert.True(body.Transform.Position.Y < 0f);
        Assert.False(body.IsGrounded);
    }

    [Fact]
    public void ChildBody_IsCarriedByItsMovingParent_AndMeetsAZoneAheadOnce()
    {
        var s = new PhysicsScene();
        s.Box("street", new Vector3(0f, -0.5f, -100f), new Vector3(6f, 1f, 400f));
        var root = s.T.Create("rider root");
        root.AddComponent<RootMover>(m => m.Speed = new Vector3(0f, 0f, -3f));
        var body = s.Body("rider", new Vector3(0f, 0.5f, 0f), gravity: true, parent: root.Transform);
        s.Box("zone", new Vector3(0f, 1f, -6f), new Vector3(6f, 2f, 0.5f), trigger: true);

        // Four seconds at 3 m/s carry the root 12 m, right through the zone at z = -6, so the
        // trigger has to be reported once although the overlap lasts several steps.
        s.Step(240);

        Assert.Equal(-12f, root.Transform.Position.Z, 2);
        Assert.Equal(-12f, body.Transform.Position.Z, 2);
        Assert.Equal(0.5f, body.Transform.Position.Y, 3);
        Assert.Equal(
            ["rider.Collision(street)", "street.Collision(rider)", "rider.Trigger(zone)", "zone.Trigger(rider)"],
            s.Journal);
    }

    [Fact]
    public void ChildBody_JumpsFromAMovingParent_AndLandsStillCarried()
    {
        var s = new PhysicsScene();
        s.Box("street", new Vector3(0f, -0.5f, -100f), new Vector3(6f, 1f, 400f));
        var root = s.T.Create("rider root");
        root.AddComponent<RootMover>(m => m.Speed = new Vector3(0f, 0f, -3f));
        var body = s.Body("rider", new Vector3(0f, 0.5f, 0f), gravity: true, parent: root.Transform);
        s.Step(5);

        body.Velocity = new Vector3(0f, 5.5f, 0f);
        // Two seconds outlast the jump of about 1.1 s. A local z of 0 afterwards shows that the
        // body kept up with its parent while in the air.
        s.Step(120);

        Assert.Equal(0f, body.Transform.LocalPosition.Z, 3);
        Assert.Equal(0.5f, body.Transform.Position.Y, 3);
        Assert.True(body.IsGrounded);
    }

    [Fact]
    public void Clone_OfABody_StartsNotGrounded_AndMovesOnItsOwn()
    {
        var s = new PhysicsScene();
        s.Ground();
        var body = s.Body("rider", new Vector3(0f, 0.5f, 0f), gravity: true);
        s.Step(3);
        Assert.True(body.IsGrounded);

        var copy = s.T.World.Clone(body.GameObject).GetComponent<RigidBody>()!;
        // Grounding is the state of one body in its own place, so the copy must not inherit it. It
        // is then moved 5 m aside to fall without meeting the original.
        Assert.False(copy.IsGrounded);
        copy.Transform.Position = new Vector3(5f, 3f, 0f);
        s.Step(90);

        Assert.Equal(0.5f, copy.Transform.Position.Y, 4);
        Assert.Equal(0.5f, body.Transform.Position.Y, 4);
    }

    /// <summary>Moves its object by setting the position each fixed step, as the game's rider root does.</summary>
    private sealed class RootMover : Component
    {
        private Vector3 _start;
        private float _elapsed;

        public Vector3 Speed { get; set; }

        /// <summary>
        /// Records where the object was placed before its first step, so the tests set the root's
        /// position before stepping the scene.
        /// </summary>
        protected override void Start() => _start = Transform.Position;

        protected override void FixedUpdate()
        {
            _elapsed += Time.FixedDeltaTime;
            // Works from the start position and total time instead of adding to the current
            // position. Anything else that moves this object is therefore overwritten at the next
            // fixed step.
            Transform.Position = _start + (Speed * _elapsed);
        }
    }
}
