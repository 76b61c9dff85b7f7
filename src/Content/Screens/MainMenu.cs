using System.Numerics;
using Hotlane.Content.Behaviours;
using Hotlane.Content.Ui;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;

namespace Hotlane.Content.Screens;

/// <summary>
/// The home screen over the street: the coin balance at the top, the title, the big Play button
/// in the middle and the round buttons for the other screens within the thumb's reach below it,
/// all above the scooter, which stands in the bottom quarter of the screen.
/// Those screens come later; until then their buttons click and say "soon".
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
        public const string Coins = "CoinsText";
    }

    public override string Name => Names.Root;

    public override ScreenKind Kind => ScreenKind.Menu;

    public override string MenuState => "HomeActive";

    // Longer than a run's start (the start animation hands over control after about 2.6 s), so a
    // menu still fading out is not pressed twice.
    public override PilotPlan Pilot { get; } = new(Names.Play, AfterFrames: 0, RestFrames: 240);

    /// <summary>The coin balance label.</summary>
    public Text Coins { get; private set; } = null!;

    /// <summary>The Play button.</summary>
    public Button Play { get; private set; } = null!;

    public override void Build(UiKit kit, Transform parent)
    {
        Root = kit.Group(Names.Root, parent);
        var t = Root.Transform;
        kit.Fill("Menu dim", t, UiPalette.Dim);

        // Coin balance, top centre.
        kit.Panel("Coins panel", t, Anchor.Top, new Vector2(0f, -60f), new Vector2(440f, 124f), UiPalette.Glass, kit.Sprites.Pill);
        kit.Panel("Coin icon", t, Anchor.Top, new Vector2(-140f, -82f), new Vector2(80f, 80f), UiPalette.Coin, kit.Sprites.Circle);
        kit.Label("Coin mark", t, "C", 52, Anchor.Top, new Vector2(-140f, -82f), new Vector2(80f, 80f), UiPalette.AccentDark);
        Coins = kit.Label(Names.Coins, t, "0000", 76, Anchor.Top, new Vector2(40f, -72f), new Vector2(280f, 100f), Color.White);

        kit.Title("Title", t, "HOTLANE", 170, Anchor.Top, new Vector2(0f, -250f), new Vector2(1040f, 220f), Color.White);
        kit.Title("Tagline", t, "hot pizza, fast lanes", 54, Anchor.Top, new Vector2(0f, -450f), new Vector2(1000f, 80f), UiPalette.Coin);

        Play = kit.Button(Names.Play, t, Anchor.Center, new Vector2(0f, 230f), new Vector2(660f, 230f), UiPalette.Accent, kit.Sprites.Rounded);
        kit.Label("Play label", Play.Transform, "PLAY", 120, Anchor.Center, new Vector2(0f, 4f), new Vector2(620f, 200f), Color.White);

        var s = kit.Sprites;
        RoundButton(kit, t, Names.Upgrades, "UPGRADES", s.Upgrades, new Vector2(-375f, -40f));
        RoundButton(kit, t, Names.Garage, "GARAGE", s.Garage, new Vector2(-125f, -40f));
        RoundButton(kit, t, Names.Shop, "SHOP", s.Shop, new Vector2(125f, -40f));
        RoundButton(kit, t, Names.Missions, "MISSIONS", s.Missions, new Vector2(375f, -40f));
        RoundButton(kit, t, Names.Settings, "SETTINGS", s.Settings, new Vector2(-250f, -270f));
        RoundButton(kit, t, Names.Leaderboard, "RANKS", s.Leaderboard, new Vector2(0f, -270f));
        RoundButton(kit, t, Names.Achievements, "AWARDS", s.Achievements, new Vector2(250f, -270f));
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
        Bind(Play, scene.Manager.StartGame, switcher.ShowInGame);
    }

    // A round glass button with a white icon, its name under it and a "soon" badge: the screen it
    // opens is not there yet, so it clicks but goes nowhere.
    private static void RoundButton(UiKit kit, Transform parent, string name, string caption, Sprite icon, Vector2 centre)
    {
        var button = kit.Button(name, parent, Anchor.Center, centre, new Vector2(RoundSize, RoundSize), UiPalette.Glass, kit.Sprites.Circle);
        var face = button.Transform;
        kit.Panel(name + " ring", face, Anchor.Center, Vector2.Zero, new Vector2(RoundSize, RoundSize), new Color(1f, 1f, 1f, 0.35f), kit.Sprites.Ring);
        kit.Panel(name + " icon", face, Anchor.Center, Vector2.Zero, new Vector2(92f, 92f), Color.White, icon);
        kit.Label(name + " caption", parent, caption, 38, Anchor.Center, centre + new Vector2(0f, -112f), new Vector2(240f, 50f), Color.White);
        kit.Panel(name + " soon", face, Anchor.TopRight, new Vector2(22f, 8f), new Vector2(104f, 44f), UiPalette.Badge, kit.Sprites.Pill);
        kit.Label(name + " soon label", face, "SOON", 26, Anchor.TopRight, new Vector2(22f, 8f), new Vector2(104f, 44f), Color.White);
    }
}
