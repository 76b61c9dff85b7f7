using Hotlane.Content.Behaviours;
using Hotlane.Engine.UI;
using Hotlane.Game.Flow;
using Hotlane.Game.Services;
using Hotlane.Game.Track;
using CharacterComponent = Hotlane.Game.Rider.Character;

namespace Hotlane.Content.Scenes;

/// <summary>
/// What every control of the game scene runs, in order (each button's click sound comes first).
/// Bound by method group, so a button's bindings can be read back and follow a clone.
/// </summary>
internal static class RunControls
{
    public static void Bind(GameUi ui, GameManager manager, CharacterComponent rider, AdManager ads, GroundPooling pool)
    {
        var switcher = ui.Canvas.AddComponent<MenuToRun>(m =>
        {
            m.Menu = ui.Menu.Root;
            m.InGame = ui.InGame.Root;
        });
        Add(ui.Menu.Play, manager.StartGame, switcher.ShowInGame);

        var pause = ui.Pause;
        var pauseOpener = ui.InGame.Pause.GameObject.AddComponent<ObjectSwitch>(s => s.Target = pause.Root);
        Add(ui.InGame.Pause, manager.PauseGame, pauseOpener.Show);
        Add(pause.Resume, pause.Manager.ResumeGame);

        // Home leaves through a reload; the clock is the world's and outlives it, so it is put
        // back to normal speed first, or the menu would open frozen.
        var unpause = pause.Home.GameObject.AddComponent<TimeScaleReset>();
        Add(pause.Home, unpause.Apply, pool.RestartGame);

        // Hidden at once, so one press spends one head start.
        var hud = ui.InGame;
        Add(hud.HeadStart, rider.HeadStart, hud.HeadStartHider.Hide);

        var revive = ui.Revive;
        Add(revive.Revive, rider.ReviveCoinAndCount);
        Add(revive.Video, ads.Revive);

        // Declining takes the offer away: left up under the results, its revive buttons would
        // still spend a saved revive, coins or a video on a run that is over.
        var offerCloser = revive.Decline.GameObject.AddComponent<ObjectSwitch>(s => s.Target = revive.Root);
        Add(revive.Decline, rider.NoThanks, offerCloser.Hide);
        Add(ui.OutOfCoins.Close, ui.OutOfCoins.Closer.Hide);

        var results = ui.Results;
        Add(results.Retry, ads.Retry, pool.ReplayGame);
        Add(results.Home, pool.RestartGame);

        var backKey = ui.Canvas.AddComponent<BackKeyPause>(k =>
        {
            k.Manager = manager;
            k.PausePanel = pause.Manager;
            k.InGame = hud.Root;
            k.Panels = ui.ChoicePanels;
        });

        // The pause control obeys the back key's rule: in the second between a final crash and
        // the results it would otherwise open the pause panel, and its home would leave the run
        // unbanked.
        ui.InGame.Pause.GameObject.AddComponent<PauseButtonGate>(g =>
        {
            g.Rule = backKey;
            g.Control = ui.InGame.Pause;
        });
    }

    private static void Add(Button button, params Action[] actions)
    {
        foreach (var action in actions)
        {
            button.OnClick.Add(action);
        }
    }
}
