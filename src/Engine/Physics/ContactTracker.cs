using Hotlane.Engine.Core;

namespace Hotlane.Engine.Physics;

/// <summary>
/// Finds the contacts that begin in a step and reports them to both sides. A pair is known by the
/// activation numbers of its two colliders, so switching a zone off and on again (even inside one
/// handler) makes it a new pair that reports again; a pair that is not seen in a step has ended.
/// All contacts are found first and reported afterwards, because handlers switch whole sets of
/// colliders on and off and move them while the reports go out.
/// </summary>
internal sealed class ContactTracker
{
    private readonly List<PendingContact> _pending = [];
    private readonly List<Collider> _candidates = [];
    private readonly List<Component> _receivers = [];
    private HashSet<long> _previous = [];
    private HashSet<long> _current = [];

    /// <summary>Looks around every body's colliders, bodies in the order they were switched on.</summary>
    public void Collect(ActiveList<Component> bodies, SpatialGrid grid)
    {
        _current.Clear();
        var n = bodies.BeginWalk();
        try
        {
            for (var i = 0; i < n; i++)
            {
                var body = bodies.At(i);
                if (body is not null)
                {
                    CollectFor(body, grid);
                }
            }
        }
        finally
        {
            bodies.EndWalk();
        }

        (_previous, _current) = (_current, _previous);
    }

    /// <summary>Reports the contacts found by <see cref="Collect"/>, in the order they were found.</summary>
    public void Dispatch()
    {
        try
        {
            // Handlers cannot add to this list: contacts are collected at the start of a step, never from a handler.
            for (var i = 0; i < _pending.Count; i++)
            {
                var contact = _pending[i];
                if (!contact.IsCurrent)
                {
                    continue;
                }

                Deliver(contact.Body.GameObject, contact.Other, contact.IsTrigger);
                if (!contact.IsCurrent)
                {
                    continue;
                }

                Deliver(contact.Other.GameObject, contact.Body, contact.IsTrigger);
            }
        }
        finally
        {
            _pending.Clear();
        }
    }

    private static long PairKey(int a, int b) =>
        a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    /// <summary>Sorts by registration number, so the report order does not depend on cell layout.</summary>
    private static void SortByRegistration(List<Collider> colliders)
    {
        for (var i = 1; i < colliders.Count; i++)
        {
            var item = colliders[i];
            var j = i - 1;
            while (j >= 0 && colliders[j].RegistrationId > item.RegistrationId)
            {
                colliders[j + 1] = colliders[j];
                j--;
            }

            colliders[j + 1] = item;
        }
    }

    private void CollectFor(Component body, SpatialGrid grid)
    {
        // A character body reports trigger contacts only; solid ones need a rigid body.
        var solidCounts = body is RigidBody;
        var self = body.GameObject;
        var components = self.ComponentList;
        for (var c = 0; c < components.Count; c++)
        {
            if (components[c] is not Collider { Registered: true } own)
            {
                continue;
            }

            var box = own.Bounds;
            _candidates.Clear();
            grid.Query(box.Expanded(PhysicsWorld.ContactTolerance), _candidates);
            SortByRegistration(_candidates);
            for (var i = 0; i < _candidates.Count; i++)
            {
                var other = _candidates[i];
                if (ReferenceEquals(other.GameObject, self))
                {
                    continue;
                }

                var isTrigger = own.IsTrigger || other.IsTrigger;
                if (!isTrigger && !solidCounts)
                {
                    continue;
                }

                if (!box.Intersects(other.Bounds, PhysicsWorld.ContactTolerance))
                {
                    continue;
                }

                var key = PairKey(own.ActivationId, other.ActivationId);
                if (_current.Add(key) && !_previous.Contains(key))
                {
                    _pending.Add(new PendingContact(own, other, own.ActivationId, other.ActivationId, isTrigger));
                }
            }
        }

        _candidates.Clear();
    }

    private void Deliver(GameObject receiver, Collider other, bool isTrigger)
    {
        // The handlers may add components or switch this object; walk a copy and skip whatever
        // is no longer live when its turn comes.
        _receivers.AddRange(receiver.ComponentList);
        try
        {
            var collision = isTrigger ? null : other.AsOtherSide;
            for (var i = 0; i < _receivers.Count; i++)
            {
                var component = _receivers[i];
                if (!component.Live)
                {
                    continue;
                }

                if (collision is null)
                {
                    component.CallOnTriggerEnter(other);
                }
                else
                {
                    component.CallOnCollisionEnter(collision);
                }
            }
        }
        finally
        {
            _receivers.Clear();
        }
    }
}
