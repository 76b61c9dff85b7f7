using System.Numerics;
using Hotlane.Engine.Core;

namespace Hotlane.Engine.Physics;

/// <summary>
/// Makes its object a moving body: each fixed step gravity pulls on its velocity, the object moves
/// by it, and it lands on solid boxes under it. Its colliders are the ones on the same object.
/// When the object is a child, the parent's own motion carries it; the body only adds its own.
/// </summary>
public sealed class RigidBody : Component
{
    /// <summary>World velocity in metres per second.</summary>
    public Vector3 Velocity { get; set; }

    public bool UseGravity { get; set; } = true;

    /// <summary>A kinematic body is moved only by its owner; it still counts as a body for contacts.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>Kept for the game to read; boxes do not spin, so the physics never uses it.</summary>
    public Vector3 CenterOfMass { get; set; }

    /// <summary>Whether the body stood on a solid box after the last step.</summary>
    public bool IsGrounded { get; private set; }

    internal void Integrate(float dt, PhysicsWorld physics)
    {
        var velocity = Velocity;
        if (UseGravity)
        {
            velocity += PhysicsWorld.Gravity * dt;
        }

        var motion = velocity * dt;
        var grounded = false;
        if (motion.Y <= 0f && TryGetSolidBox(out var box))
        {
            // The landing test looks at where the body ends up over x/z this step.
            var moved = box.Translated(new Vector3(motion.X, 0f, motion.Z));
            var dy = physics.Sweep(moved, Axis.Y, motion.Y, GameObject, out var landed);
            if (landed)
            {
                motion.Y = dy;
                if (velocity.Y < 0f)
                {
                    velocity.Y = 0f;
                }

                grounded = true;
            }
        }

        Velocity = velocity;
        IsGrounded = grounded;
        if (motion != Vector3.Zero)
        {
            Transform.Position += motion;
        }
    }

    protected override void OnEnable() => World.Physics.AddBody(this);

    protected override void OnDisable() => World.Physics.RemoveBody(this);

    protected internal override void OnCloned(CloneMap map) => IsGrounded = false;

    /// <summary>The box around the solid colliders of this object; a body of triggers only lands on nothing.</summary>
    private bool TryGetSolidBox(out Bounds box)
    {
        box = default;
        var found = false;
        var components = GameObject.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider { Registered: true, IsTrigger: false } collider)
            {
                box = found ? box.Union(collider.Bounds) : collider.Bounds;
                found = true;
            }
        }

        return found;
    }
}
