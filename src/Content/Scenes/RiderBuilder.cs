using System.Numerics;
using Hotlane.Content.Rider;
using Hotlane.Engine.Audio;
using Hotlane.Engine.Core;
using Hotlane.Engine.Physics;
using Hotlane.Game.Control;
using CharacterComponent = Hotlane.Game.Rider.Character;

namespace Hotlane.Content.Scenes;

/// <summary>
/// The rider: a root that the lane controller moves down the street (with the distance meter on
/// it, so only forward motion is counted), the camera's target turned to face back up the street,
/// and the collider child that the lane controller slides between lanes, carrying the 25 scooters.
/// </summary>
internal sealed class RiderBuilder
{
    public const string RootName = "Rider";
    public const string ColliderName = "RiderCollider";
    public const string CameraTargetName = "CameraTarget";

    private RiderBuilder(GameObject root, Transform cameraTarget, GameObject collider, ScooterGrid grid, CharacterInputController controller, DistanceManager distance, CharacterComponent character, AudioSource mainSource)
    {
        Root = root;
        CameraTarget = cameraTarget;
        Collider = collider;
        Grid = grid;
        Controller = controller;
        Distance = distance;
        Character = character;
        MainSource = mainSource;
    }

    public GameObject Root { get; }

    public Transform CameraTarget { get; }

    public GameObject Collider { get; }

    public ScooterGrid Grid { get; }

    public CharacterInputController Controller { get; }

    public DistanceManager Distance { get; }

    public CharacterComponent Character { get; }

    public AudioSource MainSource { get; }

    public static RiderBuilder Build(World world)
    {
        var root = new GameObject(world, RootName);
        root.Transform.LocalPosition = Tuning.RiderStart;

        // Turned half round, so the follow goal (0, 5, -2) of its own frame lies above and behind the rider.
        var target = new GameObject(world, CameraTargetName, root.Transform);
        target.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);

        var collider = new GameObject(world, ColliderName, root.Transform) { Tag = "Player" };
        collider.AddComponent<RigidBody>(b => b.UseGravity = true);
        collider.AddComponent<BoxCollider>(c =>
        {
            c.Size = Tuning.RiderColliderSize;
            c.Center = Tuning.RiderColliderCenter;
        });
        var character = collider.AddComponent<CharacterComponent>();
        var grid = ScooterGrid.Build(world, collider.Transform);

        var mainSource = root.AddComponent<AudioSource>(s => s.Volume = 0.7f);

        // Disabled until the run starts: the game flow hands control over after the start animation.
        var controller = root.AddComponent<CharacterInputController>(c =>
        {
            c.Enabled = false;
            c.forward_Speed = Tuning.ForwardSpeed;
            c.laneChangeSpeed = Tuning.LaneChangeSpeed;
            c.laneOffset = 1f;
            c.laneOffsetCenter = 1f;
            c.laneOffsetLast = 1f;
            c.k_StartingPosition = Tuning.RiderStart;
            c.characterCollider = collider.Transform;
            c.mainSource = mainSource;
        });
        var distance = root.AddComponent<DistanceManager>();
        return new RiderBuilder(root, target.Transform, collider, grid, controller, distance, character, mainSource);
    }
}
