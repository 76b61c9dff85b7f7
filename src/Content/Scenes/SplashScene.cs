/*
 * Builds the splash canvas with its loading bar, then a separate object whose SplashLoader is
 * handed both the bar and the Splash component, so those two must exist before it is added.
 */
using Hotlane.Content.Behaviours;
using Hotlane.Content.Ui;
using Hotlane.Engine.Core;
using Hotlane.Engine.Scenes;
using Hotlane.Engine.UI;
using Hotlane.Game.Flow;

namespace Hotlane.Content.Scenes;

/// <summary>The scene the program opens: the title and a loading bar that fills, then the game scene.</summary>
public static class SplashScene
{
    public const string Name = "Splash";

    public static void Build(Scene scene)
    {
        var world = scene.World;
        var canvas = new GameObject(world, Screens.GameUi.CanvasName);
        canvas.AddComponent<Canvas>();
        // No click action is passed here, unlike the game scene's kit.
        var kit = new UiKit(world, UiSprites.Shared, click: null);
        var bar = SplashScreen.Build(kit, canvas.Transform);

        var loader = new GameObject(world, "Splash");
        var splash = loader.AddComponent<Splash>();
        loader.AddComponent<SplashLoader>(l =>
        {
            l.Bar = bar;
            l.Splash = splash;
        });
    }
}
