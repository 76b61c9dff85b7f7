namespace Hotlane.Platform.Local.Ads;

/// <summary>The two ad formats the game uses.</summary>
public enum AdKind
{
    /// <summary>A full-screen ad the player closes once its close control appears.</summary>
    Interstitial,

    /// <summary>A video that pays a reward when it plays to its end; it can be closed early without it.</summary>
    Rewarded,
}
