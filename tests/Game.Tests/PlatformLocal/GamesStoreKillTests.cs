using System.Diagnostics;
using System.Globalization;
using System.Text;
using Hotlane.Engine.Diagnostics;
using Hotlane.Engine.Services;
using Hotlane.Platform.Local.Games;
using Xunit;

namespace Hotlane.Game.Tests.PlatformLocal;

// A real process reporting in a tight loop, killed with SIGKILL wherever it happens to be: the
// file must open cleanly and hold whole reports, every one it said it had made.
public sealed class GamesStoreKillTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly string _folder = Directory.CreateTempSubdirectory("hotlane-games-kill-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task KilledWhileReporting_KeepsEveryReportedScoreAndAchievement_Whole()
    {
        var reported = 0;
        for (var round = 0; round < 3; round++)
        {
            var last = await RunAndKill(reported, 30 + (round * 13));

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

    private async Task<int> RunAndKill(int expectedStart, int reportsBeforeKill)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "GamesStoreChild.dll"));
        start.ArgumentList.Add(_folder);
        start.ArgumentList.Add("1000000");

        using var child = Process.Start(start) ?? throw new InvalidOperationException("the child did not start");
        var errors = new StringBuilder();
        child.ErrorDataReceived += (_, e) =>
        {
            lock (errors)
            {
                errors.AppendLine(e.Data);
            }
        };
        child.BeginErrorReadLine();

        using var patience = new CancellationTokenSource(Patience);
        try
        {
            Assert.Equal("ready " + expectedStart.ToString(CultureInfo.InvariantCulture), await NextLine(child, errors, patience.Token));
            var last = expectedStart;
            for (var i = 0; i < reportsBeforeKill; i++)
            {
                var line = await NextLine(child, errors, patience.Token);
                Assert.StartsWith("reported ", line, StringComparison.Ordinal);
                last = int.Parse(line.AsSpan(9), CultureInfo.InvariantCulture);
            }

            return last;
        }
        finally
        {
            // SIGKILL on Unix: no finalizers, no flush, no close of the database.
            child.Kill();
            await child.WaitForExitAsync(CancellationToken.None);
        }
    }

    private static async Task<string> NextLine(Process child, StringBuilder errors, CancellationToken token)
    {
        var line = await child.StandardOutput.ReadLineAsync(token);
        if (line is null)
        {
            string text;
            lock (errors)
            {
                text = errors.ToString();
            }

            Assert.Fail("the child stopped early: " + text);
        }

        return line;
    }

    private static string DotnetHost()
    {
        var fromSdk = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromSdk) && File.Exists(fromSdk))
        {
            return fromSdk;
        }

        var self = Environment.ProcessPath;
        return self is not null && Path.GetFileNameWithoutExtension(self).Equals("dotnet", StringComparison.OrdinalIgnoreCase) ? self : "dotnet";
    }
}
