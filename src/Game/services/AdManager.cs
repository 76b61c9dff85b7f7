namespace Hotlane.Game.Services;

/// <summary>
/// The game scene's link to the ads service: an interstitial offered on every third retry and a
/// rewarded video that can pay for the revive. (Being built.)
/// </summary>
public class AdManager : Component
{
    /// <summary>The player earned the rewarded video's reward: revive. Cleared by the rider.</summary>
    public static bool rewardUser;

    /// <summary>The rewarded video closed without the reward: the run ends. Cleared by the rider.</summary>
    public static bool rewardClosed;

    /// <summary>The retry control: counts the retry; every third one offers an interstitial.</summary>
    public void Retry()
    {
    }

    /// <summary>The revive panel's watch-a-video control.</summary>
    public void Revive()
    {
    }

    /// <summary>Shows the interstitial if one is loaded.</summary>
    public void GameOver()
    {
    }
}
