/*
 * Checks the world-space, axis-aligned Bounds of a box collider against its size, centre,
 * rotation, scale and parents. Most tests change a property or a transform and read Bounds at
 * once, without a physics step, so the value must be current on every read. The later tests cover
 * the other side of a change: whether it queues the collider for a refresh, and that the next step
 * then reports contacts the new size creates.
 */
using System.Numerics;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Physics;
using Xunit;

namespace Hotlane.Engine.Tests.Physics;

public class ColliderBoundsTests
{
    /// <summary>
    /// Extents are half the size, so (1, 2, 4) gives (0.5, 1, 2), and a quarter turn about y swaps
    /// x and z. Scale applies before the turn: a unit box scaled by 2 in x and turned 90 degrees is
    /// long in z. For the 45 degree cube of size 2, the half width is cos 45 + sin 45, the square
    /// root of 2. The last row has a negative size, which must still give positive extents.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3, Vector3, Vector3> Placements => new()
    {
        // euler degrees, scale, local center, size -> expected world extents
        { Vector3.Zero, Vector3.One, Vector3.Zero, new Vector3(1f, 2f, 4f), new Vector3(0.5f, 1f, 2f) },
        { new Vector3(0f, 90f, 0f), Vector3.One, Vector3.Zero, new Vector3(1f, 2f, 4f), new Vector3(2f, 1f, 0.5f) },
        { new Vector3(0f, -90f, 0f), Vector3.One, Vector3.Zero, new Vector3(1f, 2f, 4f), new Vector3(2f, 1f, 0.5f) },
        { new Vector3(0f, 180f, 0f), Vector3.One, Vector3.Zero, new Vector3(1f, 2f, 4f), new Vector3(0.5f, 1f, 2f) },
        { Vector3.Zero, new Vector3(2f, 3f, 0.5f), Vector3.Zero, Vector3.One, new Vector3(1f, 1.5f, 0.25f) },
        { new Vector3(0f, 90f, 0f), new Vector3(2f, 1f, 1f), Vector3.Zero, Vector3.One, new Vector3(0.5f, 0.5f, 1f) },

        // Any other turn takes the box that encloses the turned one.
        { new Vector3(0f, 45f, 0f), Vector3.One, Vector3.Zero, new Vector3(2f, 2f, 2f), new Vector3(MathF.Sqrt(2f), 1f, MathF.Sqrt(2f)) },
        { new Vector3(0f, 0f, 90f), Vector3.One, Vector3.Zero, new Vector3(1f, 2f, 4f), new Vector3(1f, 0.5f, 2f) },
        { Vector3.Zero, Vector3.One, new Vector3(0f, 1f, 0f), new Vector3(-2f, 2f, 2f), new Vector3(1f, 1f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Bounds_FollowRotationScaleAndSize(Vector3 euler, Vector3 scale, Vector3 center, Vector3 size, Vector3 extents)
    {
        var s = new PhysicsScene();
        var box = s.Box("box", new Vector3(3f, 1f, -7f), size);
        box.Center = center;
        box.Transform.LocalEulerAngles = euler;
        box.Transform.LocalScale = scale;

        var bounds = box.Bounds;

        AssertClose(extents, bounds.Extents);
        // The local centre goes through the whole transform. In the last row (3, 1, -7) plus (0,
        // 1, 0) gives (3, 2, -7).
        AssertClose(box.Transform.TransformPoint(center), bounds.Center);
    }

    [Fact]
    public void Bounds_IncludeTheParentsPlacementAndScale()
    {
        var s = new PhysicsScene();
        var set = s.T.Create("set");
        set.Transform.LocalPosition = new Vector3(0f, 0f, -20f);
        set.Transform.LocalRotation = MathX.Euler(0f, 90f, 0f);
        set.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        var box = s.Box("zone", new Vector3(1f, 0f, 0f), new Vector3(1f, 1f, 3f), parent: set.Transform);

        var bounds = box.Bounds;

        // Local +x of the set points along world -z after the quarter turn; sizes double.
        AssertClose(new Vector3(0f, 0f, -22f), bounds.Center);
        // Half of (1, 1, 3) doubled is (1, 1, 3), and the quarter turn swaps x and z. The centre's
        // local x of 1 becomes 2 along -z, taking -20 to -22.
        AssertClose(new Vector3(3f, 1f, 1f), bounds.Extents);
        AssertClose(bounds.Center - bounds.Extents, bounds.Min);
        AssertClose(bounds.Center + bounds.Extents, bounds.Max);
    }

    [Fact]
    public void Bounds_FollowTheObject_WhenItsParentMoves()
    {
        var s = new PhysicsScene();
        var set = s.T.Create("set");
        var box = s.Box("zone", Vector3.Zero, Vector3.One, parent: set.Transform);
        // Reading the bounds before the move matters: a result kept from this read would be out of
        // date once the parent moves.
        Assert.Equal(Vector3.Zero, box.Bounds.Center);

        set.Transform.Position = new Vector3(0f, 0f, -50f);

        AssertClose(new Vector3(0f, 0f, -50f), box.Bounds.Center);
    }

    [Fact]
    public void SettingTheSameSizeOrCenter_QueuesNoRefresh()
    {
        var s = new PhysicsScene();
        var zone = s.Box("zone", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true);
        // Stepping first leaves the zone with no pending refresh, so the flag below can only come
        // from the setters.
        s.Step();

        zone.Size = new Vector3(2f, 2f, 2f);
        zone.Center = Vector3.Zero;
        Assert.False(zone.QueuedForRefresh);

        zone.Size = new Vector3(3f, 2f, 2f);
        Assert.True(zone.QueuedForRefresh);
        // The new extents show before any step has handled the queued refresh.
        Assert.Equal(new Vector3(1.5f, 1f, 1f), zone.Bounds.Extents);
    }

    [Fact]
    public void GrowingAZone_IntoABody_ReportsOnTheNextStep()
    {
        var s = new PhysicsScene();
        s.Body("rider", Vector3.Zero);
        // The zone ends at z = -4.5 and the rider begins at -0.5, so the first step finds nothing.
        var zone = s.Box("zone", new Vector3(0f, 0f, -5f), Vector3.One, trigger: true);
        s.Step();
        Assert.Empty(s.Journal);

        // The zone now spans z = -10 to 0 and covers half of the rider, though neither object has
        // moved.
        zone.Size = new Vector3(1f, 1f, 10f);
        s.Step();

        Assert.Equal(["rider.Trigger(zone)", "zone.Trigger(rider)"], s.Journal);
    }

    [Fact]
    public void AttachedRigidBody_IsTheBodyOnTheSameObject()
    {
        var s = new PhysicsScene();
        var body = s.Body("rider", Vector3.Zero);
        var crate = s.Box("crate", Vector3.Zero, Vector3.One);

        Assert.Same(body, body.Collider().AttachedRigidBody);
        // The crate overlaps the rider, but sharing a place does not attach it to the rider's
        // body.
        Assert.Null(crate.AttachedRigidBody);
    }

    /// <summary>
    /// Compares to four decimal places per component, because rotations leave small rounding errors
    /// that exact equality would reject.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
        Assert.Equal(expected.Z, actual.Z, 4);
    }
}
