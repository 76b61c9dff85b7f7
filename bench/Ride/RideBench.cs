using System.Diagnostics;
using System.Globalization;
using Hotlane.Bench.Support;
using Hotlane.Content.Scenes;
using Hotlane.Desktop.Cli;
using Hotlane.Desktop.Hosting;
using Hotlane.Game.Control;
using Hotlane.Game.Shared.Keys;

namespace Hotlane.Bench.Ride;

/// <summary>
/// A headless autopilot ride of the real game scene, with a pool of one pass and of eight passes
/// over the set templates: the bot presses Play and rides, frame after frame at 1/60 s. Both rides
/// have the same seed and ride the same street (the pool's size changes which clone stands for a
/// template, not the order of the templates), and both are measured on the same stretch of it:
/// they warm up for as many frames as the eight-pass pool needs to place each of its clones once
/// (an object's first switch-on costs its first-time setup), then measure the same frames.
/// Reports each pool's build time, the median frame, the bytes allocated per frame and the gen0
/// collections, and where each ride was when the measured stretch began and ended. A frame here
/// is some 0.05 ms, so one pair of rides differs from the next by a third either way: the ratio
/// is the median over rounds, each an eight-pass ride and a one-pass ride one after the other,
/// in turns.
/// </summary>
internal static class RideBench
{
    private const int MaxWarmupFrames = 120_000;

    public static RideRounds Run(int frames, int rounds = 3)
    {
        Console.WriteLine($"Ride: headless autopilot ride of \"{GameScene.Name}\", seed 7, {frames} measured frames at 1/60 s on the same stretch for both pools, after every clone of the 8-pass pool was placed once, {rounds} rounds");
        var pairs = new List<(RideResult Eight, RideResult One)>();
        int? warmup = null;
        for (var round = 0; round < rounds; round++)
        {
            // The eight-pass pool's first ride sets the stretch (its warm-up); every later ride of
            // either pool warms up for exactly as many frames, so all measure the same metres of
            // street. The pools take turns at riding first, so neither always rides on what the
            // other left warm.
            RideResult eight, one;
            if (round % 2 == 0)
            {
                eight = RideOnce(8, frames, warmup);
                warmup ??= eight.WarmupFrames;
                one = RideOnce(1, frames, warmup);
            }
            else
            {
                one = RideOnce(1, frames, warmup);
                eight = RideOnce(8, frames, warmup);
            }

            pairs.Add((eight, one));
        }

        foreach (var (passes, r) in new[] { (8, pairs[^1].Eight), (1, pairs[^1].One) })
        {
            Console.WriteLine(
                $"amountToPool {passes}: scene build + first frame {r.BuildMs,7:0.0} ms  warm-up {r.WarmupFrames} frames  measured {r.StartMetres:0}-{r.EndMetres:0} m  frame median {r.MedianMs:0.000} ms  " +
                $"p95 {r.P95Ms:0.000} ms  alloc {r.BytesPerFrame:0.00} B/frame  gen0 {r.Gen0}");
        }

        var result = new RideRounds(pairs);
        var eightPass = pairs[^1].Eight;
        var onePass = pairs[^1].One;
        var sameStretch = MathF.Abs(eightPass.StartMetres - onePass.StartMetres) < 1f && MathF.Abs(eightPass.EndMetres - onePass.EndMetres) < 1f;
        Console.WriteLine($"median frame, 8 passes / 1 pass, each round: {string.Join(", ", result.Ratios.Select(r => r.ToString("0.000", CultureInfo.InvariantCulture)))}");
        Console.WriteLine($"median frame, 8 passes / 1 pass: {result.MedianRatio:0.000} (median of the rounds; goal <= 1.1), {(sameStretch ? "same stretch" : "NOT THE SAME STRETCH")}; allocation goal 0 B/frame");
        return result;
    }

    private static RideResult RideOnce(int passes, int frames, int? warmupFrames)
    {
        var options = new HostOptions { Headless = true, Autoplay = true, Frames = frames };
        using var bench = new BenchSession(
            options,
            seed: 7,
            registry => registry.Register(GameScene.Name, ContentScenes.GameIndex, scene => GameScene.Build(scene, passes)));
        var session = bench.Session;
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
        if (warmupFrames is { } fixedWarmup)
        {
            for (; warmup < fixedWarmup; warmup++)
            {
                Step(session);
            }
        }
        else
        {
            // The pool fills at its start, on the first frame; then its last clone's first placement ends the warm-up.
            while ((pool.pooledObjects.Count == 0 || pool.counter < pool.pooledObjects.Count - 1) && warmup < MaxWarmupFrames)
            {
                Step(session);
                warmup++;
            }
        }

        // The warm-up's garbage is collected before measuring: a collection it triggers late
        // would otherwise be billed to the ride.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var startMetres = DistanceManager.distanceTravelled;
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
            startMetres,
            DistanceManager.distanceTravelled);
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
}
