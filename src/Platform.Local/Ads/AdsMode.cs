namespace Hotlane.Platform.Local.Ads;

/// <summary>How the offline ads behave, so every path of the game's ads can be played on a desk.</summary>
public enum AdsMode
{
    /// <summary>Every load succeeds after the simulated delay.</summary>
    Ok,

    /// <summary>Every load fails with a message after the simulated delay.</summary>
    Fail,

    /// <summary>Loads never finish: neither success nor failure arrives (a dead network).</summary>
    None,
}
