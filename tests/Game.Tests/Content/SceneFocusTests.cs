using System.Runtime.InteropServices;
using Hotlane.Content.Focus;
using Hotlane.Content.Screens;
using Hotlane.Engine.Input;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Testing;
using Hotlane.Engine.UI;
using Hotlane.Game.Flow;
using Hotlane.Game.Tests.Support;
using Xunit;
using static Hotlane.Game.Tests.Content.SceneFixture;

namespace Hotlane.Game.Tests.Content;

/// <summary>
/// The keyboard's focus in "TestColl": every screen of the screen table takes the keys when it is
/// on top, focuses its main action first, reaches every control by the arrows and keeps its back
/// rule; a player who never touches the mouse gets through the menus and into a run.
/// </summary>
public class SceneFocusTests : GameTest
{
    // From Play until the rider has control and the head start is offered.
    private const float RunStart = 2.7f;

    /// <summary>Every screen of the table the keys can act on (see-through layers are never on top for them).</summary>
    public static TheoryData<string> KeyScreens()
    {
        var data = new TheoryData<string>();
        foreach (var screen in ScreenTable.Create())
        {
            if (screen.Kind != ScreenKind.Overlay)
            {
                data.Add(screen.Name);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(KeyScreens))]
    public void EveryScreen_TakesTheKeysOnTop_FocusesItsMainAction_ReachesEveryControl_AndKeepsItsBackRule(string name)
    {
        var t = LoadGame(("FTUE", 1), ("HeadStartCount", 2), ("Coins", 5000));
        t.Step();
        var screen = Single<ScreenDirectory>(t).Screens.Single(s => s.Name == name);
        var navigator = Single<FocusNavigator>(t);
        Open(t, screen);

        Assert.Same(screen, navigator.Scope);
        var controls = new List<Button>();
        var rects = new List<Rect>();
        FocusOrder.Collect(screen, controls, rects);
        Assert.NotEmpty(controls);
        Assert.Same(controls[FocusOrder.Initial(screen, controls, rects)], navigator.Focused);
        if (screen.FocusOrder is null)
        {
            // The main action, the tallest control, comes first; the way back only where there is nothing else.
            var back = (screen as MenuScreen)?.BackButton;
            var others = controls.Where((c, i) => !ReferenceEquals(c, back)).Select(c => rects[controls.IndexOf(c)].Height).ToList();
            Assert.Equal(others.Count == 0 ? rects[0].Height : others.Max(), rects[controls.IndexOf(navigator.Focused!)].Height);
        }

        var start = controls.IndexOf(navigator.Focused!);
        Assert.Equal(controls.Select(c => c.Name).Order(), Reachable(rects, start).Select(i => controls[i].Name).Order());

        // Back does what the back key's rule for the screen says: leave it, or, where the screen
        // waits for its own controls, nothing.
        var stop = Single<BackKey>(t).screens.Single(s => ReferenceEquals(s.root, screen.Root));
        Tap(t, Key.Back);
        t.StepSeconds(0.3f);
        if (stop.onBack is null)
        {
            Assert.Same(screen, navigator.Scope);
        }
        else
        {
            Assert.NotSame(screen, navigator.Scope);
        }
    }

    [Fact]
    public void KeysAlone_OpenEveryScreenAndComeBack_BuyAnUpgrade_FlipASwitch_AndStartARun()
    {
        var t = LoadGame(("FTUE", 1), ("Coins", 600));
        t.Step();
        var navigator = Single<FocusNavigator>(t);
        var menu = Object(t, GameUi.MenuName).GetComponent<Engine.Animation.Animator>()!;
        Assert.Equal(MainMenu.Names.Play, navigator.Focused!.Name);

        // Upgrades: buy the shield's first level, then back home, where the focus waits on Upgrades.
        Keys(t, navigator, (Key.Down, MainMenu.Names.Daily), (Key.Down, MainMenu.Names.Garage), (Key.Left, MainMenu.Names.Upgrades));
        Tap(t, Key.Enter);
        Assert.Equal("UpgradeActive", menu.CurrentStateName);
        Assert.Equal(UpgradeScreen.Names.Buttons[0], navigator.Focused!.Name);
        Tap(t, Key.Enter);
        Assert.Equal(1, t.Prefs.GetInt("ShieldUpgrade"));
        Assert.Equal(100, t.Prefs.GetInt("Coins"));
        Tap(t, Key.Back);
        Assert.Equal("HomeActive", menu.CurrentStateName);
        Assert.Equal(MainMenu.Names.Upgrades, navigator.Focused!.Name);

        // The garage, the shop and the skins, each there and back.
        (string Button, string State)[] row = [(MainMenu.Names.Garage, "GarageActive"), (MainMenu.Names.Shop, "ShopActive"), (MainMenu.Names.Skins, "SkinsActive")];
        foreach (var (button, state) in row)
        {
            Keys(t, navigator, (Key.Right, button));
            Tap(t, Key.Enter);
            Assert.Equal(state, menu.CurrentStateName);
            Tap(t, Key.Back);
            Assert.Equal("HomeActive", menu.CurrentStateName);
            Assert.Equal(button, navigator.Focused!.Name);
        }

        // The missions, along the second row.
        Keys(t, navigator, (Key.Down, MainMenu.Names.Achievements), (Key.Left, MainMenu.Names.Leaderboard), (Key.Left, MainMenu.Names.Settings), (Key.Left, MainMenu.Names.Missions));
        Tap(t, Key.Enter);
        Assert.Equal("MissionsActive", menu.CurrentStateName);
        Tap(t, Key.Back);

        // The settings: the music switch is focused first and flips with Enter.
        Keys(t, navigator, (Key.Right, MainMenu.Names.Settings));
        Tap(t, Key.Enter);
        Assert.Equal("SettingActive", menu.CurrentStateName);
        Assert.Equal(SettingsScreen.Names.Switch(SettingsScreen.Names.Music), navigator.Focused!.Name);
        Tap(t, Key.Space);
        Assert.Equal(2, t.Prefs.GetInt("MusicSetting"));
        Tap(t, Key.Back);

        // Up to Play, and the run starts.
        Keys(t, navigator, (Key.Up, MainMenu.Names.Garage), (Key.Up, MainMenu.Names.Daily), (Key.Up, MainMenu.Names.Play));
        Tap(t, Key.Enter);
        t.StepSeconds(2.6f);
        Assert.True(GameManager.startGame);
        Assert.True(navigator.ArrowsSteer);
    }

    [Fact]
    public void TheFocusComesBackWhereItWas_AndGoesToTheNearestControlWhenItsOwnGoes()
    {
        var t = LoadGame(("FTUE", 1), ("Coins", 5000));
        t.Step();
        var navigator = Single<FocusNavigator>(t);
        Keys(t, navigator, (Key.Down, MainMenu.Names.Daily), (Key.Down, MainMenu.Names.Garage), (Key.Right, MainMenu.Names.Shop));
        Tap(t, Key.Enter);
        t.StepSeconds(0.3f);

        // The equipped first scooter has no buy button: the focus starts on the arrow to the next.
        Assert.Equal(ShopScreen.Names.Next, navigator.Focused!.Name);
        Tap(t, Key.Enter);
        Keys(t, navigator, (Key.Down, null), (Key.Down, ShopScreen.Names.Buy));
        Tap(t, Key.Enter);
        Assert.Same(Single<ScreenDirectory>(t).Screens.Single(s => s is ScooterBuyPanel), navigator.Scope);
        Assert.Equal(ScooterBuyPanel.Names.Confirm, navigator.Focused!.Name);

        // Bought: the panel closes, and where the buy button was the equip button now is.
        Tap(t, Key.Enter);
        Assert.Equal(1, t.Prefs.GetInt("unlockedScooter2"));
        Assert.Equal(ShopScreen.Names.Equip, navigator.Focused!.Name);
    }

    [Fact]
    public void AMousePressPutsTheFocusAway_TheNextKeyShowsItWhereItWas_WhileHoverOnlyHidesItFromView()
    {
        var t = LoadGame(("FTUE", 1));
        t.Step();
        var navigator = Single<FocusNavigator>(t);
        Assert.True(navigator.Shown);

        // Hover is not recorded: it hides the focus but leaves what the keys do alone.
        t.MovePointerTo(10f, 10f);
        t.Step();
        Assert.False(navigator.Shown);
        Tap(t, Key.Down);
        Assert.Equal(MainMenu.Names.Daily, navigator.Focused!.Name);
        Assert.True(navigator.Shown);

        // A press (recorded) puts it away; the first key only brings it back.
        t.PressAt(10f, 10f);
        t.Step();
        t.ReleasePointer();
        t.Step();
        Assert.False(navigator.Shown);
        Tap(t, Key.Right);
        Assert.True(navigator.Shown);
        Assert.Equal(MainMenu.Names.Daily, navigator.Focused!.Name);
        Tap(t, Key.Up);
        Assert.Equal(MainMenu.Names.Play, navigator.Focused!.Name);
    }

    [Fact]
    public void DuringARun_TheArrowsLeaveTheFocusAlone_AndEnterTakesTheHeadStartWhileItIsOffered()
    {
        var t = LoadGame(("FTUE", 1), ("HeadStartCount", 2));
        t.Step();
        var navigator = Single<FocusNavigator>(t);
        Tap(t, Key.Enter);
        t.StepSeconds(RunStart);

        Assert.True(navigator.ArrowsSteer);
        Assert.Equal(Hud.Names.HeadStart, navigator.Focused!.Name);
        Tap(t, Key.Left);
        Tap(t, Key.Up);
        Assert.Equal(Hud.Names.HeadStart, navigator.Focused!.Name);

        Tap(t, Key.Enter);
        Assert.Equal(1, t.Prefs.GetInt("HeadStartCount"));
        Assert.Null(navigator.Focused);

        // Paused, the keys move on the pause panel, not the rider.
        Tap(t, Key.Back);
        Assert.False(navigator.ArrowsSteer);
        Assert.Equal(PausePanel.Names.Resume, navigator.Focused!.Name);
    }

    [Fact]
    public void TheFocusFrame_LiesRoundTheFocusedControl_AndGoesWhenTheMouseMoves()
    {
        var t = LoadGame(("FTUE", 1));
        t.Step();
        var navigator = Single<FocusNavigator>(t);
        var ring = Object(t, KeyFocus.RingName);
        Tap(t, Key.Down);

        Assert.True(ring.ActiveInHierarchy);
        var around = t.World.Ui.ReferenceRectOf(ring.GetComponent<UiRect>()!);
        var focused = t.World.Ui.ReferenceRectOf(navigator.Focused!.GetComponent<UiRect>()!);
        Assert.Equal(focused.X - FocusRing.Margin, around.X, 0.01f);
        Assert.Equal(focused.Y - FocusRing.Margin, around.Y, 0.01f);
        Assert.Equal(focused.Width + (2f * FocusRing.Margin), around.Width, 0.01f);

        t.MovePointerTo(100f, 100f);
        t.Step();
        Assert.False(ring.ActiveInHierarchy);
    }

    private static void Open(TestWorld t, Screen screen)
    {
        var menu = Single<UIManager>(t);
        switch (screen.Kind)
        {
            case ScreenKind.Menu:
                menu.anim!.Play(screen.MenuState!);
                menu.animMainCanvas!.Play(screen.CanvasState ?? "Idle");
                break;
            case ScreenKind.InGame:
                // Play by the keys; the head start is offered as the rider gets control.
                Tap(t, Key.Enter);
                t.StepSeconds(RunStart);
                break;
            default:
                screen.Root.SetActive(true);
                break;
        }

        t.StepSeconds(0.4f);
    }

    private static void Tap(TestWorld t, Key key)
    {
        t.Input.TapKey(key);
        t.Step(2);
    }

    // Each key, and the control it must land on (null: anywhere).
    private static void Keys(TestWorld t, FocusNavigator navigator, params (Key Key, string? Lands)[] steps)
    {
        foreach (var (key, lands) in steps)
        {
            Tap(t, key);
            if (lands is not null)
            {
                Assert.Equal(lands, navigator.Focused?.Name);
            }
        }
    }

    // The controls the four arrows reach from <paramref name="start"/>, the way the navigator steps.
    private static HashSet<int> Reachable(List<Rect> rects, int start)
    {
        var seen = new HashSet<int> { start };
        var queue = new Queue<int>([start]);
        while (queue.Count > 0)
        {
            var at = queue.Dequeue();
            foreach (var direction in Enum.GetValues<FocusDirection>())
            {
                var next = FocusStep.Pick(rects[at], direction, CollectionsMarshal.AsSpan(rects), at);
                if (next >= 0 && seen.Add(next))
                {
                    queue.Enqueue(next);
                }
            }
        }

        return seen;
    }
}
