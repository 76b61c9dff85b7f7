using System.Reflection;
using Hotlane.Content.Scenes;
using Hotlane.Engine.Scenes;

namespace Hotlane.Desktop.Hosting;

/// <summary>Where the host meets the game's content: the scene list and the first scene.</summary>
internal static class GameContent
{
    public static string FirstScene => ContentScenes.FirstScene;

    public static void RegisterScenes(SceneRegistry registry) => ContentScenes.Register(registry);

    /// <summary>Connects what the report needs from the game to the session.</summary>
    public static void Attach(GameSession session) =>
        session.GameAssemblies = [Assembly.Load("Hotlane.Game"), typeof(ContentScenes).Assembly];
}
