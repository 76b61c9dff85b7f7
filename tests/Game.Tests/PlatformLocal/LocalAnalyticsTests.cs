/*
 * Checks the local analytics log: each event becomes one JSON line appended to analytics.jsonl,
 * and the session's own lines are kept in memory for the report. Each test works in a temporary
 * folder of its own with a fixed clock, so the file contents and timestamps are predictable. The
 * cases run from the game's own event call through a second session, escaping and an unwritable
 * file to rotation at a size limit.
 */
using System.Text.Json;
using Hotlane.Engine.Diagnostics;
using Hotlane.Engine.Services;
using Hotlane.Game.Platform;
using Hotlane.Game.Services;
using Hotlane.Game.Tests.Support;
using Hotlane.Platform.Local.Analytics;
using Xunit;

namespace Hotlane.Game.Tests.PlatformLocal;

public sealed class LocalAnalyticsTests : GameTest, IDisposable
{
    private readonly string _directory = Path.Combine(Path.GetTempPath(), "hotlane-analytics-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// 15:09:26 at two hours ahead of UTC, which the log must write as 13:09:26Z whatever zone the
    /// machine is in.
    /// </summary>
    private readonly FixedClock _clock = new(new DateTime(2026, 3, 14, 15, 9, 26, DateTimeKind.Local), TimeSpan.FromHours(2));
    private readonly Log _log = new();

    public LocalAnalyticsTests() => Directory.CreateDirectory(_directory);

    /// <summary>
    /// A folder that cannot be removed because of an IOException is left behind, so cleanup does
    /// not fail a test that passed.
    /// </summary>
    public void Dispose()
    {
        try
        {
            Directory.Delete(_directory, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [Fact]
    public void Analytics_ThroughTheGame_AppendsOneJsonLinePerEventAndKeepsThemForTheReport()
    {
        using var analytics = new LocalAnalytics(_directory, _clock, _log);
        Platforms.Analytics = analytics;
        Platforms.AppVersion = "0.1.0";

        // The game passes a name and a parameter; the version set above is added as the event's
        // value.
        FirebaseEvents.Analytics("Total Game Played", "1");
        _clock.Advance(1.5);
        FirebaseEvents.Analytics("Play Button Click", "1");

        var lines = File.ReadAllLines(Path.Combine(_directory, "analytics.jsonl"));
        // The file is read while the log is still open, so each event must be on disk without
        // waiting for Dispose.
        Assert.Equal(analytics.SessionLines, lines);
        Assert.Equal(2, lines.Length);
        var first = JsonDocument.Parse(lines[0]).RootElement;
        Assert.Equal(["time", "name", "parameter", "value"], first.EnumerateObject().Select(p => p.Name));
        Assert.Equal("Total Game Played", first.GetProperty("name").GetString());
        Assert.Equal("1", first.GetProperty("parameter").GetString());
        Assert.Equal("0.1.0", first.GetProperty("value").GetString());
        Assert.Equal("2026-03-14T13:09:26Z", first.GetProperty("time").GetString());
        // 1.5 s after the first event. The fraction is written when there is one and left out for
        // a whole second.
        Assert.Equal("2026-03-14T13:09:27.5Z", JsonDocument.Parse(lines[1]).RootElement.GetProperty("time").GetString());
    }

    [Fact]
    public void LogEvent_NextSession_AppendsToTheFileButReportsOnlyItsOwnLines()
    {
        // The block disposes the first session before the second one opens the same file.
        using (var earlier = new LocalAnalytics(_directory, _clock, _log))
        {
            earlier.LogEvent("Shop button", "1", "0.1.0");
        }

        using var analytics = new LocalAnalytics(_directory, _clock, _log);
        analytics.LogEvent("Video ad Watched", "1", "0.1.0");

        Assert.Equal(2, File.ReadAllLines(analytics.FilePath).Length);
        var line = Assert.Single(analytics.SessionLines);
        Assert.Contains("Video ad Watched", line, StringComparison.Ordinal);
    }

    [Fact]
    public void LogEvent_NamesThatNeedEscaping_StayValidJson()
    {
        using var analytics = new LocalAnalytics(_directory, _clock, _log);

        // A raw line break would split the event over two lines of the file, so it must be escaped
        // along with the quotes and the backslash. Parsing must give the name back unchanged.
        analytics.LogEvent("say \"hi\"\n\\ \u00e9", "1", "0.1.0");

        var parsed = JsonDocument.Parse(Assert.Single(analytics.SessionLines)).RootElement;
        Assert.Equal("say \"hi\"\n\\ \u00e9", parsed.GetProperty("name").GetString());
    }

    [Fact]
    public void LogEvent_FileCannotBeWritten_LogsOnceKeepsTheLinesAndNeverThrows()
    {
        // A folder where the file should be: opening it for append fails every time.
        Directory.CreateDirectory(Path.Combine(_directory, "analytics.jsonl"));
        using var analytics = new LocalAnalytics(_directory, _clock, _log);

        analytics.LogEvent("Shop button", "1", "0.1.0");
        analytics.LogEvent("Shop button", "1", "0.1.0");

        // Both events stay in memory for the report although neither reached the disk, and the
        // second failure adds no log line.
        Assert.Equal(2, analytics.SessionLines.Count);
        Assert.Single(_log.Lines, l => l.StartsWith("Analytics: cannot write", StringComparison.Ordinal));
    }

    [Fact]
    public void LongPlay_RotatesPastTheLimit_KeepingTheRecentEventsOnDisk_AndTheWholeSessionForTheReport()
    {
        // 1501 bytes left by an earlier session, already past the limit of 1000 when this one
        // opens.
        File.WriteAllText(Path.Combine(_directory, "analytics.jsonl"), new string('x', 1500) + "\n");
        using var analytics = new LocalAnalytics(_directory, _clock, _log, limitBytes: 1000);

        // At roughly 80 bytes a line, 40 events make over 3,000 bytes, so the file rotates several
        // times.
        for (var i = 0; i < 40; i++)
        {
            analytics.LogEvent("Event " + i, "1", "0.1.0");
        }

        var current = File.ReadAllLines(analytics.FilePath);
        var previous = File.ReadAllLines(analytics.FilePath + ".1");
        Assert.True(new FileInfo(analytics.FilePath).Length <= 1000);
        Assert.True(new FileInfo(analytics.FilePath + ".1").Length <= 1000);
        Assert.Contains("\"Event 39\"", current[^1], StringComparison.Ordinal);
        // The old line of x is gone from both files: only one previous file is kept, and later
        // rotations replace it.
        Assert.All(previous.Concat(current), l => Assert.StartsWith("{\"time\"", l, StringComparison.Ordinal));
        // Rotation drops old events from disk, not from the session's list.
        Assert.Equal(40, analytics.SessionLines.Count);
        Assert.DoesNotContain(_log.Lines, l => l.StartsWith("Analytics:", StringComparison.Ordinal));
    }
}
