namespace Hotlane.Game.Platform;

/// <summary>A full-screen ad. Its notifications arrive between the game's frames.</summary>
public interface IInterstitialAd
{
    event EventHandler? Loaded;

    event EventHandler<AdError>? FailedToLoad;

    event EventHandler? Opening;

    event EventHandler? Closed;

    event EventHandler? LeavingApplication;

    void Load(AdRequest request);

    bool IsLoaded();

    void Show();

    /// <summary>Forgets the ad; its notifications stop.</summary>
    void Destroy();
}
