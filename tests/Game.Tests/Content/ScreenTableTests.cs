using Hotlane.Content.Screens;
using Hotlane.Engine.Animation;
using Hotlane.Engine.Core;
using Hotlane.Engine.Input;
using Hotlane.Game.Flow;
using Hotlane.Game.Tests.Support;
using Xunit;
using static Hotlane.Game.Tests.Content.SceneFixture;

namespace Hotlane.Game.Tests.Content;

/// <summary>
/// What the game scene derives from the screen table: the canvas in the table's order, the menu's
/// animator with a state per menu screen, the panels that hold off a pause, and the back key's
/// answer on each screen.
/// </summary>
public class ScreenTableTests : GameTest
{
    [Fact]
    public void TheCanvas_DrawsTheScreensInTheTablesOrder_MenuScreensUnderTheMenuRoot()
    {
        var t = LoadGame();
        var screens = Single<ScreenDirectory>(t).Screens;
        var canvas = Object(t, GameUi.CanvasName).Transform;
        var menu = Object(t, GameUi.MenuName).Transform;

        Assert.Equal(ScreenTable.Create().Select(s => s.Name), screens.Select(s => s.Name));
        Assert.All(screens, s => Assert.Same(s.Kind == ScreenKind.Menu ? menu : canvas, s.Root.Transform.Parent));

        // Siblings draw in order: each screen after the one before it in the table.
        var order = screens.Select(s => SiblingIndex(s.Kind == ScreenKind.Menu ? menu : s.Root.Transform)).ToList();
        Assert.Equal(order.Order(), order);
    }

    [Fact]
    public void TheMenuAnimator_HasAStatePerMenuScreen_ThatShowsItAndHidesTheOthers()
    {
        var t = LoadGame();
        var screens = Single<ScreenDirectory>(t).Screens.Where(s => s.Kind == ScreenKind.Menu).ToList();
        var animator = Object(t, GameUi.MenuName).GetComponent<Animator>()!;
        Assert.Equal(screens.Select(s => s.MenuState), animator.Controller!.States.Select(s => s.Name));
        t.Step();
        Assert.Equal(screens[0].MenuState, animator.CurrentStateName);

        foreach (var shown in screens)
        {
            animator.Play(shown.MenuState!);
            t.Step();
            Assert.All(screens, s => Assert.Equal(ReferenceEquals(s, shown), s.Root.ActiveSelf));
        }
    }

    [Fact]
    public void ThePauseRule_IsHeldOffByExactlyThePanelsThatWaitForAChoice()
    {
        var t = LoadGame();
        var rule = Single<PauseRule>(t);

        Assert.Equal(
            [RevivePanel.Names.Root, OutOfCoinsPanel.Names.Root, ResultsPanel.Names.Root, ScooterBuyPanel.Names.Root, SkinBuyPanel.Names.Root, NoCoinsPanel.Names.Root],
            rule.blockers.Select(b => b!.Name));
        Assert.Same(Object(t, PausePanel.Names.Root), rule.pausePanel);
        Assert.Same(Object(t, Hud.Names.Root), rule.inGame);
    }

    [Fact]
    public void TheBackKey_AsksTheTopmostScreenShown_GoingThroughTheTutorialsHints()
    {
        var t = LoadGame(("FTUE", 1));
        StartRun(t);
        Object(t, TutorialPanel.Names.Root).SetActive(true);

        t.Input.TapKey(Key.Back);
        t.Step();

        // The hints lie over the run: the back key reaches the in-game interface, which pauses.
        Assert.Equal(0f, t.World.Time.TimeScale);
        Assert.True(Object(t, PausePanel.Names.Root).ActiveSelf);
    }

    private static int SiblingIndex(Transform transform)
    {
        var siblings = transform.Parent!.Children;
        for (var i = 0; i < siblings.Count; i++)
        {
            if (ReferenceEquals(siblings[i], transform))
            {
                return i;
            }
        }

        return -1;
    }
}
