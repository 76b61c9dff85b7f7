/*
 * Runs AdManager against simulated ads and checks what it requests, shows, counts, logs and
 * reports to analytics. Most tests build an AdsRig, whose constructor loads a scene and runs its
 * first frame, so service settings must be in place before it is created. Load then lets the
 * simulated delay pass, Retry or Revive is called, and Sdk.Tick moves the ad's clock by hand.
 * Outcomes are read from the log, the stored RetryCounter, the recorded events and the static
 * flags rewardUser and rewardClosed.
 */
using Hotlane.Game.Platform;
using Hotlane.Game.Services;
using Hotlane.Game.Tests.Support;
using Hotlane.Platform.Local.Ads;
using Xunit;

namespace Hotlane.Game.Tests.Services;

public sealed class AdManagerTests : GameTest
{
    [Fact]
    public void Start_RequestsAnInterstitialThenAVideo_ForTheirUnitIds_AndLogsTheirLoads()
    {
        // Both ids are set before the rig, because its constructor already runs the frame in which
        // the ads are requested.
        Platforms.InterstitialAdUnitId = "unit-i";
        Platforms.RewardedAdUnitId = "unit-r";
        var rig = new AdsRig();

        Assert.Equal("unit-i", Assert.Single(rig.Interstitials).AdUnitId);
        Assert.Equal("unit-r", Assert.Single(rig.Videos).AdUnitId);
        Assert.Equal(AdState.Loading, rig.Interstitials[0].State);
        Assert.Equal(AdState.Loading, rig.Videos[0].State);

        // The log position is taken after the start, so LinesFrom returns only what the two loads
        // wrote.
        var start = rig.T.LogLines.Count;
        rig.Load();

        Assert.Equal(["HandleAdLoaded event received", "HandleRewardedAdLoaded event received"], rig.LinesFrom(start));
    }

    [Fact]
    public void FailedLoads_LogTheirMessages_AndNothingIsShown()
    {
        // A stored count of 2 sends Retry down its offering branch, so "Reset" is logged even
        // though no interstitial loaded. Revive adds no line of its own.
        var rig = new AdsRig(AdsMode.Fail, retryCounter: 2);
        var start = rig.T.LogLines.Count;

        rig.Load();
        rig.Manager.Retry();
        rig.Manager.Revive();

        Assert.Equal(
            [
                "HandleFailedToReceiveAd event received with message: " + LocalAdsSdk.FailureMessage,
                "HandleRewardedAdFailedToLoad event received with message: " + LocalAdsSdk.FailureMessage,
                "Reset",
            ],
            rig.LinesFrom(start));
        Assert.Null(rig.Sdk.Showing);
    }

    [Fact]
    public void NoAdsService_RequestsNothing_AndEveryOperationStillDoesItsOwnPart()
    {
        // The scene is built directly, because AdsRig would install an ads service.
        var t = new Hotlane.Engine.Testing.TestWorld();
        var analytics = new RecordingAnalytics();
        Platforms.Analytics = analytics;
        AdManager? manager = null;
        t.Build(_ => manager = t.Create("Ads").AddComponent<AdManager>());
        t.Step();

        // Counting from an unset counter, the three calls store 1, 2 and then 0, and the third
        // logs "Reset".
        manager!.Retry();
        manager.Retry();
        manager.Retry();
        manager.Revive();
        manager.GameOver();
        // Replacing the scene with an empty one tears the component down, so that step also runs
        // without an ads service.
        t.Build(_ => { });

        Assert.True(t.Logged("Reset"));
        Assert.Equal(0, t.Prefs.GetInt("RetryCounter"));
        Assert.Equal(["Revive Button Click"], analytics.Events.Select(e => e.Name));
    }

