using Hotlane.Engine.UI;

namespace Hotlane.Content.Ui;

/// <summary>
/// The drawn sprites of the screens: button shapes and the menu's icons, all white so one
/// sprite serves every colour. Made once per program and shared by every scene load; each is
/// painted (see <see cref="Sprite"/>), so nobody changes its pixels after drawing and the host
/// lets go of them once they are on the GPU. Those of the screens of a usual session (the
/// splash, the menu's home, the ride, its results) are drawn at start; the rest, of screens
/// many sessions never open (settings, shop, the tutorial), when first shown.
/// </summary>
internal sealed class UiSprites
{
    private static readonly Lazy<UiSprites> SharedSprites = new(() => new UiSprites());

    private static readonly Action<UiSprites>[] Makers =
    [
        s => s.Rounded = Sprites.RoundedRect("rounded", 96, 96, 36f),
        s => s.Pill = Sprites.RoundedRect("pill", 136, 136, 64f),
        s => s.Circle = Sprites.Circle("circle", 256),
        s => s.Ring = Sprites.Ring("ring", 256, 18f),
        s => s.Upgrades = Sprites.Arrow("icon upgrades", 128, SpriteDirection.Up),
        s => s.Garage = MenuIcons.Scooter(),
        s => s.Shop = MenuIcons.Bag(),
        s => s.Missions = MenuIcons.Target(),
        s => s.Settings = MenuIcons.Gear(),
        s => s.Leaderboard = MenuIcons.Podium(),
        s => s.Achievements = MenuIcons.Star(),
        s => s.Pause = MenuIcons.Pause(),
        s => s.Pizza = MenuIcons.Pizza(),
        s => s.Road = MenuIcons.Road(),
        s => s.ShieldBar = HudIcons.ShieldBar(),
        s => s.BoostBar = HudIcons.BoostBar(),
        s => s.SuperDeliveryBar = HudIcons.SuperDeliveryBar(),
        s => s.PlainBar = HudIcons.PlainBar(),
        s => s.MultiplierBadge = HudIcons.MultiplierBadge(),
        s => s.HeadStartBadge = HudIcons.HeadStartBadge(),
        s => s.Heart = HudIcons.Heart(),
        s => s.Coin = HudIcons.Coin(),
        s => s.Video = HudIcons.Video(),
        s => s.Play = Sprites.Triangle("icon play", 112, 128, SpriteDirection.Right),
        s => s.Home = HudIcons.Home(),
        s => s.Retry = HudIcons.Retry(),
        s =>
        {
            var hints = HintSprites.All();
            (s.HintRight, s.HintLeft, s.HintBreak) = (hints[0], hints[1], hints[2]);
        },
        s => s.Back = Sprites.Arrow("icon back", 128, SpriteDirection.Left),
        s => s.Skins = SettingIcons.Helmet(),
        s => s.MusicOn = SettingIcons.MusicOn(),
        s => s.MusicOff = SettingIcons.MusicOff(),
        s => s.SoundOn = SettingIcons.SoundOn(),
        s => s.SoundOff = SettingIcons.SoundOff(),
        s => s.TutorialOn = SettingIcons.TutorialOn(),
        s => s.TutorialOff = SettingIcons.TutorialOff(),
        s => s.Share = ShareIcons.Share(),
        s => s.Bin = ShareIcons.Bin(),
        s => s.Padlock = ShopIcons.Padlock(),
        s => s.Check = ShopIcons.Check(),
        s => s.Previous = ShopIcons.Chevron(right: false),
        s => s.Next = ShopIcons.Chevron(right: true),
        s => s.Stats = HistoryIcons.Stats(),
        s => s.Daily = HistoryIcons.Calendar(),
    ];

    private UiSprites()
    {
        foreach (var make in Makers)
        {
            make(this);
        }

        // Some thirty pictures of up to 256x256: some 30 ms on one core, and the splash, the
        // program's first frame, waits for them. None needs another, so they are drawn side by side.
        Parallel.ForEach(DrawnAtStart(), static sprite => sprite.Prepare());
    }

