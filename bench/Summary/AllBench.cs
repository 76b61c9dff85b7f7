/*
 * Runs the separate benches one after another, then prints their figures as one summary. The
 * start-up and ride benches are called directly, while the window and screens cases start this
 * same program again with another command: Window gets its figures back through a JSON file,
 * Screens by reading the child's output. Pick, Row and Range then turn the lists of repeats into
 * text, with game and yardstick paired by index.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Hotlane.Bench.Ride;
using Hotlane.Bench.Startup;

namespace Hotlane.Bench.Summary;

/// <summary>
/// Every figure the performance goals are judged by, in one run, each with its yardstick from the
/// same run: the start against a bare hello window (first frame, peak memory), the first
/// game-scene load after the splash, the frame against the floor of an empty frame at the same
/// size and anti-aliasing (with and without multisampling), the game renderer against a bare
/// program drawing the same meshes, the pool comparison on one stretch, and the bytes a frame
/// allocates riding and on every screen. The window cases run as child processes of this one,
/// each in its own window. Needs a display.
/// </summary>
internal static class AllBench
{
    public static int Run(string[] args)
    {
        // A missing, unreadable or non-positive first argument means 3 repeats.
        var repeats = args.Length > 0 && int.TryParse(args[0], out var r) && r > 0 ? r : 3;
        var lines = new List<string>();

        var startup = StartupBench.Run([repeats.ToString(CultureInfo.InvariantCulture)]);
        // The keys double as the --aa words passed to the child, and the loop below indexes by
        // them, so both places must list the same words.
        var windows = new Dictionary<string, List<Dictionary<string, double>>> { ["4x"] = [], ["off"] = [] };
        for (var i = 0; i < repeats; i++)
        {
            foreach (var aa in new[] { "4x", "off" })
            {
                // A failed run is left out, so a setting can end with fewer entries than repeats,
                // or with none, which Range prints as a dash.
                if (Window(aa) is { } figures)
                {
                    windows[aa].Add(figures);
                }
            }
        }

        var ride = RideBench.Run(3000, rounds: 5);
        var screensWorst = Screens();

        Console.WriteLine();
        Console.WriteLine($"Summary ({repeats} repeats; each pair of figures from the same run, ranges over the repeats):");
        lines.Add(Row("first frame on screen, game / hello window", startup.GameFirstFrameMs, startup.HelloFirstFrameMs, "<= 1.5", "ms"));
        lines.Add(Row("peak RSS in the window, game / hello window", startup.GamePeakMiB, startup.HelloPeakMiB, "<= 1.5", "MiB"));
        lines.Add(string.Create(CultureInfo.InvariantCulture, $"first game-scene load after the splash: {Range(startup.FirstLoadMs)} ms (goal <= 100 ms)"));
        foreach (var (aa, runs) in windows)
        {
            lines.Add(Row($"riding frame / empty frame, {aa}", Pick(runs, "rideMs"), Pick(runs, "floorMs"), "<= 2", "ms"));
            lines.Add(Row($"game renderer / bare program, same meshes, {aa}", Pick(runs, "gameDrawMs"), Pick(runs, "bareMeshesMs"), "~1", "ms"));
            lines.Add(string.Create(CultureInfo.InvariantCulture, $"triangles drawn, {aa}: {Range(Pick(runs, "triangles"))} (bare program: {Range(Pick(runs, "bareTriangles"))})"));
        }

        // The last pair supplies only the metre marks for the label; the ratio printed beside them
        // is the ride's median.
        var eight = ride.Pairs[^1].Eight;
        var one = ride.Pairs[^1].One;
        var (eightBytes, oneBytes) = ride.MostBytesPerFrame;
        lines.Add(string.Create(CultureInfo.InvariantCulture, $"pool 8 / pool 1 on the same stretch ({eight.StartMetres:0}-{eight.EndMetres:0} m and {one.StartMetres:0}-{one.EndMetres:0} m): {ride.MedianRatio:0.00}, median of {ride.Ratios.Count} rounds ({Range([.. ride.Ratios], "0.00")}) (goal <= 1.1)"));
        lines.Add(string.Create(CultureInfo.InvariantCulture, $"bytes per frame riding, headless: pool 1 {oneBytes:0.00}, pool 8 {eightBytes:0.00}; in the window: 4x {Range(Pick(windows["4x"], "rideBytesPerFrame"))} (goal 0)"));
        lines.Add($"bytes per frame on the worst screen or overlay: {screensWorst} (goal 0)");
        foreach (var line in lines)
        {
            Console.WriteLine("  " + line);
        }

        // The goals are printed for the reader and not checked here, so a missed goal does not
        // change the exit code.
        return 0;
    }

    /// <summary>
    /// Returns the child's figures by name, or null when it exits with an error or writes no file.
    /// The name is new for each call, so figures of an earlier run cannot be picked up by mistake.
    /// </summary>
    private static Dictionary<string, double>? Window(string aa)
    {
        var json = Path.Combine(Path.GetTempPath(), "hotlane-bench-window-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            var code = Child(["window", "300", "--aa", aa, "--json", json]);
            return code == 0 && File.Exists(json) ? JsonSerializer.Deserialize<Dictionary<string, double>>(File.ReadAllText(json)) : null;
        }
        finally
        {
            // File.Delete accepts a file that does not exist, so this also holds when the child
            // failed before writing.
            File.Delete(json);
        }
    }

    private static string Screens()
    {
        var info = new ProcessStartInfo(Beside("Hotlane.Bench")) { RedirectStandardOutput = true, UseShellExecute = false };
        info.ArgumentList.Add("screens");
        using var process = Process.Start(info)!;
        var worst = "?";
        // Reads to the end of the output before waiting for the exit; the other way round, a child
        // with a full pipe would block and both would wait for ever. The lines are echoed because
        // redirection takes them off the console.
        while (process.StandardOutput.ReadLine() is { } line)
        {
            Console.WriteLine(line);
            if (line.StartsWith("worst ", StringComparison.Ordinal))
            {
                // Keeps the text between "worst " (6 characters) and " (": "worst 12.5 (menu)"
                // gives "12.5". A later such line replaces an earlier one.
                worst = line[6..line.IndexOf(" (", StringComparison.Ordinal)];
            }
        }

        process.WaitForExit();
        return worst;
    }

    /// <summary>
    /// Output is not redirected, so the child writes straight to this console; only its exit code
    /// comes back.
    /// </summary>
    private static int Child(IEnumerable<string> arguments)
    {
        var info = new ProcessStartInfo(Beside("Hotlane.Bench")) { UseShellExecute = false };
        foreach (var argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }

        using var process = Process.Start(info)!;
        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>
    /// Runs without the key are skipped, so the result can be shorter than the list of runs.
    /// </summary>
    private static List<double> Pick(List<Dictionary<string, double>> runs, string key) =>
        [.. runs.Where(r => r.ContainsKey(key)).Select(r => r[key])];

    /// <summary>
    /// Divides entry by entry, so the same index must mean the same repeat in both lists: 150
    /// against 100 gives 1.50. A zero anchor, such as a peak that could not be read, gives NaN
    /// instead of infinity.
    /// </summary>
    private static string Row(string what, List<double> game, List<double> anchor, string goal, string unit)
    {
        var ratios = game.Zip(anchor, (g, a) => a > 0 ? g / a : double.NaN).ToList();
        return string.Create(CultureInfo.InvariantCulture, $"{what}: {Range(ratios, "0.00")} (goal {goal}); game {Range(game)} {unit}, anchor {Range(anchor)} {unit}");
    }

    /// <summary>
    /// Compares the formatted texts, not the numbers: 1.01 and 1.04 both read "1.0" and print once,
    /// while 1.0 and 1.3 print "1.0-1.3".
    /// </summary>
    private static string Range(List<double> values, string format = "0.0")
    {
        if (values.Count == 0)
        {
            return "-";
        }

        var min = values.Min().ToString(format, CultureInfo.InvariantCulture);
        var max = values.Max().ToString(format, CultureInfo.InvariantCulture);
        return min == max ? min : min + "-" + max;
    }

    private static string Beside(string program) =>
        Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? program + ".exe" : program);
}
