/*
 * Fetches the collider on the body's own object; the "!" only silences the compiler, so the object
 * must have one.
 */
using Hotlane.Engine.Physics;

namespace Hotlane.Engine.Tests.Physics;

internal static class ColliderTestExtensions
{
    public static Collider Collider(this RigidBody body) => body.GameObject.GetComponent<Collider>()!;
}
