using System.Numerics;
using Hotlane.Content.Behaviours;
using Hotlane.Content.Rider;
using Hotlane.Engine.Audio;
using Hotlane.Engine.Core;
using Hotlane.Engine.Physics;
using Hotlane.Game.Control;
using CharacterComponent = Hotlane.Game.Rider.Character;

namespace Hotlane.Content.Scenes;

/// <summary>
/// The rider: a root that the lane controller moves down the street (with the distance meter on
/// it, so only forward motion is counted), the camera's target turned to face back up the street
/// (following the rider part of the way across it), and the collider child that the lane controller slides between lanes, carrying the 25 scooters.
/// </summary>
internal sealed class RiderBuilder
{
    public const string RootName = "Rider";
    public const string ColliderName = "RiderCollider";
    public const string CameraTargetName = "CameraTarget";

    public const string CenterOfMassName = "CenterOfMass";

    /// <summary>
    /// Low, near the road: the body is the scooter and its rider, most of whose weight is the
    /// scooter, so a landing from a ramp settles instead of tipping the box's middle around.
    /// </summary>
    public static readonly Vector3 CenterOfMass = new(0f, 0.35f, 0f);

    private RiderBuilder(GameObject root, Transform cameraTarget, GameObject collider, ScooterGrid grid, CharacterInputController controller, DistanceManager distance, CharacterComponent character, AudioSource mainSource, Transform com, RiderSources sources)
    {
        Root = root;
        CameraTarget = cameraTarget;
        Collider = collider;
        Grid = grid;
        Controller = controller;
        Distance = distance;
        Character = character;
        MainSource = mainSource;
        Com = com;
        Sources = sources;
    }

    public GameObject Root { get; }

    public Transform CameraTarget { get; }

    public GameObject Collider { get; }

    public ScooterGrid Grid { get; }

    public CharacterInputController Controller { get; }

    public DistanceManager Distance { get; }

    public CharacterComponent Character { get; }

    /// <summary>The lane controller's source (the swipe whoosh).</summary>
    public AudioSource MainSource { get; }

    /// <summary>Where the rider's body has its centre of mass (a child of the collider).</summary>
    public Transform Com { get; }

    public RiderSources Sources { get; }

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
        var com = new GameObject(world, CenterOfMassName, collider.Transform);
        com.Transform.LocalPosition = CenterOfMass;
        var grid = ScooterGrid.Build(world, collider.Transform);
        var sources = RiderSources.Build(world, root.Transform);

        var mainSource = root.AddComponent<AudioSource>(s => s.Gain = 0.7f);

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
        target.AddComponent<CameraFraming>(f =>
        {
            f.Rider = collider.Transform;
            f.Lanes = controller;
            f.Share = GameView.LateralFollow;
        });
        var distance = root.AddComponent<DistanceManager>();
        return new RiderBuilder(root, target.Transform, collider, grid, controller, distance, character, mainSource, com.Transform, sources);
    }
}
