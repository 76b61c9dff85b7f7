/*
 * Exercises the local ads SDK on simulated time: loads, videos and close delays advance through
 * sdk.Tick, so no test waits for real. Listen subscribes to an ad's events and writes each into
 * _heard, and the tests compare that list to check both what was reported and in which order. The
 * Loaded helpers bring an ad to the ready state and empty the list, so that what follows starts
 * from Show. sdk.Showing is the single ad on screen, or null.
 */
using Hotlane.Game.Platform;
using Hotlane.Game.Tests.Support;
using Hotlane.Platform.Local.Ads;
using Xunit;

namespace Hotlane.Game.Tests.PlatformLocal;

public sealed class LocalAdsSdkTests : GameTest
{
    // The host's fixed frame: a float, a hair above 1/60 s.
    private const double Frame = 1f / 60f;

    /// <summary>
    /// Events in the order they were raised. xUnit creates a new instance for each test, so the
    /// list starts empty.
    /// </summary>
    private readonly List<string> _heard = [];

    [Theory]
    [InlineData(AdsMode.Ok, "loaded", true)]
    [InlineData(AdsMode.Fail, "failed: " + LocalAdsSdk.FailureMessage, false)]
    public void Load_AnswersAfterTheDelayOfNinetyFrames_AsTheModeSays(AdsMode mode, string answer, bool loaded)
    {
        var sdk = new LocalAdsSdk(mode);
        var ad = Listen(sdk.CreateRewarded("r"));
        ad.Load(AdRequest.Default);

        // 89 frames come to about 1.483 s, and the 90th reaches 1.5 s.
        Ticks(sdk, 89);
        Assert.Empty(_heard);
        Assert.False(ad.IsLoaded());
        Ticks(sdk, 1);
        // Ten more seconds, in which a second answer would show up.
        Ticks(sdk, 600);

        Assert.Equal([answer], _heard);
        Assert.Equal(loaded, ad.IsLoaded());
    }

    [Fact]
    public void NoneMode_NeverAnswers()
    {
        var sdk = new LocalAdsSdk(AdsMode.None);
        var ad = Listen(sdk.CreateInterstitial("i"));
        ad.Load(AdRequest.Default);

        // An hour in one tick: in this mode a load stays pending without loading or failing.
        sdk.Tick(3600d);

        Assert.Empty(_heard);
        Assert.False(ad.IsLoaded());
    }

    [Fact]
    public void Video_PlayedToItsEnd_ReportsTheRewardThenTheClose_InOneTick_WithNothingLeftOnScreen()
    {
        var sdk = new LocalAdsSdk();
        var ad = Listen(sdk.CreateRewarded("r"));
        // Subscribed after Listen's handler and therefore run after it. It shows that the screen
        // is already empty when Closed is raised.
        ad.Closed += (_, _) => _heard.Add("showing at close: " + (sdk.Showing is not null));
        Loaded(sdk, ad);

        // Opening is raised inside Show, without a tick, and the load is used up at the same
        // moment.
        ad.Show();
        Assert.Equal(["opening"], _heard);
        Assert.False(ad.IsLoaded());
        // 299 of 300 frames is a progress of about 0.997, still on screen; the next frame
        // completes the five seconds.
        Ticks(sdk, 299);
        Assert.Equal(AdKind.Rewarded, sdk.Showing?.Kind);
        Assert.InRange(sdk.Showing!.Progress, 0.99, 1d);
        Ticks(sdk, 1);

        Assert.Equal(["opening", "reward 1 Revive", "closed", "showing at close: False"], _heard);
        Assert.Null(sdk.Showing);
        Assert.Equal(AdState.Closed, ((LocalAd)ad).State);
    }

