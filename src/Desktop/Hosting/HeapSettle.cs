using System.Runtime;
using Hotlane.Engine.Services;

namespace Hotlane.Desktop.Hosting;

/// <summary>
/// Once the jobs before it are done, one full, compacting collection that hands what it frees back
/// to the system: last of all the splash's one-time work, and after a job that leaves much garbage
/// behind while other work still builds (the code warm-up's reflection). The start allocates most of what the
/// program ever will (the game scene built ahead, the sounds' working buffers, the code warm-up's
/// reflection), and a running game makes no garbage, so no collection would otherwise come to take
/// it: it would stay resident, and the game scene would be built on top of it. The native heaps
/// are trimmed after it, for what the start freed there. It is done in
/// <see cref="Step"/>, in a splash frame with time to spare, not in the frame the scene loads in.
/// </summary>
internal sealed class HeapSettle(IReadOnlyList<IWarmUpJob> before) : IWarmUpJob
{
    public float Progress => IsDone ? 1f : 0f;

    public bool IsDone { get; private set; }

    public void Step()
    {
        if (WarmUpJobs.AllDone(before))
        {
            Settle();
        }
    }

    /// <summary>
    /// The splash's time is up: the jobs before are finished, and the collection is left out,
    /// since it would only lengthen the frame the game scene loads in.
    /// </summary>
    public void Complete()
    {
        for (var i = 0; i < before.Count; i++)
        {
            before[i].Complete();
        }

        IsDone = true;
    }

    // Blocking and compacting, every generation and the large-object heap too, giving freed memory
    // back; then the same for the native heaps.
    private void Settle()
    {
        if (IsDone)
        {
            return;
        }

        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeapTuning.TrimHeaps();
        IsDone = true;
    }
}
