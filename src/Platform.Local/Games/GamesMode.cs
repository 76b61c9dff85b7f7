namespace Hotlane.Platform.Local.Games;

/// <summary>How the offline games service answers, so every path of the game's sign-in and reports can be played on a desk.</summary>
public enum GamesMode
{
    /// <summary>The profile on this computer signs in silently once it has signed in; reports are kept.</summary>
    SignedIn,

    /// <summary>The player is signed out: the silent sign-in fails, the interactive one still asks.</summary>
    SignedOut,

    /// <summary>The service cannot be reached: every sign-in and every report fails.</summary>
    Fail,
}
