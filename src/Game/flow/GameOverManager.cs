using Hotlane.Engine.UI;

namespace Hotlane.Game.Flow;

/// <summary>
/// The results panel: banks the run's coins, adds the run to the lifetime counters, raises the
/// achievement flags, shows the run and keeps the best score. (Being built.)
/// </summary>
public class GameOverManager : Component
{
    /// <summary>A new best score was saved and is to be submitted.</summary>
    public static bool sendHighscore;

    public static bool unlockAchievement1, unlockAchievement2, unlockAchievement3;
    public static bool unlockAchievement4, unlockAchievement5, unlockAchievement6;
    public static bool unlockAchievement7, unlockAchievement8, unlockAchievement9;

    public Text? del;
    public Text? distanceText;
    public Text? coinsCollect;
}
