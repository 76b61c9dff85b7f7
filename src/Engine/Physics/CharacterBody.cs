using System.Numerics;
using Hotlane.Engine.Core;

namespace Hotlane.Engine.Physics;

/// <summary>
/// A simple character controller: its own box (centre and size in the object's units) moved by
/// <see cref="Move"/>, sliding along solid boxes and stopping at the face it touches. It never
/// bumps into its own object's colliders. For contacts it counts as a body: the colliders on its
/// object report trigger contacts as a rigid body's would.
/// </summary>
public sealed class CharacterBody : Component
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Whether the last move ended standing on a solid box (a move without a downward part counts when already standing).</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>The body's box in world space.</summary>
    public Bounds Bounds => Bounds.FromLocalBox(Transform.LocalToWorld, Center, Size);

    /// <summary>
    /// Moves the object by <paramref name="motion"/> (world metres), one axis at a time so that a
    /// blocked axis does not stop the others: up/down first, then x, then z. A body that is
    /// switched off does not move.
    /// </summary>
    public void Move(Vector3 motion)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        var physics = World.Physics;
        var self = GameObject;
        var box = Bounds;

        var dy = physics.Sweep(box, Axis.Y, motion.Y, self, out var blockedY);
        box = box.Translated(new Vector3(0f, dy, 0f));
        IsGrounded = motion.Y <= 0f && blockedY;

        var dx = 0f;
        if (motion.X != 0f)
        {
            dx = physics.Sweep(box, Axis.X, motion.X, self, out _);
            box = box.Translated(new Vector3(dx, 0f, 0f));
        }

        var dz = 0f;
        if (motion.Z != 0f)
        {
            dz = physics.Sweep(box, Axis.Z, motion.Z, self, out _);
        }

        var moved = new Vector3(dx, dy, dz);
        if (moved != Vector3.Zero)
        {
            Transform.Position += moved;
        }
    }

    protected override void OnEnable() => World.Physics.AddBody(this);

    protected override void OnDisable() => World.Physics.RemoveBody(this);

    protected internal override void OnCloned(CloneMap map) => IsGrounded = false;
}
