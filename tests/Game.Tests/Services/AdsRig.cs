using Hotlane.Engine.Testing;
using Hotlane.Game.Platform;
using Hotlane.Game.Services;
using Hotlane.Platform.Local.Ads;

namespace Hotlane.Game.Tests.Services;

/// <summary>
/// A game scene's <see cref="AdManager"/> on the offline ads, with the handles it was given kept
/// for the test to look at, and analytics recorded. Built and started (its Start ran) but no load
/// has answered yet: <see cref="Load"/> lets the simulated delay pass.
/// </summary>
internal sealed class AdsRig
{
    public AdsRig(AdsMode mode = AdsMode.Ok, AdReward? reward = null, int retryCounter = 0)
    {
        Sdk = new LocalAdsSdk(mode, reward);
        Platforms.Ads = new TrackingAds(this);
        Platforms.Analytics = Analytics;
        T.Prefs.SetInt("RetryCounter", retryCounter);
        BuildScene();
    }

    public TestWorld T { get; } = new();

    public LocalAdsSdk Sdk { get; }

    public RecordingAnalytics Analytics { get; } = new();

    public AdManager Manager { get; private set; } = null!;

    public List<LocalInterstitialAd> Interstitials { get; } = [];

    public List<LocalRewardedAd> Videos { get; } = [];

    public IEnumerable<string> EventNames => Analytics.Events.Select(e => e.Name);

    /// <summary>Loads the game scene afresh (as every run does) and runs its first frame.</summary>
    public void BuildScene()
    {
        T.Build(_ => Manager = T.Create("Ads").AddComponent<AdManager>());
        T.Step();
    }

    /// <summary>Lets the load delay pass, as the host's ticks between frames would.</summary>
    public void Load() => Sdk.Tick(LocalAdsSdk.LoadSeconds);

    /// <summary>The log lines written from <paramref name="start"/> on.</summary>
    public List<string> LinesFrom(int start) => [.. T.LogLines.Skip(start)];

    private sealed class TrackingAds(AdsRig rig) : IAdsSdk
    {
        public IInterstitialAd CreateInterstitial(string adUnitId)
        {
            var ad = (LocalInterstitialAd)rig.Sdk.CreateInterstitial(adUnitId);
            rig.Interstitials.Add(ad);
            return ad;
        }

        public IRewardedAd CreateRewarded(string adUnitId)
        {
            var ad = (LocalRewardedAd)rig.Sdk.CreateRewarded(adUnitId);
            rig.Videos.Add(ad);
            return ad;
        }
    }
}
