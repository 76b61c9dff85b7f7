using System.Numerics;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;

namespace Hotlane.Content.Ui;

/// <summary>
/// The home screen over the street: the coin balance at the top, the title, the big Play button
/// in the middle and the round buttons for the other screens within the thumb's reach below it,
/// all above the scooter, which stands in the bottom quarter of the screen.
/// Those screens come later; until then their buttons click and say "soon".
/// </summary>
internal static class MainMenu
{
    private const float RoundSize = 160f;

    /// <summary>What the menu hands back to the scene for wiring.</summary>
    /// <param name="Root">The menu's root object (the game's MenuUI).</param>
    /// <param name="Coins">The coin balance label.</param>
    /// <param name="Play">The Play button; the scene binds what a press starts.</param>
    internal sealed record Parts(GameObject Root, Text Coins, Button Play);

    public static Parts Build(UiKit kit, Transform canvas)
    {
        var root = kit.Group(UiNames.Menu, canvas);
        var t = root.Transform;
        kit.Fill("Menu dim", t, UiPalette.Dim);

        // Coin balance, top centre.
        kit.Panel("Coins panel", t, Anchor.Top, new Vector2(0f, -60f), new Vector2(440f, 124f), UiPalette.Glass, kit.Sprites.Pill);
        kit.Panel("Coin icon", t, Anchor.Top, new Vector2(-140f, -82f), new Vector2(80f, 80f), UiPalette.Coin, kit.Sprites.Circle);
        kit.Label("Coin mark", t, "C", 52, Anchor.Top, new Vector2(-140f, -82f), new Vector2(80f, 80f), UiPalette.AccentDark);
        var coins = kit.Label(UiNames.CoinsText, t, "0000", 76, Anchor.Top, new Vector2(40f, -72f), new Vector2(280f, 100f), Color.White);

        kit.Title("Title", t, "HOTLANE", 170, Anchor.Top, new Vector2(0f, -250f), new Vector2(1040f, 220f), Color.White);
        kit.Title("Tagline", t, "hot pizza, fast lanes", 54, Anchor.Top, new Vector2(0f, -450f), new Vector2(1000f, 80f), UiPalette.Coin);

        var play = kit.Button(UiNames.Play, t, Anchor.Center, new Vector2(0f, 230f), new Vector2(660f, 230f), UiPalette.Accent, kit.Sprites.Rounded);
        kit.Label("Play label", play.Transform, "PLAY", 120, Anchor.Center, new Vector2(0f, 4f), new Vector2(620f, 200f), Color.White);

        var s = kit.Sprites;
        RoundButton(kit, t, UiNames.Upgrades, "UPGRADES", s.Upgrades, new Vector2(-375f, -40f));
        RoundButton(kit, t, UiNames.Garage, "GARAGE", s.Garage, new Vector2(-125f, -40f));
        RoundButton(kit, t, UiNames.Shop, "SHOP", s.Shop, new Vector2(125f, -40f));
        RoundButton(kit, t, UiNames.Missions, "MISSIONS", s.Missions, new Vector2(375f, -40f));
        RoundButton(kit, t, UiNames.Settings, "SETTINGS", s.Settings, new Vector2(-250f, -270f));
        RoundButton(kit, t, UiNames.Leaderboard, "RANKS", s.Leaderboard, new Vector2(0f, -270f));
        RoundButton(kit, t, UiNames.Achievements, "AWARDS", s.Achievements, new Vector2(250f, -270f));
        return new Parts(root, coins, play);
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
