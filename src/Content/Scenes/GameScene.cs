using Hotlane.Content.Effects;
using Hotlane.Content.Focus;
using Hotlane.Content.Screens;
using Hotlane.Content.Street;
using Hotlane.Engine.Audio;
using Hotlane.Engine.Core;
using Hotlane.Engine.Rendering;
using Hotlane.Engine.Scenes;
using Hotlane.Game.Control;
using Hotlane.Game.Flow;
using Hotlane.Game.Services;
using Hotlane.Game.Track;

namespace Hotlane.Content.Scenes;

/// <summary>
/// The game scene "TestColl": the street, the rider with its 25 scooters, the camera, the menu,
/// the in-game interface and the run's panels, the music, and the components that turn a press
/// on Play into a run and a crash into a revive or the results. It is loaded afresh for every run.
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

        // First, so the run's random numbers start from its own seed before anything draws one.
        var route = new GameObject(world, "DailyRoute").AddComponent<DailyRoute>();
        GameView.BuildLightAndFog(world);

        var rider = RiderBuilder.Build(world);
        var follow = GameView.BuildCamera(world, rider.CameraTarget);
        var showroom = ShowroomBuilder.Build(world, rider.Grid, follow.GetComponent<Camera>()!);
        var swipe = new GameObject(world, "Swipe").AddComponent<SwipeMovement>();
        var audio = GameAudio.Build(world);
        var ui = GameUi.Build(world, audio.Click.Play);
        var tutorialPoints = TutorialZones.Build(world, rider.Controller);
        var effects = RiderEffects.Build(world, rider.Collider.Transform);

        var controller = rider.Controller;
        controller.swipe = swipe;
        controller.swipeSound = audio.Sounds.Whoosh;
        var tutorial = ui.Get<TutorialPanel>();
        controller.ftue = tutorial.Root;
        controller.infoText = tutorial.Hints;
        GridWiring.Wire(controller, rider.Grid, "anim");
        var hud = ui.Get<Hud>();
        rider.Distance.distance = hud.Distance;
        RiderWiring.Wire(rider, ui, tutorialPoints, audio.Sounds, effects);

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
            g.MenuUI = ui.Menu;
            g.inGameUI = hud.Root;
            g.coinsText = ui.Get<MainMenu>().Coins;
            g.headStartButton = hud.HeadStart.GameObject;
            g.headStartTextCount = hud.HeadStartCount;
            g.ftueColliders = tutorialPoints;
        });
        GridWiring.Wire(manager, rider.Grid, "anim");

        var ads = new GameObject(world, "AdManager").AddComponent<AdManager>();
        var pool = BuildStreet(world, poolPasses);
        var games = new GameObject(world, "GooglePlayService").AddComponent<GooglePlayService>();
        var share = new GameObject(world, "Share").AddComponent<Share>();
        var links = new SceneLinks(ui, manager, rider.Character, ads, pool, ui.Canvas.AddComponent<PauseRule>(), ui.MenuManager, Sounds(audio, rider)) { Games = games, Share = share, Showroom = showroom, Daily = route };
        ui.Bind(links);
        RunControls.Bind(ui, links);
        KeyFocus.Attach(ui);
        new GameObject(world, "Firebase").AddComponent<FirebaseEvents>();
    }

    // Every source of the scene by kind, for the settings' switches: the settings sounds, the
    // clicks and the rider's effect channels fill the five effect slots, the ambience and the
    // swipe's whoosh come after them.
    private static SceneSounds Sounds(GameAudio audio, RiderBuilder rider) => new(
        [audio.MenuMusic, audio.RideMusic.GetComponent<AudioSource>()!],
        [audio.Sfx, audio.Click.Source!, rider.Sources.Main, rider.Sources.PowerUp, rider.Sources.SuperDelivery, rider.Sources.Ambience, rider.MainSource]);

    private static GroundPooling BuildStreet(World world, int poolPasses)
    {
        // The templates stay switched off under their own holder: the pool clones them, nothing runs them.
        var templates = new GameObject(world, "Set templates");
        templates.SetActive(false);
        var sets = StreetSets.BuildTemplates(world, templates.Transform);
        var pool = new GameObject(world, "GroundPool").AddComponent<GroundPooling>(p =>
        {
            p.baseSets = sets;
            p.amountToPool = poolPasses;
        });

        var street = new GameObject(world, "Street");
        StreetSets.BuildOpening(world, street.Transform);
        return pool;
    }
}
