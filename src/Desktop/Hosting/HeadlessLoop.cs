using Hotlane.Desktop.Devices;
using Hotlane.Desktop.Scripting;
using Hotlane.Platform.Local.Ads;

namespace Hotlane.Desktop.Hosting;

/// <summary>Runs a session without a window: every frame is 1/60 s, as fast as the CPU allows.</summary>
internal sealed class HeadlessLoop : IFrameHost
{
    public const double FrameSeconds = FramePacer.FixedFrame;

    private readonly GameSession _session;

    private HeadlessLoop(GameSession session) => _session = session;

    /// <summary>Runs until the frame limit, a quit action, or (with a script and no limit) the script's end.</summary>
    public static void Run(GameSession session, ScriptPlayer? script)
    {
        var host = new HeadlessLoop(session);
        var limit = session.Options.Frames;
        while (limit is not { } max || session.NextFrame <= max)
        {
            var outcome = SessionStep.Run(session, script, FrameSeconds, host);
            if (outcome == StepOutcome.Quit)
            {
                break;
            }

            if (outcome == StepOutcome.Frame && limit is null && (script is null || (script.Finished && !session.Input.IsBusy)))
            {
                // Headless with nothing to play and no limit: one frame of each is all there is to do.
                if (script is null)
                {
                    session.World.Log.Write("headless: no --frames and no script; stopping after one frame");
                }

                break;
            }
        }
    }

    // No screen: an ad covers nothing, and nothing but the script and the bot gives input.
    void IFrameHost.ShowAd(AdPresentation ad)
    {
    }

    // No screen: a panel covers nothing; unattended, it answers or closes by itself (see PanelBreak).
    void IFrameHost.ShowPanel()
    {
    }

    HostKeys IFrameHost.PollDevices() => default;

    void IFrameHost.RunFrame(double seconds) => _session.World.RunFrame(seconds);

    void IFrameHost.ToggleStats()
    {
    }

    void IFrameHost.ToggleFullscreen()
    {
    }
}
