using System.Numerics;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;

namespace Hotlane.Engine.Physics;

/// <summary>
/// The world's box physics: the live colliders in a grid, the bodies that move among them, and
/// the contacts between them. Each fixed step the rigid bodies move and land, then the contacts
/// that began are reported to both sides (see <see cref="ContactTracker"/>).
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>Gravity on every rigid body that uses it, in m/s².</summary>
    public static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    /// <summary>
    /// Faces closer than this count as touching, so that a body resting on the ground is one
    /// lasting contact and not a new one every step.
    /// </summary>
    public const float ContactTolerance = 1e-3f;

    private readonly World _world;
    private readonly SpatialGrid _grid = new();
    private readonly ContactTracker _contacts = new();
    private readonly ActiveList<Collider> _colliders = new(ListSlots.System);
    private readonly ActiveList<Component> _bodies = new(ListSlots.System);
    private readonly List<Collider> _sweepCandidates = [];
    private int _lastRegistrationId;
    private int _lastActivationId;

    internal PhysicsWorld(World world) => _world = world;

    internal World World => _world;

    internal SpatialGrid Grid => _grid;

    /// <summary>
    /// The nearest collider a ray meets within <paramref name="maxDistance"/> (triggers included when asked).
    /// A collider the ray starts inside is not hit. Meant for presses on objects, not for every frame.
    /// </summary>
    public bool Raycast(Ray ray, float maxDistance, out RaycastHit hit, bool includeTriggers = false)
    {
        hit = default;
        var length = ray.Direction.Length();
        if (!(length > 0f))
        {
            return false;
        }

        var unit = new Ray(ray.Origin, ray.Direction / length);
        Collider? best = null;
        var bestDistance = 0f;
        var n = _colliders.BeginWalk();
        try
        {
            for (var i = 0; i < n; i++)
            {
                var collider = _colliders.At(i);
                if (collider is null || (collider.IsTrigger && !includeTriggers))
                {
                    continue;
                }

                if (!collider.Bounds.IntersectRay(unit, out var distance) || distance > maxDistance)
                {
                    continue;
                }

                // Equal distances go to the older collider, so the answer never depends on list order.
                if (best is null || distance < bestDistance
                    || (distance == bestDistance && collider.RegistrationId < best.RegistrationId))
                {
                    best = collider;
                    bestDistance = distance;
                }
            }
        }
        finally
        {
            _colliders.EndWalk();
        }

        if (best is null)
        {
            return false;
        }

        hit = new RaycastHit(best, unit.GetPoint(bestDistance), bestDistance);
        return true;
    }

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with the live colliders whose boxes overlap
    /// <paramref name="box"/>, faces that touch included; triggers only when asked. It looks only at
    /// the grid cells the box covers and allocates nothing once the list has grown, so a bot can
    /// read the street ahead every frame. The order is the grid's, not nearest first.
    /// </summary>
    /// <returns>The number of colliders found.</returns>
    public int OverlapBox(Bounds box, List<Collider> results, bool includeTriggers)
    {
        results.Clear();
        _grid.Query(box, results);
        var kept = 0;
        for (var i = 0; i < results.Count; i++)
        {
            var collider = results[i];

            // The grid hands out everything in the touched cells; only real overlaps stay.
            if ((collider.IsTrigger && !includeTriggers) || !box.Intersects(collider.Bounds))
            {
                continue;
            }

            results[kept++] = collider;
        }

        results.RemoveRange(kept, results.Count - kept);
        return kept;
    }

    /// <summary>One physics step: bodies move, contacts begin, handlers run.</summary>
    internal void Step(float dt)
    {
        CompactColliderList();
        MoveBodies(dt);
        _contacts.Collect(_bodies, _grid);
        _contacts.Dispatch();
    }

    internal void Register(Collider collider)
    {
        if (collider.Registered)
        {
            return;
        }

        if (collider.RegistrationId == 0)
        {
            collider.RegistrationId = ++_lastRegistrationId;
        }

        collider.ActivationId = ++_lastActivationId;
        collider.Registered = true;
        collider.ForgetBounds();
        _colliders.Add(collider);
        collider.Transform.AddListener(collider);

        // Reading the box here also settles the transform's cached matrix, so that its next move is heard.
        _grid.Insert(collider);
    }

    internal void Unregister(Collider collider)
    {
        if (!collider.Registered)
        {
            return;
        }

        _grid.Remove(collider);
        collider.Transform.RemoveListener(collider);
        _colliders.Remove(collider);
        collider.Registered = false;
        collider.ForgetBounds();
    }

    internal void QueueRefresh(Collider collider) => _grid.Queue(collider);

    internal void AddBody(Component body) => _bodies.Add(body);

    internal void RemoveBody(Component body) => _bodies.Remove(body);

    /// <summary>
    /// How far <paramref name="box"/> can move by <paramref name="delta"/> along one axis before a
    /// solid box (not of <paramref name="self"/>) stops it at the touching face. Boxes already
    /// overlapping on that axis do not hold it back, so a body caught inside something can leave.
    /// A zero move along y checks for ground within the contact tolerance and settles onto it.
    /// </summary>
    internal float Sweep(in Bounds box, int axis, float delta, GameObject self, out bool blocked)
    {
        blocked = false;
        var tolerance = ContactTolerance;
        var min = box.Min;
        var max = box.Max;
        var sweptMin = min;
        var sweptMax = max;
        var negative = delta <= 0f;
        if (negative)
        {
            sweptMin += Axis.Along(axis, delta);
        }
        else
        {
            sweptMax += Axis.Along(axis, delta);
        }

        _sweepCandidates.Clear();
        _grid.Query(Bounds.FromMinMax(sweptMin, sweptMax).Expanded(tolerance), _sweepCandidates);

        var start = Axis.Get(negative ? min : max, axis);
        var end = start + delta;
        var allowed = delta;
        for (var i = 0; i < _sweepCandidates.Count; i++)
        {
            var other = _sweepCandidates[i];
            if (other.IsTrigger || ReferenceEquals(other.GameObject, self))
            {
                continue;
            }

            var otherBox = other.Bounds;
            if (!OverlapsAcross(min, max, otherBox.Min, otherBox.Max, axis, tolerance))
            {
                continue;
            }

            if (negative)
            {
                var face = Axis.Get(otherBox.Max, axis);
                if (face > start + tolerance || face < end - tolerance)
                {
                    continue;
                }

                var gap = face - start;
                allowed = blocked ? MathF.Max(allowed, gap) : gap;
            }
            else
            {
                var face = Axis.Get(otherBox.Min, axis);
                if (face < start - tolerance || face > end + tolerance)
                {
                    continue;
                }

                var gap = face - start;
                allowed = blocked ? MathF.Min(allowed, gap) : gap;
            }

            blocked = true;
        }

        _sweepCandidates.Clear();
        return allowed;
    }

    /// <summary>Whether two boxes really overlap (by more than the tolerance) on the two axes other than <paramref name="axis"/>.</summary>
    private static bool OverlapsAcross(Vector3 aMin, Vector3 aMax, Vector3 bMin, Vector3 bMax, int axis, float tolerance)
    {
        for (var k = 0; k < 3; k++)
        {
            if (k == axis)
            {
                continue;
            }

            var overlap = MathF.Min(Axis.Get(aMax, k), Axis.Get(bMax, k)) - MathF.Max(Axis.Get(aMin, k), Axis.Get(bMin, k));
            if (!(overlap > tolerance))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// The collider list is only walked by the rare raycast, and a walk list closes the gaps left by
    /// removed members only when it is walked; pools switch sets on and off all the time, so an
    /// empty walk here each step keeps the list from growing.
    /// </summary>
    private void CompactColliderList()
    {
        _colliders.BeginWalk();
        _colliders.EndWalk();
    }

    private void MoveBodies(float dt)
    {
        var n = _bodies.BeginWalk();
        try
        {
            for (var i = 0; i < n; i++)
            {
                if (_bodies.At(i) is RigidBody { IsKinematic: false } body)
                {
                    body.Integrate(dt, this);
                }
            }
        }
        finally
        {
            _bodies.EndWalk();
        }
    }
}
