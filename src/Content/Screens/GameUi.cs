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

    private GameUi(GameObject canvas, GameObject menu, ScreenDirectory directory, UIManager menuManager)
    {
        Canvas = canvas;
        Menu = menu;
        _directory = directory;
        MenuManager = menuManager;
    }

    public GameObject Canvas { get; }

    /// <summary>The menu's root: hidden for a run, shown again by the next scene load.</summary>
    public GameObject Menu { get; }

    /// <summary>Back to front.</summary>
    public IReadOnlyList<Screen> Screens => _directory.Screens;

    /// <summary>Moves the menu between its screens through the menu's and the canvas's animators.</summary>
    public UIManager MenuManager { get; }

    /// <summary>Plays the state of the menu screen to show.</summary>
    public Animator MenuAnimator => MenuManager.anim!;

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

        // On the canvas, which is up from the scene's start whatever screen shows (the menu's root
        // is hidden on a retry): the best score and the score line are written at every load.
        var menuManager = canvas.AddComponent<UIManager>(u =>
        {
            u.anim = menuAnimator;
            u.animMainCanvas = canvasAnimator;
        });
        canvas.AddComponent<SendScore>();
        return new GameUi(canvas, menu, directory, menuManager);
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
