using Hotlane.Game.Platform;

namespace Hotlane.Platform.Local.Ads;

/// <summary>The offline interstitial: a full-screen ad whose close control appears after a few seconds.</summary>
public sealed class LocalInterstitialAd : LocalAd, IInterstitialAd
{
    internal LocalInterstitialAd(LocalAdsSdk sdk, string adUnitId)
        : base(sdk, adUnitId, AdKind.Interstitial)
    {
    }

    /// <summary>Never raised offline: the fake ad card leads nowhere, so the player never leaves the game.</summary>
    public event EventHandler? LeavingApplication
    {
        add { }
        remove { }
    }

    // The interstitial has no way to say it could not show; the game only ever shows a loaded one.
    private protected override void RefuseShow(string message)
    {
    }

    private protected override void ReportReward()
    {
    }

    private protected override void ForgetHandlers()
    {
    }
}
