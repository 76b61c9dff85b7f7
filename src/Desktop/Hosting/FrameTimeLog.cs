using System.Diagnostics;
using System.Globalization;

namespace Hotlane.Desktop.Hosting;

/// <summary>
/// Real time per window frame, kept for the last few thousand frames, summed up in the log file
/// when the window closes: how smoothly the game ran on this machine.
/// </summary>
internal sealed class FrameTimeLog
{
    private const int Kept = 8192;

    private readonly double[] _milliseconds = new double[Kept];
    private long _last = Stopwatch.GetTimestamp();
    private int _count;

    /// <summary>The time between the last two frames shown.</summary>
    public double LastMs { get; private set; }

    public void Mark()
    {
        var now = Stopwatch.GetTimestamp();
        LastMs = Stopwatch.GetElapsedTime(_last, now).TotalMilliseconds;
        _milliseconds[_count % Kept] = LastMs;
        _last = now;
        _count++;
    }

    /// <summary>e.g. "window: 1200 frames, median 9.8 ms (102 fps), p95 12.1 ms"; the first frames (start-up) are left out.</summary>
    public string Summary()
    {
        var kept = Math.Min(_count, Kept);
        var skip = Math.Min(30, kept / 10);
        var times = new double[kept - skip];
        Array.Copy(_milliseconds, skip, times, 0, times.Length);
        if (times.Length == 0)
        {
            return "window: no frames";
        }

        Array.Sort(times);
        var median = times[times.Length / 2];
        var p95 = times[(int)(times.Length * 0.95)];
        return string.Create(
            CultureInfo.InvariantCulture,
            $"window: {_count} frames, median {median:0.0} ms ({1000.0 / median:0} fps), p95 {p95:0.0} ms");
    }
}
