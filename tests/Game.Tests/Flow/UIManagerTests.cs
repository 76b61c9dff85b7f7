/*
 * Covers the menu's screen changes and best-score label, along with the small SendScore and
 * PauseManager behaviours. Open builds a UIManager wired to two animators, one for the menu and
 * one for the main canvas, whose states carry zero-length clips. A test calls an operation, steps
 * the world so the animators take up the request, and then compares the names of their current
 * states.
 */
using Hotlane.Engine.Animation;
using Hotlane.Engine.Core;
using Hotlane.Engine.Testing;
using Hotlane.Engine.UI;
using Hotlane.Game.Flow;
using Hotlane.Game.Platform;
using Hotlane.Game.Tests.Services;
using Hotlane.Game.Tests.Support;
using Xunit;

namespace Hotlane.Game.Tests.Flow;

public sealed class UIManagerTests : GameTest
{
    private static readonly string[] MenuStates = ["HomeActive", "UpgradeActive", "SettingActive", "GarageActive", "ShopActive"];

    [Theory]
    [InlineData(nameof(UIManager.Home), "HomeActive", "Idle")]
    [InlineData(nameof(UIManager.Upgrade), "UpgradeActive", "Idle")]
    [InlineData(nameof(UIManager.Setting), "SettingActive", "Idle")]
    [InlineData(nameof(UIManager.Shop), "ShopActive", "Idle")]
    [InlineData(nameof(UIManager.Garage), "GarageActive", "GarageOpen")]
    public void EachScreenOperation_PlaysItsStateOnTheMenu_AndTheGarageOpensItsView(string operation, string menuState, string canvasState)
    {
        var (t, ui) = Open();
        t.Step();

        // The operations come in by name through nameof, so a rename fails at compile time or
        // follows along. Each must stay public and take no parameters for this call to work.
        typeof(UIManager).GetMethod(operation)!.Invoke(ui, null);
        t.Step();

        Assert.Equal(menuState, ui.anim!.CurrentStateName);
        Assert.Equal(canvasState, ui.animMainCanvas!.CurrentStateName);
    }

    [Fact]
    public void CloseGarage_RecordsTheShopButtonEveryTime_AndLeavesTheMenusScreenAlone()
    {
        var analytics = new RecordingAnalytics();
        Platforms.Analytics = analytics;
        Platforms.AppVersion = "2.0";
        var (t, ui) = Open();
        ui.Upgrade();
        ui.Garage();
        t.Step();

        // Closing twice must record twice: the event has no once-only guard. The third value of
        // each event is Platforms.AppVersion.
        ui.CloseGarage();
        ui.CloseGarage();
        t.Step();

        Assert.Equal([("Shop button", "1", "2.0"), ("Shop button", "1", "2.0")], analytics.Events);
        // Garage was the last screen opened, and closing it leaves the menu in that state. Only
        // the canvas animator goes back to Idle.
        Assert.Equal("GarageActive", ui.anim!.CurrentStateName);
        Assert.Equal("Idle", ui.animMainCanvas!.CurrentStateName);
    }

    /// <summary>
    /// Padding to four digits never cuts: 42 becomes 0042, but 12345 keeps all five. The null case
    /// leaves the key unset instead of storing 0.
    /// </summary>
    [Theory]
    [InlineData(null, "0000")]
    [InlineData(42, "0042")]
    [InlineData(12345, "12345")]
    public void TheBestScore_ShowsWithFourDigits_AndNoneShowsZeros(int? best, string shown)
    {
        // The callback runs before the scene is built, so the score is already stored when
        // UIManager starts.
        var (t, ui) = Open(w =>
        {
            if (best is { } b)
            {
                w.Prefs.SetInt("GameOver", b);
            }
        });

        t.Step();

        Assert.Equal(shown, ui.del!.Value);
    }

    [Fact]
    public void SendScore_WritesItsLineOnce_BeforeItsFirstFrame()
    {
        var t = new TestWorld();
        t.Build(scene => new GameObject(scene.World, "Score").AddComponent<SendScore>());
        // Three frames give a line written per frame the chance to show up; Assert.Single fails on
        // none as well as on several.
        t.Step(3);

        Assert.Single(t.LogLines, l => l == "Score Submitted");
    }

    [Fact]
    public void ResumeFromThePausePanel_AtNormalSpeedAlready_StillClosesThePanel()
    {
        var t = new TestWorld();
        PauseManager pause = null!;
        t.Build(scene => pause = new GameObject(scene.World, "PausePanel").AddComponent<PauseManager>());

        // Nothing paused the game first, so the time scale is already 1. Resuming must hide the
        // panel anyway and not treat this as nothing to do.
        pause.ResumeGame();

        Assert.Equal(1f, t.World.Time.TimeScale);
        Assert.False(pause.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Returns the world with the UIManager wired but no frame stepped; before, if given, prepares
    /// the world ahead of the scene.
    /// </summary>
    private static (TestWorld World, UIManager Ui) Open(Action<TestWorld>? before = null)
    {
        var t = new TestWorld();
        before?.Invoke(t);
        UIManager ui = null!;
        t.Build(scene =>
        {
            var world = scene.World;
            var menuController = new AnimatorController("Menu");
            foreach (var state in MenuStates)
            {
                menuController.State(state, new AnimationClip(0f));
            }

            // Idle is the state an untouched canvas reports, which is what the tests expect for
            // every screen but the garage.
            var canvasController = new AnimatorController("Canvas").State("Idle", new AnimationClip(0f)).State("GarageOpen", new AnimationClip(0f));
            var menu = new GameObject(world, "Menu");
            var canvas = new GameObject(world, "Canvas");
            var best = new GameObject(world, "Best").AddComponent<Text>();
            ui = canvas.AddComponent<UIManager>(u =>
            {
                u.anim = menu.AddComponent<Animator>(a => a.Controller = menuController);
                u.animMainCanvas = canvas.AddComponent<Animator>(a => a.Controller = canvasController);
                u.del = best;
            });
        });
        return (t, ui);
    }
}
