using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Raylib_cs;

namespace Hotlane.Bench.Window;

/// <summary>
/// Frame times in a real window, all cases in one run and one window, vsync off and no frame cap:
/// the floor (an empty frame: clear and present), the real game scene ridden by the bot, the same
/// moment of it drawn by the game's renderer and by a bare Raylib-cs program drawing the same
/// meshes, and the synthetic street of 2,000 boxes drawn by the host and by a bare program with
/// DrawCube. Two rounds, alternating, so that no case always runs on a colder machine; the second
/// round's medians are reported. Run it under a display, e.g.
/// <c>xvfb-run -a -s "-screen 0 1280x1100x24" dotnet run -c Release --project bench -- window</c>;
/// <c>--aa off|4x</c> picks the window's anti-aliasing (4x multisampling by default),
/// <c>--size WxH</c> the window, <c>--triangles</c> lists where the game scene's triangles go, <c>--json FILE</c> writes the figures for the summary command.
/// </summary>
internal static class WindowBench
{
    private const int Warmup = 120;

    // Long enough for the bot to press Play, sit through the start and be riding.
    private const int RideLeadIn = 900;

    public static int Run(string[] args)
    {
        var frames = 400;
        var antialias = true;
        var width = 576;
        var height = 1024;
        string? json = null;
        var census = false;
        for (var i = 0; i < args.Length; i++)
        {
            var arg = args[i];
            if (arg == "--no-msaa" || (arg == "--aa" && i + 1 < args.Length && args[i + 1] == "off"))
            {
                antialias = false;
            }
            else if (arg == "--size" && i + 1 < args.Length && ParseSize(args[i + 1], out width, out height))
            {
                i++;
            }
            else if (arg == "--triangles")
            {
                census = true;
            }
            else if (arg == "--json" && i + 1 < args.Length)
            {
                json = args[++i];
            }
            else if (int.TryParse(arg, out var n) && n > 0)
            {
                frames = n;
            }
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(antialias ? ConfigFlags.Msaa4xHint : 0);
        Raylib.InitWindow(width, height, "Hotlane window benchmark");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("window bench: no window could be opened (is there a display? try xvfb-run)");
            return 1;
        }

        Raylib.SetTargetFPS(0);
        var figures = new Dictionary<string, double>();
        try
        {
            MeasureAll(width, height, frames, antialias, census, figures);
        }
        finally
        {
            // Everything that holds GPU objects was disposed inside; the window goes last.
            Raylib.CloseWindow();
        }

        if (json is not null)
        {
            File.WriteAllText(json, JsonSerializer.Serialize(figures));
        }

        return 0;
    }

    private static void MeasureAll(int width, int height, int frames, bool antialias, bool census, Dictionary<string, double> figures)
    {
        var bareBoxes = new BareRaylibScene();
        using var hostBoxes = new HostScene(width, height);
        using var game = new GameSceneRide(width, height, seed: 7);
        for (var i = 0; i < RideLeadIn; i++)
        {
            Raylib.BeginDrawing();
            game.Ride(1f / 60f);
            Raylib.EndDrawing();
        }

        if (census)
        {
            TriangleCensus.Print(MeshSnapshot.Take(game.World));
        }

        Console.WriteLine($"Hotlane window benchmark: {width}x{height}, {(antialias ? "4x MSAA" : "no anti-aliasing")}, vsync off, no frame cap, {Warmup} warm-up + {frames} measured frames per case, 2 rounds");
        var results = new List<WindowFrameStats>();
        var gameStats = default(Hotlane.Desktop.Rendering.RenderStats);
        var bareDraws = 0;
        var bareTriangles = 0;
        for (var round = 0; round < 2; round++)
        {
            results.Clear();
            results.Add(Measure("floor: clear + present, empty frame", _ => Raylib.ClearBackground(Raylib_cs.Color.SkyBlue), frames));
            results.Add(Measure("game scene, riding (step + draw)", game.Ride, frames));
            gameStats = game.LastStats;

            // The same moment twice: the game's renderer, then the bare program with its meshes.
            using (var bare = new BareMeshScene(MeshSnapshot.Take(game.World)))
            {
                results.Add(Measure("game scene, one moment, game renderer", game.Draw, frames));
                results.Add(Measure("same moment, bare program, same meshes", bare.Frame, frames));
                bareDraws = bare.Draws;
                bareTriangles = bare.Triangles;
            }

            results.Add(Measure("2,000 boxes, host renderer", hostBoxes.Frame, frames));
            results.Add(Measure("2,000 boxes, bare DrawCube per box", bareBoxes.Frame, frames));
        }

        foreach (var r in results)
        {
            Console.WriteLine(r);
        }

        var floor = results[0].MedianMs;
        var ride = results[1].MedianMs;
        Console.WriteLine($"game renderer per frame: {gameStats.DrawCalls} draw calls, {gameStats.Triangles} triangles, {gameStats.Batches} batches, {gameStats.Culled} culled; bare program: {bareDraws} draws, {bareTriangles} triangles");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"riding frame / floor: {ride / floor:0.00} (goal <= 2)"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"game renderer / bare program, same moment: {results[2].MedianMs / results[3].MedianMs:0.00}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"host / bare DrawCube, 2,000 boxes: {results[4].MedianMs / results[5].MedianMs:0.00} (goal <= 1.25)"));
        figures["floorMs"] = floor;
        figures["rideMs"] = ride;
        figures["rideP95Ms"] = results[1].P95Ms;
        figures["rideBytesPerFrame"] = results[1].BytesPerFrame;
        figures["gameDrawMs"] = results[2].MedianMs;
        figures["bareMeshesMs"] = results[3].MedianMs;
        figures["hostBoxesMs"] = results[4].MedianMs;
        figures["bareBoxesMs"] = results[5].MedianMs;
        figures["drawCalls"] = gameStats.DrawCalls;
        figures["triangles"] = gameStats.Triangles;
        figures["bareTriangles"] = bareTriangles;
    }

    /// <summary>
    /// Times whole frames, from one EndDrawing to the next, the swap included, and what the whole
    /// process spent on them in processor time (the software renderer's threads included): on a
    /// busy machine the wall time swings with the other load, the work per frame much less.
    /// </summary>
    private static WindowFrameStats Measure(string name, Action<float> frame, int frames)
    {
        var times = new double[frames];
        var last = Stopwatch.GetTimestamp();
        var delta = 1f / 60f;
        long allocatedBefore = 0;
        var cpuBefore = TimeSpan.Zero;
        for (var i = 0; i < Warmup + frames; i++)
        {
            if (i == Warmup)
            {
                cpuBefore = Environment.CpuUsage.TotalTime;
                allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            }

            Raylib.BeginDrawing();
            frame(delta);
            Raylib.EndDrawing();
            var now = Stopwatch.GetTimestamp();
            var elapsed = Stopwatch.GetElapsedTime(last, now);
            last = now;
            delta = (float)Math.Min(elapsed.TotalSeconds, 0.1);
            if (i >= Warmup)
            {
                times[i - Warmup] = elapsed.TotalMilliseconds;
            }
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        var cpu = Environment.CpuUsage.TotalTime - cpuBefore;
        Array.Sort(times);
        return new WindowFrameStats(name, frames, times[frames / 2], times[(int)(frames * 0.95)], allocated / (double)frames, cpu.TotalMilliseconds / frames);
    }

    private static bool ParseSize(string text, out int width, out int height)
    {
        width = 576;
        height = 1024;
        var parts = text.Split('x');
        return parts.Length == 2 && int.TryParse(parts[0], out width) && int.TryParse(parts[1], out height) && width > 0 && height > 0;
    }
}
