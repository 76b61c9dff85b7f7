/*
 * Compares a ride of 600 frames with the same ride that loses focus at frame 330, then replays the
 * second from its recording. Run fixes the seed and the clock, so the scripts differ only in the
 * focus line and a shorter distance comes from the pause. Distance reads the result out of the
 * report whose path Run returns.
 */
using System.Text.Json;
using Xunit;

namespace Hotlane.Desktop.Tests.Program;

/// <summary>A script's "focus lost" pauses the run as the window's own loss of focus does, and a replay pauses where the session did.</summary>
public class FocusScriptTests
{
    [Fact]
    public void FocusLost_StopsTheRide_AndTheRecordingReplaysToAnIdenticalReport()
    {
        using var dir = new TempDirectory();
        const string ride = "0 pref FTUE 1\n120 click Play\n";
        File.WriteAllText(dir.File("ride.txt"), ride);
        File.WriteAllText(dir.File("away.txt"), ride + "330 focus lost\n");

        var riding = Distance(Run(dir, "ride.txt", "a", record: false));
        var away = Run(dir, "away.txt", "b", record: true);
        var replay = HotlaneProcess.Run(["--headless", "--data-dir", dir.File("c"), "--replay", dir.File("rec.txt"), "--report", dir.File("replay.json")]);
        Assert.True(replay.ExitCode == 0, replay.Describe());

        Assert.Contains("\n330 focus lost\n", File.ReadAllText(dir.File("rec.txt")));
        Assert.Equal(File.ReadAllText(away), File.ReadAllText(dir.File("replay.json")));
        // A ride that never began would also be shorter than the other, so this must hold before
        // the next comparison means anything.
        Assert.True(Distance(away) > 1f, "the rider never rode");
        Assert.True(Distance(away) < riding - 5f, $"paused at {Distance(away)} m, riding on reached {riding} m");
    }

    /// <summary>
    /// The data name serves twice: "a" gives the data directory a and the report a.json. The
    /// recording is always rec.txt, so a second recorded run in the same folder would use the same
    /// file.
    /// </summary>
    private static string Run(TempDirectory dir, string script, string data, bool record)
    {
        List<string> args = ["--headless", "--frames", "600", "--seed", "4", "--clock", "2026-12-24T18:00:00", "--data-dir", dir.File(data), "--script", dir.File(script), "--report", dir.File(data + ".json")];
        if (record)
        {
            args.AddRange(["--record", dir.File("rec.txt")]);
        }

        var result = HotlaneProcess.Run(args);
        Assert.True(result.ExitCode == 0, result.Describe());
        return dir.File(data + ".json");
    }

    private static float Distance(string report)
    {
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        return json.RootElement.GetProperty("statics").GetProperty("DistanceManager.distanceTravelled").GetSingle();
    }
}
