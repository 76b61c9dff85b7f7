using System.Diagnostics;
using Hotlane.Engine.Core;

namespace Hotlane.Bench;

/// <summary>
/// Steps a world headless at 1/60 s per frame and measures each frame with a stopwatch and the
/// thread's allocation counter, after a warm-up that lets the JIT and the lists settle.
/// </summary>
internal static class FrameHarness
{
    public static FrameStats Measure(string name, World world, int warmupFrames, int frames)
    {
        for (var i = 0; i < warmupFrames; i++)
        {
            world.RunFrame(1.0 / 60.0);
        }

        var times = new double[frames];
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            world.RunFrame(1.0 / 60.0);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Array.Sort(times);
        return new FrameStats(name, frames, times[frames / 2], times[(int)(frames * 0.95)], allocated / (double)frames);
    }
}
