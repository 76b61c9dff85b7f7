/*
 * Rides one daily route three times: recorded with seed 5, again with seed 77, and as a replay of
 * the recording. Each run has its own data directory, so nothing saved by one can reach the next.
 * The replay's report must equal the first in full, while the run with the other seed must agree
 * on the day and the route's seed.
 */
using System.Text.Json;
using Hotlane.Game.Track;
using Xunit;

namespace Hotlane.Desktop.Tests.Program;

/// <summary>--daily from the command line: the day's route at once, the same on every launch, and a replay that rides it again.</summary>
public class DailyRouteTests
{
    [Fact]
    public void TheDaysRoute_IsTheSameWhateverTheSeed_AndItsRecordingReplaysToAnIdenticalReport_WithoutBeingToldTheClock()
    {
        using var dir = new TempDirectory();
        File.WriteAllText(dir.File("ride.txt"), "0 pref FTUE 1\n300 swipe left\n360 swipe right\n");

        var first = HotlaneProcess.Run(
            ["--headless", "--frames", "480", "--seed", "5", "--daily", "2026-12-24", "--data-dir", dir.File("a"),
             "--script", dir.File("ride.txt"), "--record", dir.File("rec.txt"), "--report", dir.File("first.json")]);
        Assert.True(first.ExitCode == 0, first.Describe());

        var other = HotlaneProcess.Run(
            ["--headless", "--frames", "480", "--seed", "77", "--daily", "2026-12-24", "--data-dir", dir.File("b"),
             "--script", dir.File("ride.txt"), "--report", dir.File("other.json")]);
        Assert.True(other.ExitCode == 0, other.Describe());

        // No --clock: the recording names the clock it ran on.
        var replay = HotlaneProcess.Run(["--headless", "--data-dir", dir.File("c"), "--replay", dir.File("rec.txt"), "--report", dir.File("replay.json")]);
        Assert.True(replay.ExitCode == 0, replay.Describe());

        var recording = File.ReadAllText(dir.File("rec.txt"));
        // The leading newline ties the match to the start of a line, so the entry must stand at
        // frame 0 and not, say, at frame 10.
        Assert.Contains("\n0 clock ", recording);
        Assert.Contains("\n0 daily 2026-12-24\n", recording);
        var report = File.ReadAllText(dir.File("first.json"));
        Assert.Equal(report, File.ReadAllText(dir.File("replay.json")));

        var (day, seed, started) = Route(report);
        // The day is the date written as one number: 2026-12-24 gives 20261224, and the expected
        // seed is computed from that number alone.
        Assert.Equal((20261224, RouteSeeds.Daily(20261224), true), (day, seed, started));
        var otherRoute = Route(File.ReadAllText(dir.File("other.json")));
        // The --seed values differ, so only the route is compared here and not the whole report.
        Assert.Equal((day, seed), (otherRoute.Day, otherRoute.Seed));
    }

    private static (int Day, ulong Seed, bool Started) Route(string report)
    {
        using var json = JsonDocument.Parse(report);
        var statics = json.RootElement.GetProperty("statics");
        // The report holds runSeed as a JSON string, so it is read as text and then parsed as a
        // ulong.
        return (statics.GetProperty("DailyRoute.day").GetInt32(), ulong.Parse(statics.GetProperty("DailyRoute.runSeed").GetString()!, System.Globalization.CultureInfo.InvariantCulture), statics.GetProperty("GameManager.startGame").GetBoolean());
    }
}
