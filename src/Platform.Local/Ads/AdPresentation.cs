namespace Hotlane.Platform.Local.Ads;

/// <summary>
/// An ad on screen, which the host draws over the game. The interstitial can be closed once
/// <see cref="Length"/> has passed; the video can be closed at any time, but only a video played to
/// its end pays: it then reports the reward and closes itself at once, so a close that someone
/// asked for always means "closed early".
/// </summary>
public sealed class AdPresentation
{
    private readonly LocalAdsSdk _sdk;
    private readonly LocalAd _ad;

    internal AdPresentation(LocalAdsSdk sdk, LocalAd ad, double length)
    {
        _sdk = sdk;
        _ad = ad;
        Length = length;
    }

    public AdKind Kind => _ad.Kind;

    public string AdUnitId => _ad.AdUnitId;

    /// <summary>Seconds on screen so far.</summary>
    public double Elapsed { get; private set; }

    /// <summary>The interstitial: seconds until its close control appears. The video: its running time.</summary>
    public double Length { get; }

    public double Remaining => Math.Max(0d, Length - Elapsed);

    /// <summary>Share of <see cref="Length"/> played, 0 to 1.</summary>
    public double Progress => Length > 0d ? Math.Clamp(Elapsed / Length, 0d, 1d) : 1d;

    /// <summary>Whether the close control is there: always for the video, after <see cref="Length"/> for the interstitial.</summary>
    public bool CanClose => Kind == AdKind.Rewarded || Elapsed >= Length - LocalAd.TimeTolerance;

    /// <summary>A close was asked for before the interstitial's control appeared; it closes when it does.</summary>
    public bool CloseRequested { get; private set; }

    /// <summary>Closed or played out; nothing more happens to it.</summary>
    public bool IsOver { get; private set; }

    /// <summary>Moves the ad on; a video that reaches its end pays and closes, a waiting close is carried out.</summary>
    public void Advance(double seconds)
    {
        if (IsOver || !(seconds > 0d))
        {
            return;
        }

        Elapsed += seconds;
        if (Kind == AdKind.Rewarded && Elapsed >= Length - LocalAd.TimeTolerance)
        {
            Elapsed = Length;
            End(watched: true);
        }
        else if (CloseRequested && CanClose)
        {
            End(watched: false);
        }
    }

    /// <summary>
    /// The close control: closes now and returns true when it is there. Before the interstitial's
    /// control appears the close waits for it (a script or a replay may ask that early) and this
    /// returns false.
    /// </summary>
    public bool Close()
    {
        if (IsOver)
        {
            return false;
        }

        if (!CanClose)
        {
            CloseRequested = true;
            return false;
        }

        End(watched: false);
        return true;
    }

    private void End(bool watched)
    {
        IsOver = true;

        // Off the screen before anyone hears of it: a handler that asks finds no ad showing.
        _sdk.EndPresentation(this);
        _ad.EndShow(watched);
    }
}
