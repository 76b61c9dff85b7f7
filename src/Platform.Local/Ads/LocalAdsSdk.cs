using Hotlane.Game.Platform;

namespace Hotlane.Platform.Local.Ads;

/// <summary>
/// The ads service of the desktop build: interstitials and rewarded videos that load after a short
/// simulated delay (or fail, or never answer, as <see cref="Mode"/> says) and show as a
/// presentation the host draws. The host drives it with <see cref="Tick"/> once per loop
/// iteration, before the frame, with that frame's time: every notification is then raised on the
/// game's loop between frames, and a session with fixed frame times hears them at the same frames
/// every time it is played. While an ad shows, the game's frames stop and loads wait, so a load
/// finishes after the same amount of game time however long the player looked at an ad.
/// </summary>
public sealed class LocalAdsSdk : IAdsSdk
{
    /// <summary>Seconds from a load to its answer.</summary>
    public const double LoadSeconds = 1.5d;

    /// <summary>Seconds before the interstitial's close control appears.</summary>
    public const double InterstitialCloseSeconds = 3d;

    /// <summary>The rewarded video's running time.</summary>
    public const double VideoSeconds = 5d;

    public const string RewardType = "Revive";

    public const double RewardAmount = 1d;

    /// <summary>The message of every failed load in <see cref="AdsMode.Fail"/>.</summary>
    public const string FailureMessage = "No fill: the offline ads are set to fail";

    private readonly List<LocalAd> _ads = [];
    private bool _destroyedSinceTick;

    /// <param name="mode">How loads answer.</param>
    /// <param name="reward">What a video watched to its end pays (default: one revive).</param>
    public LocalAdsSdk(AdsMode mode = AdsMode.Ok, AdReward? reward = null)
    {
        if (!Enum.IsDefined(mode))
        {
            throw new ArgumentOutOfRangeException(nameof(mode), mode, "not an ads mode");
        }

        Mode = mode;
        Reward = reward ?? new AdReward(RewardType, RewardAmount);
    }

    public AdsMode Mode { get; }

    public AdReward Reward { get; }

    /// <summary>The ad on screen, if any: while it is set, the game's frames stop.</summary>
    public AdPresentation? Showing { get; private set; }

    /// <summary>Ads made and not destroyed.</summary>
    public int LiveAds
    {
        get
        {
            var live = 0;
            for (var i = 0; i < _ads.Count; i++)
            {
                live += _ads[i].State == AdState.Destroyed ? 0 : 1;
            }

            return live;
        }
    }

    public IInterstitialAd CreateInterstitial(string adUnitId) => Track(new LocalInterstitialAd(this, adUnitId));

    public IRewardedAd CreateRewarded(string adUnitId) => Track(new LocalRewardedAd(this, adUnitId));

    /// <summary>
    /// Moves the service on by one host iteration of <paramref name="seconds"/>: the ad on screen,
    /// or else the loads under way. Notifications are raised from inside this call.
    /// </summary>
    public void Tick(double seconds)
    {
        if (!(seconds > 0d))
        {
            return;
        }

        if (Showing is { } shown)
        {
            shown.Advance(seconds);
        }
        else
        {
            // Ads made by a handler during the walk start counting from the next tick.
            var count = _ads.Count;
            for (var i = 0; i < count; i++)
            {
                _ads[i].AdvanceLoad(seconds, Mode);
            }
        }

        if (_destroyedSinceTick)
        {
            _destroyedSinceTick = false;
            _ads.RemoveAll(static ad => ad.State == AdState.Destroyed);
        }
    }

    internal void Present(AdPresentation presentation) => Showing = presentation;

    internal void EndPresentation(AdPresentation presentation)
    {
        if (ReferenceEquals(Showing, presentation))
        {
            Showing = null;
        }
    }

    // Dropped from the list at the next tick, never in the middle of a walk over it.
    internal void Forget() => _destroyedSinceTick = true;

    private T Track<T>(T ad)
        where T : LocalAd
    {
        _ads.Add(ad);
        return ad;
    }
}
