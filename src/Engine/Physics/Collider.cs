using System.Numerics;
using Hotlane.Engine.Core;

namespace Hotlane.Engine.Physics;

/// <summary>
/// Base of the colliders: a box in world space that the physics world keeps in its grid while
/// the collider is enabled and its object active. Only the engine's own collider types derive from it.
/// </summary>
public abstract class Collider : Component, ITransformListener
{
    // Runtime state owned by the physics world. A clone is a new collider, so all of it is reset
    // in OnCloned: a copy must never believe it already sits in its template's grid cells.
    internal bool Registered;
    internal int RegistrationId;
    internal int ActivationId;
    internal bool QueuedForRefresh;
    internal bool InLargeList;
    internal CellRange Cells;
    internal int QueryStamp;

    private Bounds _bounds;
    private bool _boundsStale = true;
    private Collision? _asOtherSide;

    private protected Collider()
    {
    }

    /// <summary>A trigger reports OnTriggerEnter and never holds anything up.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The box in world space, as of the object's current placement.</summary>
    public Bounds Bounds
    {
        get
        {
            if (_boundsStale)
            {
                _bounds = ComputeBounds(Transform.LocalToWorld);

                // Only a registered collider hears about moves; any other one must look again each time.
                _boundsStale = !Registered;
            }

            return _bounds;
        }
    }

    /// <summary>The rigid body on this collider's object, if it has one.</summary>
    public RigidBody? AttachedRigidBody => GameObject.GetComponent<RigidBody>();

    void ITransformListener.OnTransformChanged(Transform transform) => ShapeChanged();

    /// <summary>
    /// What the other side of a solid contact with this collider is told. It holds nothing but this
    /// collider, so one instance serves every contact and hitting obstacles run after run allocates nothing.
    /// </summary>
    internal Collision AsOtherSide => _asOtherSide ??= new Collision(this);

    internal abstract Bounds ComputeBounds(in Matrix4x4 localToWorld);

    /// <summary>Drops the cached box: moves made while the collider was not listening went unheard.</summary>
    internal void ForgetBounds() => _boundsStale = true;

    /// <summary>The box has to be worked out again and the grid told, before the next query.</summary>
    private protected void ShapeChanged()
    {
        _boundsStale = true;
        if (Registered)
        {
            World.Physics.QueueRefresh(this);
        }
    }

    protected sealed override void OnEnable() => World.Physics.Register(this);

    protected sealed override void OnDisable() => World.Physics.Unregister(this);

    protected internal sealed override void OnCloned(CloneMap map)
    {
        Registered = false;
        RegistrationId = 0;
        ActivationId = 0;
        QueuedForRefresh = false;
        InLargeList = false;
        Cells = default;
        QueryStamp = 0;
        _boundsStale = true;

        // A copy is made while a scene loads (a pool's sets) and first switched on mid-ride: what
        // switching it on and its first contact need is made now, so the ride allocates nothing.
        _asOtherSide = new Collision(this);
        Transform.ReserveListeners(1);
    }
}
