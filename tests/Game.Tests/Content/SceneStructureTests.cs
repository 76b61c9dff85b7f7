/*
 * Checks the objects and references that make up the splash and game scenes: the grid of 5 models
 * by 5 paints, its animators, the player, the camera, the lane controller, the menu's buttons and
 * the splash's hand-over. Grid fields are read by reflection, with names built by
 * RiderModelGrid.CellName, so one loop covers the cells of a component. Most tests load the game
 * scene and look at it straight away; those that need start-up code or animation step the world
 * first. The helpers at the end forward to SceneFixture or read the grid.
 */
using System.Numerics;
using System.Reflection;
using Hotlane.Content;
using Hotlane.Content.Scenes;
using Hotlane.Content.Screens;
using Hotlane.Content.Ui;
using Hotlane.Engine.Animation;
using Hotlane.Engine.Core;
using Hotlane.Engine.Physics;
using Hotlane.Engine.Rendering;
using Hotlane.Engine.Scenes;
using Hotlane.Engine.Testing;
using Hotlane.Engine.UI;
using Hotlane.Game.Control;
using Hotlane.Game.Flow;
using Hotlane.Game.Shared;
using Hotlane.Game.Tests.Support;
using Xunit;

namespace Hotlane.Game.Tests.Content;

/// <summary>
/// The wiring of the real scenes: what the game's components are handed in "TestColl" and how
/// the splash hands over to it. A field left empty or crossed here fails silently in the game
/// (the components skip what they do not have), so it is checked where it is made.
/// </summary>
public class SceneStructureTests : GameTest
{
    /// <summary>
    /// Each name serves twice: as a state of the scooter's controller and as the trigger of the
    /// same name.
    /// </summary>
    private static readonly string[] ScooterStates =
        ["Dash", "Wheele", "moveLeft", "moveRight", "ThrowLeft", "ThrowRight", "Jump", "Gameover", "Start2", "Idle"];

    /// <summary>
    /// The 50 cells are 25 scooter objects and 25 animators, checked on each component that holds
    /// the grid.
    /// </summary>
    [Fact]
    public void EveryHolderOfTheRiderGrid_HasAll50CellsWiredByName()
    {
        var t = LoadGame();
        // Holders are found by the field of the grid's last cell rather than by type, so another
        // component given the grid is checked too.
        var holders = ComponentsDeclaring(t.Scene, "scootObj4_4");

        // Proves the search found the three known holders; an empty list would let the loop below
        // pass without checking anything.
        Assert.Contains(holders, h => h is CharacterInputController);
        Assert.Contains(holders, h => h is GameManager);
        Assert.Contains(holders, h => h is Hotlane.Game.Rider.Character);
        foreach (var holder in holders)
        {
            // Holders name their animator fields either anim or animator. The first cell's field
            // is the bare stem, so asking for a field called anim tells which naming this holder
            // uses.
            var animatorStem = holder.GetType().GetField("anim", BindingFlags.Public | BindingFlags.Instance) is null ? "animator" : "anim";
            for (var row = 0; row < RiderModelGrid.Models; row++)
            {
                for (var column = 0; column < RiderModelGrid.Colours; column++)
                {
                    var objectName = RiderModelGrid.CellName("scootObj", row, column);
                    var animatorName = RiderModelGrid.CellName(animatorStem, row, column);
                    // IsType fails on null too, so an empty cell is caught here.
                    var go = Assert.IsType<GameObject>(FieldValue(holder, objectName));
                    var animator = Assert.IsType<Animator>(FieldValue(holder, animatorName));
                    Assert.Equal(objectName, go.Name);
                    // The animator must sit on the very object of the same cell; two cells crossed
                    // would animate a scooter that is not shown.
                    Assert.Same(go, animator.GameObject);
                }
            }
        }
    }

