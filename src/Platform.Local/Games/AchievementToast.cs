namespace Hotlane.Platform.Local.Games;

/// <summary>The short "achievement unlocked" notice the service shows over the game when an achievement is first earned.</summary>
public sealed class AchievementToast(AchievementInfo achievement)
{
    /// <summary>Seconds a toast stays up, sliding in and out at its ends.</summary>
    public const double ShowSeconds = 3.5d;

    public AchievementInfo Achievement => achievement;

    public double Elapsed { get; private set; }

    public bool IsOver => Elapsed >= ShowSeconds;

    internal void Advance(double seconds) => Elapsed += seconds;
}
