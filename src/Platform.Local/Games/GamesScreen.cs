namespace Hotlane.Platform.Local.Games;

/// <summary>The games service's own screens.</summary>
public enum GamesScreen
{
    /// <summary>The interactive sign-in: the player's name, and sign in or cancel.</summary>
    SignIn,

    Leaderboard,

    Achievements,
}
