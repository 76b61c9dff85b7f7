using Hotlane.Content.Ui;
using Hotlane.Engine.Core;
using Hotlane.Engine.UI;
using Hotlane.Game.Flow;

namespace Hotlane.Content.Scenes;

/// <summary>
/// The game scene's canvas, back to front: the menu, the in-game interface, the tutorial hints,
/// then the panels, so each panel covers the game and the out-of-coins notice covers the revive
/// offer it answers. Only the menu shows at first (and not even that on a retry).
/// </summary>
internal sealed record GameUi(
    GameObject Canvas,
    MainMenu.Parts Menu,
    Hud.Parts InGame,
    TutorialPanel.Parts Tutorial,
    PausePanel.Parts Pause,
    RevivePanel.Parts Revive,
    OutOfCoinsPanel.Parts OutOfCoins,
    ResultsPanel.Parts Results)
{
    public static GameUi Build(World world, System.Action click)
    {
        var canvas = new GameObject(world, UiNames.Canvas);
        canvas.AddComponent<Canvas>();
        var kit = new UiKit(world, UiSprites.Shared, click);
        var t = canvas.Transform;
        var menu = MainMenu.Build(kit, t);

        // A retry starts its run by itself: the menu would only flash for a few frames (and take
        // a press meant for the street), so it is built hidden then.
        menu.Root.SetActive(!GameManager.restart);
        return new GameUi(
            canvas,
            menu,
            Hud.Build(kit, t),
            TutorialPanel.Build(kit, t),
            PausePanel.Build(kit, t),
            RevivePanel.Build(kit, t),
            OutOfCoinsPanel.Build(kit, t),
            ResultsPanel.Build(kit, t));
    }

    /// <summary>The panels that wait for the player's choice: no pause while one is up.</summary>
    public GameObject?[] ChoicePanels => [Revive.Root, OutOfCoins.Root, Results.Root];
}
