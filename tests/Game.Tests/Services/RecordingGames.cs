/*
 * Records calls to the games SDK instead of reaching a service, so tests can check what was asked
 * and in what order. Callbacks run with Answer before the call returns, so no stepping is needed
 * to see their effect.
 */
using Hotlane.Game.Platform;

namespace Hotlane.Game.Tests.Services;

/// <summary>A games service that answers as told and keeps every call, in order.</summary>
internal sealed class RecordingGames : IGamesSdk
{
    public bool Authenticated { get; set; }

    /// <summary>What the callbacks of sign-ins and reports are given.</summary>
    public bool Answer { get; set; } = true;

    /// <summary>
    /// Score and progress reports go to their own lists, so their order relative to these entries
    /// is not kept.
    /// </summary>
    public List<string> Calls { get; } = [];

    public List<(long Score, string Board)> Scores { get; } = [];

    public List<(string Id, double Progress)> Progress { get; } = [];

    public void Initialize(GamesClientConfiguration configuration) => Calls.Add("initialize");

    public void Activate() => Calls.Add("activate");

    public void Authenticate(bool silent, Action<bool> callback)
    {
        Calls.Add(silent ? "silent" : "interactive");
        // A true Answer does not set Authenticated; a test that needs a signed-in player sets that
        // itself.
        callback(Answer);
    }

    public bool IsAuthenticated() => Authenticated;

    public void SignOut()
    {
        Calls.Add("sign out");
        Authenticated = false;
    }

    public void ReportScore(long score, string boardId, Action<bool> callback)
    {
        Scores.Add((score, boardId));
        callback(Answer);
    }

    public void ReportProgress(string achievementId, double progress, Action<bool> callback)
    {
        Progress.Add((achievementId, progress));
        callback(Answer);
    }

    public void ShowLeaderboardUI() => Calls.Add("leaderboard");

    public void ShowAchievementsUI() => Calls.Add("achievements");
}
