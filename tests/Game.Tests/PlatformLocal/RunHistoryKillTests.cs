using System.Diagnostics;
using System.Globalization;
using System.Text;
using Hotlane.Engine.Diagnostics;
using Hotlane.Engine.Services;
using Hotlane.Platform.Local.History;
using Xunit;

namespace Hotlane.Game.Tests.PlatformLocal;

// A real process keeping runs in a tight loop, killed with SIGKILL wherever it happens to be: the
// file must open cleanly and hold whole runs, every one it said it had kept.
public sealed class RunHistoryKillTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly string _folder = Directory.CreateTempSubdirectory("hotlane-runs-kill-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task KilledWhileKeepingRuns_KeepsEveryRunItReported_Whole()
    {
        var kept = 0;
        for (var round = 0; round < 3; round++)
        {
            var last = await RunAndKill(kept, 25 + (round * 11));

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

    private async Task<int> RunAndKill(int expectedStart, int runsBeforeKill)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "RunHistoryChild.dll"));
        start.ArgumentList.Add(_folder);
        start.ArgumentList.Add("100000");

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
            for (var i = 0; i < runsBeforeKill; i++)
            {
                var line = await NextLine(child, errors, patience.Token);
                Assert.StartsWith("kept ", line, StringComparison.Ordinal);
                last = int.Parse(line.AsSpan(5), CultureInfo.InvariantCulture);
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
