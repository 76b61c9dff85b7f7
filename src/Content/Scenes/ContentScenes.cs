using Hotlane.Content.Demo;
using Hotlane.Engine.Scenes;

namespace Hotlane.Content.Scenes;

/// <summary>The scene list of the game, by name and build index.</summary>
public static class ContentScenes
{
    /// <summary>The scene the program opens.</summary>
    public const string FirstScene = SplashScene.Name;

    public const int GameIndex = 0;
    public const int SplashIndex = 1;

    /// <summary>The renderer's demo street, kept loadable for looking at the renderer alone.</summary>
    public const string DemoName = "Demo";

    public const int DemoIndex = 2;

    /// <summary>The base pool's development scene, opened with --scene.</summary>
    public const int BaseTestIndex = 3;

    public static void Register(SceneRegistry registry)
    {
        // The game scene is build index 0: retry and home reload "the first scene of the build".
        registry.Register(GameScene.Name, GameIndex, GameScene.Build);
        registry.Register(SplashScene.Name, SplashIndex, SplashScene.Build);
        registry.Register(DemoName, DemoIndex, DemoScene.Build);
        registry.Register(BaseTestScene.Name, BaseTestIndex, BaseTestScene.Build);
    }
}
