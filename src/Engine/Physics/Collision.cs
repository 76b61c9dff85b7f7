using Hotlane.Engine.Core;

namespace Hotlane.Engine.Physics;

/// <summary>What a collision handler is told: the other side of the contact.</summary>
public sealed class Collision(Collider collider)
{
    /// <summary>The other side's collider.</summary>
    public Collider Collider { get; } = collider;

    /// <summary>The other side's object.</summary>
    public GameObject GameObject => Collider.GameObject;
}
