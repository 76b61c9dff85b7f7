/*
 * Keeps runs in the order they were added, for the life of the object.
 */
using Hotlane.Game.Platform;

namespace Hotlane.Game.Tests.Support;

/// <summary>A run history in a list, for scene tests.</summary>
internal sealed class MemoryRunHistory : IRunHistory
{
    public List<RunRecord> Runs { get; } = [];

    public bool Add(RunRecord run)
    {
        Runs.Add(run);
        return true;
    }

    /// <summary>
    /// With five runs and a count of three, the first two are skipped; oldest comes first.
    /// </summary>
    public IReadOnlyList<RunRecord> Recent(int count) => Runs.Skip(Math.Max(0, Runs.Count - count)).ToList();

    public int RunCount() => Runs.Count;

    /// <summary>
    /// A day without runs gives 0.
    /// </summary>
    public int DailyBest(int day) => Runs.Where(r => r.Daily == day).Select(r => r.Deliveries).DefaultIfEmpty(0).Max();
}
