using Hotlane.Content.Ui;
using Hotlane.Engine.Animation;
using Hotlane.Engine.Core;
using Hotlane.Engine.UI;
using Hotlane.Game.Flow;

namespace Hotlane.Content.Screens;

/// <summary>
/// The game scene's canvas, built from the screen table: the menu's root with the menu screens
/// under it, then every other screen in the table's order. Only the menu shows at first (and not
/// even that on a retry). The menu's two animators come from the same table.
/// </summary>
internal sealed class GameUi
{
    /// <summary>The name of the canvas object.</summary>
    public const string CanvasName = "Canvas";

    /// <summary>The name of the menu's root (the game's MenuUI), which holds the menu screens.</summary>
    public const string MenuName = "MenuUI";

    private readonly ScreenDirectory _directory;

    private GameUi(GameObject canvas, GameObject menu, ScreenDirectory directory, Animator menuAnimator, Animator canvasAnimator)
    {
        Canvas = canvas;
        Menu = menu;
        _directory = directory;
        MenuAnimator = menuAnimator;
        CanvasAnimator = canvasAnimator;
    }

    public GameObject Canvas { get; }

    /// <summary>The menu's root: hidden for a run, shown again by the next scene load.</summary>
    public GameObject Menu { get; }

    /// <summary>Back to front.</summary>
    public IReadOnlyList<Screen> Screens => _directory.Screens;

    /// <summary>Plays the state of the menu screen to show.</summary>
    public Animator MenuAnimator { get; }

    /// <summary>The whole canvas's animator (the garage view).</summary>
    public Animator CanvasAnimator { get; }

    public static GameUi Build(World world, Action click)
    {
        var canvas = new GameObject(world, CanvasName);
        canvas.AddComponent<Canvas>();
        var kit = new UiKit(world, UiSprites.Shared, click);
        var menu = kit.Group(MenuName, canvas.Transform);
        var screens = ScreenTable.Create();
        foreach (var screen in screens)
        {
            screen.Build(kit, screen.Kind == ScreenKind.Menu ? menu.Transform : canvas.Transform);
        }

        // A retry starts its run by itself: the menu would only flash for a few frames (and take
        // a press meant for the street), so it is built hidden then.
        menu.SetActive(!GameManager.restart);
        var menuAnimator = MenuAnimators.BuildMenu(menu, screens);
        var canvasAnimator = MenuAnimators.BuildCanvas(canvas, screens);
        var directory = canvas.AddComponent<ScreenDirectory>(d => d.Screens = screens);
        return new GameUi(canvas, menu, directory, menuAnimator, canvasAnimator);
    }

    /// <summary>The screen of type <typeparamref name="T"/>.</summary>
    public T Get<T>()
        where T : Screen => _directory.Get<T>();

    /// <summary>The roots of the panels that hold off a pause.</summary>
    public GameObject?[] PauseBlockers()
    {
        var roots = new List<GameObject?>();
        foreach (var screen in Screens)
        {
            if (screen.BlocksPause)
            {
                roots.Add(screen.Root);
            }
        }

        return [.. roots];
    }

    /// <summary>Every screen as the back key sees it, back to front.</summary>
    public BackStop[] BackStops(SceneLinks scene)
    {
        var stops = new BackStop[Screens.Count];
        for (var i = 0; i < stops.Length; i++)
        {
            var screen = Screens[i];
            stops[i] = new BackStop
            {
                root = screen.Root,
                onBack = screen.Back(scene),
                passesBack = screen.Kind == ScreenKind.Overlay,
            };
        }

        return stops;
    }

    /// <summary>Binds every screen's controls.</summary>
    public void Bind(SceneLinks scene)
    {
        foreach (var screen in Screens)
        {
            screen.Bind(scene);
        }
    }
}
