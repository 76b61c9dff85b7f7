using System.Numerics;
using Hotlane.Content.Behaviours;
using Hotlane.Content.Ui;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;
using Hotlane.Game.Rider;

namespace Hotlane.Content.Screens;

/// <summary>
/// The in-game interface: deliveries top left, distance top right, the pause button in the top
/// corner, the power-up bars under the counters, the head-start button that the run start shows
/// when the player owns head starts, and the countdown over the street while a run starts. It
/// starts switched off; the Play button switches it on.
/// </summary>
internal sealed class Hud : Screen
{
    /// <summary>The names scripts, the bot and tests find the in-game interface's objects by.</summary>
    public static class Names
    {
        public const string Root = "InGameUI";
        public const string Distance = "DistanceText";
        public const string Deliveries = "DeliveriesText";
        public const string Pause = "Pause";
        public const string HeadStart = "HeadStart";
        public const string HeadStartCount = "HeadStartCount";
        public const string MultiplierBar = "MultiplierBar";
        public const string PowerUpBar = "PowerUpBar";
        public const string HeadStartBar = "HeadStartBar";
    }

    public override string Name => Names.Root;

    public override ScreenKind Kind => ScreenKind.InGame;

    private Button[]? _focusOrder;

    public Text Distance { get; private set; } = null!;

    public Text Deliveries { get; private set; } = null!;

    public Button Pause { get; private set; } = null!;

    public Button HeadStart { get; private set; } = null!;

    public ObjectSwitch HeadStartHider { get; private set; } = null!;

    public Text HeadStartCount { get; private set; } = null!;

    public PowerUpBars.Parts Bars { get; private set; } = null!;

    /// <summary>The big countdown over the street: the run's start, and the count after a pause.</summary>
    public RunCountdown Countdown { get; private set; } = null!;

    /// <summary>What a delivery earns, over the customer; the rider's delivery pop moves and shows it.</summary>
    public Text DeliveryPop { get; private set; } = null!;

    public override void Build(UiKit kit, Transform parent)
    {
        Root = kit.Group(Names.Root, parent);
        var t = Root.Transform;
        var s = kit.Sprites;

        kit.Panel("Deliveries panel", t, Anchor.TopLeft, new Vector2(36f, -40f), new Vector2(340f, 130f), UiPalette.Glass, s.Pill);
        kit.Panel("Deliveries icon", t, Anchor.TopLeft, new Vector2(50f, -53f), new Vector2(104f, 104f), Color.White, s.Pizza);
        Deliveries = kit.Label(Names.Deliveries, t, "0000", 72, Anchor.TopLeft, new Vector2(160f, -50f), new Vector2(200f, 110f), Color.White);

        Pause = kit.Button(Names.Pause, t, Anchor.TopRight, new Vector2(-36f, -40f), new Vector2(130f, 130f), UiPalette.Glass, s.Circle);
        kit.Panel("Pause icon", Pause.Transform, Anchor.Center, Vector2.Zero, new Vector2(70f, 70f), Color.White, s.Pause);

        kit.Panel("Distance panel", t, Anchor.TopRight, new Vector2(-190f, -40f), new Vector2(360f, 130f), UiPalette.Glass, s.Pill);
        kit.Panel("Distance icon", t, Anchor.TopRight, new Vector2(-440f, -62f), new Vector2(86f, 86f), new Color(1f, 1f, 1f, 0.9f), s.Road);
        Distance = kit.Label(Names.Distance, t, "0", 72, Anchor.TopRight, new Vector2(-265f, -50f), new Vector2(170f, 110f), Color.White, alignment: TextAlignment.MiddleRight);
        kit.Label("Distance unit", t, "m", 52, Anchor.TopRight, new Vector2(-205f, -56f), new Vector2(56f, 100f), UiPalette.Coin, alignment: TextAlignment.MiddleLeft);

        Bars = PowerUpBars.Build(kit, t);

        // Shown by the run start when head starts are owned, in the thumb's reach below the rider
        // (not over it); it takes itself away after three seconds, and at once when pressed, so
        // one press spends one head start.
        HeadStart = kit.Button(Names.HeadStart, t, Anchor.Bottom, new Vector2(0f, 90f), new Vector2(560f, 160f), UiPalette.Accent, s.Rounded);
        kit.Label("HeadStart label", HeadStart.Transform, "HEAD START", 56, Anchor.Center, new Vector2(-64f, 0f), new Vector2(400f, 120f), Color.White);
        kit.Panel("HeadStart badge", HeadStart.Transform, Anchor.Right, new Vector2(-24f, 0f), new Vector2(96f, 96f), Color.White, s.Circle);
        HeadStartCount = kit.Label(Names.HeadStartCount, HeadStart.Transform, "0", 54, Anchor.Right, new Vector2(-24f, 0f), new Vector2(96f, 96f), UiPalette.AccentDark);
        HeadStartHider = HeadStart.GameObject.AddComponent<ObjectSwitch>();
        HeadStart.GameObject.AddComponent<HeadStartHandler>();
        HeadStart.GameObject.SetActive(false);

        // Over the street ahead of the rider while the run starts.
        const int countdownSize = 260;
        var countdownBox = new Vector2(900f, 420f);
        var countdownAt = new Vector2(0f, 260f);
        var shadow = kit.Label("Countdown shadow", t, string.Empty, countdownSize, Anchor.Center, countdownAt + new Vector2(10f, -13f), countdownBox, UiPalette.Shadow);
        var countdown = kit.Label(RunCountdown.LabelName, t, string.Empty, countdownSize, Anchor.Center, countdownAt, countdownBox, Color.White);
        Countdown = countdown.GameObject.AddComponent<RunCountdown>(c =>
        {
            c.Label = countdown;
            c.Shadow = shadow;
            c.FontSize = countdownSize;
            c.Colour = Color.White;
            c.GoColour = UiPalette.Coin;
        });

        DeliveryPop = kit.Label(Behaviours.DeliveryPop.LabelName, t, string.Empty, 104, Anchor.BottomLeft, Vector2.Zero, new Vector2(300f, 130f), UiPalette.Accent);
        DeliveryPop.GameObject.SetActive(false);

        Root.SetActive(false);
    }

    /// <summary>During a run the arrows steer and Esc pauses: Enter or Space only takes the head start while it is offered.</summary>
    public override IReadOnlyList<Button> FocusOrder => _focusOrder ??= [HeadStart];

    public override void Bind(SceneLinks scene)
    {
        var pausePanel = scene.Ui.Get<PausePanel>().Root;
        var pauseOpener = Pause.GameObject.AddComponent<ObjectSwitch>(s => s.Target = pausePanel);
        Bind(Pause, scene.Manager.PauseGame, pauseOpener.Show);

        // Hidden at once, so one press spends one head start.
        Bind(HeadStart, scene.Rider.HeadStart, HeadStartHider.Hide);
    }

    /// <summary>During the run, back pauses, by the pause rule.</summary>
    public override Action Back(SceneLinks scene) => scene.PauseRule.TryPause;
}
