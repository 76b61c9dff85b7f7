using Hotlane.Engine.Services;

namespace Hotlane.Desktop.Hosting;

/// <summary>
/// Collects the splash's garbage while it is being made: a collection of the two young generations
/// at a splash frame whenever <see cref="Budget"/> was allocated since the last. The collector's own
/// allowance for young objects grows with the processor's cache (some 25 MB on a large one), so the
/// game scene's rehearsal builds would otherwise pile that much garbage up between collections, all
/// of it resident at the program's peak (some 8 MiB of it). A young collection of a heap this size
/// takes a few milliseconds, inside a splash frame. Done once the jobs it watches are; it watches
/// only the builds, since more collections later (through the uploads) measured a slower first
/// game-scene load.
/// </summary>
internal sealed class GarbagePacer(IReadOnlyList<IWarmUpJob> watched) : IWarmUpJob
{
    /// <summary>Allocation between collections: a few frames of the builds' pace.</summary>
    public const long Budget = 8L * 1024 * 1024;

    private long _collectedAt = GC.GetTotalAllocatedBytes();
    private bool _completed;

    public float Progress => IsDone ? 1f : 0f;

    // Done with the last job it watches, not a step later: the splash waits for every job.
    public bool IsDone => _completed || WarmUpJobs.AllDone(watched);

    public void Step()
    {
        if (IsDone)
        {
            return;
        }

        var allocated = GC.GetTotalAllocatedBytes();
        if (allocated - _collectedAt >= Budget)
        {
            GC.Collect(1, GCCollectionMode.Forced, blocking: true);
            _collectedAt = GC.GetTotalAllocatedBytes();
        }
    }

    public void Complete() => _completed = true;
}
