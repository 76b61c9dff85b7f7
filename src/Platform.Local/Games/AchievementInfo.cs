namespace Hotlane.Platform.Local.Games;

/// <summary>An achievement as the service describes it: its identifier, title, what earns it, and its badge.</summary>
public sealed record AchievementInfo(string Id, string Title, string Description, AchievementIcon Icon);
