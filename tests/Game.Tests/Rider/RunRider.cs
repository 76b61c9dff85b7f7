using System.Numerics;
using System.Reflection;
using Hotlane.Engine.Animation;
using Hotlane.Engine.Audio;
using Hotlane.Engine.Core;
using Hotlane.Engine.Physics;
using Hotlane.Engine.Storage;
using Hotlane.Engine.Testing;
using Hotlane.Engine.UI;
using Hotlane.Game.Platform;
using Hotlane.Game.Rider;
using Hotlane.Game.Shared;
using Hotlane.Game.Tests.Services;
using Hotlane.Game.Tests.Support;

namespace Hotlane.Game.Tests.Rider;

/// <summary>
/// The rider of <see cref="RiderFixture"/> with everything the run needs wired into its
/// <see cref="Character"/>: HUD groups and bars (the shared bar's icon with its
/// <see cref="PowerUpImage"/>), effects, panels, the tutorial panel, labels, sources and clips,
/// and its own grid copy. The lane controller is off, so the rider stands still and zones and
/// obstacles are placed right on it. Effects start shown (the start step hides them); HUD groups
/// and panels start hidden, as the scene has them. Analytics are recorded.
/// <para>
/// The scooters' "Gameover" trigger leads to <see cref="TriggeredGameover"/>, while the state
/// "Gameover" is reached only by playing it, so a test can tell the two ways of falling apart.
/// </para>
/// <para>Nothing has started yet when <see cref="Build"/> returns: the first step runs the rider's start.</para>
/// </summary>
internal sealed class RunRider
{
    public const string TriggeredGameover = "Gameover by trigger";

    private int _spawnRequests;

    private RunRider(RiderFixture rider) => Rider = rider;

    public RiderFixture Rider { get; }

    public TestWorld T => Rider.T;

    public Character Character => Rider.Character;

    public PrefStore Prefs => T.Prefs;

    public RecordingAnalytics Analytics { get; } = new();

    public GameObject MultiplerObj { get; private set; } = null!;

    public GameObject OtherPowerUps { get; private set; } = null!;

    public GameObject HeadStartPowerUps { get; private set; } = null!;

    public Image MultiplerFiller { get; private set; } = null!;

    public Image PowerUpsFiller { get; private set; } = null!;

    public Image HeadStartFiller { get; private set; } = null!;

    public PowerUpImage Icon { get; private set; } = null!;

    public Sprite[] IconSprites { get; } = [new("shield", 4, 4), new("boost", 4, 4), new("superDel", 4, 4)];

    public GameObject ShieldEffect { get; private set; } = null!;

    public GameObject MultiplierEffect { get; private set; } = null!;

    public GameObject BoosterEffect { get; private set; } = null!;

    public GameObject SuperDeliveryEffect { get; private set; } = null!;

    public GameObject HurtEffect { get; private set; } = null!;

    public GameObject GameOverPanel { get; private set; } = null!;

    public GameObject PanelRevive { get; private set; } = null!;

    public GameObject OutOfCoinPanel { get; private set; } = null!;

    public GameObject FtueColliders { get; private set; } = null!;

    public Image MainScrImg { get; private set; } = null!;

    public Sprite[] HintSprites { get; } = [new("swipeRight", 4, 4), new("swipeLeft", 4, 4), new("break", 4, 4)];

    public Text DelCount { get; private set; } = null!;

    public Text HeadStartTextCount { get; private set; } = null!;

    public Text ReviveCount { get; private set; } = null!;

    public Text ReviveCoinCount { get; private set; } = null!;

    public GameObject ReviveCountObj { get; private set; } = null!;

    public GameObject ReviveCoinCountObj { get; private set; } = null!;

    public GameObject CoinImage { get; private set; } = null!;

    public AudioSource MainSource { get; private set; } = null!;

    public AudioSource PickUpSource { get; private set; } = null!;

    public AudioSource SuperDelSource { get; private set; } = null!;

    public AudioSource TrainRiverSource { get; private set; } = null!;

    public AudioClip DeliverySound { get; } = Clip("delivery");

    public AudioClip SuperDeliverySound { get; } = Clip("superDelivery");

    public AudioClip PickUpSound { get; } = Clip("pickUp");

    public AudioClip CrashSound { get; } = Clip("crash");

    public AudioClip SpeedBoost { get; } = Clip("speedBoost");

    public AudioClip ShieldSound { get; } = Clip("shield");

    public AudioClip JumpSound { get; } = Clip("jump");

    public AudioClip TrainSound { get; } = Clip("train");

    public AudioClip RiverSound { get; } = Clip("river");

    public Transform Com { get; private set; } = null!;

    /// <summary>"BaseTrigger" contacts seen by a pool listening to the rider.</summary>
    public int SpawnRequests => _spawnRequests;