    /// <summary>
    /// The offer depends on the stored value being exactly 2, not on a threshold: 250 becomes 251
    /// with no offer. A stored 0 does not prove an offer either, since -1 also becomes 0 by plain
    /// counting.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(1, 2, false)]
    [InlineData(2, 0, true)]
    [InlineData(3, 4, false)]
    [InlineData(250, 251, false)]
    [InlineData(-1, 0, false)]
    public void Retry_CountsAndOffersTheInterstitialOnlyAtExactlyTwo(int stored, int expected, bool offers)
    {
        var rig = new AdsRig(retryCounter: stored);
        rig.Load();

        rig.Manager.Retry();

        Assert.Equal(expected, rig.T.Prefs.GetInt("RetryCounter"));
        // Persisted is the backend's own content, so this fails if Retry sets the value without
        // saving it.
        Assert.Equal(expected, rig.T.PrefBackend.Persisted["RetryCounter"]);
        Assert.Equal(offers, rig.T.Logged("Reset"));
        Assert.Equal(offers ? AdKind.Interstitial : null, rig.Sdk.Showing?.Kind);
        Assert.Equal(offers, rig.T.Logged("HandleAdOpened event received"));
    }

    [Fact]
    public void Retries_FromAFreshInstall_Store1Then2Then0_AndTheThirdShowsTheInterstitial()
    {
        var rig = new AdsRig();
        rig.Load();
        var stored = new List<int>();

        for (var retry = 0; retry < 3; retry++)
        {
            // Checked before each retry, this proves that the first two put nothing on screen.
            Assert.Null(rig.Sdk.Showing);
            rig.Manager.Retry();
            stored.Add(rig.T.Prefs.GetInt("RetryCounter"));
        }

        Assert.Equal([1, 2, 0], stored);
        Assert.Equal(AdKind.Interstitial, rig.Sdk.Showing?.Kind);
    }

    [Fact]
    public void ThirdRetry_WithNoInterstitialLoaded_LogsResetShowsNothingAndStoresZero()
    {
        var rig = new AdsRig(AdsMode.None, retryCounter: 2);
        // Thirty simulated seconds pass first, so the missing interstitial is not just one whose
        // load has yet to answer.
        rig.Sdk.Tick(30d);

        rig.Manager.Retry();

        Assert.True(rig.T.Logged("Reset"));
        Assert.Null(rig.Sdk.Showing);
        Assert.Equal(0, rig.T.PrefBackend.Persisted["RetryCounter"]);
    }

    [Fact]
    public void Revive_WithNoVideoLoaded_RecordsTheClickAndNothingElse()
    {
        var rig = new AdsRig(AdsMode.None);
        var start = rig.T.LogLines.Count;

        rig.Manager.Revive();

        Assert.Equal(["Revive Button Click"], rig.EventNames);
        // The click goes to analytics only; the log gains no line.
        Assert.Empty(rig.LinesFrom(start));
        Assert.Null(rig.Sdk.Showing);
        Assert.False(AdManager.rewardUser);
        Assert.False(AdManager.rewardClosed);
    }

    [Fact]
    public void VideoWatchedToTheEnd_RewardsThenClosesWithoutASkip()
    {
        var rig = new AdsRig();
        rig.Load();
        var start = rig.T.LogLines.Count;

        rig.Manager.Revive();
        // Ticking the full video length brings the reward and then the close, with no call to
        // Close.
        rig.Sdk.Tick(LocalAdsSdk.VideoSeconds);

        // The reward line must come before the close line. The last two lines agree with
        // rewardClosed and then rewardUser as asserted below: "False", "True" here, and the
        // reverse when the video is closed early.
        Assert.Equal(
            [
                "HandleRewardedAdOpening event received",
                "HandleRewardedAdRewarded event received for 1 Revive",
                "HandleRewardedAdClosed event received",
                "False",
                "True",
            ],
            rig.LinesFrom(start));
        Assert.Equal(["Revive Button Click", "Video ad Watched"], rig.EventNames);
        Assert.True(AdManager.rewardUser);
        Assert.False(AdManager.rewardClosed);
    }

