using System.Numerics;
using System.Reflection;
using Hotlane.Engine.Animation;
using Hotlane.Engine.Audio;
using Hotlane.Engine.Core;
using Hotlane.Engine.Input;
using Hotlane.Engine.Physics;
using Hotlane.Engine.Testing;
using Hotlane.Game.Control;
using Hotlane.Game.Rider;
using Hotlane.Game.Shared;
using Xunit;

namespace Hotlane.Game.Tests.Support;

/// <summary>
/// A small rider as the game scene builds it: the root "Rider" with the swipe detector, the lane
/// controller and its audio source; the collider child "Collider" (tag "Player", a box, a rigid
/// body without gravity, the rider component); under it the 25 grid objects "scootObj".."scootObj4_4",
/// each with an animator that enters a state of the same name for every trigger the game sets.
/// Every grid cell is wired into the controller; the grid objects double as the in-game variant
/// lists. Only the shown cells are active. The controller is enabled (the run has begun) unless asked.
/// </summary>
public sealed class RiderFixture
{
    /// <summary>The state every scooter animator starts in, so that a played "Idle" can be told apart.</summary>
    public const string RestState = "Ride";

    public static readonly string[] Triggers =
        ["Dash", "Wheele", "moveLeft", "moveRight", "ThrowLeft", "ThrowRight", "Jump", "Gameover", "Start2"];

    private RiderFixture(TestWorld t) => T = t;

    public TestWorld T { get; }

    public GameObject Root { get; private set; } = null!;

    public SwipeMovement Swipe { get; private set; } = null!;

    public CharacterInputController Controller { get; private set; } = null!;

    public AudioSource MainSource { get; private set; } = null!;

    public AudioClip SwipeSound { get; } = AudioClip.Create("swipe", new float[64]);

    public GameObject ColliderObject { get; private set; } = null!;

    public Character Character { get; private set; } = null!;

    public GameObject Ftue { get; private set; } = null!;

    public GameObject[] InfoText { get; private set; } = [];

    /// <summary>Grid objects by [row, column].</summary>
    public GameObject[,] Models { get; } = new GameObject[RiderModelGrid.Models, RiderModelGrid.Colours];

    public Animator[,] Animators { get; } = new Animator[RiderModelGrid.Models, RiderModelGrid.Colours];

    /// <summary>The in-game variant lists of models 0 to 4 (here the grid objects themselves).</summary>
    public GameObject[][] VariantLists { get; } = new GameObject[RiderModelGrid.Models][];

    /// <summary>Centre of the screen, where scripted swipes start.</summary>
    public Vector2 ScreenCentre => new(T.World.Screen.Width / 2f, T.World.Screen.Height / 2f);

    /// <summary>
    /// Builds the rider in a fresh scene. <paramref name="shown"/> lists the grid cells that start
    /// active (default: model 0 in colour 0). <paramref name="configure"/> sets controller fields
    /// before anything wakes up.
    /// </summary>
    public static RiderFixture Build(
        TestWorld? world = null,
        Action<CharacterInputController>? configure = null,
        bool controllerEnabled = true,
        params (int Row, int Column)[] shown)
    {
        var fixture = new RiderFixture(world ?? new TestWorld());
        fixture.T.Build(_ => fixture.Create(configure, controllerEnabled, shown.Length == 0 ? [(0, 0)] : shown));
        return fixture;
    }

    public static AnimatorController ScooterController()
    {
        var controller = new AnimatorController("TestScooter")
            .State(RestState, new AnimationClip(1f), loop: true)
            .State("Idle", new AnimationClip(1f), loop: true);
        foreach (var trigger in Triggers)
        {
            // Long enough that a test sees the state a few frames after its trigger.
            controller.State(trigger, new AnimationClip(0.5f), exitAtEnd: true);
        }

        return controller.TriggeredFromAny(Triggers);
    }

    /// <summary>Shows exactly the given cells (every other grid object off).</summary>
    public void ShowOnly(params (int Row, int Column)[] cells)
    {
        foreach (var model in Models)
        {
            model.SetActive(false);
        }

        foreach (var (row, column) in cells)
        {
            Models[row, column].SetActive(true);
        }
    }