    /// <summary>
    /// A rider on model row <paramref name="row"/> (its colour 0 shown; model 0 for a row outside
    /// the grid). <paramref name="saved"/> fills the store before anything starts; a fresh store
    /// is a first launch.
    /// </summary>
    public static RunRider Build(Action<PrefStore>? saved = null, int row = 0)
    {
        var t = new TestWorld();
        saved?.Invoke(t.Prefs);
        t.Prefs.SetInt("ActiveScooter", row);
        var shown = row is >= 0 and < RiderModelGrid.Models ? (row, 0) : (0, 0);
        var run = new RunRider(RiderFixture.Build(t, controllerEnabled: false, shown: [shown]));
        run.Wire();
        Platforms.Analytics = run.Analytics;
        Character.CanSpawnNewSet += () => run._spawnRequests++;
        return run;
    }

    /// <summary>A rider that has run its start step on a store that is not a first launch and holds no saved revive.</summary>
    public static RunRider Started(Action<PrefStore>? saved = null, int row = 0)
    {
        var run = Build(
            store =>
            {
                store.SetInt("FirstTimeGift", 1);
                store.SetInt("FTUE", 1);
                saved?.Invoke(store);
            },
            row);
        run.T.Step();
        return run;
    }

    /// <summary>
    /// The scooter controller of the fixture, except that the "Gameover" trigger leads to
    /// <see cref="TriggeredGameover"/> and the state "Gameover" is only played.
    /// </summary>
    public static AnimatorController ScooterController()
    {
        var controller = new AnimatorController("RunScooter")
            .State(RiderFixture.RestState, new AnimationClip(1f), loop: true)
            .State("Idle", new AnimationClip(1f), loop: true)
            .State("Gameover", new AnimationClip(1f))
            .State(TriggeredGameover, new AnimationClip(1f))
            .Trigger("Gameover")
            .FromAny(TriggeredGameover, AnimatorCondition.Trigger("Gameover"));
        var others = new List<string>();
        foreach (var trigger in RiderFixture.Triggers)
        {
            if (trigger != "Gameover")
            {
                controller.State(trigger, new AnimationClip(0.5f), exitAtEnd: true);
                others.Add(trigger);
            }
        }

        return controller.TriggeredFromAny([.. others]);
    }

    /// <summary>A trigger zone tagged <paramref name="tag"/> right on the rider, under its own set object; entered in the next step.</summary>
    public GameObject Zone(string tag, Transform? parent = null)
    {
        var set = parent ?? T.Create("Set").Transform;
        var zone = T.Create(tag + " zone", set);
        zone.Tag = tag;
        zone.Transform.Position = Rider.ColliderObject.Transform.Position;
        zone.AddComponent<BoxCollider>(b =>
        {
            b.IsTrigger = true;
            b.Size = new Vector3(3f, 2f, 0.2f);
        });
        return zone;
    }

    /// <summary>Places a zone on the rider and steps once, so the rider has entered it.</summary>
    public GameObject Enter(string tag)
    {
        var zone = Zone(tag);
        T.Step();
        return zone;
    }

    /// <summary>A solid box tagged <paramref name="tag"/> overlapping the rider's body; touched in the next step.</summary>
    public GameObject Solid(string tag)
    {
        var solid = T.Create(tag + " solid");
        solid.Tag = tag;
        solid.Transform.Position = Rider.ColliderObject.Transform.Position;
        solid.AddComponent<BoxCollider>(b => b.Size = new Vector3(1f, 1f, 0.5f));
        return solid;
    }

    /// <summary>Places a solid box on the rider and steps once, so the rider has run into it.</summary>
    public GameObject HitSolid(string tag = "Obstacles")
    {
        var solid = Solid(tag);
        T.Step();
        return solid;
    }

    /// <summary>A first crash into an obstacle, then the revive offer's half second.</summary>
    public void CrashAndWaitForOffer()
    {
        HitSolid();
        T.StepSeconds(0.6f);
    }

    public int Events(string name) => Analytics.Events.Count(e => e.Name == name);

    private static AudioClip Clip(string name) => AudioClip.Create(name, new float[4410]);

    private static void WireField(object holder, string field, object? value) =>
        holder.GetType().GetField(field, BindingFlags.Public | BindingFlags.Instance)!.SetValue(holder, value);

    private GameObject Hidden(string name, Transform? parent = null)
    {
        var go = T.Create(name, parent);
        go.SetActive(false);
        return go;
    }

