using Hotlane.Content.Demo;
using Hotlane.Engine.Scenes;

namespace Hotlane.Content.Scenes;

/// <summary>The scene list of the game, by name and build index.</summary>
public static class ContentScenes
{
    /// <summary>The scene the program opens.</summary>
    public const string FirstScene = "Splash";

    public static void Register(SceneRegistry registry)
    {
        // Until the real splash screen exists, the renderer demo stands in for it.
        registry.Register("Splash", 1, DemoScene.Build);
    }
}
