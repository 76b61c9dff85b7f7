namespace Hotlane.Platform.Local.Ads;

/// <summary>Where one ad handle is in its life: requested, loaded (or failed), shown, closed.</summary>
public enum AdState
{
    /// <summary>Made, not asked to load yet.</summary>
    Created,

    Loading,

    Loaded,

    FailedToLoad,

    /// <summary>On screen: its presentation is <see cref="LocalAdsSdk.Showing"/>.</summary>
    Showing,

    /// <summary>Shown and closed; a new load would be needed to show it again.</summary>
    Closed,

    /// <summary>Forgotten by the game; it raises nothing any more.</summary>
    Destroyed,
}