    [Fact]
    public void Video_ClosedBeforeItsEnd_ReportsOnlyTheClose()
    {
        var sdk = new LocalAdsSdk();
        var ad = Listen(sdk.CreateRewarded("r"));
        Loaded(sdk, ad);
        ad.Show();

        Assert.True(sdk.Showing!.CanClose);
        Assert.True(sdk.Showing.Close());
        // Runs the full video length after the close, so a reward granted late would be heard.
        sdk.Tick(LocalAdsSdk.VideoSeconds);

        Assert.Equal(["opening", "closed"], _heard);
        Assert.Null(sdk.Showing);
    }

    [Fact]
    public void Interstitial_CanBeClosedOnlyAfterThreeSeconds_AndAnEarlierCloseWaitsForTheControl()
    {
        var sdk = new LocalAdsSdk();
        var ad = Listen(sdk.CreateInterstitial("i"));
        Loaded(sdk, ad);
        ad.Show();
        var shown = sdk.Showing!;

        // One second in, Close is refused but remembered. 60 + 119 = 179 frames are still short of
        // three seconds; frame 180 reaches them and the waiting request closes the ad without
        // another call.
        Ticks(sdk, 60);
        Assert.False(shown.CanClose);
        Assert.False(shown.Close());
        Assert.True(shown.CloseRequested);
        Ticks(sdk, 119);
        Assert.Equal(["opening"], _heard);
        Ticks(sdk, 1);

        Assert.Equal(["opening", "closed"], _heard);
        Assert.True(shown.IsOver);
        Assert.Null(sdk.Showing);
    }

    [Fact]
    public void Interstitial_StaysUpAfterThreeSeconds_UntilItIsClosed()
    {
        var sdk = new LocalAdsSdk();
        var ad = Listen(sdk.CreateInterstitial("i"));
        Loaded(sdk, ad);
        ad.Show();

        // Time alone never ends an interstitial, unlike a video. Once the close is allowed, it
        // takes effect within the call, with no tick needed.
        sdk.Tick(60d);
        Assert.True(sdk.Showing!.CanClose);
        Assert.Equal(["opening"], _heard);
        Assert.True(sdk.Showing.Close());

        Assert.Equal(["opening", "closed"], _heard);
        Assert.False(sdk.Showing?.Close() ?? false);
    }

    [Fact]
    public void Show_OncePerLoad_AndNeverOverAnotherAd()
    {
        var sdk = new LocalAdsSdk();
        var interstitial = sdk.CreateInterstitial("i");
        var video = Listen(sdk.CreateRewarded("r"));
        interstitial.Load(AdRequest.Default);
        // The tick inside this helper advances the interstitial's load too, so both ads are ready
        // afterwards. The interstitial has no listener, so its own events stay out of the list.
        Loaded(sdk, video);

        interstitial.Show();
        // Refused because the other ad is up, but the load is kept: the same video plays later
        // without a new Load. After that showing the load is spent, and the last Show fails.
        video.Show();
        Assert.Equal(AdKind.Interstitial, sdk.Showing?.Kind);
        sdk.Tick(LocalAdsSdk.InterstitialCloseSeconds);
        sdk.Showing!.Close();
        video.Show();
        sdk.Tick(LocalAdsSdk.VideoSeconds);
        video.Show();

        Assert.Equal(
            ["failed to show: Another ad is showing", "opening", "reward 1 Revive", "closed", "failed to show: The ad is not loaded"],
            _heard);
        Assert.False(interstitial.IsLoaded());
    }

    [Fact]
    public void Loads_WaitWhileAnAdShows_SoTheyCountOnlyTheGamesTime()
    {
        var sdk = new LocalAdsSdk();
        var interstitial = sdk.CreateInterstitial("i");
        interstitial.Load(AdRequest.Default);
        sdk.Tick(LocalAdsSdk.LoadSeconds);
        interstitial.Show();
        var video = Listen(sdk.CreateRewarded("r"));
        video.Load(AdRequest.Default);

        // A minute behind the ad counts nothing toward the load. After the close the full
        // LoadSeconds is still due, checked 0.1 s short of it and then at it.
        sdk.Tick(60d);
        Assert.Empty(_heard);
        sdk.Showing!.Close();
        sdk.Tick(LocalAdsSdk.LoadSeconds - 0.1d);
        Assert.Empty(_heard);
        sdk.Tick(0.1d);

        Assert.Equal(["loaded"], _heard);
    }