    private void Wire()
    {
        var controller = ScooterController();
        foreach (var animator in Rider.Animators)
        {
            animator.Controller = controller;
        }

        var hud = T.Create("HUD");
        MultiplerObj = Hidden("multiplerObj", hud.Transform);
        MultiplerFiller = T.Create("multiplerFiller", MultiplerObj.Transform).AddComponent<Image>(i => i.Type = ImageType.Filled);
        OtherPowerUps = Hidden("otherPowerUps", hud.Transform);
        var icon = T.Create("powerUpIcon", OtherPowerUps.Transform);
        PowerUpsFiller = icon.AddComponent<Image>(i => i.Type = ImageType.Filled);
        Icon = icon.AddComponent<PowerUpImage>(p =>
        {
            p.powerUpType = IconSprites;
            p.mainImage = PowerUpsFiller;
        });
        HeadStartPowerUps = Hidden("HeadStartPowerUps", hud.Transform);
        HeadStartFiller = T.Create("headStartFiller", HeadStartPowerUps.Transform).AddComponent<Image>(i => i.Type = ImageType.Filled);
        DelCount = T.Create("delCount", hud.Transform).AddComponent<Text>(l => l.Value = "0000");
        HeadStartTextCount = T.Create("headStartTextCount", hud.Transform).AddComponent<Text>();

        var body = Rider.ColliderObject.Transform;
        ShieldEffect = T.Create("shieldEffect", body);
        MultiplierEffect = T.Create("multiplier", body);
        BoosterEffect = T.Create("boosterEffect", body);
        SuperDeliveryEffect = T.Create("superDeliveryEffect", body);
        HurtEffect = T.Create("hurtEffect", body);
        Com = T.Create("com", body).Transform;
        Com.LocalPosition = new Vector3(0f, -0.4f, 0.1f);

        GameOverPanel = Hidden("gameOverPanel", hud.Transform);
        PanelRevive = Hidden("panelRevive", hud.Transform);
        ReviveCountObj = T.Create("reviveCountObj", PanelRevive.Transform);
        ReviveCount = T.Create("reviveCount", ReviveCountObj.Transform).AddComponent<Text>();
        ReviveCoinCountObj = T.Create("reviveCoinCountObj", PanelRevive.Transform);
        ReviveCoinCount = T.Create("reviveCoinCount", ReviveCoinCountObj.Transform).AddComponent<Text>();
        CoinImage = T.Create("coinImage", PanelRevive.Transform);
        OutOfCoinPanel = Hidden("outOfCoinPanel", hud.Transform);

        // The tutorial panel is the fixture's, shared with the lane controller; hidden until a hint.
        Rider.Ftue.SetActive(false);
        foreach (var text in Rider.InfoText)
        {
            text.SetActive(false);
        }

        MainScrImg = T.Create("mainScrImg", Rider.Ftue.Transform).AddComponent<Image>();
        FtueColliders = T.Create("ftueColliders");

        var sounds = T.Create("Sounds");
        MainSource = sounds.AddComponent<AudioSource>();
        PickUpSource = sounds.AddComponent<AudioSource>(s => s.Loop = true);
        SuperDelSource = sounds.AddComponent<AudioSource>();
        TrainRiverSource = sounds.AddComponent<AudioSource>();

        var c = Character;
        c.deliverySound = DeliverySound;
        c.superDeliverySound = SuperDeliverySound;
        c.pickUpSound = PickUpSound;
        c.crashSound = CrashSound;
        c.speedBoost = SpeedBoost;
        c.shieldSound = ShieldSound;
        c.jumpSound = JumpSound;
        c.trainSound = TrainSound;
        c.riverSound = RiverSound;
        c.mainSource = MainSource;
        c.pickUpSource = PickUpSource;
        c.superDelSource = SuperDelSource;
        c.trainRiverSource = TrainRiverSource;
        c.com = Com;
        c.delCount = DelCount;
        c.multiplerFiller = MultiplerFiller;
        c.powerUpsFiller = PowerUpsFiller;
        c.headStartFiller = HeadStartFiller;
        c.multiplerObj = MultiplerObj;
        c.otherPowerUps = OtherPowerUps;
        c.HeadStartPowerUps = HeadStartPowerUps;
        c.shieldEffect = ShieldEffect;
        c.multiplier = MultiplierEffect;
        c.boosterEffect = BoosterEffect;
        c.superDeliveryEffect = SuperDeliveryEffect;
        c.hurtEffect = HurtEffect;
        c.gameOverPanel = GameOverPanel;
        c.panelRevive = PanelRevive;
        c.outOfCoinPanel = OutOfCoinPanel;
        c.ftue = Rider.Ftue;
        c.ftueColliders = FtueColliders;
        c.mainScrImg = MainScrImg;
        c.ftueImg = HintSprites;
        c.infoText = Rider.InfoText;
        c.headStartTextCount = HeadStartTextCount;
        c.reviveCount = ReviveCount;
        c.reviveCoinCount = ReviveCoinCount;
        c.reviveCountObj = ReviveCountObj;
        c.reviveCoinCountObj = ReviveCoinCountObj;
        c.coinImage = CoinImage;
        c.powerupTimerHead = 10f;
        for (var row = 0; row < RiderModelGrid.Models; row++)
        {
            for (var column = 0; column < RiderModelGrid.Colours; column++)
            {
                WireField(c, RiderModelGrid.CellName("scootObj", row, column), Rider.Models[row, column]);
                WireField(c, RiderModelGrid.CellName("animator", row, column), Rider.Animators[row, column]);
            }
        }
    }
}
