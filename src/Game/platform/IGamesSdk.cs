namespace Hotlane.Game.Platform;

/// <summary>
/// The games service: a signed-in player, one leaderboard and the achievements, with the
/// service's own screens. Every callback arrives on the game's loop between its frames; while one
/// of the service's screens covers the game, the game's frames stop.
/// </summary>
public interface IGamesSdk
{
    /// <summary>Initialises the service with a client configuration (the game only ever uses the default).</summary>
    void Initialize(GamesClientConfiguration configuration);

    /// <summary>Makes the service the game's social platform, so score and achievement reports go to it.</summary>
    void Activate();

    /// <summary>
    /// Signs the player in. Silent: without a sign-in screen, only with what the service already
    /// knows; interactive: the service may ask the player. The callback gets the outcome.
    /// </summary>
    void Authenticate(bool silent, Action<bool> callback);

    bool IsAuthenticated();

    void SignOut();

    /// <summary>Reports a score to a leaderboard; the callback says whether the service took it.</summary>
    void ReportScore(long score, string boardId, Action<bool> callback);

    /// <summary>Reports an achievement's progress in per cent (100 earns it); the callback says whether the service took it.</summary>
    void ReportProgress(string achievementId, double progress, Action<bool> callback);

    /// <summary>Opens the service's leaderboard screen, for all boards.</summary>
    void ShowLeaderboardUI();

    /// <summary>Opens the service's achievements screen.</summary>
    void ShowAchievementsUI();
}