    [Fact]
    public void VideoClosedEarly_SkipsWithoutTheReward()
    {
        var rig = new AdsRig();
        rig.Load();
        rig.Manager.Revive();
        // Half a second short of the end, the video is still up and no reward has been given. The
        // log position is taken afterwards, which leaves the opening line out of the comparison.
        rig.Sdk.Tick(LocalAdsSdk.VideoSeconds - 0.5d);
        var start = rig.T.LogLines.Count;

        Assert.True(rig.Sdk.Showing!.Close());

        Assert.Equal(["HandleRewardedAdClosed event received", "True", "False"], rig.LinesFrom(start));
        Assert.Equal(["Revive Button Click", "Video ad Skipped"], rig.EventNames);
        Assert.True(AdManager.rewardClosed);
        Assert.False(AdManager.rewardUser);
    }

    /// <summary>
    /// A whole amount is written without decimals (10, not 10.0), and a fraction keeps its point
    /// (2.5).
    /// </summary>
    [Theory]
    [InlineData(10d, "Coins", "HandleRewardedAdRewarded event received for 10 Coins")]
    [InlineData(2.5d, "Lives", "HandleRewardedAdRewarded event received for 2.5 Lives")]
    public void RewardLine_WritesTheAmountInGeneralDecimalNotation(double amount, string type, string line)
    {
        var rig = new AdsRig(reward: new AdReward(type, amount));
        rig.Load();

        rig.Manager.Revive();
        rig.Sdk.Tick(LocalAdsSdk.VideoSeconds);

        Assert.True(rig.T.Logged(line));
    }

    [Fact]
    public void VideoThatFailsToShow_LogsTheMessage_AndSetsNeitherFlag()
    {
        // The interstitial of the third retry is still up when the video is asked for.
        var rig = new AdsRig(retryCounter: 2);
        rig.Load();
        rig.Manager.Retry();

        rig.Manager.Revive();

        Assert.True(rig.T.Logged("HandleRewardedAdFailedToShow event received with message: Another ad is showing"));
        Assert.False(AdManager.rewardUser);
        Assert.False(AdManager.rewardClosed);
        // The refused show does not use the video up; it stays loaded.
        Assert.True(rig.Videos[0].IsLoaded());
    }

    [Fact]
    public void SceneReload_ForgetsTheOldPair_AndTheNewSceneRequestsItsOwn()
    {
        var rig = new AdsRig();
        rig.Load();

        // The second build replaces the scene, while the rig's lists keep growing: index 0 is the
        // old ad and index 1 the new one.
        rig.BuildScene();
        var start = rig.T.LogLines.Count;
        rig.Load();

        Assert.Equal([AdState.Destroyed, AdState.Loaded], rig.Interstitials.Select(a => a.State));
        Assert.Equal([AdState.Destroyed, AdState.Loaded], rig.Videos.Select(a => a.State));
        // Four ads were created, but only the new pair counts as live.
        Assert.Equal(2, rig.Sdk.LiveAds);
        Assert.Equal(["HandleAdLoaded event received", "HandleRewardedAdLoaded event received"], rig.LinesFrom(start));
    }

    [Fact]
    public void InterstitialOfTheThirdRetry_StaysUpThroughTheReload_AndItsCloseIsStillLogged()
    {
        // The retry control runs Retry, then reloads the scene: the ad is on screen as the old scene goes.
        var rig = new AdsRig(retryCounter: 2);
        rig.Load();
        rig.Manager.Retry();
        var shown = rig.Sdk.Showing!;

        // The empty scene has no AdManager, so no new pair is requested. The video goes at once,
        // while the interstitial on screen outlives its scene.
        rig.T.Build(_ => { });
        Assert.Same(shown, rig.Sdk.Showing);
        Assert.Equal(AdState.Destroyed, rig.Videos[0].State);
        rig.Sdk.Tick(LocalAdsSdk.InterstitialCloseSeconds);
        shown.Close();

        Assert.True(rig.T.Logged("HandleAdClosed event received"));
        Assert.Equal(AdState.Destroyed, rig.Interstitials[0].State);
        // The close of the shown interstitial also destroys it, so nothing from the old scene is
        // left live.
        Assert.Equal(0, rig.Sdk.LiveAds);
    }
}
