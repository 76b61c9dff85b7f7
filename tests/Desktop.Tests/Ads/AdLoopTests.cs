/*
 * Plays short scripted ad sessions through the headless host and checks the report they leave: log
 * lines in order, analytics event names, saved preferences and the frame count. AdSession writes
 * the script to a file, runs it on a scene holding an AdManager and an AdProbe, and returns the
 * report as JSON text, which LogOf and EventsOf take apart. Script lines start with the frame they
 * act on, and game time runs at 60 frames a second, so frame 120 is 2.000 s. The last two theories
 * need no session: they check the command line's ad mode and the rule for interstitials closing
 * themselves.
 */
using Hotlane.Desktop.Ads;
using Hotlane.Desktop.Cli;
using Hotlane.Desktop.Tests.Autopilot;
using Hotlane.Desktop.Tests.Program;
using Hotlane.Platform.Local.Ads;
using Xunit;

namespace Hotlane.Desktop.Tests.Ads;

/// <summary>
/// AdManager's reward flags are static, so two sessions at once would read and clear each other's;
/// xUnit runs the tests of one collection one after another.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class AdLoopTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each theory row gets its own directory
    /// too.
    /// </summary>
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void VideoShownBetweenFrames_PaysAndClosesBeforeTheNextFrame_WhichComesNoLaterInGameTime()
    {
        // Loaded at about frame 91; the video plays its 5 s while the world waits at frame 119.
        var report = AdSession.RunScript(_dir, "120 invoke AdManager.Revive\n", frames: 200);

        var log = AdSession.LogOf(report);
        var opening = log.IndexOf("HandleRewardedAdOpening event received");
        // Checked before slicing, since -1 would make the range below throw; this way a failure
        // prints the whole log.
        Assert.True(opening >= 0, string.Join('\n', log));
        // The slice runs to the end of the log, so a second reward or a second probe line would
        // fail here as well. The probe still reads 2.000 s at frame 120, which shows that the
        // video's 5 s never entered game time.
        Assert.Equal(
            [
                "HandleRewardedAdOpening event received",
                "HandleRewardedAdRewarded event received for 1 Revive",
                "HandleRewardedAdClosed event received",
                "False",
                "True",
                "probe: frame 120 at 2.000 s: rewardUser True, rewardClosed False",
            ],
            log[opening..]);
        Assert.Equal(["Revive Button Click", "Video ad Watched"], AdSession.EventsOf(report));
        Assert.Contains("\"frames\": 200", report);
    }

    [Fact]
    public void ClickAdClose_DuringTheVideo_ClosesItEarly_AndTheRecordingReplaysToTheSameReport()
    {
        // The probe presses "watch" inside frame 150; the close belongs to frame 151, the one the ad holds back.
        var recording = _dir.File("rec.txt");
        var first = AdSession.RunScript(_dir, "150 invoke AdProbe.WatchVideo\n151 click AdClose\n", frames: 240, record: recording);
        var replay = AdSession.Replay(_dir, recording);

        // Compares the whole report text, so any difference in log, analytics or preferences
        // counts.
        Assert.Equal(first, replay);
        Assert.Contains("151 click AdClose", File.ReadAllText(recording));
        var log = AdSession.LogOf(first);
        Assert.Equal(
            ["HandleRewardedAdClosed event received", "True", "False", "probe: frame 151 at 2.517 s: rewardUser False, rewardClosed True"],
            log[log.IndexOf("HandleRewardedAdClosed event received")..]);
        Assert.Equal(["Revive Button Click", "Video ad Skipped"], AdSession.EventsOf(first));
    }

    [Fact]
    public void ThirdRetry_Headless_TheInterstitialClosesItselfOnceItCan_AndTheFramesGoOn()
    {
        // The preference is set at frame 0, before the scene loads, so this one Retry counts as
        // the third and puts the counter back to 0.
        var report = AdSession.RunScript(_dir, "0 pref RetryCounter 2\n150 invoke AdManager.Retry\n", frames: 180);

        var log = AdSession.LogOf(report);
        var reset = log.IndexOf("Reset");
        Assert.True(reset >= 0);
        Assert.Equal(["Reset", "HandleAdOpened event received", "HandleAdClosed event received"], log[reset..]);
        Assert.Contains("\"RetryCounter\": 0", report);
        Assert.Contains("\"frames\": 180", report);
    }

    [Theory]
    [InlineData(AdsMode.Ok, "HandleAdLoaded event received", "HandleRewardedAdLoaded event received")]
    [InlineData(
        AdsMode.Fail,
        "HandleFailedToReceiveAd event received with message: " + LocalAdsSdk.FailureMessage,
        "HandleRewardedAdFailedToLoad event received with message: " + LocalAdsSdk.FailureMessage)]
    public void AdsMode_DecidesWhatTheLoadsAnswer(AdsMode mode, string interstitialLine, string videoLine)
    {
        var report = AdSession.RunScript(_dir, "150 invoke AdManager.Revive\n", frames: 160, ads: mode);

        var log = AdSession.LogOf(report);
        // Take(2) keeps the two load answers, interstitial first, and cuts off the reward and
        // close lines that follow in Ok mode.
        Assert.Equal([interstitialLine, videoLine], log.Where(line => line.StartsWith("Handle", StringComparison.Ordinal) && !line.Contains("Opening", StringComparison.Ordinal)).Take(2));
        Assert.Equal(mode == AdsMode.Ok, log.Contains("HandleRewardedAdOpening event received"));
    }

    [Fact]
    public void AdsNone_NeverAnswers_AndReviveOnlyRecordsTheClick()
    {
        // Frame 590 is far beyond frame 91 or so, where loads answer in the other modes.
        var report = AdSession.RunScript(_dir, "590 invoke AdManager.Revive\n", frames: 600, ads: AdsMode.None);

        Assert.DoesNotContain(AdSession.LogOf(report), line => line.StartsWith("Handle", StringComparison.Ordinal));
        Assert.Equal(["Revive Button Click"], AdSession.EventsOf(report));
    }

    [Fact]
    public void ClickAdClose_WithNoAdShowing_IsLoggedAndIgnored()
    {
        // Frame 30 comes before any ad has loaded.
        var report = AdSession.RunScript(_dir, "30 click AdClose\n", frames: 60);

        Assert.Contains("click: no ad is showing to close (AdClose)", AdSession.LogOf(report));
        Assert.Contains("\"frames\": 60", report);
    }

    [Theory]
    [InlineData(new string[0], AdsMode.Ok)]
    [InlineData(new[] { "--ads", "ok" }, AdsMode.Ok)]
    [InlineData(new[] { "--ads", "fail" }, AdsMode.Fail)]
    [InlineData(new[] { "--ads", "none" }, AdsMode.None)]
    public void AdsFlag_ChoosesTheMode_OkByDefault(string[] args, AdsMode mode) =>
        Assert.Equal(mode, CommandLine.Parse(args, "1.0").Options!.Ads);

    /// <summary>
    /// Each of the four options is enough alone; only the row with none of them leaves the closing
    /// to a player.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, false, true)]
    [InlineData(false, true, false, false, true)]
    [InlineData(false, false, true, false, true)]
    [InlineData(false, false, false, true, true)]
    [InlineData(false, false, false, false, false)]
    public void InterstitialClosesItself_OnlyWhereNoPlayerSitsAtTheWindow(bool headless, bool replay, bool autoplay, bool script, bool itself) =>
        Assert.Equal(itself, AdBreak.ClosesInterstitialItself(new HostOptions { Headless = headless, ReplayPath = replay ? "r.txt" : null, Autoplay = autoplay, ScriptPath = script ? "s.txt" : null }));
}
