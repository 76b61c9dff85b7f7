/*
 * Launches the game and a bare hello window as child processes, repeat by repeat, and compares
 * what ChildRun saw of them. Run reads the options, has Hello and Game build the command lines,
 * then pulls the load times out of the game's log by text search. Each repeat prints one report
 * line and goes into a StartupFigures, which Run returns so that its caller can summarise over the
 * repeats.
 */
using System.Globalization;

namespace Hotlane.Bench.Startup;

/// <summary>
/// The game's start against a bare hello window, each a fresh process, in turns: the time from
/// the process start to the first frame on screen, the peak resident memory over a session of
/// autoplay in the window (splash, menu, ride), and the first game-scene load after the splash
/// (its load frame and its first frame, from the game's own log notes), with the later loads
/// (retries) beside it. Needs a display.
/// </summary>
internal static class StartupBench
{
    /// <summary>
    /// Must match the game's log text letter for letter: ChildRun compares ordinally, and without a
    /// match MarkerMs stays null and the report shows a dash.
    /// </summary>
    private const string GameFirstFrame = "window: first frame shown";
    /// <summary>
    /// Ends in "took", so the milliseconds follow after one space; both NumberAfter and Retries
    /// depend on that.
    /// </summary>
    private const string GameLoad = "window: loading TestColl took";

    /// <summary>
    /// A bare positive number sets the repeats, and the last one wins. An argument that fits no
    /// case is passed over and the defaults stay.
    /// </summary>
    public static StartupFigures Run(string[] args)
    {
        var repeats = 3;
        var frames = 1500;
        string? antialias = null;
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--aa" && i + 1 < args.Length)
            {
                antialias = args[++i];
            }
            else if (args[i] == "--frames" && i + 1 < args.Length && int.TryParse(args[i + 1], out var f))
            {
                frames = f;
                // Steps over the value just read, or the next turn would take it for the repeat
                // count: "--frames 600" would also ask for 600 repeats.
                i++;
            }
            else if (int.TryParse(args[i], out var n) && n > 0)
            {
                repeats = n;
            }
        }

        Console.WriteLine($"Start-up: the game (autoplay, {frames} frames in the window) against a bare hello window, fresh processes in turns, {repeats} repeats");
        var figures = new StartupFigures();
        for (var r = 0; r < repeats; r++)
        {
            // Turns change places each repeat, so neither always starts on a warmer machine.
            ChildRun hello;
            ChildRun game;
            if (r % 2 == 0)
            {
                hello = Hello(antialias);
                game = Game(frames, antialias);
            }
            else
            {
                game = Game(frames, antialias);
                hello = Hello(antialias);
            }

            // NumberAfter answers from the first matching line that has the prefix with a number
            // behind it, so the later loads are left to Retries.
            var load = game.NumberAfter(GameLoad, "took ");
            var loadFrame = game.NumberAfter(GameLoad, "load frame ");
            var firstFrame = game.NumberAfter(GameLoad, "its first frame ");
            var retries = Retries(game);
            figures.Add(hello, game, load);
            // Where no peak could be read both are 0, and Math.Max turns the ratio into 0 / 1 =
            // 0.00 instead of NaN.
            Console.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"repeat {r + 1}: first frame on screen: game {Ms(game.MarkerMs)}, hello {Ms(hello.MarkerMs)}, ratio {Ratio(game.MarkerMs, hello.MarkerMs)}; " +
                $"peak RSS: game {game.PeakMiB:0} MiB, hello {hello.PeakMiB:0} MiB, ratio {game.PeakMiB / Math.Max(1, hello.PeakMiB):0.00}; " +
                $"first game-scene load {Ms(load)} (load frame {Ms(loadFrame)}, first frame {Ms(firstFrame)}); retries {retries}; exit {game.ExitCode}/{hello.ExitCode}"));
        }

        Console.WriteLine("goals: first frame <= 1.5x the hello window; peak RSS <= 1.5x the hello window; first game-scene load after the splash <= 100 ms");
        return figures;
    }

    /// <summary>
    /// The window closes by itself after 120 frames; the two minutes only bound a run that hangs.
    /// </summary>
    private static ChildRun Hello(string? antialias)
    {
        var arguments = new List<string> { "hello", "120" };
        if (antialias is not null)
        {
            arguments.AddRange(["--aa", antialias]);
        }

        return ChildRun.Start(Beside("Hotlane.Bench"), arguments, HelloWindow.FirstFrameLine, TimeSpan.FromMinutes(2));
    }

    /// <summary>
    /// The new directory name for each launch keeps data saved in one repeat from reaching the
    /// next.
    /// </summary>
    private static ChildRun Game(int frames, string? antialias)
    {
        var data = Path.Combine(Path.GetTempPath(), "hotlane-bench-start-" + Guid.NewGuid().ToString("N"));
        var arguments = new List<string> { "--verbose", "--autoplay", "--frames", frames.ToString(CultureInfo.InvariantCulture), "--data-dir", data };
        string? script = null;
        if (antialias is not null)
        {
            script = Path.Combine(Path.GetTempPath(), "hotlane-bench-start-" + Guid.NewGuid().ToString("N") + ".txt");
            // Reads the option as HelloWindow does: only "off" means no multisampling (1), and any
            // other word gives 4.
            File.WriteAllText(script, $"0 pref AntiAliasing {(antialias == "off" ? 1 : 4)}\n");
            arguments.AddRange(["--script", script]);
        }

        try
        {
            return ChildRun.Start(Beside("hotlane"), arguments, GameFirstFrame, TimeSpan.FromMinutes(5));
        }
        finally
        {
            // ChildRun.Start returns only after the child has exited, so the clean-up comes after
            // its last write.
            try
            {
                Directory.Delete(data, recursive: true);
                if (script is not null)
                {
                    File.Delete(script);
                }
            }
            catch (IOException)
            {
            }
        }
    }

    /// <summary>
    /// Skips the first load line and cuts the number out of each later one as text: "window:
    /// loading TestColl took 61.2 ms" gives "61.2", from one space past the marker to the next
    /// space. Without that second space the entry is "?".
    /// </summary>
    private static string Retries(ChildRun game)
    {
        var list = new List<string>();
        var first = true;
        foreach (var line in game.Lines)
        {
            var at = line.IndexOf(GameLoad, StringComparison.Ordinal);
            if (at < 0)
            {
                continue;
            }

            if (first)
            {
                first = false;
                continue;
            }

            var start = at + GameLoad.Length + 1;
            var end = line.IndexOf(' ', start);
            list.Add(end > start ? line[start..end] : "?");
        }

        return list.Count == 0 ? "none" : string.Join(", ", list) + " ms";
    }

    private static string Beside(string program) =>
        Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? program + ".exe" : program);

    private static string Ms(double? ms) => ms is { } v ? v.ToString("0", CultureInfo.InvariantCulture) + " ms" : "-";

    private static string Ratio(double? a, double? b) => a is { } x && b is { } y && y > 0 ? (x / y).ToString("0.00", CultureInfo.InvariantCulture) : "-";
}
