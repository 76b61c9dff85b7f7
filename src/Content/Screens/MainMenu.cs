using System.Numerics;
using Hotlane.Content.Behaviours;
using Hotlane.Content.Ui;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;
using Hotlane.Game.Progression;

namespace Hotlane.Content.Screens;

/// <summary>
/// The home screen over the street: the coin balance at the top, the title, the big Play button
/// in the middle and the round buttons for the other screens within the thumb's reach below it,
/// all above the scooter, which stands in the bottom quarter of the screen. The best score sits
/// beside the coins, with the statistics' small control beside it; today's daily route sits
/// under Play.
/// </summary>
internal sealed class MainMenu : Screen
{
    private const float RoundSize = 160f;

    /// <summary>The names scripts, the bot and tests find the home screen's objects by.</summary>
    public static class Names
    {
        public const string Root = "Home";
        public const string Play = "Play";
        public const string Upgrades = "Upgrades";
        public const string Garage = "Garage";
        public const string Shop = "Shop";
        public const string Missions = "Missions";
        public const string Settings = "Settings";
        public const string Leaderboard = "Leaderboard";
        public const string Achievements = "Achievements";
        public const string Skins = "Skins";
        public const string Coins = "CoinsText";
        public const string Best = "BestText";
        public const string MissionCard = "HomeMissions";
        public const string Daily = "Daily";
        public const string DailyBest = "DailyBest";
        public const string Stats = "Stats";
    }

    public override string Name => Names.Root;

    public override ScreenKind Kind => ScreenKind.Menu;

    public override string MenuState => "HomeActive";

    // Longer than a run's start (the start animation hands over control after about 2.6 s), so a
    // menu still fading out is not pressed twice.
    private readonly PilotPlan _play = new(Names.Play, AfterFrames: 0, RestFrames: 240);

    // Coins enough for an upgrade are spent before the next run, as a player would.
    private readonly PilotPlan _shopping = new(Names.Upgrades, AfterFrames: 30);

    public override PilotPlan Pilot => Root is { } root && UpgradeTracks.CheapestAffordable(root.World.Prefs) >= 0 ? _shopping : _play;

    /// <summary>The missions, under the controls: the player passes them before and after every run from home.</summary>
    public MissionCard MissionCard { get; private set; } = null!;

    /// <summary>The coin balance label.</summary>
    public Text Coins { get; private set; } = null!;

    /// <summary>The best score label.</summary>
    public Text Best { get; private set; } = null!;

    /// <summary>The Play button.</summary>
    public Button Play { get; private set; } = null!;

    /// <summary>Today's daily route, under Play.</summary>
    public Button Daily { get; private set; } = null!;

    /// <summary>The statistics screen's small control, beside the best score.</summary>
    public Button Stats { get; private set; } = null!;

    private Button _upgrades = null!;
    private Button _garage = null!;
    private Button _shop = null!;
    private Button _skins = null!;
    private Button _missions = null!;
    private Button _settings = null!;
    private Button _leaderboard = null!;
    private Button _achievements = null!;

