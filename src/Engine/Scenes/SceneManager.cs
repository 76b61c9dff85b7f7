using System.Diagnostics;
using Hotlane.Engine.Core;

namespace Hotlane.Engine.Scenes;

/// <summary>
/// Loads scenes. A load asked for during a frame is carried out at the end of that frame: the
/// old scene's components get OnDisable and OnDestroy, then the new scene is built and switched
/// on. Class-wide (static) members are untouched, so they carry state from run to run.
/// </summary>
public sealed class SceneManager
{
    private readonly World _world;
    private SceneEntry? _pending;
    private Scene? _building;

    internal SceneManager(World world)
    {
        _world = world;
        ActiveScene = new Scene(world, "(empty)", -1) { IsLoaded = true };
    }

    public SceneRegistry Registry { get; } = new();

    public Scene ActiveScene { get; private set; }

    /// <summary>How many scene loads have been carried out.</summary>
    public int LoadCount { get; private set; }

    /// <summary>How long the last load took, unloading and building together (host diagnostics and benchmarks).</summary>
    public TimeSpan LastLoadDuration { get; private set; }

    public bool HasPendingLoad => _pending is not null;

    /// <summary>Raised after a scene was built and switched on.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>The scene a new object goes into: the one being built, else the active one.</summary>
    internal Scene SceneForNewObjects => _building ?? ActiveScene;

    /// <summary>Asks for a load by name at the end of this frame. An unknown name is logged and ignored.</summary>
    public void LoadScene(string name)
    {
        var entry = Registry.Find(name);
        if (entry is null)
        {
            _world.Log.Write("LoadScene: no scene named \"" + name + "\"");
            return;
        }

        _pending = entry;
    }

    /// <summary>Asks for a load by build index at the end of this frame. An unknown index is logged and ignored.</summary>
    public void LoadScene(int buildIndex)
    {
        var entry = Registry.Find(buildIndex);
        if (entry is null)
        {
            _world.Log.Write("LoadScene: no scene with build index " + buildIndex);
            return;
        }

        _pending = entry;
    }

    /// <summary>
    /// Loads a registered scene now (program start, tests). Asked for during a frame, it waits
    /// for the frame's end like <see cref="LoadScene(string)"/>, since the frame is still walking
    /// the old scene. Returns false for an unknown name.
    /// </summary>
    public bool LoadNow(string name)
    {
        var entry = Registry.Find(name);
        if (entry is null)
        {
            _world.Log.Write("LoadScene: no scene named \"" + name + "\"");
            return false;
        }

        LoadOrDefer(entry);
        return true;
    }

    /// <summary>Builds and switches to an unregistered scene now (tests and tools); deferred like the other LoadNow during a frame.</summary>
    public Scene? LoadNow(string name, Action<Scene> build) => LoadOrDefer(new SceneEntry(name, -1, build));

    private Scene? LoadOrDefer(SceneEntry entry)
    {
        if (_world.InFrame)
        {
            _pending = entry;
            return null;
        }

        return Load(entry);
    }

    /// <summary>
    /// Builds a registered scene without loading it: its objects are made as a load makes them,
    /// but the scene is never switched on, so no component of it wakes, starts or runs, and the
    /// active scene stays as it is. For doing a scene's one-time work ahead (in a world of its
    /// own): compiling its code and filling the content it shares. Null for an unknown name.
    /// </summary>
    public Scene? BuildDetached(string name)
    {
        var entry = Registry.Find(name);
        if (entry is null)
        {
            return null;
        }

        var scene = new Scene(_world, entry.Name, entry.BuildIndex);
        var previous = _building;
        _building = scene;
        try
        {
            entry.Build(scene);
        }
        finally
        {
            _building = previous;
        }

        return scene;
    }

    internal void ProcessPendingLoad()
    {
        if (_pending is null)
        {
            return;
        }

        var entry = _pending;
        _pending = null;
        Load(entry);
    }

    private Scene Load(SceneEntry entry)
    {
        var watch = Stopwatch.StartNew();
        Unload(ActiveScene);

        var scene = new Scene(_world, entry.Name, entry.BuildIndex);
        ActiveScene = scene;
        _building = scene;
        try
        {
            entry.Build(scene);
        }
        finally
        {
            _building = null;
        }

        scene.IsLoaded = true;
        var roots = scene.Roots.ToArray();
        foreach (var root in roots)
        {
            _world.Lifecycle.SyncTree(root);
        }

        LoadCount++;
        LastLoadDuration = watch.Elapsed;
        SceneLoaded?.Invoke(scene);
        return scene;
    }

    private void Unload(Scene scene)
    {
        // The scene counts as gone before the first OnDisable runs, so a handler that switches
        // one of its objects on (or makes a new one) cannot bring it back to life.
        scene.IsLoaded = false;
        var objects = scene.AllObjects();
        _world.Lifecycle.DestroyAll(objects);
        _world.Routines.DropOwnedBy(scene);
    }
}
