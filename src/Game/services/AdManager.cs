using System.Globalization;

namespace Hotlane.Game.Services;

/// <summary>
/// The game scene's link to the ads service: an interstitial offered on every third retry and a
/// rewarded video that can pay for the revive. The scene is loaded afresh for every run, so every
/// run requests its own pair when it starts. The video's outcome reaches the rider only through
/// the two class-wide flags, which the rider reads and clears in its frame step.
/// </summary>
public class AdManager : Component
{
    /// <summary>The player earned the rewarded video's reward: revive. Cleared by the rider.</summary>
    public static bool rewardUser;

    /// <summary>The rewarded video closed without the reward: the run ends. Cleared by the rider.</summary>
    public static bool rewardClosed;

    private IInterstitialAd? interstitial;
    private IRewardedAd? rewardedAd;
    private int retryCounter;

    // An ad on screen keeps its handlers past this component's end until it closes: the third
    // retry's interstitial is still up while that retry reloads the scene, and its close is logged.
    private bool _interstitialShowing;
    private bool _rewardedShowing;
    private bool _destroyed;

    /// <summary>The retry control: counts the retry; every third one offers an interstitial.</summary>
    public void Retry()
    {
        retryCounter = Prefs.GetInt(SavedKeys.RetryCounter);
        if (retryCounter == 2)
        {
            Log.Write("Reset");
            GameOver();
            Prefs.SetInt(SavedKeys.RetryCounter, 0);
        }
        else
        {
            Prefs.SetInt(SavedKeys.RetryCounter, retryCounter + 1);
        }

        Prefs.Save();
    }

    /// <summary>The revive panel's watch-a-video control.</summary>
    public void Revive()
    {
        FirebaseEvents.Analytics("Revive Button Click", "1");
        if (rewardedAd is not null && rewardedAd.IsLoaded())
        {
            rewardedAd.Show();
        }
    }

    /// <summary>Shows the interstitial if one is loaded.</summary>
    public void GameOver()
    {
        if (interstitial is not null && interstitial.IsLoaded())
        {
            interstitial.Show();
        }
    }

    protected override void Start()
    {
        // Tests and tools run without an ads service: then there is simply nothing to offer.
        var ads = Platforms.Ads;
        if (ads is null)
        {
            return;
        }

        RequestInterstitial(ads);
        RequestRewardedAd(ads);
    }

    protected override void OnDestroy()
    {
        _destroyed = true;
        if (!_interstitialShowing)
        {
            ReleaseInterstitial();
        }

        if (!_rewardedShowing)
        {
            ReleaseRewardedAd();
        }
    }

    private void RequestInterstitial(IAdsSdk ads)
    {
        interstitial = ads.CreateInterstitial(Platforms.InterstitialAdUnitId);
        interstitial.Loaded += HandleOnAdLoaded;
        interstitial.FailedToLoad += HandleOnAdFailedToLoad;
        interstitial.Opening += HandleOnAdOpened;
        interstitial.Closed += HandleOnAdClosed;
        interstitial.LeavingApplication += HandleOnAdLeavingApplication;
        interstitial.Load(AdRequest.Default);
    }

    private void RequestRewardedAd(IAdsSdk ads)
    {
        rewardedAd = ads.CreateRewarded(Platforms.RewardedAdUnitId);
        rewardedAd.Loaded += HandleRewardedAdLoaded;
        rewardedAd.FailedToLoad += HandleRewardedAdFailedToLoad;
        rewardedAd.Opening += HandleRewardedAdOpening;
        rewardedAd.FailedToShow += HandleRewardedAdFailedToShow;
        rewardedAd.UserEarnedReward += HandleUserEarnedReward;
        rewardedAd.Closed += HandleRewardedAdClosed;
        rewardedAd.Load(AdRequest.Default);
    }

    private void ReleaseInterstitial()
    {
        if (interstitial is null)
        {
            return;
        }

        interstitial.Loaded -= HandleOnAdLoaded;
        interstitial.FailedToLoad -= HandleOnAdFailedToLoad;
        interstitial.Opening -= HandleOnAdOpened;
        interstitial.Closed -= HandleOnAdClosed;
        interstitial.LeavingApplication -= HandleOnAdLeavingApplication;
        interstitial.Destroy();
        interstitial = null;
    }

    private void ReleaseRewardedAd()
    {
        if (rewardedAd is null)
        {
            return;
        }

        rewardedAd.Loaded -= HandleRewardedAdLoaded;
        rewardedAd.FailedToLoad -= HandleRewardedAdFailedToLoad;
        rewardedAd.Opening -= HandleRewardedAdOpening;
        rewardedAd.FailedToShow -= HandleRewardedAdFailedToShow;
        rewardedAd.UserEarnedReward -= HandleUserEarnedReward;
        rewardedAd.Closed -= HandleRewardedAdClosed;
        rewardedAd.Destroy();
        rewardedAd = null;
    }

    private void HandleOnAdLoaded(object? sender, EventArgs args) => Log.Write("HandleAdLoaded event received");

    private void HandleOnAdFailedToLoad(object? sender, AdError args) =>
        Log.Write("HandleFailedToReceiveAd event received with message: " + args.Message);

    private void HandleOnAdOpened(object? sender, EventArgs args)
    {
        _interstitialShowing = true;
        Log.Write("HandleAdOpened event received");
    }

    private void HandleOnAdClosed(object? sender, EventArgs args)
    {
        _interstitialShowing = false;
        Log.Write("HandleAdClosed event received");
        if (_destroyed)
        {
            ReleaseInterstitial();
        }
    }

    private void HandleOnAdLeavingApplication(object? sender, EventArgs args) => Log.Write("HandleAdLeavingApplication event received");

    private void HandleRewardedAdLoaded(object? sender, EventArgs args) => Log.Write("HandleRewardedAdLoaded event received");

    private void HandleRewardedAdFailedToLoad(object? sender, AdError args) =>
        Log.Write("HandleRewardedAdFailedToLoad event received with message: " + args.Message);

    private void HandleRewardedAdOpening(object? sender, EventArgs args)
    {
        _rewardedShowing = true;
        Log.Write("HandleRewardedAdOpening event received");
    }

    // Neither flag is set: the revive panel stays up for the player to choose again.
    private void HandleRewardedAdFailedToShow(object? sender, AdError args) =>
        Log.Write("HandleRewardedAdFailedToShow event received with message: " + args.Message);

    private void HandleUserEarnedReward(object? sender, AdReward args)
    {
        Log.Write("HandleRewardedAdRewarded event received for " + args.Amount.ToString(CultureInfo.InvariantCulture) + " " + args.Type);
        FirebaseEvents.Analytics("Video ad Watched", "1");
        rewardUser = true;
    }

    // The service reports the reward before the close, and both arrive before the rider's next
    // frame (its frames stop while the video covers it), so rewardUser still holds the reward here.
    private void HandleRewardedAdClosed(object? sender, EventArgs args)
    {
        _rewardedShowing = false;
        Log.Write("HandleRewardedAdClosed event received");
        if (rewardUser)
        {
            rewardClosed = false;
        }
        else
        {
            rewardClosed = true;
            FirebaseEvents.Analytics("Video ad Skipped", "1");
        }

        Log.Write(rewardClosed ? "True" : "False");
        Log.Write(rewardUser ? "True" : "False");
        if (_destroyed)
        {
            ReleaseRewardedAd();
        }
    }
}