    [Fact]
    public void ScooterAnimators_HaveTheTenTriggersAndStates_IdleFirst_OneControllerPerSilhouette()
    {
        var t = LoadGame();
        var manager = Single<GameManager>(t);
        var controllers = new HashSet<AnimatorController>();
        for (var row = 0; row < RiderModelGrid.Models; row++)
        {
            // The first paint's controller stands for the row, and the other paints must share
            // that same instance.
            var rowController = GridAnimator(manager, row, 0).Controller!;
            controllers.Add(rowController);
            for (var column = 0; column < RiderModelGrid.Colours; column++)
            {
                Assert.Same(rowController, GridAnimator(manager, row, column).Controller);
            }

            Assert.Equal("Idle", rowController.DefaultState!.Name);
            foreach (var name in ScooterStates)
            {
                Assert.True(rowController.FindState(name) is not null, rowController.Name + " has no state " + name);
                Assert.Equal(AnimatorParameterType.Trigger, rowController.FindParameter(name)?.Type);
            }
        }

        // Fewer controllers than models would mean that two silhouettes share one.
        Assert.Equal(RiderModelGrid.Models, controllers.Count);
    }

    [Fact]
    public void EachModel_ComesInFiveDifferentPaints_AndTheModelsDifferInShape()
    {
        var t = LoadGame();
        var manager = Single<GameManager>(t);
        // Collects the body meshes of all 25 scooters over both loops. Paints of one model share a
        // mesh, so five are expected: two models of one shape would lower the count, and a paint
        // with a mesh of its own would raise it.
        var bodies = new HashSet<Mesh>();
        for (var row = 0; row < RiderModelGrid.Models; row++)
        {
            // Started afresh for each model, because colours only have to differ within a model.
            var paints = new HashSet<Hotlane.Engine.Mathematics.Color>();
            for (var column = 0; column < RiderModelGrid.Colours; column++)
            {
                var paint = GridObject(manager, row, column).Find("Rig/Model/Paint")!.GetComponent<MeshRenderer>()!;
                paints.Add(paint.Color);
                bodies.Add(paint.Mesh!);
            }

            Assert.Equal(RiderModelGrid.Colours, paints.Count);
        }

        Assert.Equal(RiderModelGrid.Models, bodies.Count);
    }

