using Hotlane.Engine.UI;

namespace Hotlane.Content.Ui;

/// <summary>
/// The drawn sprites of the screens: button shapes and the menu's icons, all white so one
/// sprite serves every colour. Drawn once per program and shared by every scene load: they are
/// plain pixels nobody changes after drawing.
/// </summary>
internal sealed class UiSprites
{
    private static readonly Lazy<UiSprites> SharedSprites = new(() => new UiSprites());

    private UiSprites()
    {
        Rounded = Sprites.RoundedRect("rounded", 96, 96, 36f);
        // Wider than twice its radius: a sliced sprite needs a middle to stretch, and the corners shrink
        // to fit any height, so the ends stay half circles.
        Pill = Sprites.RoundedRect("pill", 136, 136, 64f);
        Circle = Sprites.Circle("circle", 256);
        Ring = Sprites.Ring("ring", 256, 18f);
        Upgrades = Sprites.Arrow("icon upgrades", 128, SpriteDirection.Up);
        Garage = MenuIcons.Scooter();
        Shop = MenuIcons.Bag();
        Missions = MenuIcons.Target();
        Settings = MenuIcons.Gear();
        Leaderboard = MenuIcons.Podium();
        Achievements = MenuIcons.Star();
        Pause = MenuIcons.Pause();
        Pizza = MenuIcons.Pizza();
        Road = MenuIcons.Road();
        ShieldBar = HudIcons.ShieldBar();
        BoostBar = HudIcons.BoostBar();
        SuperDeliveryBar = HudIcons.SuperDeliveryBar();
        PlainBar = HudIcons.PlainBar();
        MultiplierBadge = HudIcons.MultiplierBadge();
        HeadStartBadge = HudIcons.HeadStartBadge();
        Heart = HudIcons.Heart();
        Coin = HudIcons.Coin();
        Video = HudIcons.Video();
        Play = Sprites.Triangle("icon play", 112, 128, SpriteDirection.Right);
        Home = HudIcons.Home();
        Retry = HudIcons.Retry();
        HintRight = HintSprites.SwipeRight();
        HintLeft = HintSprites.SwipeLeft(HintRight);
        HintBreak = HintSprites.Break();
        Back = Sprites.Arrow("icon back", 128, SpriteDirection.Left);
        Skins = SettingIcons.Helmet();
        MusicOn = SettingIcons.MusicOn();
        MusicOff = SettingIcons.MusicOff();
        SoundOn = SettingIcons.SoundOn();
        SoundOff = SettingIcons.SoundOff();
        TutorialOn = SettingIcons.TutorialOn();
        TutorialOff = SettingIcons.TutorialOff();
        Share = ShareIcons.Share();
        Bin = ShareIcons.Bin();
        Padlock = ShopIcons.Padlock();
        Check = ShopIcons.Check();
        Previous = ShopIcons.Chevron(right: false);
        Next = ShopIcons.Chevron(right: true);
        Stats = HistoryIcons.Stats();
        Daily = HistoryIcons.Calendar();
    }

    public static UiSprites Shared => SharedSprites.Value;

    /// <summary>Rounded corners, nine-sliced: panels and the Play button.</summary>
    public Sprite Rounded { get; }

    /// <summary>Fully rounded ends at any width: counters and badges.</summary>
    public Sprite Pill { get; }

    public Sprite Circle { get; }

    public Sprite Ring { get; }

    public Sprite Upgrades { get; }

    public Sprite Garage { get; }

    public Sprite Shop { get; }

    public Sprite Missions { get; }

    public Sprite Settings { get; }

    public Sprite Leaderboard { get; }

    public Sprite Achievements { get; }

    public Sprite Pause { get; }

    public Sprite Pizza { get; }

    public Sprite Road { get; }

    /// <summary>The shared power-up bar's pictures, badge and bar in one (the bar's image is also its icon).</summary>
    public Sprite ShieldBar { get; }

    public Sprite BoostBar { get; }

    public Sprite SuperDeliveryBar { get; }

    /// <summary>A white bar for the fills with a badge of their own (multiplier, head start).</summary>
    public Sprite PlainBar { get; }

    public Sprite MultiplierBadge { get; }

    public Sprite HeadStartBadge { get; }

    public Sprite Heart { get; }

    public Sprite Coin { get; }

    public Sprite Video { get; }

    public Sprite Play { get; }

    public Sprite Home { get; }

    public Sprite Retry { get; }

    /// <summary>The tutorial's pictures: swipe right, swipe left, and the stunt that breaks a crate.</summary>
    public Sprite HintRight { get; }

    public Sprite HintLeft { get; }

    public Sprite HintBreak { get; }

    /// <summary>The menu screens' back control.</summary>
    public Sprite Back { get; }

    public Sprite Skins { get; }

    /// <summary>The settings switches' icons, on and off.</summary>
    public Sprite MusicOn { get; }

    public Sprite MusicOff { get; }

    public Sprite SoundOn { get; }

    public Sprite SoundOff { get; }

    public Sprite TutorialOn { get; }

    public Sprite TutorialOff { get; }

    /// <summary>The share control on the results.</summary>
    public Sprite Share { get; }

    /// <summary>The clear-pictures control in the settings.</summary>
    public Sprite Bin { get; }

    /// <summary>The shop's and the skins' marks: locked, equipped or worn, and the browse arrows.</summary>
    public Sprite Padlock { get; }

    public Sprite Check { get; }

    public Sprite Previous { get; }

    public Sprite Next { get; }

    /// <summary>The statistics screen's control: a rising line.</summary>
    public Sprite Stats { get; }

    /// <summary>The daily route: a calendar page.</summary>
    public Sprite Daily { get; }
}
