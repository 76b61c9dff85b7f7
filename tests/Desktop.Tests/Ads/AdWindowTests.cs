using Hotlane.Desktop.Hosting;
using Hotlane.Desktop.Tests.Autopilot;
using Hotlane.Desktop.Tests.Program;
using Xunit;

namespace Hotlane.Desktop.Tests.Ads;

[Collection(GameStateCollection.Name)]
public sealed class AdWindowTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    [SkippableFact]
    public void RecordingWithAds_ReplaysInTheWindowToTheSameReportAsHeadless()
    {
        Skip.IfNot(DisplayProbe.CanOpenWindow(out _), "no display here (set DISPLAY, or run under xvfb-run)");

        // The third retry's interstitial, closed as soon as it may be; then a video closed early.
        var recording = _dir.File("rec.txt");
        AdSession.RunScript(
            _dir,
            "0 pref RetryCounter 2\n120 invoke AdManager.Retry\n121 click AdClose\n150 invoke AdProbe.WatchVideo\n151 click AdClose\n",
            frames: 200,
            record: recording);

        var headless = AdSession.Replay(_dir, recording);
        var window = AdSession.Replay(_dir, recording, WindowHost.Run);

        Assert.Equal(headless, window);
        Assert.Contains("HandleAdClosed event received", AdSession.LogOf(window));
        Assert.Equal(["Revive Button Click", "Video ad Skipped"], AdSession.EventsOf(window));
    }
}
