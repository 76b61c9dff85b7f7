using Hotlane.Desktop.Ads;
using Hotlane.Desktop.Cli;
using Hotlane.Desktop.Devices;
using Hotlane.Desktop.Rendering;
using Hotlane.Desktop.Scripting;
using Hotlane.Engine.Input;
using Raylib_cs;

namespace Hotlane.Desktop.Hosting;

/// <summary>
/// Runs a session in a native window: a resizable 576x1024 portrait window with vsync and
/// anti-aliasing that keeps running when minimised. Each frame: the devices and the script add
/// their input, the world runs the frame between BeginDrawing and EndDrawing (the renderer draws
/// in its step 7), then host keys act: F3 frame stats, F11 or Alt+Enter borderless fullscreen,
/// F12 a screenshot into the data directory. Esc goes to the game as "back".
/// </summary>
internal static class WindowHost
{
    public static int Run(GameSession session, ScriptPlayer? script)
    {
        var options = session.Options;
        var world = session.World;
        var display = DisplayProbe.Hold(out var noWindow);
        if (display is null)
        {
            Console.Error.WriteLine($"hotlane: cannot open a window here: {noWindow}. The game needs a desktop with OpenGL 3.3; use --headless to run without one.");
            return ExitCodes.NoWindow;
        }

        using var scratch = new WindowScratch(session.DataDirectory);
        using (display)
        {
            // raylib's own notes only matter when something goes wrong, unless asked for.
            Raylib.SetTraceLogLevel(options.Verbose ? TraceLogLevel.Info : TraceLogLevel.Error);
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint | ConfigFlags.AlwaysRunWindow);

            // The probe's connection is let go only once the window has its own (see DisplayProbe).
            Raylib.InitWindow(options.Width, options.Height, AppInfo.Title);
        }

        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("hotlane: cannot open a window here (the game needs a desktop with OpenGL 3.3). Use --headless to run without one.");
            return ExitCodes.NoWindow;
        }

        try
        {
            Raylib.SetExitKey(KeyboardKey.Null);
            if (options.Fullscreen)
            {
                Raylib.ToggleBorderlessWindowed();
            }

            using var renderer = new GameRenderer(world);
            using var audio = new RaylibAudioBackend(world.Log);
            world.Audio.Backend = audio;
            world.Capture.Source = new RaylibPixelSource(world.Log);

            // Made after the window, because it hands Esc to the game instead of closing.
            var devices = new DeviceInput(session);

            // Ads: drawn instead of the game's frames while one covers the game.
            using var adOverlay = new AdOverlay(world.Log);

            // A replay plays only what was recorded; live input would make it a different session.
            var liveInput = options.ReplayPath is null;
            if (session.StoreNotice is { } notice)
            {
                renderer.SetNotice(notice);
            }

            var pacer = new FramePacer(options.FixedFrameTime, Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()));
            var targetFps = int.MinValue;
            var frameTimes = new FrameTimeLog();
            while (!Raylib.WindowShouldClose())
            {
                var frame = session.NextFrame;
                if (options.Frames is { } limit && frame > limit)
                {
                    break;
                }

                world.Screen.Width = Raylib.GetScreenWidth();
                world.Screen.Height = Raylib.GetScreenHeight();
                var frameSeconds = pacer.Next(Raylib.GetFrameTime());

                // Ads: ticked before every frame with its time. While one covers the game, the window
                // shows the ad instead of a frame; the devices and the bot rest; the player's close is an action.
                if (AdBreak.Tick(session, frameSeconds) is { } ad)
                {
                    adOverlay.Present(ad, session, takeInput: liveInput);
                    frameTimes.Mark();
                    if ((script?.ApplyUpTo(frame, session) ?? false) || session.QuitRequested)
                    {
                        break;
                    }

                    continue;
                }

                session.BeforeFrame();
                var keys = liveInput ? devices.Poll() : default;
                ActOnHostKeys(session, renderer, keys.ToggleStats, keys.ToggleFullscreen, keys.Screenshot);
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

                Raylib.BeginDrawing();
                world.RunFrame(frameSeconds, renderer);
                Raylib.EndDrawing();
                frameTimes.Mark();
                session.AfterFrame();

                // Host keys a script tapped are read from the frame's input; they act from the next frame.
                ActOnHostKeys(session, renderer, world.Input.GetKeyDown(Key.F3), world.Input.GetKeyDown(Key.F11), world.Input.GetKeyDown(Key.F12));

                if (world.Time.TargetFrameRate != targetFps)
                {
                    targetFps = world.Time.TargetFrameRate;
                    Raylib.SetTargetFPS(targetFps > 0 ? targetFps : 0);
                }

                if (quit || session.QuitRequested)
                {
                    break;
                }
            }

            world.Log.Note(frameTimes.Summary());
            world.Audio.Backend = null;
            world.Capture.Source = null;
            return ExitCodes.Ok;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static void ActOnHostKeys(GameSession session, GameRenderer renderer, bool toggleStats, bool toggleFullscreen, bool screenshot)
    {
        if (toggleStats)
        {
            renderer.ShowFrameStats = !renderer.ShowFrameStats;
        }

        if (toggleFullscreen)
        {
            // Borderless, not raylib's ToggleFullscreen, which would change the monitor's mode.
            Raylib.ToggleBorderlessWindowed();
        }

        if (screenshot)
        {
            // Asked for before the frame runs, it is written at that frame's end.
            session.TakeScreenshot();
        }
    }
}
