namespace Hotlane.Game.Platform;

/// <summary>
/// The outside services the game talks to, set by the host before the first scene loads. These
/// are class-wide on purpose: the game records analytics from class-wide operations that need no
/// instance. Left unset, a service is simply absent (tests, tools).
/// </summary>
public static class Platforms
{
    public static IAnalyticsSdk? Analytics { get; set; }

    public static IPushMessaging? Push { get; set; }

    public static IAdsSdk? Ads { get; set; }

    /// <summary>The games service: sign-in, the leaderboard and the achievements.</summary>
    public static IGamesSdk? Games { get; set; }

    /// <summary>The system's share sheet.</summary>
    public static IShareSheet? ShareSheet { get; set; }

    /// <summary>Where finished runs are kept on the device.</summary>
    public static IRunHistory? RunHistory { get; set; }

    /// <summary>The interstitial's ad unit id (a setting; the offline ads accept any).</summary>
    public static string InterstitialAdUnitId { get; set; } = "hotlane-interstitial";

    /// <summary>The rewarded video's ad unit id (a setting; the offline ads accept any).</summary>
    public static string RewardedAdUnitId { get; set; } = "hotlane-rewarded";

    /// <summary>The application's version text, which every analytics event carries.</summary>
    public static string AppVersion { get; set; } = "0.0.0";
}