    /// <summary>The cells whose animator is in <paramref name="state"/> now.</summary>
    public List<(int Row, int Column)> CellsInState(string state)
    {
        var cells = new List<(int, int)>();
        for (var row = 0; row < RiderModelGrid.Models; row++)
        {
            for (var column = 0; column < RiderModelGrid.Colours; column++)
            {
                if (Animators[row, column].CurrentStateName == state)
                {
                    cells.Add((row, column));
                }
            }
        }

        return cells;
    }

    /// <summary>
    /// Plays a swipe and steps until the detector has raised it and the controller has handled it
    /// (the drag passes the threshold on its second frame); the rest of the drag plays out in the
    /// frames after.
    /// </summary>
    public void SwipeNow(SwipeDirection direction)
    {
        T.Input.Swipe(direction, ScreenCentre);
        T.Step(2);
    }

    /// <summary>Plays a whole swipe (press, drag, release) and any lane change it starts to its end.</summary>
    public void SwipeAndSettle(SwipeDirection direction)
    {
        SwipeNow(direction);
        T.StepUntilInputDone();
        Settle();
    }

    /// <summary>Steps until no lane change is in progress.</summary>
    public void Settle() => Assert.True(T.StepUntil(() => !Controller.isChangingLane, 2_000), "the lane change never ended");

    public float ColliderX => ColliderObject.Transform.LocalPosition.X;

    /// <summary>Sets controller fields by their scene names, as the scene builder wires them.</summary>
    private static void Wire(object holder, string field, object? value) =>
        holder.GetType().GetField(field, BindingFlags.Public | BindingFlags.Instance)!.SetValue(holder, value);

    private void Create(Action<CharacterInputController>? configure, bool controllerEnabled, (int Row, int Column)[] shown)
    {
        var t = T;
        Root = t.Create("Rider");

        ColliderObject = t.Create("Collider", Root.Transform);
        ColliderObject.Tag = "Player";
        ColliderObject.AddComponent<BoxCollider>(b => b.Size = new Vector3(0.5f, 1f, 1f));
        ColliderObject.AddComponent<RigidBody>(b => b.UseGravity = false);
        Character = ColliderObject.AddComponent<Character>();

        var controllerAsset = ScooterController();
        var scooters = t.Create("Scooters", ColliderObject.Transform);
        for (var row = 0; row < RiderModelGrid.Models; row++)
        {
            VariantLists[row] = new GameObject[RiderModelGrid.Colours];
            for (var column = 0; column < RiderModelGrid.Colours; column++)
            {
                var model = t.Create(RiderModelGrid.CellName("scootObj", row, column), scooters.Transform);
                Animators[row, column] = model.AddComponent<Animator>(a => a.Controller = controllerAsset);
                model.SetActive(Array.IndexOf(shown, (row, column)) >= 0);
                Models[row, column] = model;
                VariantLists[row][column] = model;
            }
        }

        Ftue = t.Create("ftue");
        InfoText = [t.Create("info0", Ftue.Transform), t.Create("info1", Ftue.Transform), t.Create("info2", Ftue.Transform)];

        // The detector goes first, so that a swipe it raises is handled in the same frame.
        Swipe = Root.AddComponent<SwipeMovement>();
        MainSource = Root.AddComponent<AudioSource>();
        Controller = Root.AddComponent<CharacterInputController>(c =>
        {
            c.characterCollider = ColliderObject.Transform;
            c.swipe = Swipe;
            c.mainSource = MainSource;
            c.swipeSound = SwipeSound;
            c.ftue = Ftue;
            c.infoText = InfoText;
            for (var row = 0; row < RiderModelGrid.Models; row++)
            {
                for (var column = 0; column < RiderModelGrid.Colours; column++)
                {
                    Wire(c, RiderModelGrid.CellName("scootObj", row, column), Models[row, column]);
                    Wire(c, RiderModelGrid.CellName("anim", row, column), Animators[row, column]);
                }
            }

            configure?.Invoke(c);
            c.Enabled = controllerEnabled;
        });
    }
}
