using Hotlane.Game.Platform;

namespace Hotlane.Platform.Local.Ads;

/// <summary>
/// What the offline interstitial and rewarded video share: the simulated load, the once-per-load
/// show, and forgetting. Every notification is raised on the caller's thread: loads from
/// <see cref="LocalAdsSdk.Tick"/>, the opening from <see cref="Show"/>, the end of a show from the
/// presentation, so the game hears of its ads between its own frames and a replay hears the same.
/// </summary>
public abstract class LocalAd
{
    // A frame time summed up in floats lands a hair off the exact delay; that hair must not cost a frame.
    internal const double TimeTolerance = 1e-9;

    private readonly LocalAdsSdk _sdk;
    private double _loadRemaining;

    private protected LocalAd(LocalAdsSdk sdk, string adUnitId, AdKind kind)
    {
        _sdk = sdk;
        AdUnitId = adUnitId ?? throw new ArgumentNullException(nameof(adUnitId));
        Kind = kind;
    }

    public event EventHandler? Loaded;

    public event EventHandler<AdError>? FailedToLoad;

    public event EventHandler? Opening;

    public event EventHandler? Closed;

    public string AdUnitId { get; }

    public AdKind Kind { get; }

    public AdState State { get; private set; }

    /// <summary>Starts a load; one already under way, a loaded or showing ad, or a destroyed one ignore it.</summary>
    public void Load(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (State is AdState.Loading or AdState.Loaded or AdState.Showing or AdState.Destroyed)
        {
            return;
        }

        State = AdState.Loading;
        _loadRemaining = LocalAdsSdk.LoadSeconds;
    }

    public bool IsLoaded() => State == AdState.Loaded;

    /// <summary>
    /// Puts a loaded ad on screen and reports its opening at once. An ad that is not loaded, or
    /// another ad still on screen, refuses (the video reports that it failed to show).
    /// </summary>
    public void Show()
    {
        if (State != AdState.Loaded)
        {
            RefuseShow(State == AdState.Showing ? "The ad is already showing" : "The ad is not loaded");
            return;
        }

        if (_sdk.Showing is not null)
        {
            RefuseShow("Another ad is showing");
            return;
        }

        State = AdState.Showing;
        _sdk.Present(new AdPresentation(_sdk, this, Kind == AdKind.Rewarded ? LocalAdsSdk.VideoSeconds : LocalAdsSdk.InterstitialCloseSeconds));
        Opening?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>
    /// Forgets the ad: it raises nothing more. One on screen stays up until it is closed (the
    /// player is looking at it), but its end reaches nobody.
    /// </summary>
    public void Destroy()
    {
        if (State == AdState.Destroyed)
        {
            return;
        }

        State = AdState.Destroyed;
        Loaded = null;
        FailedToLoad = null;
        Opening = null;
        Closed = null;
        ForgetHandlers();
        _sdk.Forget();
    }

    /// <summary>Moves a load on by <paramref name="seconds"/>; at the delay's end it succeeds or fails as the mode says.</summary>
    internal void AdvanceLoad(double seconds, AdsMode mode)
    {
        if (State != AdState.Loading || mode == AdsMode.None)
        {
            return;
        }

        _loadRemaining -= seconds;
        if (_loadRemaining > TimeTolerance)
        {
            return;
        }

        if (mode == AdsMode.Ok)
        {
            State = AdState.Loaded;
            Loaded?.Invoke(this, EventArgs.Empty);
        }
        else
        {
            State = AdState.FailedToLoad;
            FailedToLoad?.Invoke(this, new AdError(LocalAdsSdk.FailureMessage));
        }
    }

    /// <summary>The presentation ended: watched to its end (a video's reward first) or closed.</summary>
    internal void EndShow(bool watched)
    {
        if (State != AdState.Showing)
        {
            return;
        }

        State = AdState.Closed;
        if (watched)
        {
            ReportReward();
        }

        Closed?.Invoke(this, EventArgs.Empty);
    }

    private protected abstract void RefuseShow(string message);

    private protected abstract void ReportReward();

    private protected abstract void ForgetHandlers();
}
