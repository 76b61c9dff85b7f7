/*
 * Plays a session in a separate game process with --record and --report, plays the recording back
 * in a second process with --replay, and requires the two JSON reports to be the same text. The
 * clock must be the same in both runs, while the seed is given only to the first and reaches the
 * second through the recording. The second run must not see what the first one saved, so the data
 * directory is deleted in between or a different one is used. Further checks on the report show
 * that something happened in the session, since two idle runs would match as well.
 */
using Xunit;

namespace Hotlane.Desktop.Tests.Program;

public class ReplayTests
{
    [Fact]
    public void RecordedHeadlessSession_ReplaysToAnIdenticalReport()
    {
        using var dir = new TempDirectory();
        var data = dir.File("data");
        // The splash loads the game at about frame 90; Play is pressed, then the rider is steered.
        File.WriteAllText(dir.File("session.txt"), """
            0 pref FTUE 1
            10 swipe left
            20 pointer down 540 960
            22 pointer move 560 900
            24 pointer up 560 900
            40 key back
            120 click Play
            300 swipe right
            330 swipe left
            360 swipe up
            """);

        // The limit of 480 frames lies 120 past the last scripted swipe at 360, so the recording
        // has to carry its own end and not just stop at the last input.
        var first = HotlaneProcess.Run(
            ["--headless", "--frames", "480", "--seed", "99", "--clock", "2026-12-24T18:00:00", "--data-dir", data,
             "--script", dir.File("session.txt"), "--record", dir.File("rec.txt"), "--report", dir.File("first.json")]);
        Assert.Equal(0, first.ExitCode);

        // The recording ends where the session did: no --frames is needed to replay all of it.
        Directory.Delete(data, recursive: true);
        // The data directory is gone by now, so the FTUE pref and the seed can come only from the
        // recording. The clock is passed again with the same value.
        var second = HotlaneProcess.Run(
            ["--headless", "--clock", "2026-12-24T18:00:00", "--data-dir", data,
             "--replay", dir.File("rec.txt"), "--report", dir.File("second.json")]);
        Assert.Equal(0, second.ExitCode);

        var recording = File.ReadAllText(dir.File("rec.txt"));
        Assert.Contains("0 seed 99", recording);
        // This swipe comes before the splash has loaded the game, and it must be recorded all the
        // same.
        Assert.Contains("10 swipe left", recording);
        // The quit carries the frame limit, 480, and not the frame of the last input. The check is
        // on the exact ending, so the file must close with a bare line feed.
        Assert.EndsWith("480 quit\n", recording);
        var report = File.ReadAllText(dir.File("first.json"));
        // The whole text is compared, so the order of properties and the way numbers are written
        // count too.
        Assert.Equal(report, File.ReadAllText(dir.File("second.json")));
        Assert.Contains("\"frames\": 480", report);

        // The replay really played the game: Play was pressed and the rider rode and changed lanes.
        using var json = System.Text.Json.JsonDocument.Parse(report);
        // Each static is one flat property whose name contains a dot, such as
        // "GameManager.startGame"; GetProperty takes the name literally and does not walk a path.
        var statics = json.RootElement.GetProperty("statics");
        Assert.True(statics.GetProperty("GameManager.startGame").GetBoolean());
        Assert.True(statics.GetProperty("DistanceManager.distanceTravelled").GetSingle() > 5f);
        Assert.True(statics.GetProperty("Character.brkObj").GetBoolean(), "the last swipe (up) arms a stunt");
        Assert.Contains(json.RootElement.GetProperty("analytics").EnumerateArray(), e => e.GetProperty("name").GetString() == "Play Button Click");
    }

    [Fact]
    public void ASessionPlayedByTheKeysAlone_ReplaysToAnIdenticalReport()
    {
        using var dir = new TempDirectory();
        var data = dir.File("data");

        // Through the menus by the keys: down past the daily route to the upgrades, a level bought,
        // home, up from the upgrades straight to Play, and a run steered.
        File.WriteAllText(dir.File("keys.txt"), """
            0 pref FTUE 1
            0 pref Coins 600
            118 key down
            120 key down
            125 key left
            130 key enter
            170 key enter
            200 key back
            230 key up
            240 key enter
            420 swipe right
            450 key space
            """);
        // The 600 coins set at frame 0 are there to pay for the upgrade, and 520 frames leave 70
        // after the last key at 450.
        var first = HotlaneProcess.Run(
            ["--headless", "--frames", "520", "--seed", "7", "--clock", "2026-12-24T18:00:00", "--data-dir", data,
             "--script", dir.File("keys.txt"), "--record", dir.File("rec.txt"), "--report", dir.File("first.json")]);
        Assert.True(first.ExitCode == 0, first.Describe());

        // The bought level is among the saved prefs. If they stayed, the replay could start with
        // ShieldUpgrade at 1 instead of unset, and its report could differ.
        Directory.Delete(data, recursive: true);
        var second = HotlaneProcess.Run(
            ["--headless", "--clock", "2026-12-24T18:00:00", "--data-dir", data,
             "--replay", dir.File("rec.txt"), "--report", dir.File("second.json")]);
        Assert.True(second.ExitCode == 0, second.Describe());

        Assert.Contains("130 key enter", File.ReadAllText(dir.File("rec.txt")));
        var report = File.ReadAllText(dir.File("first.json"));
        Assert.Equal(report, File.ReadAllText(dir.File("second.json")));

        using var json = System.Text.Json.JsonDocument.Parse(report);
        // Exactly 1 means that the Enter presses bought a single level. Reading the first report
        // is enough, as the second was just shown to be equal.
        Assert.Equal(1, json.RootElement.GetProperty("prefs").GetProperty("ShieldUpgrade").GetInt32());
        Assert.True(json.RootElement.GetProperty("statics").GetProperty("GameManager.startGame").GetBoolean());
        Assert.Contains(json.RootElement.GetProperty("analytics").EnumerateArray(), e => e.GetProperty("name").GetString() == "Play Button Click");
    }

    [Fact]
    public void ASessionOnAnotherScene_NamesItInTheRecording_AndReplaysWithItToAnIdenticalReport()
    {
        using var dir = new TempDirectory();
        // No script is given: the scene, the seed and 240 frames make up the session.
        var first = HotlaneProcess.Run(
            ["--headless", "--scene", "BaseTest", "--frames", "240", "--seed", "5", "--clock", "2026-12-24T18:00:00",
             "--data-dir", dir.File("first"), "--record", dir.File("rec.txt"), "--report", dir.File("first.json")]);
        Assert.True(first.ExitCode == 0, first.Describe());

        // The replay takes its flags from the recording's first line, as a person replaying it would.
        var header = File.ReadLines(dir.File("rec.txt")).First();
        Assert.Equal("# Hotlane recording; replay with --clock 2026-12-24T18:00:00 --scene BaseTest", header);
        // The cut at the first "--" drops the words before the flags, leaving four arguments:
        // --clock, its value, --scene and BaseTest. Splitting on spaces works only while no flag
        // value contains one.
        List<string> replay = ["--headless", .. header[(header.IndexOf("--", StringComparison.Ordinal))..].Split(' '),
            "--data-dir", dir.File("second"), "--replay", dir.File("rec.txt"), "--report", dir.File("second.json")];
        var second = HotlaneProcess.Run(replay);
        Assert.True(second.ExitCode == 0, second.Describe());

        var report = File.ReadAllText(dir.File("first.json"));
        Assert.Contains("\"scene\": \"BaseTest\"", report);
        Assert.Equal(report, File.ReadAllText(dir.File("second.json")));
    }
}
