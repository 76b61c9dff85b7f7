namespace Hotlane.Game.Platform;

/// <summary>The ads service: interstitials and rewarded videos, each made for an ad unit id.</summary>
public interface IAdsSdk
{
    IInterstitialAd CreateInterstitial(string adUnitId);

    IRewardedAd CreateRewarded(string adUnitId);
}
