using Hotlane.Desktop.Ads;
using Hotlane.Desktop.Devices;
using Hotlane.Desktop.Panels;
using Hotlane.Desktop.Scripting;
using Hotlane.Engine.Input;

namespace Hotlane.Desktop.Hosting;

/// <summary>
/// One iteration of a session, the same for the window and headless, so that a recording made in
/// one replays in the other: the ads are ticked (while one covers the game no frame runs and only
/// the script acts); the bot and the devices add their input, their host keys act, the script's
/// actions for the frame are applied; unless an ad has just opened, the world runs the frame; then
/// the after-frame work and the host keys a script tapped in the frame. What differs (pacing,
/// drawing, devices) is the <see cref="IFrameHost"/>'s.
/// </summary>
internal static class SessionStep
{
    public static StepOutcome Run(GameSession session, ScriptPlayer? script, double seconds, IFrameHost host)
    {
        var frame = session.NextFrame;

        // The games service's screens and the share sheet cover the game as an ad does, ads' clocks included.
        if (PanelBreak.Tick(session, seconds))
        {
            host.ShowPanel();
            var quitDuringPanel = script?.ApplyUpTo(frame, session) ?? false;
            return quitDuringPanel || session.QuitRequested ? StepOutcome.Quit : StepOutcome.Covered;
        }

        // Ads: ticked before every frame with its time; the player's close is an action.
        if (AdBreak.Tick(session, seconds) is { } ad)
        {
            host.ShowAd(ad);
            var quitDuringAd = script?.ApplyUpTo(frame, session) ?? false;
            return quitDuringAd || session.QuitRequested ? StepOutcome.Quit : StepOutcome.Covered;
        }

        session.BeforeFrame();
        ActOn(session, host, host.PollDevices());
        var quit = script?.ApplyUpTo(frame, session) ?? false;

        // An ad the script has just shown covers this frame already.
        if (AdBreak.Covers(session) || PanelBreak.Covers(session))
        {
            return quit || session.QuitRequested ? StepOutcome.Quit : StepOutcome.Covered;
        }

        host.RunFrame(seconds);
        session.AfterFrame();

        // The "achievement unlocked" notice counts the game's frames, shown or not.
        session.Games?.AdvanceToasts(seconds);

        // Host keys a script tapped are read from the frame's input; they act from the next frame.
        var input = session.World.Input;
        ActOn(session, host, new HostKeys(input.GetKeyDown(Key.F3), input.GetKeyDown(Key.F11), input.GetKeyDown(Key.F12)));
        return quit || session.QuitRequested ? StepOutcome.Quit : StepOutcome.Frame;
    }

    private static void ActOn(GameSession session, IFrameHost host, HostKeys keys)
    {
        if (keys.ToggleStats)
        {
            host.ToggleStats();
        }

        if (keys.ToggleFullscreen)
        {
            host.ToggleFullscreen();
        }

        if (keys.Screenshot)
        {
            // Asked for before the frame runs, it is written at that frame's end; headless there
            // are no pixels, which the capture logs.
            session.TakeScreenshot();
        }
    }
}
