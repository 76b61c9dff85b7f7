using System.Collections.Concurrent;

namespace Hotlane.Engine.Routines;

/// <summary>
/// What a routine can yield: <c>null</c> (resume next frame), <see cref="Seconds"/> (scaled time,
/// standing still while paused), <see cref="EndOfFrame"/>, another <see cref="Routine"/> (resume
/// once it has finished) or a nested iterator (run as part of this routine).
/// </summary>
public static class Wait
{
    // Waits are immutable, so one instance per length serves every routine of every world;
    // a routine that waits in a loop then allocates nothing per wait.
    private const int MaxCachedLengths = 512;
    private static readonly ConcurrentDictionary<float, WaitSeconds> SecondsCache = new();

    /// <summary>Resume at the end of the current frame, after rendering.</summary>
    public static WaitEndOfFrame EndOfFrame { get; } = new();

    /// <summary>Resume once this many seconds of scaled time have passed.</summary>
    public static WaitSeconds Seconds(float seconds)
    {
        if (SecondsCache.TryGetValue(seconds, out var cached))
        {
            return cached;
        }

        var wait = new WaitSeconds(seconds);
        if (SecondsCache.Count < MaxCachedLengths)
        {
            SecondsCache.TryAdd(seconds, wait);
        }

        return wait;
    }
}
