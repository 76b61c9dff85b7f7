using Hotlane.Desktop.Ads;
using Hotlane.Desktop.Cli;
using Hotlane.Desktop.Devices;
using Hotlane.Desktop.Panels;
using Hotlane.Desktop.Rendering;
using Hotlane.Desktop.Scripting;
using Hotlane.Game.Flow;
using Hotlane.Game.Shared.Keys;
using Raylib_cs;

namespace Hotlane.Desktop.Hosting;

/// <summary>
/// Runs a session in a native window: a resizable 576x1024 portrait window with vsync that keeps
/// running when minimised and opens where it was last closed (see <see cref="WindowMemory"/>),
/// multisampled as the anti-aliasing setting says (on a machine's first start the window chooses,
/// see <see cref="AntiAliasingChooser"/>; a change, chosen or switched, takes effect at the next
/// start: raylib keeps a multisampled window's flag for every window after it). Each iteration is the session step that
/// headless runs too (see <see cref="SessionStep"/>); the window paces it, draws the frame (see
/// <see cref="WindowFrames"/>) and follows the game's target frame rate. Host keys: F3 frame
/// stats, F11 or Alt+Enter borderless fullscreen, F12 a screenshot into the data directory. Esc
/// goes to the game as "back".
/// </summary>
internal static class WindowHost
{
    /// <param name="opening">
    /// The session, opening and being prepared up to its first scene on a worker while the window
    /// is made (which takes the main thread a few hundred milliseconds); the main thread touches
    /// it only once it has joined, and makes the window from the command line and the data
    /// directory alone (see <see cref="OpensMultisampled"/>).
    /// </param>
    /// <param name="fonts">The faces, rasterising since the program knew it would open a window; the window owns them from here.</param>
    public static int Run(HostOptions options, SessionOpening opening, ScriptPlayer? script, FontSetLoad fonts)
    {
        using var ownedFonts = fonts;
        var display = DisplayProbe.Hold(out var noWindow);
        LoadTimeNotes.StartStep("display probe");
        if (display is null)
        {
            opening.Join();
            Console.Error.WriteLine($"hotlane: cannot open a window here: {noWindow}. The game needs a desktop with OpenGL 3.3; use --headless to run without one.");
            return ExitCodes.NoWindow;
        }

        using var scratch = new WindowScratch(opening.DataDirectory);
        var memory = new WindowMemory(options, opening.DataDirectory);
        var multisampled = OpensMultisampled(script, memory, opening);
        GameSession session;
        try
        {
            using (display)
            {
                // raylib's own notes only matter when something goes wrong, unless asked for.
                Raylib.SetTraceLogLevel(options.Verbose ? TraceLogLevel.Info : TraceLogLevel.Error);
                Raylib.SetConfigFlags(GameWindow.Flags(multisampled));

                // The probe's connection is let go only once the window has its own (see DisplayProbe).
                var (width, height) = memory.OpeningSize;
                Raylib.InitWindow(width, height, AppInfo.Title);
            }

            LoadTimeNotes.StartStep("window");
        }
        finally
        {
            // The world is the main thread's again from here on, whatever became of the window.
            session = opening.Join();
            LoadTimeNotes.StartStep("first scene joined");
        }

        var world = session.World;
        if (memory.LoadProblem is { } problem)
        {
            world.Log.Write(problem);
        }

        if (AntiAliasingSetting.IsMultisampled(AntiAliasingSetting.Read(world.Prefs)) != multisampled)
        {
            world.Log.Note($"window: opened {(multisampled ? "multisampled" : "without multisampling")} as {WindowPlacementFile.FileName} said; the saved smooth-edges setting says otherwise and takes effect at the next start");
        }

        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("hotlane: cannot open a window here (the game needs a desktop with OpenGL 3.3). Use --headless to run without one.");
            return ExitCodes.NoWindow;
        }