    [Fact]
    public void EveryScooterState_MovesTheModel_AndEveryClipFindsItsParts()
    {
        var t = LoadGame();
        var manager = Single<GameManager>(t);
        for (var row = 0; row < RiderModelGrid.Models; row++)
        {
            var go = GridObject(manager, row, 0);
            // Scooters load switched off, so each is turned on to let its animator run.
            go.SetActive(true);
            var animator = go.GetComponent<Animator>()!;
            var rig = go.Find("Rig")!.Transform;
            var rider = go.Find("Rig/Model/Rider")!.Transform;
            t.Step();
            // Taken once per model, before any state is played: each state is compared with this
            // rest pose and not with the state before it.
            var rest = Pose(rig, rider);
            foreach (var state in ScooterStates)
            {
                animator.Play(state);
                t.StepSeconds(0.3f);
                // The poses are compared exactly, so any change in the place or turn of the rig or
                // the rider is enough. Idle is in the list, so it has to move as well.
                Assert.True(Pose(rig, rider) != rest, "state " + state + " of model " + row + " does not move the scooter");
            }

            go.SetActive(false);
        }

        // A log line that starts this way is taken as an animator's complaint about a clip. It is
        // checked once at the end, after all states of all models have played.
        Assert.DoesNotContain(t.LogLines, line => line.StartsWith("Animator ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("moveLeft", -1)]
    [InlineData("moveRight", 1)]
    [InlineData("ThrowLeft", -1)]
    [InlineData("ThrowRight", 1)]
    public void SidewaysMoves_GoToTheirOwnSideOfTheScreen(string state, int side)
    {
        // Screen right is world +x: a right lean tips the scooter's top that way, a right throw flies there.
        var t = LoadGame();
        // The step lets the game switch on the equipped scooter, which with nothing saved is model
        // 0 in paint 0, so the test need not activate it.
        t.Step();
        var go = GridObject(Single<GameManager>(t), 0, 0);
        var parcel = go.Find("Parcel")!;
        Assert.False(parcel.ActiveSelf);

        go.GetComponent<Animator>()!.Play(state);
        t.StepSeconds(0.4f);

        // A throw is measured by how far the parcel is from the scooter along x, a lane move by
        // the x part of the rig's up direction. A lean to the right tips that direction towards
        // +x, so its sign is 1.
        var sideways = state.StartsWith("Throw", StringComparison.Ordinal)
            ? parcel.Transform.Position.X - go.Transform.Position.X
            : go.Find("Rig")!.Transform.Up.X;
        Assert.Equal(side, MathF.Sign(sideways));
        // The parcel appears only for throws; a lane move must leave it hidden.
        Assert.Equal(state.StartsWith("Throw", StringComparison.Ordinal), parcel.ActiveSelf);
    }

    [Fact]
    public void AllScootersStartHidden_ThenTheGameShowsTheEquippedOne()
    {
        // The world is built by hand to look at the grid after loading and before the first step.
        // The saved choice has to be in place before that step, when the game reads it.
        var t = new TestWorld();
        t.Prefs.SetInt("ActiveScooter", 3);
        t.Prefs.SetInt("Scoot4", 2);
        ContentScenes.Register(t.World.Scenes.Registry);
        Assert.True(t.World.Scenes.LoadNow(GameScene.Name));
        var grid = new List<GameObject>();
        var manager = Single<GameManager>(t);
        for (var row = 0; row < RiderModelGrid.Models; row++)
        {
            for (var column = 0; column < RiderModelGrid.Colours; column++)
            {
                grid.Add(GridObject(manager, row, column));
            }
        }

        // If any scooter loaded switched on, it would be seen together with the equipped one.
        Assert.All(grid, go => Assert.False(go.ActiveSelf));

        t.Step();

        // Exactly one of the 25 may show. ActiveScooter 3 is counted from zero and goes with the
        // key Scoot4, whose value 2 is the paint, hence scootObj3_2.
        var shown = Assert.Single(grid, go => go.ActiveInHierarchy);
        Assert.Equal("scootObj3_2", shown.Name);
    }

    [Fact]
    public void ThePlayer_IsOneColliderWithAFallingBodyAndTheRiderBox_UnderTheRiderRoot()
    {
        var t = LoadGame();

        // The tag must be on one object only, or a lookup by tag could find the wrong one.
        var player = Assert.Single(t.Scene.AllObjects(), go => go.CompareTag("Player"));
        // A missing body gives null here, which fails just as a body without gravity does.
        Assert.True(player.GetComponent<RigidBody>()?.UseGravity);
        var box = player.GetComponent<BoxCollider>()!;
        Assert.False(box.IsTrigger);
        Assert.Equal(Tuning.RiderColliderSize, box.Size);
        Assert.Equal(Tuning.RiderColliderCenter, box.Center);
        Assert.NotNull(player.GetComponent<Hotlane.Game.Rider.Character>());

        var controller = Single<CharacterInputController>(t);
        // Despite its name, characterCollider holds the player's transform, not its collider.
        Assert.Same(player.Transform, controller.characterCollider);
        Assert.Same(controller.GameObject, player.Transform.Parent!.GameObject);
        Assert.NotNull(controller.GetComponent<DistanceManager>());
    }

    [Fact]
    public void TheCamera_FollowsAChildOfTheRiderRoot_FromAboveAndBehind_LookingDownTheStreet()
    {
        var t = LoadGame();
        var follow = Single<CamFollow>(t);
        var root = Single<CharacterInputController>(t).Transform;

        Assert.True(follow.GameObject.CompareTag("MainCamera"));
        Assert.Same(root, follow.target!.Parent);
        // The offset is in the target's own space. Two units back along its z come out as 2 units
        // towards world +z below, so the target faces down the street, towards -z.
        var goal = follow.target.TransformPoint(new Vector3(0f, 5f, -2f));
        Assert.Equal(root.Position.X, goal.X, 3);
        Assert.Equal(root.Position.Y + 5f, goal.Y, 3);
        Assert.Equal(root.Position.Z + 2f, goal.Z, 3);

        var look = follow.Transform.Forward;
        Assert.True(look.Z < 0f && look.Y < 0f, "the camera should look down the street (-z) and down at the road");
        Assert.True(follow.Transform.Right.X < 0f, "turned half round, the camera's own +x is world -x, so screen right is world +x");
    }

    [Fact]
    public void GameManager_VariantListsAreTheGridRows_InColourOrder()
    {
        var t = LoadGame();
        var manager = Single<GameManager>(t);
        // Listed in model order, so the index into this array is also the grid's row.
        GameObject[][] lists = [manager.inGameScooter1, manager.inGameScooter2, manager.inGameScooter3, manager.inGameScooter4, manager.inGameScooter5];

        for (var row = 0; row < RiderModelGrid.Models; row++)
        {
            Assert.Equal(RiderModelGrid.Colours, lists[row].Length);
            for (var column = 0; column < RiderModelGrid.Colours; column++)
            {
                // The lists and the separate cell fields must hold the same objects, or showing a
                // scooter through one would not match hiding it through the other.
                Assert.Same(GridObject(manager, row, column), lists[row][column]);
            }
        }
    }

    [Fact]
    public void GameManager_IsWiredToTheSceneItRuns()
    {
        var t = LoadGame();
        var manager = Single<GameManager>(t);

        Assert.Same(Single<CharacterInputController>(t), manager.characterController);
        // The two tracks wait in different ways: the ride's music is a switched-off object with
        // its clip, loop and PlayOnAwake set, while the menu's is already playing.
        Assert.False(manager.inGameMusic!.ActiveSelf);
        Assert.True(manager.inGameMusic.GetComponent<Hotlane.Engine.Audio.AudioSource>() is { PlayOnAwake: true, Loop: true, Clip: not null });
        Assert.True(manager.baseSource is { IsPlaying: true, Loop: true }, "the menu music plays from the start");
        Assert.NotNull(manager.sfx);
        Assert.NotNull(manager.click);
        Assert.NotNull(manager.close);
        Assert.True(manager.MenuUI!.ActiveSelf);
        Assert.False(manager.inGameUI!.ActiveSelf);
        // The label is looked up among active objects, so it must be showing as well as being the
        // one GameManager writes to.
        Assert.Same(t.World.Ui.FindActiveByName(MainMenu.Names.Coins)!.GetComponent<Text>(), manager.coinsText);
        Assert.False(manager.headStartButton!.ActiveSelf);
        Assert.True(manager.headStartTextCount!.GameObject.Transform.IsChildOf(manager.headStartButton.Transform));
        Assert.False(manager.ftueColliders!.ActiveSelf);
    }

    [Fact]
    public void LaneController_StartsDisabled_WithItsSceneValues()
    {
        var t = LoadGame();
        // Ten steps rather than one, to show that nothing turns the controller on while the menu
        // is still open.
        t.Step(10);
        var controller = Single<CharacterInputController>(t);

        Assert.False(controller.Enabled);
        Assert.Equal(Tuning.ForwardSpeed, controller.forward_Speed);
        Assert.Equal(Tuning.LaneChangeSpeed, controller.laneChangeSpeed);
        Assert.Equal([1f, 1f, 1f], [controller.laneOffset, controller.laneOffsetCenter, controller.laneOffsetLast]);
        Assert.Same(Single<SwipeMovement>(t), controller.swipe);
        Assert.NotNull(controller.swipeSound);
        Assert.Same(controller.GetComponent<Hotlane.Engine.Audio.AudioSource>(), controller.mainSource);
        Assert.False(controller.ftue!.ActiveSelf);
        // An empty list would pass the check below without looking at a single hint, so it is
        // ruled out first.
        Assert.NotEmpty(controller.infoText);
        Assert.All(controller.infoText, hint => Assert.False(hint.ActiveSelf));
        Assert.Equal(Hud.Names.Distance, Single<DistanceManager>(t).distance!.Name);
    }

    [Fact]
    public void PlayButton_IsBoundToStartGame_ThenToTheScreenSwitch()
    {
        var t = LoadGame();
        var manager = Single<GameManager>(t);
        var play = t.World.Ui.FindActiveByName(MainMenu.Names.Play)!.GetComponent<Button>()!;

        // The listeners come as an array in the order they are called, so their indexes can be
        // compared.
        var listeners = Listeners(play.OnClick);
        var start = Array.FindIndex(listeners, l => ReferenceEquals(l.Target, manager) && l.Method.Name == nameof(GameManager.StartGame));
        var show = Array.FindIndex(listeners, l => l.Method.Name == "ShowInGame");
        Assert.True(start >= 0, "Play does not call GameManager.StartGame");
        // FindIndex gives -1 for a missing listener. As start is at least 0 by now, this also
        // fails when the screen switch is not bound at all.
        Assert.True(show > start, "the screens switch after the run start begins");
    }

    [Fact]
    public void PressingPlay_HidesTheMenu_AndShowsTheInGameInterface()
    {
        var t = LoadGame();
        t.Step();
        var manager = Single<GameManager>(t);

        Click(t, MainMenu.Names.Play);

        Assert.False(manager.MenuUI!.ActiveInHierarchy);
        Assert.True(manager.inGameUI!.ActiveInHierarchy);
        Assert.NotNull(t.World.Ui.FindActiveByName(Hud.Names.Distance));
        // The menu's button must no longer be found among active objects, so it cannot be pressed
        // again during the ride.
        Assert.Null(t.World.Ui.FindActiveByName(MainMenu.Names.Play));
    }

    [Fact]
    public void Splash_FillsItsBar_ThenLoadsTheGameScene()
    {
        // Built by hand because this test has to begin at the first scene, the splash, and not in
        // the game scene.
        var t = new TestWorld();
        ContentScenes.Register(t.World.Scenes.Registry);
        Assert.True(t.World.Scenes.LoadNow(ContentScenes.FirstScene));
        var bar = t.World.Ui.FindActiveByName(SplashScreen.LoadingBar)!.GetComponent<Image>()!;

        t.StepSeconds(0.75f);
        Assert.Equal("Splash", t.Scene.Name);
        // After 0.75 seconds the bar is about half full, which puts the whole fill at roughly 1.5
        // seconds; the range leaves room for frame steps.
        Assert.InRange(bar.FillAmount, 0.4f, 0.6f);

        // Brings the total to 1.55 seconds, just past the full bar, when the game scene must have
        // taken over.
        t.StepSeconds(0.8f);
        Assert.Equal(GameScene.Name, t.Scene.Name);
        Assert.Equal(0, t.Scene.BuildIndex);
    }

    private static TestWorld LoadGame() => SceneFixture.LoadGame();

    private static void Click(TestWorld t, string name) => SceneFixture.Click(t, name);

    private static T Single<T>(TestWorld t)
        where T : Component => SceneFixture.Single<T>(t);

    /// <summary>
    /// Gives the components whose type has a public instance field of this name, inherited ones
    /// included. The field's value is not looked at, so a holder with an empty cell is still
    /// returned and fails in the test.
    /// </summary>
    private static List<Component> ComponentsDeclaring(Scene scene, string field)
    {
        var holders = new List<Component>();
        foreach (var go in scene.AllObjects())
        {
            foreach (var component in go.Components)
            {
                if (component.GetType().GetField(field, BindingFlags.Public | BindingFlags.Instance) is not null)
                {
                    holders.Add(component);
                }
            }
        }

        return holders;
    }

    /// <summary>
    /// Throws if the type has no such field, and gives null if the field exists but was left empty.
    /// </summary>
    private static object? FieldValue(object holder, string name) =>
        holder.GetType().GetField(name, BindingFlags.Public | BindingFlags.Instance)!.GetValue(holder);

    private static GameObject GridObject(GameManager manager, int row, int column) =>
        (GameObject)FieldValue(manager, RiderModelGrid.CellName("scootObj", row, column))!;

    /// <summary>
    /// Uses the stem anim, which is how GameManager names its animator fields; it would not suit a
    /// holder that uses animator.
    /// </summary>
    private static Animator GridAnimator(GameManager manager, int row, int column) =>
        (Animator)FieldValue(manager, RiderModelGrid.CellName("anim", row, column))!;

    /// <summary>
    /// Local values only, so moving the whole scooter does not count as animation; a tuple lets two
    /// poses be compared in one go.
    /// </summary>
    private static (Vector3, Quaternion, Vector3, Quaternion) Pose(Transform rig, Transform rider) =>
        (rig.LocalPosition, rig.LocalRotation, rider.LocalPosition, rider.LocalRotation);

    private static Action[] Listeners(UiEvent e) => SceneFixture.Listeners(e);
}
