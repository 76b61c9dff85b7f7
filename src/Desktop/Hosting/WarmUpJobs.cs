using Hotlane.Engine.Services;

namespace Hotlane.Desktop.Hosting;

/// <summary>What the splash's jobs that wait on other jobs ask of them.</summary>
internal static class WarmUpJobs
{
    /// <summary>Whether every one of <paramref name="jobs"/> is done.</summary>
    public static bool AllDone(IReadOnlyList<IWarmUpJob> jobs)
    {
        for (var i = 0; i < jobs.Count; i++)
        {
            if (!jobs[i].IsDone)
            {
                return false;
            }
        }

        return true;
    }
}
