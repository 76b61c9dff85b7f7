using System.Globalization;
using Hotlane.Engine.Diagnostics;
using Hotlane.Engine.Services;
using Hotlane.Platform.Local.Games;
using Hotlane.Tests.Shared;
using Xunit;

namespace Hotlane.Game.Tests.PlatformLocal;

// A real process reporting in a tight loop, killed with SIGKILL wherever it happens to be: the
// file must open cleanly and hold whole reports, every one it said it had made.
public sealed class GamesStoreKillTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("hotlane-games-kill-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task KilledWhileReporting_KeepsEveryReportedScoreAndAchievement_Whole()
    {
        var reported = 0;
        for (var round = 0; round < 3; round++)
        {
            var last = await KilledWriter.RunAndKill("GamesStoreChild.dll", _folder, "1000000", "reported", reported, 30 + (round * 13));

            using var store = GamesStore.Open(_folder, new Log(), new FixedClock(new DateTime(2026, 12, 22)));
            Assert.Null(store.RecoveryNotice);
            var scores = store.TopScores("board", int.MaxValue).Select(s => s.Score).Order().ToList();
            var earned = store.Earned();

            // Scores 1..m with none missing or doubled. Each achievement follows its score in a
            // transaction of its own, so a kill between the two may cost the one achievement of
            // that round, never a score, and never leave an achievement without its score.
            Assert.Equal(Enumerable.Range(1, scores.Count).Select(n => (long)n), scores);
            Assert.True(scores.Count >= last, $"the store holds {scores.Count} scores, but the child had reported {last}");
            Assert.All(earned.Keys, id => Assert.InRange(int.Parse(id.AsSpan(1), CultureInfo.InvariantCulture), 1, scores.Count));
            Assert.InRange(earned.Count, scores.Count - (round + 1), scores.Count);
            reported = scores.Count;
        }
    }
}
