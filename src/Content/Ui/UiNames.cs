/*
 * Gives UI objects names as compile-time constants, so the code that builds a widget and the code
 * that looks it up share one spelling. A builder passes a constant to a UiKit method, which names
 * the new GameObject with it. The values are all distinct, and a const is copied into assemblies
 * that use it, so those need a rebuild after a change.
 */
namespace Hotlane.Content.Ui;

/// <summary>
/// Names of the UI objects that scripts, bots and tests press or read (a script's "click Play"
/// finds the active UI object of that name). Only the pressable and the read ones are listed.
/// </summary>
public static class UiNames
{
    public const string Canvas = "Canvas";
    /// <summary>
    /// The text differs from the identifier here and in InGame: a script has to say MenuUI, not
    /// Menu.
    /// </summary>
    public const string Menu = "MenuUI";
    public const string InGame = "InGameUI";

    public const string Play = "Play";
    public const string Upgrades = "Upgrades";
    public const string Garage = "Garage";
    public const string Shop = "Shop";
    public const string Missions = "Missions";
    public const string Settings = "Settings";
    public const string Leaderboard = "Leaderboard";
    public const string Achievements = "Achievements";
    public const string CoinsText = "CoinsText";

    public const string DistanceText = "DistanceText";
    public const string DeliveriesText = "DeliveriesText";
    public const string Pause = "Pause";
    public const string HeadStart = "HeadStart";
    public const string HeadStartCount = "HeadStartCount";

    public const string MultiplierBar = "MultiplierBar";
    public const string PowerUpBar = "PowerUpBar";
    public const string HeadStartBar = "HeadStartBar";

    /// <summary>
    /// TutorialPanel.Build leaves the group of this name inactive, so a search among active objects
    /// misses it until it is switched on.
    /// </summary>
    public const string Tutorial = "Tutorial";
    public const string TutorialPicture = "TutorialPicture";

    public const string PausePanel = "PausePanel";
    public const string Resume = "Resume";
    public const string PauseHome = "PauseHome";

    public const string RevivePanel = "RevivePanel";
    public const string Revive = "Revive";
    public const string ReviveCount = "ReviveCount";
    public const string ReviveCoinCount = "ReviveCoinCount";
    public const string WatchVideo = "WatchVideo";
    public const string NoThanks = "NoThanks";

    public const string OutOfCoinsPanel = "OutOfCoinsPanel";
    public const string OutOfCoinsClose = "OutOfCoinsClose";

    public const string ResultsPanel = "ResultsPanel";
    public const string ResultsDeliveries = "ResultsDeliveries";
    public const string ResultsDistance = "ResultsDistance";
    public const string ResultsCoins = "ResultsCoins";
    public const string Retry = "Retry";
    public const string ResultsHome = "ResultsHome";

    /// <summary>
    /// SplashScreen names the fill from its own constant with the same text, so change both
    /// together.
    /// </summary>
    public const string LoadingBar = "LoadingBar";
}
