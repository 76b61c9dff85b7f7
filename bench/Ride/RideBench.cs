using System.Diagnostics;
using Hotlane.Content.Scenes;
using Hotlane.Desktop.Cli;
using Hotlane.Desktop.Hosting;
using Hotlane.Game.Control;
using Hotlane.Game.Shared.Keys;

namespace Hotlane.Bench.Ride;

/// <summary>
/// A headless autopilot ride of the real game scene: the bot presses Play and rides, frame after
/// frame at 1/60 s. Measures the scene's build time, then — after a warm-up that lasts until every
/// pooled set has been placed once (an object's first switch-on costs its first-time setup) —
/// the median frame cost, the bytes allocated per frame and the gen0 collections.
/// </summary>
internal static class RideBench
{
    private const int MaxWarmupFrames = 120_000;

    public static void Run(int frames)
    {
        Console.WriteLine($"Ride: headless autopilot ride of \"{GameScene.Name}\", {frames} measured frames at 1/60 s after every pooled set was placed once");
        var results = new List<(int Passes, RideResult Result)>();
        for (var round = 0; round < 2; round++)
        {
            // Alternating rounds, so neither pool size always runs on a colder machine.
            foreach (var passes in new[] { 1, 8 })
            {
                var result = RideOnce(passes, frames);
                if (round == 1)
                {
                    results.Add((passes, result));
                }
            }
        }

        foreach (var (passes, r) in results)
        {
            Console.WriteLine(
                $"amountToPool {passes}: scene build + first frame {r.BuildMs,7:0.0} ms  warm-up {r.WarmupFrames} frames  frame median {r.MedianMs:0.000} ms  " +
                $"p95 {r.P95Ms:0.000} ms  alloc {r.BytesPerFrame:0.00} B/frame  gen0 {r.Gen0}  rode {r.Metres:0} m");
        }

        Console.WriteLine($"median frame, 8 passes / 1 pass: {results[1].Result.MedianMs / results[0].Result.MedianMs:0.000} (goal <= 1.1); allocation goal 0 B/frame");
    }

    private static RideResult RideOnce(int passes, int frames)
    {
        // Each ride starts as a freshly launched program: no run going, no flags left over.
        Hotlane.Game.Shared.ClassWideState.Reset();
        var dataDirectory = Path.Combine(Path.GetTempPath(), "hotlane-bench-ride-" + Guid.NewGuid().ToString("N"));
        var options = new HostOptions { DataDirectory = dataDirectory, Headless = true, Autoplay = true, Frames = frames };
        using var session = GameSession.Open(
            options,
            seed: 7,
            registry => registry.Register(GameScene.Name, ContentScenes.GameIndex, scene => GameScene.Build(scene, passes)),
            out _,
            out var problem) ?? throw new InvalidOperationException(problem);
        try
        {
            session.World.Prefs.SetInt(SavedKeys.FTUE, 1);

            // The build is the load plus the first frame, in which the pool makes its clones; the
            // previous ride's garbage is collected first so it is not billed to this build.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            var build = Stopwatch.StartNew();
            session.World.Scenes.LoadNow(GameScene.Name);
            Step(session);
            var buildMs = build.Elapsed.TotalMilliseconds;
            session.Bot = new Hotlane.Desktop.Autopilot.Autopilot(session, makesMistakes: false);
            var pool = FindPool(session);
            var warmup = 0;
            // The pool fills at its start, on the first frame; then its last clone's first placement ends the warm-up.
            while ((pool.pooledObjects.Count == 0 || pool.counter < pool.pooledObjects.Count - 1) && warmup < MaxWarmupFrames)
            {
                Step(session);
                warmup++;
            }

            // The warm-up's garbage is collected before measuring: a collection it triggers late
            // would otherwise be billed to the ride.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            var times = new double[frames];
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var gen0Before = GC.CollectionCount(0);
            for (var frame = 0; frame < frames; frame++)
            {
                var start = Stopwatch.GetTimestamp();
                Step(session);
                times[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }

            var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            var gen0 = GC.CollectionCount(0) - gen0Before;
            Array.Sort(times);
            return new RideResult(
                buildMs,
                warmup,
                times[times.Length / 2],
                times[(int)(times.Length * 0.95)],
                allocated / (double)times.Length,
                gen0,
                DistanceManager.distanceTravelled);
        }
        finally
        {
            session.Dispose();
            try
            {
                Directory.Delete(dataDirectory, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    private static void Step(GameSession session)
    {
        session.BeforeFrame();
        session.World.RunFrame(HeadlessLoop.FrameSeconds);
        session.AfterFrame();
    }

    private static Hotlane.Game.Track.GroundPooling FindPool(GameSession session)
    {
        foreach (var go in session.World.ActiveScene.AllObjects())
        {
            if (go.GetComponent<Hotlane.Game.Track.GroundPooling>() is { } pool)
            {
                return pool;
            }
        }

        throw new InvalidOperationException("the game scene has no street pool");
    }

    private readonly record struct RideResult(double BuildMs, int WarmupFrames, double MedianMs, double P95Ms, double BytesPerFrame, int Gen0, float Metres);
}
