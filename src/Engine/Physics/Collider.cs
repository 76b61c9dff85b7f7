using Hotlane.Engine.Core;

namespace Hotlane.Engine.Physics;

/// <summary>Base of the colliders. (Being built.)</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
