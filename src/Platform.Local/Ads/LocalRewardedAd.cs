/*
 * Fills in the steps LocalAd leaves to the video: reporting a refused show, paying the reward and
 * dropping handlers.
 */
using Hotlane.Game.Platform;

namespace Hotlane.Platform.Local.Ads;

/// <summary>The offline rewarded video: played to its end it reports the reward, then the close.</summary>
public sealed class LocalRewardedAd : LocalAd, IRewardedAd
{
    private readonly AdReward _reward;

    internal LocalRewardedAd(LocalAdsSdk sdk, string adUnitId)
        : base(sdk, adUnitId, AdKind.Rewarded) => _reward = sdk.Reward;

    public event EventHandler<AdError>? FailedToShow;

    public event EventHandler<AdReward>? UserEarnedReward;

    /// <summary>
    /// State stays unchanged, so a loaded ad refused while another shows can still be shown later.
    /// </summary>
    private protected override void RefuseShow(string message) => FailedToShow?.Invoke(this, new AdError(message));

    private protected override void ReportReward() => UserEarnedReward?.Invoke(this, _reward);

    /// <summary>
    /// LocalAd cannot clear events declared here, so its Destroy calls this.
    /// </summary>
    private protected override void ForgetHandlers()
    {
        FailedToShow = null;
        UserEarnedReward = null;
    }
}