    public static UiSprites Shared => SharedSprites.Value;

    // Everything but the pictures of the screens a usual session does not open: the settings'
    // switches, the shop's and the skins' marks, the menu screens' back control, the tutorial.
    private Sprite[] DrawnAtStart() =>
    [
        Rounded, Pill, Circle, Ring, Upgrades, Garage, Shop, Missions, Settings, Leaderboard, Achievements,
        Pause, Pizza, Road, ShieldBar, BoostBar, SuperDeliveryBar, PlainBar, MultiplierBadge, HeadStartBadge,
        Heart, Coin, Video, Play, Home, Retry, Skins, Share, Stats, Daily,
    ];

    /// <summary>Rounded corners, nine-sliced: panels and the Play button.</summary>
    public Sprite Rounded { get; private set; } = null!;

    /// <summary>Fully rounded ends at any width: counters and badges.</summary>
    public Sprite Pill { get; private set; } = null!;

    public Sprite Circle { get; private set; } = null!;

    public Sprite Ring { get; private set; } = null!;

    public Sprite Upgrades { get; private set; } = null!;

    public Sprite Garage { get; private set; } = null!;

    public Sprite Shop { get; private set; } = null!;

    public Sprite Missions { get; private set; } = null!;

    public Sprite Settings { get; private set; } = null!;

    public Sprite Leaderboard { get; private set; } = null!;

    public Sprite Achievements { get; private set; } = null!;

    public Sprite Pause { get; private set; } = null!;

    public Sprite Pizza { get; private set; } = null!;

    public Sprite Road { get; private set; } = null!;

    /// <summary>The shared power-up bar's pictures, badge and bar in one (the bar's image is also its icon).</summary>
    public Sprite ShieldBar { get; private set; } = null!;

    public Sprite BoostBar { get; private set; } = null!;

    public Sprite SuperDeliveryBar { get; private set; } = null!;

    /// <summary>A white bar for the fills with a badge of their own (multiplier, head start).</summary>
    public Sprite PlainBar { get; private set; } = null!;

    public Sprite MultiplierBadge { get; private set; } = null!;

    public Sprite HeadStartBadge { get; private set; } = null!;

    public Sprite Heart { get; private set; } = null!;

    public Sprite Coin { get; private set; } = null!;

    public Sprite Video { get; private set; } = null!;

    public Sprite Play { get; private set; } = null!;

    public Sprite Home { get; private set; } = null!;

    public Sprite Retry { get; private set; } = null!;

    /// <summary>The tutorial's pictures: swipe right, swipe left, and the stunt that breaks a crate.</summary>
    public Sprite HintRight { get; private set; } = null!;

    public Sprite HintLeft { get; private set; } = null!;

    public Sprite HintBreak { get; private set; } = null!;

    /// <summary>The menu screens' back control.</summary>
    public Sprite Back { get; private set; } = null!;

    public Sprite Skins { get; private set; } = null!;

    /// <summary>The settings switches' icons, on and off.</summary>
    public Sprite MusicOn { get; private set; } = null!;

    public Sprite MusicOff { get; private set; } = null!;

    public Sprite SoundOn { get; private set; } = null!;

    public Sprite SoundOff { get; private set; } = null!;

    public Sprite TutorialOn { get; private set; } = null!;

    public Sprite TutorialOff { get; private set; } = null!;

    /// <summary>The share control on the results.</summary>
    public Sprite Share { get; private set; } = null!;

    /// <summary>The clear-pictures control in the settings.</summary>
    public Sprite Bin { get; private set; } = null!;

    /// <summary>The shop's and the skins' marks: locked, equipped or worn, and the browse arrows.</summary>
    public Sprite Padlock { get; private set; } = null!;

    public Sprite Check { get; private set; } = null!;

    public Sprite Previous { get; private set; } = null!;

    public Sprite Next { get; private set; } = null!;

    /// <summary>The statistics screen's control: a rising line.</summary>
    public Sprite Stats { get; private set; } = null!;

    /// <summary>The daily route: a calendar page.</summary>
    public Sprite Daily { get; private set; } = null!;
}
