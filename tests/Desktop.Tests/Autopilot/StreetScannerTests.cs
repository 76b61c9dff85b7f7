/*
 * Checks what StreetScanner reads from the physics world around the rider's box. Each test builds
 * boxes in a TestWorld, scans them and compares the scanner's Blockers list. The rider looks
 * toward negative z, so a blocker's ZStart, its near face, is the larger number. Speeds come from
 * comparing two scans, so the second test has to keep one scanner for both.
 */
using System.Numerics;
using Hotlane.Content.Street;
using Hotlane.Desktop.Autopilot;
using Hotlane.Engine.Physics;
using Hotlane.Engine.Testing;
using Xunit;

namespace Hotlane.Desktop.Tests.Autopilot;

public class StreetScannerTests
{
    // The rider's box at z = 0 in lane 1.
    private static readonly Bounds Rider = new(new Vector3(0f, 0.6f, 0f), new Vector3(0.3f, 0.6f, 0.5f));

    [Fact]
    public void Scan_ReadsBlockersAndGoals_AheadOfTheRider_AndNothingElse()
    {
        var t = new TestWorld();
        Box(t, "barrier", StreetTags.Obstacles, new Vector3(-1f, 0.45f, -4f), new Vector3(0.85f, 0.9f, 0.4f));
        Box(t, "crate", StreetTags.Breakable, new Vector3(1f, 0.45f, -6f), new Vector3(0.8f, 0.9f, 0.7f), trigger: true);
        Box(t, "wall", StreetTags.SideWall, new Vector3(1.55f, 1.75f, -5f), new Vector3(0.2f, 3.5f, 10f), trigger: true);
        Box(t, "pickup", StreetTags.Boost, new Vector3(0f, 0.6f, -3f), new Vector3(0.6f, 0.6f, 0.6f), trigger: true);
        Box(t, "customer", StreetTags.DeliveryLeft, new Vector3(-1f, 1f, -8f), new Vector3(1f, 2f, 4f), trigger: true);
        // From here on each box has one reason to be left out: the ramp its tag, the taken pickup
        // its inactive object, the road its missing tag, the next two their distance behind and
        // ahead, and the last its height, with its underside at 2.5 m.
        Box(t, "ramp", StreetTags.Jump, new Vector3(1f, 0.3f, -9f), new Vector3(0.8f, 0.6f, 1f), trigger: true);
        Box(t, "taken", StreetTags.Shield, new Vector3(1f, 0.6f, -2f), new Vector3(0.6f, 0.6f, 0.6f), trigger: true).GameObject.SetActive(false);
        Box(t, "road", "Untagged", new Vector3(0f, -0.1f, -5f), new Vector3(4f, 0.2f, 10f));
        Box(t, "passed", StreetTags.Obstacles, new Vector3(0f, 0.45f, 5f), Vector3.One);
        Box(t, "too far", StreetTags.Obstacles, new Vector3(0f, 0.45f, -30f), Vector3.One);
        Box(t, "overhead", StreetTags.Obstacles, new Vector3(0f, 3f, -4f), Vector3.One);
        var scanner = new StreetScanner();

        scanner.Scan(t.World.Physics, Rider, ahead: 20f, behind: 1.5f, frameSeconds: 1f / 60f);

        // Faces are the centre plus and minus half the depth: the barrier at z = -4, 0.4 deep,
        // spans -3.8 to -4.2. Rounding removes float noise.
        var found = scanner.Blockers.ConvertAll(b => (b.Kind, b.Lane, MathF.Round(b.ZStart, 2), MathF.Round(b.ZEnd, 2)));
        // Tuples sort by kind first, so the expected list follows the order of the enum and the
        // test does not depend on the order in which the scanner finds the boxes.
        found.Sort();
        Assert.Equal(
            [
                (BlockerKind.Obstacle, 0, -3.8f, -4.2f), (BlockerKind.Breakable, 2, -5.65f, -6.35f), (BlockerKind.SideWall, 3, 0f, -10f),
                (BlockerKind.Customer, 0, -6f, -10f), (BlockerKind.PowerUp, 1, -2.7f, -3.3f),
            ],
            found);
    }

    [Fact]
    public void Scan_GivesMovingCarsTheirSpeed_ButNotSetsThePoolMoves()
    {
        var t = new TestWorld();
        var car = Box(t, "car", StreetTags.Obstacles, new Vector3(0f, 0.5f, -12f), new Vector3(0.85f, 1.1f, 1.6f));
        var set = t.Create("set");
        Box(t, "bin", StreetTags.Obstacles, new Vector3(1f, 0.5f, -8f), Vector3.One, parent: set.Transform);
        var scanner = new StreetScanner();
        // The first scan only gives the scanner positions to compare the next one with.
        scanner.Scan(t.World.Physics, Rider, 20f, 1.5f, 1f / 60f);

        // A frame later: the car has driven 2.5 cm toward the rider, the set was placed 10 m on.
        car.Transform.Position += new Vector3(0f, 0f, 0.025f);
        // The bin moves with its parent from z = -8 to 0. Read as motion, 8 m in one frame would
        // be 480 m/s, so the scanner has to take it as a placement.
        set.Transform.Position = new Vector3(0f, 0f, 8f);
        scanner.Scan(t.World.Physics, Rider, 20f, 1.5f, 1f / 60f);

        var moving = scanner.Blockers.Find(b => b.Lane == 1);
        var placed = scanner.Blockers.Find(b => b.Lane == 2);
        // 0.025 m in 1/60 s is 1.5 m/s, positive because the car comes toward the rider.
        Assert.Equal(1.5f, moving.VelocityZ, 3);
        Assert.Equal(0f, placed.VelocityZ);
        // The bin is 1 m deep and now centred on z = 0, so its far face is at -0.5: the position
        // is up to date even though the speed reads zero.
        Assert.Equal(0f, placed.ZEnd + 0.5f, 3);
    }

    /// <summary>
    /// The position is local to the parent; it is also the world position as long as the parent
    /// stands at the origin.
    /// </summary>
    private static BoxCollider Box(TestWorld t, string name, string tag, Vector3 position, Vector3 size, bool trigger = false, Hotlane.Engine.Core.Transform? parent = null)
    {
        var go = t.Create(name, parent);
        go.Tag = tag;
        go.Transform.LocalPosition = position;
        return go.AddComponent<BoxCollider>(c =>
        {
            c.Size = size;
            c.IsTrigger = trigger;
        });
    }
}
