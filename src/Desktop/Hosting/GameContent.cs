using System.Reflection;
using Hotlane.Content.Scenes;
using Hotlane.Engine.Scenes;
using Hotlane.Game.Platform;
using Hotlane.Platform.Local.Ads;
using Hotlane.Platform.Local.Analytics;
using Hotlane.Platform.Local.Games;
using Hotlane.Platform.Local.History;
using Hotlane.Platform.Local.Share;
using Hotlane.Platform.Local.Push;

namespace Hotlane.Desktop.Hosting;

/// <summary>Where the host meets the game: the scene list, the first scene, and the offline services.</summary>
internal static class GameContent
{
    public static string FirstScene => ContentScenes.FirstScene;

    public static void RegisterScenes(SceneRegistry registry) => ContentScenes.Register(registry);

    /// <summary>
    /// Why <paramref name="name"/> cannot be opened (--scene), naming the scenes there are; null
    /// when it is on the scene list. Names match exactly, as a scene load matches them.
    /// </summary>
    public static string? SceneProblem(string name)
    {
        var registry = new SceneRegistry();
        RegisterScenes(registry);
        if (registry.Find(name) is not null)
        {
            return null;
        }

        var names = registry.Entries.OrderBy(e => e.BuildIndex).Select(e => e.Name);
        return $"--scene: no scene named '{name}'; the scenes are {string.Join(", ", names)}";
    }

    /// <summary>
    /// The one-time work the window has done while the splash shows (see WarmUp): the game's code
    /// compiled, the game scene rehearsed (its shared content built), what it shares handed
    /// to the GPU through <paramref name="renderer"/>, and the garbage of it all let go. Headless sessions do none of it.
    /// </summary>
    public static void ListWarmUp(Engine.Core.World world, Func<Rendering.GameRenderer> renderer)
    {
        var rehearsal = new GameSceneRehearsal();
        // The game's own code only. The store's provider (SQLite and its binding) is precompiled in
        // Release builds, and the session has run its reads and writes before the splash ends;
        // compiling all of its API ahead (backups, XML and the assemblies they load) kept some
        // 2 MiB resident for nothing, with no load measured faster for it.
        Assembly[] code = [typeof(Engine.Core.World).Assembly, typeof(Platforms).Assembly, typeof(GameScene).Assembly, typeof(LocalAdsSdk).Assembly, typeof(GameContent).Assembly];
        var compile = new CodeWarmUp(code, threads: 2);
        var upload = new GpuWarmUp(rehearsal, renderer);
        world.WarmUp.Add(new GarbagePacer([rehearsal]), 0f);
        world.WarmUp.Add(compile, 3f);

        // The compile's reflection (every method of every type looked up) is garbage once it is
        // done; let go of it then, before the rehearsal's second build piles on top of it (the
        // start's highest memory came from the two together).
        world.WarmUp.Add(new HeapSettle([compile]), 0f);
        world.WarmUp.Add(rehearsal, 2f);
        world.WarmUp.Add(upload, 1f);
        world.WarmUp.Add(new HeapSettle([compile, rehearsal, upload]), 0.1f);
    }

    /// <summary>
    /// Connects the game's outside services to the session before the first scene loads:
    /// analytics into the data directory (and the report), push messages, the offline ads, the
    /// games service, the run history, the share sheet, the version text.
    /// </summary>
    public static void Attach(GameSession session)
    {
        var world = session.World;
        var analytics = new LocalAnalytics(session.DataDirectory, world.Clock, world.Log);
        session.Own(analytics);
        Platforms.Analytics = analytics;
        Platforms.Push = new LocalPushMessaging();

        // Ads answer as --ads says; the loops tick them once per iteration, so they speak between frames.
        var ads = new LocalAdsSdk(session.Options.Ads);
        Platforms.Ads = ads;
        session.Ads = ads;

        // The games service answers as --games says, from games.db in the data directory.
        var games = new LocalGamesService(GamesStore.Open(session.DataDirectory, world.Log, world.Clock), session.Options.Games, world.Log, world.Clock);
        session.Own(games);
        Platforms.Games = games;
        session.Games = games;
        // Finished runs, from runs.db in the data directory.
        var history = RunHistoryStore.Open(session.DataDirectory, world.Log, world.Clock);
        session.Own(history);
        Platforms.RunHistory = history;
        session.HistoryNotice = history.RecoveryNotice;
        var share = new LocalShareSheet(world.Log);
        Platforms.ShareSheet = share;
        session.ShareSheet = share;
        Platforms.AppVersion = world.App.Version;
        session.AnalyticsLines = () => analytics.SessionLines;
        // The game's class-wide state lives in its components; content holds no run state.
        session.GameAssemblies = [typeof(Platforms).Assembly];
    }
}
