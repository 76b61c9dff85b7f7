using Hotlane.Engine.Core;
using Hotlane.Engine.Rendering;
using Hotlane.Engine.Scenes;

namespace Hotlane.Content.Scenes;

/// <summary>The scene list of the game, by name and build index.</summary>
public static class ContentScenes
{
    /// <summary>The scene the program opens.</summary>
    public const string FirstScene = "Splash";

    public static void Register(SceneRegistry registry)
    {
        registry.Register("Splash", 1, BuildSplash);
    }

    private static void BuildSplash(Scene scene)
    {
        var camera = new GameObject(scene.World, "Main Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>();
    }
}
