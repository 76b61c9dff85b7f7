namespace Hotlane.Platform.Local.Games;

/// <summary>What an achievement's badge shows.</summary>
public enum AchievementIcon
{
    Road,
    Pizza,
    Coins,
    Helmet,
    Scooter,
    Wrench,
    Shield,
}
