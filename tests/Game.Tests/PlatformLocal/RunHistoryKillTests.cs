using System.Globalization;
using Hotlane.Engine.Diagnostics;
using Hotlane.Engine.Services;
using Hotlane.Platform.Local.History;
using Hotlane.Tests.Shared;
using Xunit;

namespace Hotlane.Game.Tests.PlatformLocal;

// A real process keeping runs in a tight loop, killed with SIGKILL wherever it happens to be: the
// file must open cleanly and hold whole runs, every one it said it had kept.
public sealed class RunHistoryKillTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("hotlane-runs-kill-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task KilledWhileKeepingRuns_KeepsEveryRunItReported_Whole()
    {
        var kept = 0;
        for (var round = 0; round < 3; round++)
        {
            var last = await KilledWriter.RunAndKill("RunHistoryChild.dll", _folder, "100000", "kept", kept, 25 + (round * 11));

            using var store = RunHistoryStore.Open(_folder, new Log(), new FixedClock(new DateTime(2026, 12, 24)));
            Assert.Null(store.RecoveryNotice);
            var runs = store.Recent(int.MaxValue);

            // Runs 1..m, none missing or doubled, each with every field it was written with.
            Assert.Equal(Enumerable.Range(1, runs.Count), runs.Select(r => r.Deliveries));
            Assert.All(runs, r => Assert.Equal((r.Deliveries * 10, r.Deliveries * 15, (ulong)r.Deliveries, r.Deliveries % 2 == 0 ? 20261224 : 0), (r.Distance, r.Coins, r.Seed, r.Daily)));
            Assert.True(runs.Count >= last, $"the file holds {runs.Count} runs, but the child had reported {last}");
            Assert.Equal(runs.Count, store.RunCount());
            kept = runs.Count;
        }
    }
}
