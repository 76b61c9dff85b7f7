/*
 * Opens a real window, drives a game session in it and reports how many bytes the frame thread
 * allocates per frame while each screen or overlay is up. Run owns the window and the printed
 * report; Measure, called between opening and closing it, builds the session, loads the game scene
 * and appends one result per case to a shared list. Every case follows the same order: show, step
 * through a warm-up, measure with Allocated, then hide or close before the next one. All frames go
 * through the small Run overload, so warm-up and measured frames take the same path.
 */
using Hotlane.Bench.Support;
using Hotlane.Content.Scenes;
using Hotlane.Content.Screens;
using Hotlane.Desktop.Cli;
using Hotlane.Desktop.Devices;
using Hotlane.Desktop.Hosting;
using Hotlane.Desktop.Rendering;
using Hotlane.Game.Flow;
using Hotlane.Game.Platform;
using Hotlane.Game.Shared.Keys;
using Raylib_cs;

namespace Hotlane.Bench.Screens;

/// <summary>
/// The bytes a frame allocates while each screen or panel is up, after its first show, drawing
/// included: every screen of the game scene's screen table (so a screen added to the table is
/// measured without a change here), then the host's overlays (an interstitial and a rewarded
/// ad, the games service's sign-in, leaderboard and achievements, the share sheet). Each is
/// shown, left up for a warm-up, then measured with the pointer sweeping over it; the frames run through the window's own session
/// step. Needs a display.
/// </summary>
internal static class ScreensBench
{
    /// <summary>
    /// One size serves the window, the host options, the world's screen and the pointer sweep, so
    /// the sweep's coordinates span exactly what is drawn.
    /// </summary>
    private const int Width = 576;
    private const int Height = 1024;

    /// <summary>
    /// The first argument is the measured frame count; a missing, unparsable, zero or negative one
    /// gives 300.
    /// </summary>
    public static List<(string Name, double BytesPerFrame)> Run(string[] args)
    {
        var warmup = 120;
        var frames = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 300;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Raylib reads these flags when it creates the window, so they must be set before
        // InitWindow.
        Raylib.SetConfigFlags(GameWindow.Flags(multisampled: false));
        Raylib.InitWindow(Width, Height, "Hotlane screens benchmark");
        var results = new List<(string Name, double BytesPerFrame)>();
        try
        {
            Measure(warmup, frames, results);
        }
        finally
        {
            // Measure has returned or thrown by now, so its graphics and session are already
            // disposed while the window still existed.
            Raylib.CloseWindow();
        }

        Console.WriteLine($"Screens: bytes allocated per frame while each screen is up, after its first show and {warmup} frames, over {frames} frames, drawn in a {Width}x{Height} window");
        foreach (var (name, bytes) in results)
        {
            Console.WriteLine($"  {name,-34} {bytes,9:0.0} B/frame");
        }

        // Max throws on an empty list of doubles, hence the zero.
        var worst = results.Count == 0 ? 0 : results.Max(r => r.BytesPerFrame);
        Console.WriteLine($"worst {worst:0.0} B/frame (goal 0 B/frame on every screen)");
        return results;
    }

    private static void Measure(int warmup, int frames, List<(string Name, double BytesPerFrame)> results)
    {
        var options = new HostOptions { Headless = false, Width = Width, Height = Height, Games = Hotlane.Platform.Local.Games.GamesMode.SignedIn };
        using var bench = new BenchSession(options, seed: 5, ContentScenes.Register);
        var session = bench.Session;
        GameContent.Attach(session);
        var world = session.World;
        // Written before the scene loads, so its first frames already see both values.
        world.Prefs.SetInt(SavedKeys.FTUE, 1);
        world.Prefs.SetInt(SavedKeys.FirstTimeLogin, 1);
        world.Screen.Width = Width;
        world.Screen.Height = Height;
        using var graphics = new WindowGraphics(world, FontSetLoad.Start());
        var frameHost = new WindowFrames(session, graphics, new DeviceInput(session));
        world.Scenes.LoadNow(GameScene.Name);
        // Three seconds of game time pass before anything is looked up or shown.
        Run(session, frameHost, 180);

        var directory = Find<ScreenDirectory>(world) ?? throw new InvalidOperationException("the game scene has no screen directory");
        var menu = Find<UIManager>(world) ?? throw new InvalidOperationException("the game scene has no menu manager");
        foreach (var screen in directory.Screens)
        {
            Show(screen, menu, true);
            Run(session, frameHost, warmup);
            results.Add((screen.Name, Allocated(session, frameHost, frames)));
            Show(screen, menu, false);
            Run(session, frameHost, 30);
        }

        // The host's overlays, each shown as the game shows it.
        var interstitial = session.Ads!.CreateInterstitial("bench");
        interstitial.Load(AdRequest.Default);
        Overlay("ad: interstitial", session, frameHost, warmup, frames, results, () => interstitial.Show(), until: () => interstitial.IsLoaded());
        var rewarded = session.Ads!.CreateRewarded("bench");
        rewarded.Load(AdRequest.Default);
        Overlay("ad: rewarded video", session, frameHost, warmup, frames, results, () => rewarded.Show(), until: () => rewarded.IsLoaded());
        Overlay("games: leaderboard", session, frameHost, warmup, frames, results, () => session.Games!.ShowLeaderboardUI());
        Overlay("games: achievements", session, frameHost, warmup, frames, results, () => session.Games!.ShowAchievementsUI());
        // The session opened signed in, which the two panels above are measured with; signing out
        // comes first so that Authenticate has a sign-in to ask for.
        session.Games!.SignOut();
        Overlay("games: sign-in", session, frameHost, warmup, frames, results, () => session.Games!.Authenticate(false, _ => { }));
        Overlay("share sheet", session, frameHost, warmup, frames, results, () => session.ShareSheet!.Share(new ShareRequest("bench", string.Empty, string.Empty, "bench", "text/plain", true, "Share")));
    }

