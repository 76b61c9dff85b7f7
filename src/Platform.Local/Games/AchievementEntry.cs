namespace Hotlane.Platform.Local.Games;

/// <summary>One line of the achievements screen: the achievement, and when this profile earned it (null: not yet).</summary>
public sealed record AchievementEntry(AchievementInfo Info, DateTime? Earned)
{
    public bool IsEarned => Earned is not null;
}