    [Fact]
    public void Destroy_SilencesTheAd_ButOneOnScreenStaysUpUntilClosed()
    {
        var sdk = new LocalAdsSdk();
        var video = Listen(sdk.CreateRewarded("r"));
        Loaded(sdk, video);
        var loading = Listen(sdk.CreateInterstitial("i"));
        loading.Load(AdRequest.Default);
        video.Show();
        // Forgets the opening, so the list can hold only what is raised from here on.
        _heard.Clear();

        loading.Destroy();
        video.Destroy();
        Assert.NotNull(sdk.Showing);
        // The destroyed video still plays to its end and leaves the screen, but neither reward nor
        // close is reported.
        sdk.Tick(LocalAdsSdk.VideoSeconds);
        Assert.Null(sdk.Showing);
        // Loading a destroyed ad does nothing: no answer comes after the full delay and the state
        // stays Destroyed.
        loading.Load(AdRequest.Default);
        sdk.Tick(LocalAdsSdk.LoadSeconds);

        Assert.Empty(_heard);
        Assert.Equal(AdState.Destroyed, ((LocalAd)loading).State);
        Assert.Equal(0, sdk.LiveAds);
    }

    private static void Ticks(LocalAdsSdk sdk, int frames)
    {
        // Ticks frame by frame instead of in one sum, so a limit is met on the same frame as in
        // the host.
        for (var i = 0; i < frames; i++)
        {
            sdk.Tick(Frame);
        }
    }

    // Loaded, with what was heard so far forgotten.
    private void Loaded(LocalAdsSdk sdk, IRewardedAd ad)
    {
        ad.Load(AdRequest.Default);
        // Advances every ad of this SDK, not just this one. The helper needs a mode in which loads
        // succeed, or the next assertion fails.
        sdk.Tick(LocalAdsSdk.LoadSeconds);
        Assert.True(ad.IsLoaded());
        _heard.Clear();
    }

    // Loaded, with what was heard so far forgotten.
    private void Loaded(LocalAdsSdk sdk, IInterstitialAd ad)
    {
        ad.Load(AdRequest.Default);
        sdk.Tick(LocalAdsSdk.LoadSeconds);
        Assert.True(ad.IsLoaded());
        _heard.Clear();
    }

    /// <summary>
    /// Hands back the same ad so that creation can be wrapped in the call. Subscribe before Load or
    /// Show, or their events are missed.
    /// </summary>
    private IRewardedAd Listen(IRewardedAd ad)
    {
        ad.Loaded += (_, _) => _heard.Add("loaded");
        ad.FailedToLoad += (_, e) => _heard.Add("failed: " + e.Message);
        ad.Opening += (_, _) => _heard.Add("opening");
        ad.FailedToShow += (_, e) => _heard.Add("failed to show: " + e.Message);
        ad.UserEarnedReward += (_, e) => _heard.Add("reward " + e.Amount + " " + e.Type);
        ad.Closed += (_, _) => _heard.Add("closed");
        return ad;
    }

    /// <summary>
    /// This overload records neither a reward nor a refused Show, so a test cannot see either for
    /// an interstitial in the list.
    /// </summary>
    private IInterstitialAd Listen(IInterstitialAd ad)
    {
        ad.Loaded += (_, _) => _heard.Add("loaded");
        ad.FailedToLoad += (_, e) => _heard.Add("failed: " + e.Message);
        ad.Opening += (_, _) => _heard.Add("opening");
        ad.Closed += (_, _) => _heard.Add("closed");
        return ad;
    }
}
