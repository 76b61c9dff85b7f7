using Hotlane.Engine.Animation;
using Hotlane.Engine.Audio;
using Hotlane.Engine.Capture;
using Hotlane.Engine.Diagnostics;
using Hotlane.Engine.Input;
using Hotlane.Engine.Physics;
using Hotlane.Engine.Rendering;
using Hotlane.Engine.Routines;
using Hotlane.Engine.Scenes;
using Hotlane.Engine.Services;
using Hotlane.Engine.Storage;
using Hotlane.Engine.Timing;
using Hotlane.Engine.UI;

namespace Hotlane.Engine.Core;

/// <summary>
/// One running game: it owns the clock, time, input, store, notices, log, random numbers, physics,
/// animation, audio state, UI and scenes, and runs the frames. Nothing in the engine is
/// process-wide, so two worlds can run side by side.
/// </summary>
public sealed class World
{
    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Log = options.Log ?? new Log();
        Clock = options.Clock ?? new SystemClock();
        Rng = new Rng(options.Seed);
        Prefs = options.Prefs is null ? new PrefStore(new MemoryPrefBackend(), Log) : options.Prefs(Log);
        Notices = new Notices(Log);
        Prefs.SavesFailing += Notices.Post;
        App = new App(Log, options.AppIdentifier, options.AppVersion, options.DataDirectory, options.UrlOpener);
        Lifecycle = new Lifecycle();
        Routines = new RoutineScheduler(this);
        Scenes = new SceneManager(this);
        Input = new InputState(this);
        Physics = new PhysicsWorld(this);
        Animation = new AnimationSystem(this);
        Audio = new AudioSystem(this);
        Ui = new UiSystem(this);
        Gui = new Gui(this);
        Capture = new ScreenCapture(this);
        Rendering = new RenderSettings(this);
    }

    public Log Log { get; }

    public IClock Clock { get; }

    public Rng Rng { get; }

    public PrefStore Prefs { get; }

    /// <summary>What the player should be told about the game itself (saving stopped working, ...).</summary>
    public Notices Notices { get; }

    public App App { get; }

    public GameTime Time { get; } = new();

    public ScreenInfo Screen { get; } = new();

    public Lifecycle Lifecycle { get; }

    public RoutineScheduler Routines { get; }

    public SceneManager Scenes { get; }

    public InputState Input { get; }

    public PhysicsWorld Physics { get; }

    public AnimationSystem Animation { get; }

    public AudioSystem Audio { get; }

    public UiSystem Ui { get; }

    public Gui Gui { get; }

    public ScreenCapture Capture { get; }

    public RenderSettings Rendering { get; }

    /// <summary>One-time work the host lists for a scene with time to spare (the splash) to do ahead.</summary>
    public WarmUp WarmUp { get; } = new();

    /// <summary>True while <see cref="RunFrame"/> runs; a scene cannot be swapped out from under it.</summary>
    public bool InFrame { get; private set; }

    /// <summary>The scene that is loaded now.</summary>
    public Scene ActiveScene => Scenes.ActiveScene;

    /// <summary>Deep-copies <paramref name="template"/> under <paramref name="parent"/> (see <see cref="Cloner"/>).</summary>
    public GameObject Clone(GameObject template, Transform? parent = null) => Cloner.Clone(template, parent);

    /// <summary>
    /// Runs one frame of <paramref name="unscaledSeconds"/> real time, in the order the
    /// <see cref="Component"/> documentation gives. <paramref name="renderer"/> is the host's drawing
    /// (none when headless).
    /// </summary>
    public void RunFrame(double unscaledSeconds, IFrameRenderer? renderer = null)
    {
        InFrame = true;
        try
        {
            RunFrameSteps(unscaledSeconds, renderer);
        }
        finally
        {
            InFrame = false;
        }

        // 8, last: a load asked for during the frame.
        Scenes.ProcessPendingLoad();
    }

    private void RunFrameSteps(double unscaledSeconds, IFrameRenderer? renderer)
    {
        Time.BeginFrame(unscaledSeconds);
        Clock.Advance(Time.UnscaledDeltaTime);

        // 1. Input, and the presses it makes on widgets and objects.
        Input.BeginFrame();
        Ui.ProcessInput();

        // 2. Fixed steps from the accumulated scaled time.
        while (Time.TryBeginFixedStep())
        {
            try
            {
                Lifecycle.RunFixedUpdates();
                Physics.Step(Time.FixedDeltaTime);
            }
            finally
            {
                Time.EndFixedStep();
            }
        }

        // 3. Update.
        Lifecycle.RunUpdates();

        // 4. Routines and delayed calls.
        Routines.ResumeFrameRoutines();

        // 5. Animators.
        Animation.Advance(Time.DeltaTime);

        // 6. LateUpdate, then the sounds' play state catches up with the frame.
        Lifecycle.RunLateUpdates();
        Audio.Advance(Time.UnscaledDeltaTime);

        // 7. The host draws; then the overlay.
        renderer?.RenderScene(this);
        Gui.BeginFrame();
        Lifecycle.RunGuis();
        renderer?.RenderOverlay(this);

        // 8. End of frame: waiting routines and screen captures (then the scene load, above).
        Routines.ResumeEndOfFrameRoutines();
        Capture.EndOfFrame();
    }
}
