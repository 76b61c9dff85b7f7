using Hotlane.Desktop.Ads;
using Hotlane.Desktop.Scripting;

namespace Hotlane.Desktop.Hosting;

/// <summary>Runs a session without a window: every frame is 1/60 s, as fast as the CPU allows.</summary>
internal static class HeadlessLoop
{
    public const double FrameSeconds = FramePacer.FixedFrame;

    /// <summary>Runs until the frame limit, a quit action, or (with a script and no limit) the script's end.</summary>
    public static void Run(GameSession session, ScriptPlayer? script)
    {
        var limit = session.Options.Frames;
        while (true)
        {
            var frame = session.NextFrame;
            if (limit is { } max && frame > max)
            {
                break;
            }

            // Ads: ticked before every frame. While one covers the game no frame runs and the bot
            // rests; only the script acts (a recorded close), until the ad closes or plays out.
            if (AdBreak.Tick(session, FrameSeconds) is not null)
            {
                if ((script?.ApplyUpTo(frame, session) ?? false) || session.QuitRequested)
                {
                    break;
                }

                continue;
            }

            session.BeforeFrame();
            var quit = script?.ApplyUpTo(frame, session) ?? false;

            // Ads: an ad the script has just shown covers this frame already.
            if (AdBreak.Covers(session))
            {
                if (quit || session.QuitRequested)
                {
                    break;
                }

                continue;
            }

            session.World.RunFrame(FrameSeconds);
            session.AfterFrame();

            // A script's F12 asks for a screenshot; headless there are no pixels, which the capture logs.
            if (session.World.Input.GetKeyDown(Engine.Input.Key.F12))
            {
                session.TakeScreenshot();
            }

            if (quit || session.QuitRequested)
            {
                break;
            }

            if (limit is null && (script is null || (script.Finished && !session.Input.IsBusy)))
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
}
