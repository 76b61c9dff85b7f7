namespace Hotlane.Game.Platform;

/// <summary>
/// A rewarded video. Watched to the end it reports the reward before it reports the close; while
/// it covers the game the game's frames stop, so both arrive before the game's next frame.
/// </summary>
public interface IRewardedAd
{
    event EventHandler? Loaded;

    event EventHandler<AdError>? FailedToLoad;

    event EventHandler? Opening;

    event EventHandler<AdError>? FailedToShow;

    event EventHandler<AdReward>? UserEarnedReward;

    event EventHandler? Closed;

    void Load(AdRequest request);

    bool IsLoaded();

    void Show();

    /// <summary>Forgets the ad; its notifications stop.</summary>
    void Destroy();
}
