namespace Hotlane.Platform.Local.Games;

/// <summary>One line of the leaderboard: a score the profile submitted, and when (local time).</summary>
public sealed record ScoreEntry(int Rank, string Player, long Score, DateTime Submitted);
