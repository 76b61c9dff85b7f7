using Hotlane.Engine.Core;

namespace Hotlane.Engine.Physics;

/// <summary>The world's box physics. (Being built.)</summary>
public sealed class PhysicsWorld
{
    private readonly World _world;

    internal PhysicsWorld(World world) => _world = world;

    internal World World => _world;

    /// <summary>The nearest collider a ray meets within <paramref name="maxDistance"/> (triggers included when asked).</summary>
    public bool Raycast(Mathematics.Ray ray, float maxDistance, out RaycastHit hit, bool includeTriggers = false)
    {
        hit = default;
        return false;
    }

    /// <summary>One physics step: bodies move, contacts begin, handlers run.</summary>
    internal void Step(float dt)
    {
    }
}
