using System.Numerics;
using Hotlane.Content.Demo;
using Hotlane.Engine.Core;
using Hotlane.Engine.Physics;
using Hotlane.Game.Rider;
using Hotlane.Game.Track;

namespace Hotlane.Content.BaseTest;

/// <summary>
/// The base scene's rider: a root that rides toward +z with the camera's target on it, and the
/// body ("Player") that weaves between the walls. The body is the game's rider component, so
/// set-request zones place sets and passed sets go back to the pool as in a run; it also paints
/// the zones it touches and notes the walls it brushes.
/// </summary>
internal static class BaseRider
{
    public const string RootName = "Rider";
    public const string BodyName = "RiderCollider";

    public static (BaseRide Ride, Transform CameraTarget) Build(DemoParts parts, float startZ)
    {
        var world = parts.World;
        var root = new GameObject(world, RootName);
        root.Transform.LocalPosition = new Vector3(0f, 0f, startZ);
        var target = new GameObject(world, "CameraTarget", root.Transform);

        var body = new GameObject(world, BodyName, root.Transform) { Tag = "Player" };
        body.AddComponent<BoxCollider>(c =>
        {
            c.Size = Tuning.RiderColliderSize;
            c.Center = Tuning.RiderColliderCenter;
        });

        // The ride carries the body; the physics only has to report its contacts.
        body.AddComponent<RigidBody>(b => b.UseGravity = false);
        body.AddComponent<Character>();
        body.AddComponent<TestTrigger>();
        body.AddComponent<CharacterReset>();

        // The demo scooter faces -z; this street runs the other way.
        var scooter = DemoScooter.BuildBody(parts, Vector3.Zero, body.Transform);
        scooter.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);

        var ride = root.AddComponent<BaseRide>(r => r.Body = body.Transform);
        return (ride, target.Transform);
    }
}
