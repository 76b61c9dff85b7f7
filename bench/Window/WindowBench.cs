using System.Diagnostics;
using Raylib_cs;

namespace Hotlane.Bench.Window;

/// <summary>
/// Frame time of the benchmark scene (2,000 static boxes, 20 moving) in a real window: a bare
/// Raylib-cs program with DrawCube next to the host drawing through World.RunFrame, in one run and
/// one window, vsync off and no frame cap. Two rounds, alternating, so that neither always runs on
/// a colder machine; the second round's medians are reported. Run it under a display, e.g.
/// <c>xvfb-run -a -s "-screen 0 1280x1100x24" dotnet run -c Release --project bench -- window</c>.
/// </summary>
internal static class WindowBench
{
    private const int Width = 576;
    private const int Height = 1024;

    public static int Run(string[] args)
    {
        var frames = 400;
        var antialias = true;
        foreach (var arg in args)
        {
            if (arg == "--no-msaa")
            {
                antialias = false;
            }
            else if (int.TryParse(arg, out var n) && n > 0)
            {
                frames = n;
            }
        }

        const int warmup = 120;

        // The game's own window settings (anti-aliased unless asked not to), less the vsync and the frame cap.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(antialias ? ConfigFlags.Msaa4xHint : 0);
        Raylib.InitWindow(Width, Height, "Hotlane window benchmark");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("window bench: no window could be opened (is there a display? try xvfb-run)");
            return 1;
        }

        Raylib.SetTargetFPS(0);
        var bare = new BareRaylibScene();
        using var host = new HostScene(Width, Height);
        Console.WriteLine($"Hotlane window benchmark: {Width}x{Height}, {bare.StaticBoxes} static + {bare.MovingBoxes} moving boxes, {warmup} warm-up + {frames} measured frames per case, {(antialias ? "4x MSAA" : "no MSAA")}, vsync off, no frame cap");

        WindowFrameStats bareStats = default;
        WindowFrameStats hostStats = default;
        for (var round = 0; round < 2; round++)
        {
            bareStats = Measure("bare Raylib-cs, DrawCube per box", bare.Frame, warmup, frames);
            hostStats = Measure("host renderer via World.RunFrame", host.Frame, warmup, frames);
        }

        Raylib.CloseWindow();
        Console.WriteLine(bareStats);
        Console.WriteLine(hostStats);
        Console.WriteLine($"host renderer per frame: {host.LastStats}");
        Console.WriteLine($"host / bare median: {hostStats.MedianMs / bareStats.MedianMs:0.000} (goal <= 1.25)");
        return 0;
    }

    /// <summary>Times whole frames, from one EndDrawing to the next, the swap included.</summary>
    private static WindowFrameStats Measure(string name, Action<float> frame, int warmup, int frames)
    {
        var times = new double[frames];
        var last = Stopwatch.GetTimestamp();
        var delta = 1f / 60f;
        long allocatedBefore = 0;
        for (var i = 0; i < warmup + frames; i++)
        {
            if (i == warmup)
            {
                allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            }

            Raylib.BeginDrawing();
            frame(delta);
            Raylib.EndDrawing();
            var now = Stopwatch.GetTimestamp();
            var elapsed = Stopwatch.GetElapsedTime(last, now);
            last = now;
            delta = (float)Math.Min(elapsed.TotalSeconds, 0.1);
            if (i >= warmup)
            {
                times[i - warmup] = elapsed.TotalMilliseconds;
            }
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Array.Sort(times);
        return new WindowFrameStats(name, frames, times[frames / 2], times[(int)(frames * 0.95)], allocated / (double)frames);
    }
}
