namespace Hotlane.Content.Screens;

/// <summary>
/// The game scene's screens and panels, back to front: the menu's screens, the garage's view, the
/// in-game interface, the tutorial's hints, then the panels, so each panel covers the game, the
/// out-of-coins notice covers the revive offer it answers and the shop's covers the buy panels.
/// A new screen is a new file and a row here.
/// </summary>
internal static class ScreenTable
{
    /// <summary>A fresh set of the screens, in drawing order (a scene's screens hold its objects, so each scene gets its own).</summary>
    public static Screen[] Create() =>
    [
        new MainMenu(),
        new UpgradeScreen(),
        new SettingsScreen(),
        new GarageScreen(),
        new ShopScreen(),
        new SkinsScreen(),
        new MissionsScreen(),
        new StatsScreen(),
        new GarageView(),
        new Hud(),
        new TutorialPanel(),
        new PausePanel(),
        new RevivePanel(),
        new OutOfCoinsPanel(),
        new UpgradeOutOfCoinsPanel(),
        new ResultsPanel(),
        new ScooterBuyPanel(),
        new SkinBuyPanel(),
        new NoCoinsPanel(),
    ];
}
