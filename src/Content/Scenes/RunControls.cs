using Hotlane.Content.Behaviours;
using Hotlane.Content.Screens;
using Hotlane.Game.Flow;

namespace Hotlane.Content.Scenes;

/// <summary>
/// The run's rules, wired from the screen table: the pause rule learns which panels hold off a
/// pause, the back key gets every screen's back action, and the in-game pause control follows
/// the pause rule, as does the window's loss of focus; a resume is followed by a short count.
/// </summary>
internal static class RunControls
{
    public static void Bind(GameUi ui, SceneLinks scene)
    {
        var rule = scene.PauseRule;
        rule.manager = scene.Manager;
        rule.pausePanel = ui.Get<PausePanel>().Root;
        rule.inGame = ui.Get<Hud>().Root;
        rule.blockers = ui.PauseBlockers();

        ui.Canvas.AddComponent<BackKey>(k => k.screens = ui.BackStops(scene));

        // A window in the background pauses the run as the back key does, by the same rule.
        ui.Canvas.AddComponent<FocusPause>(f => f.rule = rule);

        // After a pause the street waits for a count before the rider moves again, shown on
        // the run start's countdown label.
        var hold = ui.Canvas.AddComponent<ResumeHold>(h =>
        {
            h.pausePanel = rule.pausePanel;
            h.laneController = scene.Manager.characterController;
        });
        var countdown = ui.Get<Hud>().Countdown;
        countdown.GameObject.AddComponent<ResumeCountdown>(c =>
        {
            c.Hold = hold;
            c.Opening = countdown;
        });

        // The pause control obeys the back key's rule: in the second between a final crash and
        // the results it would otherwise open the pause panel, and its home would leave the run
        // unbanked.
        var pause = ui.Get<Hud>().Pause;
        pause.GameObject.AddComponent<PauseButtonGate>(g =>
        {
            g.rule = rule;
            g.control = pause;
        });
    }
}