        WindowGraphics? graphics = null;
        var audioOpening = RaylibAudioBackend.OpenInBackground(world.Log);
        RaylibAudioBackend? audio = null;
        try
        {
            Raylib.SetExitKey(KeyboardKey.Null);
            memory.Restore();
            if (memory.OpensFullscreen)
            {
                Raylib.ToggleBorderlessWindowed();
            }

            graphics = new WindowGraphics(world, fonts);
            LoadTimeNotes.StartStep("graphics");
            world.Capture.Source = new RaylibPixelSource(world.Log);

            // Made after the window, because it hands Esc to the game instead of closing.
            var devices = new DeviceInput(session);
            if (session.StoreNotice is { } notice)
            {
                graphics.Renderer.SetNotice(notice);
            }

            var frames = new WindowFrames(session, graphics, devices);
            GameContent.ListWarmUp(world, () => frames.Graphics.Renderer);
            var chooser = new AntiAliasingChooser(playersSession: !options.FixedFrameTime, AntiAliasingSetting.Read(world.Prefs));
            LoadTimeNotes.StartStep("warm-up listed");
            var pacer = new FramePacer(options.FixedFrameTime, Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()));
            var targetFps = int.MinValue;
            var shown = 0L;
            while (!Raylib.WindowShouldClose())
            {
                // A player's session counts the frames on screen, so --frames ends it even while the
                // sign-in or an ad waits for someone; a scripted, recorded or bot session counts the
                // game's own frames, which its script and its replay share.
                shown++;
                if (options.Frames is { } limit && (session.NextFrame > limit || (!options.FixedFrameTime && shown > limit)))
                {
                    break;
                }

                // The sound device is attached between frames once it has opened (see RaylibAudioBackend).
                if (audio is null && audioOpening.IsCompleted)
                {
                    audio = audioOpening.GetAwaiter().GetResult();
                    audio.Announce(world.Log);
                    world.Audio.Backend = audio;
                }

                memory.Track();
                world.Screen.Width = Raylib.GetScreenWidth();
                world.Screen.Height = Raylib.GetScreenHeight();
                var seconds = pacer.Next(Raylib.GetFrameTime());
                if (world.WarmUp.HoldsFrameOf(seconds))
                {
                    frames.HoldForWarmUp();
                    continue;
                }

                var outcome = SessionStep.Run(session, script, seconds, frames);
                if (outcome == StepOutcome.Quit)
                {
                    break;
                }

                if (outcome == StepOutcome.Frame && chooser.FrameShown(world.Rendering.MainCamera is not null, frames.FrameTimes.LastMs) is { } choice)
                {
                    world.Prefs.SetInt(SavedKeys.AntiAliasing, choice);
                    world.Prefs.Save();
                    world.Log.Note($"window: anti-aliasing chosen from the first frames: {(choice == AntiAliasingSetting.Off ? "off" : "4x multisampling")}");
                }

                if (world.Time.TargetFrameRate != targetFps)
                {
                    targetFps = world.Time.TargetFrameRate;
                    Raylib.SetTargetFPS(targetFps > 0 ? targetFps : 0);
                }
            }

            world.Log.Note(frames.FrameTimes.Summary());
            memory.Save(AntiAliasingSetting.IsMultisampled(AntiAliasingSetting.Read(world.Prefs)), world.Log);
            world.Audio.Backend = null;
            world.Capture.Source = null;
            return ExitCodes.Ok;
        }
        finally
        {
            world.Audio.Backend = null;
            (audio ?? audioOpening.GetAwaiter().GetResult()).Dispose();
            graphics?.Dispose();
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// Whether the window is made multisampled: as the frame-0 actions will leave the setting
    /// (raylib keeps a window's multisampling flag for every window after it, so it cannot be
    /// opened again without); in a data directory with no saved progress, multisampled (nothing
    /// is chosen yet: the window chooses from its first frames); else as window.json's copy of the
    /// setting says. Only without that copy does the window wait for the store to open.
    /// </summary>
    private static bool OpensMultisampled(ScriptPlayer? script, WindowMemory memory, SessionOpening opening)
    {
        if (script?.SetAtStart(SavedKeys.AntiAliasing.Name) is { } scripted)
        {
            return AntiAliasingSetting.IsMultisampled(scripted);
        }

        if (opening.FreshDataDirectory)
        {
            return AntiAliasingSetting.IsMultisampled(AntiAliasingSetting.NotChosen);
        }

        return memory.SavedMultisampling ?? AntiAliasingSetting.IsMultisampled(opening.WaitForSavedAntiAliasing() ?? AntiAliasingSetting.NotChosen);
    }
}
