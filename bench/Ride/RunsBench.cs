using System.Diagnostics;
using Hotlane.Content.Scenes;
using Hotlane.Desktop.Ads;
using Hotlane.Desktop.Cli;
using Hotlane.Desktop.Hosting;
using Hotlane.Game.Shared.Keys;

namespace Hotlane.Bench.Ride;

/// <summary>
/// A long headless autoplay with retries, as the game is played: run after run, each ending on
/// the results panel and a retry that reloads the game scene. Measures the bytes allocated per
/// frame outside the reloads, the gen0 collections during the rides, and each retry's reload
/// (the frame that unloads and builds the scene, plus the new scene's first frame, in which the
/// pool makes its clones). The ride's own frames are also counted apart from the rest (the menu,
/// a run's start, the crash, the revive offer and the results).
/// </summary>
internal static class RunsBench
{
    private const int WarmupFrames = 600;

    // A frame of the ride itself: the run has begun and no crash, offer or results has stopped it.
    private static bool Riding =>
        Hotlane.Game.Flow.GameManager.startGame && !Hotlane.Game.Rider.Character.gameOver && !Hotlane.Game.Rider.Character.revivePlayer;

    public static void Run(int frames)
    {
        Hotlane.Game.Shared.ClassWideState.Reset();
        var dataDirectory = Path.Combine(Path.GetTempPath(), "hotlane-bench-runs-" + Guid.NewGuid().ToString("N"));
        var options = new HostOptions { DataDirectory = dataDirectory, Headless = true, Autoplay = true, Frames = frames };
        using var session = GameSession.Open(options, seed: 11, ContentScenes.Register, out _, out var problem)
            ?? throw new InvalidOperationException(problem);
        try
        {
            GameContent.Attach(session);
            session.Bot = new Hotlane.Desktop.Autopilot.Autopilot(session);
            session.World.Scenes.LoadNow(ContentScenes.FirstScene);
            var world = session.World;
            var reloads = new List<double>();
            long rideBytes = 0;
            var rideFrames = 0;
            var rideGen0 = 0;
            long ridingBytes = 0;
            var ridingFrames = 0;
            var loadsSeen = world.Scenes.LoadCount;
            var afterReload = 0;
            var adWaits = 0;
            for (var frame = 0; frame < frames; frame++)
            {
                // An ad covering the game (the interstitial of every third retry) stops the frames,
                // as in the host's loops; the wait is not a frame and is not measured.
                if (AdBreak.Tick(session, HeadlessLoop.FrameSeconds) is not null)
                {
                    adWaits++;
                    frame--;
                    continue;
                }

                var bytes = GC.GetAllocatedBytesForCurrentThread();
                var gen0 = GC.CollectionCount(0);
                var start = Stopwatch.GetTimestamp();
                session.BeforeFrame();
                if (AdBreak.Covers(session))
                {
                    frame--;
                    continue;
                }

                world.RunFrame(HeadlessLoop.FrameSeconds);
                session.AfterFrame();
                var took = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                var allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;

                if (world.Scenes.LoadCount != loadsSeen)
                {
                    // This frame ended with a load; the next frame is the new scene's first.
                    loadsSeen = world.Scenes.LoadCount;
                    if (world.ActiveScene.Name == GameScene.Name && frame > WarmupFrames)
                    {
                        reloads.Add(took);
                    }

                    afterReload = 2;
                    continue;
                }

                if (afterReload > 0)
                {
                    if (afterReload == 2 && reloads.Count > 0 && frame > WarmupFrames)
                    {
                        reloads[^1] += took;
                    }

                    afterReload--;
                    continue;
                }

                if (frame > WarmupFrames)
                {
                    rideBytes += allocated;
                    rideFrames++;
                    rideGen0 += GC.CollectionCount(0) - gen0;
                    if (Riding)
                    {
                        ridingBytes += allocated;
                        ridingFrames++;
                    }
                }
            }

            var runs = reloads.Count;
            var inOrder = string.Join(", ", reloads.Select(r => r.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture)));
            reloads.Sort();
            Console.WriteLine($"Runs: headless autoplay, {frames} frames at 1/60 s ({frames / 3600.0:0.0} min of play), {runs} retries, {adWaits} ad ticks (no frames) while an ad covered the game");
            Console.WriteLine($"ride frames (outside reloads, after {WarmupFrames} warm-up frames): {rideFrames}, alloc {rideBytes / (double)Math.Max(1, rideFrames):0.00} B/frame, gen0 collections during rides {rideGen0}");
            Console.WriteLine($"  of which riding (run under way, no crash, offer or results): {ridingFrames} frames, alloc {ridingBytes / (double)Math.Max(1, ridingFrames):0.00} B/frame; the other {rideFrames - ridingFrames} frames (menu, run start, crash, revive offer, results) {(rideBytes - ridingBytes) / 1024.0:0.0} KiB in all");
            if (runs > 0)
            {
                Console.WriteLine($"retry reload (unload + build + first frame): median {reloads[runs / 2]:0.0} ms, max {reloads[^1]:0.0} ms (goal <= 100 ms); in order: {inOrder}");
            }

            Console.WriteLine($"store: Coins {world.Prefs.GetInt(SavedKeys.Coins)}, best {world.Prefs.GetInt(SavedKeys.GameOver)}, lifetime deliveries {world.Prefs.GetInt(SavedKeys.DeliveryAch)}, distance {world.Prefs.GetInt(SavedKeys.TravelAch)} m");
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
}
