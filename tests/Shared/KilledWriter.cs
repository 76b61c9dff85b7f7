using System.Diagnostics;
using System.Globalization;
using System.Text;
using Xunit;

namespace Hotlane.Tests.Shared;

/// <summary>
/// A child process that writes to a store in a tight loop and says so on its output ("ready N",
/// then one "&lt;word&gt; N" line per write it made), killed with SIGKILL after a given number of
/// writes, wherever it happens to be: no finalizers, no flush, no close of the database. Shared
/// by the kill tests of every store (linked into each test project).
/// </summary>
internal static class KilledWriter
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    /// <summary>
    /// Runs <paramref name="childDll"/> on <paramref name="folder"/> and returns the last count it
    /// reported before the kill; with <paramref name="countsByOne"/> each report must be one more
    /// than the one before.
    /// </summary>
    public static async Task<int> RunAndKill(string childDll, string folder, string limit, string word, int expectedStart, int writesBeforeKill, bool countsByOne = false)
    {
        var start = new ProcessStartInfo(DotnetHost.Path())
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, childDll));
        start.ArgumentList.Add(folder);
        start.ArgumentList.Add(limit);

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
            var prefix = word + " ";
            for (var i = 0; i < writesBeforeKill; i++)
            {
                var line = await NextLine(child, errors, patience.Token);
                Assert.StartsWith(prefix, line, StringComparison.Ordinal);
                var n = int.Parse(line.AsSpan(prefix.Length), CultureInfo.InvariantCulture);
                if (countsByOne)
                {
                    Assert.Equal(last + 1, n);
                }

                last = n;
            }

            return last;
        }
        finally
        {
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
}