    public override void Build(UiKit kit, Transform parent)
    {
        Root = kit.Group(Names.Root, parent);
        var t = Root.Transform;
        ScreenSlide.CoverTheSlide(kit.Fill("Menu dim", t, UiPalette.Dim));

        // Coin balance top left, best score top right.
        var s = kit.Sprites;
        kit.Panel("Coins panel", t, Anchor.TopLeft, new Vector2(36f, -48f), new Vector2(330f, 116f), UiPalette.Glass, s.Pill);
        kit.Panel("Coin icon", t, Anchor.TopLeft, new Vector2(52f, -64f), new Vector2(84f, 84f), Color.White, s.Coin);
        Coins = kit.Label(Names.Coins, t, "0000", 68, Anchor.TopLeft, new Vector2(150f, -56f), new Vector2(200f, 100f), Color.White, alignment: TextAlignment.MiddleLeft);
        Coins.GameObject.AddComponent<CoinBalance>(c => c.Label = Coins);

        kit.Panel("Best panel", t, Anchor.TopRight, new Vector2(-36f, -48f), new Vector2(330f, 116f), UiPalette.Glass, s.Pill);
        kit.Label("Best caption", t, "BEST", 40, Anchor.TopRight, new Vector2(-236f, -56f), new Vector2(110f, 100f), UiPalette.Coin);
        Best = kit.Label(Names.Best, t, "0000", 68, Anchor.TopRight, new Vector2(-56f, -56f), new Vector2(180f, 100f), Color.White, alignment: TextAlignment.MiddleRight);

        kit.Title("Title", t, "HOTLANE", 170, Anchor.Top, new Vector2(0f, -250f), new Vector2(1040f, 220f), Color.White);
        kit.Title("Tagline", t, "hot pizza, fast lanes", 54, Anchor.Top, new Vector2(0f, -450f), new Vector2(1000f, 80f), UiPalette.Coin);

        Play = kit.Button(Names.Play, t, Anchor.Center, new Vector2(0f, 325f), new Vector2(660f, 190f), UiPalette.Accent, s.Rounded);
        kit.Label("Play label", Play.Transform, "PLAY", 116, Anchor.Center, new Vector2(0f, 4f), new Vector2(620f, 170f), Color.White);
        Daily = DailyButton(kit, t);
        Stats = kit.Button(Names.Stats, t, Anchor.TopRight, new Vector2(-380f, -54f), new Vector2(104f, 104f), UiPalette.Glass, s.Circle);
        kit.Panel(Names.Stats + " icon", Stats.Transform, Anchor.Center, Vector2.Zero, new Vector2(60f, 60f), Color.White, s.Stats);

        _upgrades = RoundButton(kit, t, Names.Upgrades, "UPGRADES", s.Upgrades, new Vector2(-375f, -40f));
        _garage = RoundButton(kit, t, Names.Garage, "GARAGE", s.Garage, new Vector2(-125f, -40f));
        _shop = RoundButton(kit, t, Names.Shop, "SHOP", s.Shop, new Vector2(125f, -40f));
        _skins = RoundButton(kit, t, Names.Skins, "SKINS", s.Skins, new Vector2(375f, -40f));
        _missions = RoundButton(kit, t, Names.Missions, "MISSIONS", s.Missions, new Vector2(-375f, -270f));
        _settings = RoundButton(kit, t, Names.Settings, "SETTINGS", s.Settings, new Vector2(-125f, -270f));
        _leaderboard = RoundButton(kit, t, Names.Leaderboard, "RANKS", s.Leaderboard, new Vector2(125f, -270f));
        _achievements = RoundButton(kit, t, Names.Achievements, "AWARDS", s.Achievements, new Vector2(375f, -270f));
        MissionCard = MissionCard.Build(kit, t, Names.MissionCard, Anchor.Bottom, new Vector2(0f, 20f), MissionCardStyle.Compact);

        // The scene opens on this screen: it is there at once, not slid in.
        Root.AddComponent<ScreenSlide>(slide => slide.SkipNext = true);
    }

    public override void Bind(SceneLinks scene)
    {
        // The game's start operation leaves the screens alone on the first run of a scene load,
        // so the button also swaps the menu for the in-game interface.
        var ui = scene.Ui;
        var switcher = ui.Canvas.AddComponent<MenuToRun>(m =>
        {
            m.Menu = ui.Menu;
            m.InGame = ui.Get<Hud>().Root;
        });
        // The rider reads the equipped scooter afresh: the shop or the garage may have changed it since the scene started.
        Bind(Play, scene.Rider.ReadEquippedScooter, scene.Manager.StartGame, switcher.ShowInGame);

        var menu = scene.Menu;
        menu.del = Best;
        Bind(_upgrades, menu.Upgrade);
        Bind(_garage, menu.Garage);
        Bind(_shop, menu.Shop);
        Bind(_settings, menu.Setting, scene.Manager.SettingOn);
        Bind(_skins, Opener<SkinsScreen>(_skins, ui));
        Bind(_missions, Opener<MissionsScreen>(_missions, ui));
        Bind(Stats, Opener<StatsScreen>(Stats, ui));

        // The daily route's street comes with a fresh load of the scene, which starts the run at once.
        Bind(Daily, scene.Daily.RideToday, scene.Pool.ReplayGame);

        // The games service's own screens, drawn over the game (or its sign-in, for a signed-out player).
        Bind(_leaderboard, scene.Games.ShowLeaderBoard);
        Bind(_achievements, scene.Games.ShowAchievement);

        DrawAhead();
        DrawHomeAhead(ui);
    }

