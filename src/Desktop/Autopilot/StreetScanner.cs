using System.Numerics;
using Hotlane.Content;
using Hotlane.Content.Street;
using Hotlane.Engine.Physics;

namespace Hotlane.Desktop.Autopilot;

/// <summary>
/// Reads the street ahead of the rider out of the physics world, once a frame: the obstacles,
/// breakables and side walls, and the customer zones and power-up pickups, in a box from just
/// behind the rider to far ahead, for the planner. Switched-off objects (a pickup taken, an
/// obstacle smashed, the pickups the street hides while a power runs) are not in the physics world. It remembers where each one was in the last frame, so a car driving toward the rider
/// carries its speed. The lists are kept from frame to frame, so a frame allocates nothing once
/// they have grown.
/// </summary>
internal sealed class StreetScanner
{
    // Farther than any car drives in a frame: a jump this large is the pool placing a set.
    private const float MaxStepPerFrame = 0.5f;

    // Across the street: every lane of the lane table and the walls beside the outer ones.
    private const float SideReach = 1.5f;

    // Below the rider, so a jumping rider still sees what it will land on; nothing above its head counts.
    private const float BelowReach = 2f;

    // Room for far more than the street ever puts in view (every collider and zone of the sets
    // ahead, a few hundred at top speed), so the lists never grow mid-ride.
    private const int Room = 1024;

    private readonly List<Collider> _found = new(Room);
    private Dictionary<Collider, Vector3> _centres = new(Room);
    private Dictionary<Collider, Vector3> _lastCentres = new(Room);

    public List<Blocker> Blockers { get; } = new(Room);

    /// <summary>Forgets the last frame (a new scene: nothing in it was seen before).</summary>
    public void Reset()
    {
        _centres.Clear();
        _lastCentres.Clear();
        Blockers.Clear();
    }

    /// <param name="rider">The rider's box in the world.</param>
    /// <param name="ahead">How far past the rider's front to look, metres.</param>
    /// <param name="behind">How far behind its back, for things still beside it.</param>
    /// <param name="frameSeconds">The time since the last scan, for speeds; 0 when paused.</param>
    public void Scan(PhysicsWorld physics, in Bounds rider, float ahead, float behind, float frameSeconds)
    {
        (_lastCentres, _centres) = (_centres, _lastCentres);
        _centres.Clear();
        Blockers.Clear();

        var lanes = Tuning.LaneX;
        var min = new Vector3(lanes[0] - SideReach, rider.Min.Y - BelowReach, rider.Min.Z - ahead);
        var max = new Vector3(lanes[^1] + SideReach, rider.Max.Y, rider.Max.Z + behind);
        physics.OverlapBox(Bounds.FromMinMax(min, max), _found, includeTriggers: true);
        for (var i = 0; i < _found.Count; i++)
        {
            var collider = _found[i];
            if (!TryKind(collider, out var kind))
            {
                continue;
            }

            var box = collider.Bounds;
            _centres[collider] = box.Center;
            var velocity = Vector3.Zero;
            if (frameSeconds > 0f && _lastCentres.TryGetValue(collider, out var last))
            {
                var step = box.Center - last;
                if (step.LengthSquared() <= MaxStepPerFrame * MaxStepPerFrame)
                {
                    velocity = step / frameSeconds;
                }
            }

            var bMin = box.Min;
            var bMax = box.Max;
            Blockers.Add(new Blocker(NearestLane(box.Center.X), bMax.Z, bMin.Z, kind, bMin.X, bMax.X, velocity.X, velocity.Z));
        }

        _found.Clear();
    }

    private static bool TryKind(Collider collider, out BlockerKind kind)
    {
        var go = collider.GameObject;
        if (go.CompareTag(StreetTags.Obstacles))
        {
            kind = BlockerKind.Obstacle;
            return true;
        }

        if (go.CompareTag(StreetTags.Breakable))
        {
            kind = BlockerKind.Breakable;
            return true;
        }

        if (go.CompareTag(StreetTags.SideWall))
        {
            kind = BlockerKind.SideWall;
            return true;
        }

        if (go.CompareTag(StreetTags.DeliveryLeft) || go.CompareTag(StreetTags.DeliveryRight))
        {
            kind = BlockerKind.Customer;
            return true;
        }

        var powerUps = StreetTags.PowerUps;
        for (var i = 0; i < powerUps.Length; i++)
        {
            if (go.CompareTag(powerUps[i]))
            {
                kind = BlockerKind.PowerUp;
                return true;
            }
        }

        kind = default;
        return false;
    }

    private static int NearestLane(float x)
    {
        var lanes = Tuning.LaneX;
        var best = 0;
        for (var lane = 1; lane < lanes.Length; lane++)
        {
            if (MathF.Abs(lanes[lane] - x) < MathF.Abs(lanes[best] - x))
            {
                best = lane;
            }
        }

        return best;
    }
}
