using System.Diagnostics;
using System.Globalization;
using System.Text;
using Hotlane.Engine.Diagnostics;
using Hotlane.Engine.Services;
using Hotlane.Engine.Storage;
using Hotlane.Engine.Tests.Files;
using Xunit;

namespace Hotlane.Engine.Tests.Storage;

// A real process saving in a tight loop, killed with SIGKILL wherever it happens to be: the file
// must open cleanly and hold one whole save, never a mix of two.
public sealed class SaveLoopKillTests
{
    private static readonly string[] Keys = ["Coins", "coins", "BestScore", "Runs", "Skin"];

    // A guard against a child that hangs, so a broken build fails instead of stalling CI.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    [Fact]
    public async Task KilledWhileSaving_LeavesAllKeysAtOneCommittedCounter()
    {
        using var dir = new TempDirectory();
        var committed = 0;

        // Three kills, each resuming from what the previous one left, so a kill lands at three
        // different points of the write path.
        for (var round = 0; round < 3; round++)
        {
            var lastReported = await RunAndKill(dir.Path, expectedStart: committed, savesBeforeKill: 40 + (round * 17));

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

    // Starts the child, waits for the given number of reported saves, kills it and returns the
    // last counter it reported as committed.
    private static async Task<int> RunAndKill(string directory, int expectedStart, int savesBeforeKill)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "SaveLoopChild.dll"));
        start.ArgumentList.Add(directory);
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
            var ready = await NextLine(child, errors, patience.Token);
            Assert.Equal("ready " + expectedStart.ToString(CultureInfo.InvariantCulture), ready);

            var last = expectedStart;
            for (var i = 0; i < savesBeforeKill; i++)
            {
                var line = await NextLine(child, errors, patience.Token);
                Assert.StartsWith("saved ", line, StringComparison.Ordinal);
                var n = int.Parse(line.AsSpan(6), CultureInfo.InvariantCulture);
                Assert.Equal(last + 1, n);
                last = n;
            }

            return last;
        }
        finally
        {
            // Process.Kill is SIGKILL on Unix: no finalizers, no flush, no close of the database.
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

    // The same dotnet that runs the tests, so the child gets the same runtime.
    private static string DotnetHost()
    {
        var fromSdk = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromSdk) && File.Exists(fromSdk))
        {
            return fromSdk;
        }

        var self = Environment.ProcessPath;
        if (self is not null && Path.GetFileNameWithoutExtension(self).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
        {
            return self;
        }

        return "dotnet";
    }
}