    // The pictures of the screens these buttons open are drawn when first needed, not at start:
    // on workers while the button is hovered or pressed, as the screen is about to open.
    private void DrawAhead()
    {
        var s = UiSprites.Shared;
        var access = AccessSprites.Shared;
        var progress = ProgressSprites.Shared;
        Ahead(_skins, [.. SkinPortraits.All, s.Back, s.Padlock, s.Check]);
        Ahead(_settings, [s.Back, s.MusicOn, s.MusicOff, s.SoundOn, s.SoundOff, s.TutorialOn, s.TutorialOff, s.Bin, access.Motion, access.Shapes, access.TextSize]);
        Ahead(_upgrades, [s.Back, progress.Shield, progress.Boost, progress.Multiplier, progress.SuperDelivery]);
        Ahead(_shop, [s.Back, s.Previous, s.Next, s.Check]);
        Ahead(_garage, [s.Back, s.Check]);
        Ahead(_missions, [s.Back, progress.Tick]);
    }

    // The host lets go of this screen's pictures once up, and of their textures after a ride of
    // some seconds away: back on the menu, some fifteen would be drawn again in that frame (about
    // 10 ms). The home buttons of the panels a ride ends on, or is left from, draw them ahead.
    private void DrawHomeAhead(GameUi ui)
    {
        var pictures = new List<Sprite>();
        foreach (var image in Root.GetComponentsInChildren<Image>())
        {
            if (image.Sprite is { } sprite && !pictures.Contains(sprite))
            {
                pictures.Add(sprite);
            }
        }

        Sprite[] home = [.. pictures];
        Ahead(ui.Get<ResultsPanel>().Home, home);
        Ahead(ui.Get<PausePanel>().Home, home);
    }

    private static void Ahead(Button opener, Sprite[] pictures) =>
        opener.GameObject.AddComponent<PicturesAhead>(p =>
        {
            p.Pictures = pictures;
            p.Opener = opener;
        });

    // The screens of our own have no operation on the menu manager: their button plays the state
    // the screen names for itself, so the state is spelled once, in the screen's file.
    private static Action Opener<T>(Button button, GameUi ui)
        where T : MenuScreen
    {
        var state = ui.Get<T>().MenuState ?? throw new InvalidOperationException(typeof(T).Name + " names no menu state");
        return button.GameObject.AddComponent<MenuStatePlayer>(p =>
        {
            p.Menu = ui.MenuAnimator;
            p.State = state;
        }).Play;
    }

    // The daily route under Play: its calendar, its name and today's best on it.
    private static Button DailyButton(UiKit kit, Transform parent)
    {
        var button = kit.Button(Names.Daily, parent, Anchor.Center, new Vector2(0f, 158f), new Vector2(540f, 112f), UiPalette.Daily, kit.Sprites.Rounded);
        var face = button.Transform;
        kit.Panel(Names.Daily + " icon", face, Anchor.Left, new Vector2(30f, 0f), new Vector2(76f, 76f), Color.White, kit.Sprites.Daily);
        kit.Label(Names.Daily + " label", face, "DAILY ROUTE", 50, Anchor.Center, new Vector2(40f, 18f), new Vector2(420f, 56f), Color.White);
        var best = kit.Label(Names.DailyBest, face, string.Empty, 30, Anchor.Center, new Vector2(40f, -28f), new Vector2(420f, 40f), new Color(1f, 1f, 1f, 0.85f), bold: false);
        best.GameObject.AddComponent<DailyBestLabel>(l => l.Label = best);
        return button;
    }

    // A round glass button with a white icon and its name under it.
    private static Button RoundButton(UiKit kit, Transform parent, string name, string caption, Sprite icon, Vector2 centre)
    {
        var button = kit.Button(name, parent, Anchor.Center, centre, new Vector2(RoundSize, RoundSize), UiPalette.Glass, kit.Sprites.Circle);
        var face = button.Transform;
        kit.Panel(name + " ring", face, Anchor.Center, Vector2.Zero, new Vector2(RoundSize, RoundSize), new Color(1f, 1f, 1f, 0.35f), kit.Sprites.Ring);
        kit.Panel(name + " icon", face, Anchor.Center, Vector2.Zero, new Vector2(92f, 92f), Color.White, icon);
        kit.Label(name + " caption", parent, caption, 38, Anchor.Center, centre + new Vector2(0f, -112f), new Vector2(240f, 50f), Color.White);
        return button;
    }
}
