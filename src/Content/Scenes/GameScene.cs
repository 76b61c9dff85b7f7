using Hotlane.Content.Behaviours;
using Hotlane.Content.Street;
using Hotlane.Content.Ui;
using Hotlane.Engine.Core;
using Hotlane.Engine.Scenes;
using Hotlane.Engine.UI;
using Hotlane.Game.Control;
using Hotlane.Game.Flow;
using Hotlane.Game.Services;
using Hotlane.Game.Track;

namespace Hotlane.Content.Scenes;

/// <summary>
/// The game scene "TestColl": the street, the rider with its 25 scooters, the camera, the menu
/// and the in-game interface, the music, and the components that turn a press on Play into a
/// run. It is loaded afresh for every run.
/// </summary>
public static class GameScene
{
    public const string Name = "TestColl";

    /// <summary>
    /// One clone of each set template. A set is switched off once the rider is 8 m past its end,
    /// and at most about ten sets are out at once (the look-ahead and the one behind), while a
    /// template's turn comes round again only 48 placements later: a single pass never runs dry,
    /// and more passes would only cost build time and memory.
    /// </summary>
    public const int PoolPasses = 1;

    public static void Build(Scene scene) => Build(scene, PoolPasses);

    /// <summary>The game scene with another number of pool passes (the benchmark compares 1 with 8).</summary>
    public static void Build(Scene scene, int poolPasses)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var world = scene.World;
        GameView.BuildLightAndFog(world);

        var rider = RiderBuilder.Build(world);
        GameView.BuildCamera(world, rider.CameraTarget);
        var swipe = new GameObject(world, "Swipe").AddComponent<SwipeMovement>();
        var audio = GameAudio.Build(world);

        var canvas = new GameObject(world, UiNames.Canvas);
        canvas.AddComponent<Canvas>();
        var kit = new UiKit(world, UiSprites.Shared, audio.Click.Play);
        var menu = MainMenu.Build(kit, canvas.Transform);

        // A retry starts its run by itself: the menu would only flash for a few frames (and take
        // a press meant for the street), so it is built hidden then.
        menu.Root.SetActive(!GameManager.restart);
        var hud = Hud.Build(kit, canvas.Transform);
        var tutorial = TutorialPanel.Build(kit, canvas.Transform);

        var controller = rider.Controller;
        controller.swipe = swipe;
        controller.swipeSound = audio.Sounds.Whoosh;
        controller.ftue = tutorial.Panel;
        controller.infoText = tutorial.Hints;
        GridWiring.Wire(controller, rider.Grid, "anim");
        GridWiring.WireIfDeclared(rider.Character, rider.Grid, "animator");
        rider.Distance.distance = hud.Distance;

        // The tutorial's trigger zones come with the tutorial; the group is there to be switched.
        var ftueColliders = new GameObject(world, "FtueColliders");
        ftueColliders.SetActive(false);

        var manager = new GameObject(world, "GameManager").AddComponent<GameManager>(g =>
        {
            g.characterController = controller;
            g.inGameMusic = audio.RideMusic;
            g.baseSource = audio.MenuMusic;
            g.sfx = audio.Sfx;
            g.click = audio.Sounds.Click;
            g.close = audio.Sounds.Close;
            g.inGameScooter1 = rider.Grid.Variants(0);
            g.inGameScooter2 = rider.Grid.Variants(1);
            g.inGameScooter3 = rider.Grid.Variants(2);
            g.inGameScooter4 = rider.Grid.Variants(3);
            g.inGameScooter5 = rider.Grid.Variants(4);
            g.MenuUI = menu.Root;
            g.inGameUI = hud.Root;
            g.coinsText = menu.Coins;
            g.headStartButton = hud.HeadStart;
            g.headStartTextCount = hud.HeadStartCount;
            g.ftueColliders = ftueColliders;
        });
        GridWiring.Wire(manager, rider.Grid, "anim");

        var switcher = canvas.AddComponent<MenuToRun>(m =>
        {
            m.Menu = menu.Root;
            m.InGame = hud.Root;
        });
        menu.Play.OnClick.Add(manager.StartGame);
        menu.Play.OnClick.Add(switcher.ShowInGame);

        BuildStreet(world, poolPasses);
        new GameObject(world, "Firebase").AddComponent<FirebaseEvents>();
    }

    private static void BuildStreet(World world, int poolPasses)
    {
        // The templates stay switched off under their own holder: the pool clones them, nothing runs them.
        var templates = new GameObject(world, "Set templates");
        templates.SetActive(false);
        var sets = StreetSets.BuildTemplates(world, templates.Transform);
        new GameObject(world, "GroundPool").AddComponent<GroundPooling>(p =>
        {
            p.baseSets = sets;
            p.amountToPool = poolPasses;
        });

        var street = new GameObject(world, "Street");
        StreetSets.BuildOpening(world, street.Transform);
    }
}
