using Hotlane.Desktop.Ads;
using Hotlane.Desktop.Cli;
using Hotlane.Desktop.Devices;
using Hotlane.Desktop.Panels;
using Hotlane.Desktop.Rendering;
using Hotlane.Desktop.Scripting;
using Raylib_cs;

namespace Hotlane.Desktop.Hosting;

/// <summary>
/// Runs a session in a native window: a resizable 576x1024 portrait window with vsync and
/// anti-aliasing that keeps running when minimised, and opens where it was last closed (see
/// <see cref="WindowMemory"/>). Each iteration is the session step that
/// headless runs too (see <see cref="SessionStep"/>); the window paces it, draws the frame (see
/// <see cref="WindowFrames"/>) and follows the game's target frame rate. Host keys: F3 frame
/// stats, F11 or Alt+Enter borderless fullscreen, F12 a screenshot into the data directory. Esc
/// goes to the game as "back".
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
        var memory = new WindowMemory(session);
        using (display)
        {
            // raylib's own notes only matter when something goes wrong, unless asked for.
            Raylib.SetTraceLogLevel(options.Verbose ? TraceLogLevel.Info : TraceLogLevel.Error);
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint | ConfigFlags.AlwaysRunWindow);

            // The probe's connection is let go only once the window has its own (see DisplayProbe).
            var (width, height) = memory.OpeningSize;
            Raylib.InitWindow(width, height, AppInfo.Title);
        }

        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("hotlane: cannot open a window here (the game needs a desktop with OpenGL 3.3). Use --headless to run without one.");
            return ExitCodes.NoWindow;
        }

        try
        {
            Raylib.SetExitKey(KeyboardKey.Null);
            memory.Restore();
            if (memory.OpensFullscreen)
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
            using var panelOverlay = new PanelOverlay(world.Log);
            if (session.StoreNotice is { } notice)
            {
                renderer.SetNotice(notice);
            }

            var frames = new WindowFrames(session, renderer, devices, adOverlay, panelOverlay);
            var pacer = new FramePacer(options.FixedFrameTime, Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()));
            var targetFps = int.MinValue;
            while (!Raylib.WindowShouldClose())
            {
                if (options.Frames is { } limit && session.NextFrame > limit)
                {
                    break;
                }

                memory.Track();
                world.Screen.Width = Raylib.GetScreenWidth();
                world.Screen.Height = Raylib.GetScreenHeight();
                if (SessionStep.Run(session, script, pacer.Next(Raylib.GetFrameTime()), frames) == StepOutcome.Quit)
                {
                    break;
                }

                if (world.Time.TargetFrameRate != targetFps)
                {
                    targetFps = world.Time.TargetFrameRate;
                    Raylib.SetTargetFPS(targetFps > 0 ? targetFps : 0);
                }
            }

            world.Log.Note(frames.FrameTimes.Summary());
            memory.Save();
            world.Audio.Backend = null;
            world.Capture.Source = null;
            return ExitCodes.Ok;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
