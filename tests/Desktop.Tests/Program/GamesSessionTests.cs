using System.Text.Json;
using Xunit;

namespace Hotlane.Desktop.Tests.Program;

/// <summary>The games service in a whole session: headless, where nobody answers its screens, and replayed.</summary>
public class GamesSessionTests
{
    [Fact]
    public void AFirstLaunchHeadless_SignsInByItself_ShowsTheScreens_AndReplaysToTheSameReport()
    {
        using var dir = new TempDirectory();
        var data = dir.File("data");

        // The splash hands over to the game at about frame 90: the first start offers the sign-in,
        // which answers by itself, and the leaderboard and achievements open and close by themselves.
        File.WriteAllText(dir.File("session.txt"), """
            200 click Leaderboard
            260 click Achievements
            """);
        var first = HotlaneProcess.Run(
            ["--headless", "--frames", "400", "--seed", "7", "--clock", "2026-12-24T18:00:00", "--data-dir", data,
             "--script", dir.File("session.txt"), "--record", dir.File("rec.txt"), "--report", dir.File("first.json")]);
        Assert.True(first.ExitCode == 0, first.Describe());

        var log = Log(dir.File("first.json"));
        Assert.Equal(
            [
                "Games: the sign-in asks for the player's name",
                "(Quorvel) Sign-in failed...",
                "Games: signed in",
                "(Quorvel) Signed in!",
                "Games: showing the leaderboard (0 scores)",
                "Games: closed the leaderboard",
                "Games: showing the achievements",
                "Games: closed the achievements",
            ],
            log.Where(l => l.StartsWith("Games:", StringComparison.Ordinal) || l.StartsWith("(Quorvel)", StringComparison.Ordinal)));
        Assert.True(File.Exists(Path.Combine(data, "games.db")));

        Directory.Delete(data, recursive: true);
        var second = HotlaneProcess.Run(
            ["--headless", "--clock", "2026-12-24T18:00:00", "--data-dir", data, "--replay", dir.File("rec.txt"), "--report", dir.File("second.json")]);
        Assert.True(second.ExitCode == 0, second.Describe());
        Assert.Equal(File.ReadAllText(dir.File("first.json")), File.ReadAllText(dir.File("second.json")));
    }

    [Fact]
    public void SignedOut_TheLeaderboardControlOffersTheSignIn_AndACancelFailsIt()
    {
        using var dir = new TempDirectory();
        // The click presses at frame 200 and lets go at 201, which opens the sign-in; the game's
        // frames then stand still at 202, so the cancel belongs to that frame.
        File.WriteAllText(dir.File("session.txt"), """
            0 pref FirstTimeLogin 1
            200 click Leaderboard
            202 click SignInCancel
            """);
        var run = HotlaneProcess.Run(
            ["--headless", "--frames", "300", "--games", "signed-out", "--data-dir", dir.File("data"),
             "--script", dir.File("session.txt"), "--report", dir.File("report.json")]);
        Assert.True(run.ExitCode == 0, run.Describe());

        var log = Log(dir.File("report.json"));
        var from = log.IndexOf("Cannot show leaderboard: not authenticated");
        Assert.True(from >= 0, string.Join('\n', log));
        Assert.Equal(["Games: the sign-in asks for the player's name", "Games: sign-in cancelled", "(Quorvel) Sign-in failed..."], log.Skip(from + 1).Take(3));
        Assert.DoesNotContain("Games: showing the leaderboard (0 scores)", log);
    }

    private static List<string> Log(string reportPath)
    {
        using var report = JsonDocument.Parse(File.ReadAllText(reportPath));
        return [.. report.RootElement.GetProperty("log").EnumerateArray().Select(e => e.GetString()!)];
    }
}
