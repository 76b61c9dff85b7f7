using Hotlane.Engine.Diagnostics;
using Hotlane.Engine.Services;
using Hotlane.Engine.Storage;
using Hotlane.Engine.Tests.Files;
using Hotlane.Tests.Shared;
using Xunit;

namespace Hotlane.Engine.Tests.Storage;

// A real process saving in a tight loop, killed with SIGKILL wherever it happens to be: the file
// must open cleanly and hold one whole save, never a mix of two.
public sealed class SaveLoopKillTests
{
    private static readonly string[] Keys = ["Coins", "coins", "BestScore", "Runs", "Skin"];

    [Fact]
    public async Task KilledWhileSaving_LeavesAllKeysAtOneCommittedCounter()
    {
        using var dir = new TempDirectory();
        var committed = 0;

        // Three kills, each resuming from what the previous one left, so a kill lands at three
        // different points of the write path.
        for (var round = 0; round < 3; round++)
        {
            var lastReported = await KilledWriter.RunAndKill("SaveLoopChild.dll", dir.Path, "1000000", "saved", expectedStart: committed, writesBeforeKill: 40 + (round * 17), countsByOne: true);

            var log = new Log();
            using var store = PrefStore.OpenFile(dir.Path, log, new FixedClock(new DateTime(2026, 12, 22)));
            Assert.Null(store.RecoveryNotice);
            var first = store.GetInt(Keys[0]);
            foreach (var key in Keys)
            {
                Assert.Equal(first, store.GetInt(key));
            }

            Assert.True(first >= lastReported, $"the store holds {first}, but the child had reported {lastReported} as saved");
            committed = first;
        }
    }
}
