using Hotlane.Desktop.Hosting;
using Hotlane.Desktop.Tests.Program;
using Xunit;

namespace Hotlane.Desktop.Tests.Ads;

/// <summary>
/// The ads in the real window. The window runs in a child process, like every test that needs one,
/// so that a native crash fails this test with its output and never the test host.
/// </summary>
public sealed class AdWindowTests : IDisposable
{
    private const string Clock = "2026-12-24T18:00:00";

    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    [SkippableFact]
    public void RecordingWithAds_ReplaysInTheWindowToTheSameReportAsHeadless()
    {
        Skip.IfNot(DisplayProbe.CanOpenWindow(out _), "no display here (set DISPLAY, or run under xvfb-run)");

        // The game scene loads at about frame 90 and its ads 1.5 s later; then the third retry's
        // interstitial, which closes itself where no player sits, and a video closed at once (an ad
        // holds back the frame it opened in, so that is the frame its close belongs to).
        File.WriteAllText(_dir.File("ads.txt"), """
            0 pref FTUE 1
            0 pref RetryCounter 2
            300 invoke AdManager.Retry
            330 invoke AdManager.Revive
            330 click AdClose
            """);
        var record = HotlaneProcess.Run(
            ["--headless", "--frames", "400", "--seed", "11", "--clock", Clock, "--data-dir", _dir.File("rec"),
             "--script", _dir.File("ads.txt"), "--record", _dir.File("rec.txt")]);
        Assert.True(record.ExitCode == 0, record.Describe());

        var headless = Replay("headless", headless: true);
        var window = Replay("window", headless: false);

        Assert.Equal(headless, window);
        var log = AdSession.LogOf(window);
        Assert.Contains("HandleAdClosed event received", log);
        Assert.Contains("HandleRewardedAdClosed event received", log);
        var events = AdSession.EventsOf(window);
        var revive = events.IndexOf("Revive Button Click");
        Assert.True(revive >= 0, string.Join(", ", events));
        Assert.Equal("Video ad Skipped", events[revive + 1]);
    }

    private string Replay(string name, bool headless)
    {
        List<string> args = ["--clock", Clock, "--data-dir", _dir.File(name), "--replay", _dir.File("rec.txt"), "--report", _dir.File(name + ".json")];
        if (headless)
        {
            args.Insert(0, "--headless");
        }

        var result = HotlaneProcess.Run(args);
        Assert.True(result.ExitCode == 0, name + ": " + result.Describe());
        return File.ReadAllText(_dir.File(name + ".json"));
    }
}