    /// <summary>
    /// Waits for until at most 600 frames (10 s of game time), then shows and measures; without
    /// until it shows at once.
    /// </summary>
    private static void Overlay(string name, GameSession session, WindowFrames host, int warmup, int frames, List<(string, double)> results, Action show, Func<bool>? until = null)
    {
        for (var i = 0; i < 600 && until is not null && !until(); i++)
        {
            Run(session, host, 1);
        }

        show();
        Run(session, host, warmup);
        results.Add((name, Allocated(session, host, frames)));

        // Closed by the host's own close (or left to close itself) before the next one.
        for (var i = 0; i < 1200 && (Hotlane.Desktop.Ads.AdBreak.Covers(session) || Hotlane.Desktop.Panels.PanelBreak.Covers(session)); i++)
        {
            // The commands carry the frame they apply to, so they are rebuilt for each pass. All
            // four close buttons are clicked because this loop isn't told which overlay is up.
            foreach (var close in Hotlane.Desktop.Scripting.ScriptParser.Parse($"{session.NextFrame} click AdClose\n{session.NextFrame} click GamesClose\n{session.NextFrame} click SignInCancel\n{session.NextFrame} click ShareClose\n", "bench"))
            {
                session.Apply(close);
            }

            Run(session, host, 1);
        }
    }

    /// <summary>
    /// A menu screen with a state is shown by playing that state and hidden by playing the home
    /// one; any other screen has its root object switched.
    /// </summary>
    private static void Show(Screen screen, UIManager menu, bool up)
    {
        if (screen.Kind == ScreenKind.Menu && screen.MenuState is { } state)
        {
            menu.anim?.Play(up ? state : "HomeActive");
            if (screen.CanvasState is { } canvasState)
            {
                menu.animMainCanvas?.Play(up ? canvasState : "Idle");
            }

            return;
        }

        screen.Root.SetActive(up);
    }

    // The pointer sweeps the screen as a hand over it would (no presses), so the UI's hit tests and hover run.
    private static double Allocated(GameSession session, WindowFrames host, int frames)
    {
        // The counter covers this thread only and never falls when a collection runs, so the
        // difference is bytes allocated, not bytes still held.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            // Runs from 0 to just under 1: x crosses the width once while y swings between 10% and
            // 90% of the height. Frame 150 of 300 gives t = 0.5, so x = 288 and y is about 398.
            var t = i / (float)frames;
            session.Input.MovePointer(new System.Numerics.Vector2(Width * t, Height * (0.5f + (0.4f * MathF.Sin(t * 12f)))));
            Run(session, host, 1);
        }

        // Divided as a double so that small leaks show: 150 bytes over 300 frames is 0.5, not 0.
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
    }

    private static void Run(GameSession session, WindowFrames host, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            SessionStep.Run(session, null, 1.0 / 60.0, host);
        }
    }

    /// <summary>
    /// Searches inactive objects too, and returns the first match in root order, or null.
    /// </summary>
    private static T? Find<T>(Hotlane.Engine.Core.World world)
        where T : Hotlane.Engine.Core.Component
    {
        foreach (var root in world.ActiveScene.Roots)
        {
            if (root.GetComponentInChildren<T>(includeInactive: true) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
