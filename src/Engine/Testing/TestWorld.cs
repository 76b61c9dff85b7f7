using System.Numerics;
using Hotlane.Engine.Core;
using Hotlane.Engine.Input;
using Hotlane.Engine.Rendering;
using Hotlane.Engine.Scenes;
using Hotlane.Engine.Services;
using Hotlane.Engine.Storage;

namespace Hotlane.Engine.Testing;

/// <summary>
/// A world for tests: an in-memory store, a fixed clock, scripted input and frames of a fixed
/// length (1/60 s unless set). Build objects straight into the empty start scene, or build a
/// scene with <see cref="Build"/> so that everything wakes up configured, then step frames.
/// </summary>
public sealed class TestWorld
{
    public TestWorld(ulong seed = 1, MemoryPrefBackend? prefs = null, DateTime? clockStart = null, string? dataDirectory = null)
    {
        PrefBackend = prefs ?? new MemoryPrefBackend();
        Clock = new FixedClock(clockStart ?? new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local), TimeSpan.Zero);
        World = new World(new WorldOptions
        {
            Seed = seed,
            Clock = Clock,
            Prefs = log => new PrefStore(PrefBackend, log),
            DataDirectory = dataDirectory ?? Path.Combine(Path.GetTempPath(), "hotlane-tests"),
        });
        World.Input.Source = Input;
    }

    public World World { get; }

    public ManualInputSource Input { get; } = new();

    public MemoryPrefBackend PrefBackend { get; }

    public FixedClock Clock { get; }

    public PrefStore Prefs => World.Prefs;

    public IReadOnlyList<string> LogLines => World.Log.Lines;

    /// <summary>Length of every frame <see cref="Step"/> runs.</summary>
    public float FrameTime { get; set; } = 1f / 60f;

    /// <summary>A renderer to call in step 7 (none by default).</summary>
    public IFrameRenderer? Renderer { get; set; }

    public Scene Scene => World.ActiveScene;

    /// <summary>Frames run so far.</summary>
    public long Frame => World.Time.FrameCount;

    /// <summary>Creates an object in the active scene.</summary>
    public GameObject Create(string name, Transform? parent = null) => new(World, name, parent);

    /// <summary>Builds a fresh scene and switches to it now; its objects wake up once it is built.</summary>
    public Scene Build(Action<Scene> build, string name = "Test") =>
        World.Scenes.LoadNow(name, build) ?? throw new InvalidOperationException("Build runs between frames, not inside one.");

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            World.RunFrame(FrameTime, Renderer);
        }
    }

    /// <summary>Runs enough frames to cover <paramref name="seconds"/> of real time.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling((seconds / FrameTime) - 1e-4f));

    /// <summary>Steps until the condition holds; returns false if it did not within <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }

    /// <summary>Steps until the scripted input has been played.</summary>
    public void StepUntilInputDone(int maxFrames = 1000) => StepUntil(() => !Input.IsBusy, maxFrames);

    public void PressAt(float x, float y) => Input.PressPointer(new Vector2(x, y));

    public void MovePointerTo(float x, float y) => Input.MovePointer(new Vector2(x, y));

    public void ReleasePointer() => Input.ReleasePointer();

    /// <summary>Queues a swipe (a 40-pixel touch drag) from the middle of the screen.</summary>
    public void Swipe(SwipeDirection direction) =>
        Input.Swipe(direction, new Vector2(World.Screen.Width / 2f, World.Screen.Height / 2f));

    public bool Logged(string line) => World.Log.Contains(line);
}
