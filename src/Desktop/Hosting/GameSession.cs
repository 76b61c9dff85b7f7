using System.Reflection;
using Hotlane.Desktop.Cli;
using Hotlane.Desktop.Scripting;
using Hotlane.Engine.Core;
using Hotlane.Engine.Diagnostics;
using Hotlane.Engine.Files;
using Hotlane.Engine.Input;
using Hotlane.Engine.Scenes;
using Hotlane.Engine.Services;
using Hotlane.Engine.Storage;
using Hotlane.Platform.Local.Ads;
using Hotlane.Platform.Local.Games;
using Hotlane.Platform.Local.Share;

namespace Hotlane.Desktop.Hosting;

/// <summary>
/// One run of the program: the data directory (locked to this process), the log file, the
/// store, the world and its scenes, the input that scripts, replays and devices feed, and the
/// recorder. Window and headless loops both drive a session.
/// </summary>
internal sealed class GameSession : IDisposable
{
    private readonly DataDirectoryLock _lock;
    private readonly LogFileSink _logFile;
    private readonly ScriptRecorder? _recorder;
    private readonly List<IDisposable> _owned = [];
    private readonly HashSet<string> _screenshotNames = new(StringComparer.Ordinal);
    private readonly int _hostFrameRate;
    private volatile bool _quitRequested;

    private GameSession(HostOptions options, string dataDirectory, DataDirectoryLock dataLock, ulong seed, Action<SceneRegistry> registerScenes)
    {
        Options = options;
        DataDirectory = dataDirectory;
        Seed = seed;
        _lock = dataLock;
        var log = new Log();
        UrlOpener.Log = log;
        _logFile = new LogFileSink(dataDirectory);
        log.AddSink(_logFile);
        if (options.Verbose)
        {
            log.AddSink(new ConsoleEchoSink());
        }

        IClock clock = options.Clock is { } start ? new FixedClock(start) : new SystemClock();
        log.Note($"Hotlane {AppInfo.Version} starting, seed {seed}, data {dataDirectory}");
        World = new World(new WorldOptions
        {
            Seed = seed,
            Clock = clock,
            Log = log,
            Prefs = l => PrefStore.OpenFile(dataDirectory, l, clock, readOnly: dataLock.IsReadOnly),
            AppIdentifier = AppInfo.Identifier,
            AppVersion = AppInfo.Version,
            DataDirectory = dataDirectory,
            // Headless runs (bots, tests, replays) must never start a browser.
            UrlOpener = options.Headless ? null : UrlOpener,
        });
        World.Screen.Width = options.Width;
        World.Screen.Height = options.Height;
        World.Input.Source = Input;
        registerScenes(World.Scenes.Registry);

        // A scene may ask for its own frame rate (the base pool's development scene does); the ask
        // ends with that scene, so every load starts from the host's pacing again.
        _hostFrameRate = World.Time.TargetFrameRate;
        World.Scenes.SceneLoaded += RestorePacing;
        if (options.RecordPath is not null)
        {
            _recorder = new ScriptRecorder(options.RecordPath, seed, options.Clock, options.Scene);
        }
    }

    public HostOptions Options { get; }

    /// <summary>Opens addresses for the game; polled after each frame to log the ones nothing could open.</summary>
    public DesktopUrlOpener UrlOpener { get; } = new();

    public string DataDirectory { get; }

    public ulong Seed { get; }

    public World World { get; }

    /// <summary>The input the world reads; scripts, replays and the live devices all write into it.</summary>
    public ManualInputSource Input { get; } = new();

    public string LogFilePath => _logFile.FilePath;

    /// <summary>
    /// A sentence for the player when the saved progress could not be used as it was (set aside,
    /// repaired, or read-only), and one when the run history was set aside.
    /// </summary>
    public string? StoreNotice => (World.Prefs.RecoveryNotice, HistoryNotice) switch
    {
        (null, var history) => history,
        (var prefs, null) => prefs,
        var (prefs, history) => prefs + " " + history,
    };

    /// <summary>What happened to an unreadable run history, for the player (set by GameContent.Attach).</summary>
    public string? HistoryNotice { get; set; }

    /// <summary>Where analytics events come from for the report (the local analytics log).</summary>
    public Func<IEnumerable<string>> AnalyticsLines { get; set; } = static () => [];

    /// <summary>The assemblies whose class-wide state the report lists.</summary>
    public IReadOnlyList<Assembly> GameAssemblies { get; set; } = [];

    /// <summary>
    /// Opens a session in a claimed data directory: the log file, the store, the world and its
    /// scenes. In a window this runs on a worker while the window is made (see SessionOpening).
    /// </summary>
    public static GameSession Open(HostOptions options, DataDirectoryClaim claim, ulong seed, Action<SceneRegistry> registerScenes) =>
        new(options, claim.Directory, claim.Lock, seed, registerScenes);

    /// <summary>
    /// Claims the data directory and opens a session in it, all on this thread; null with the
    /// exit code and message for the player when the directory cannot be claimed (see <see cref="DataDirectoryClaim"/>).
    /// </summary>
    public static GameSession? Open(HostOptions options, ulong seed, Action<SceneRegistry> registerScenes, out int exitCode, out string? message) =>
        DataDirectoryClaim.Take(options, out exitCode, out message) is { } claim ? Open(options, claim, seed, registerScenes) : null;

    /// <summary>Applies a script action (from a script, a replay or the devices) and records it; true when it quits.</summary>
    public bool Apply(ScriptAction action)
    {
        _recorder?.Record(action);
        return ActionApplier.Apply(action, this);
    }

    /// <summary>The frame number an action applied now belongs to: the frame about to run.</summary>
    public long NextFrame => World.Time.FrameCount + 1;

    /// <summary>Asks for a screenshot into the data directory under a name no other picture has.</summary>
    public void TakeScreenshot() =>
        World.Capture.CaptureToFile(Devices.Screenshots.FreeName(DataDirectory, World.Clock.LocalNow, _screenshotNames));

    /// <summary>Set from a signal handler (Ctrl+C, SIGTERM): the loop ends after the frame, as a quit would.</summary>
    public bool QuitRequested => _quitRequested;

    public void RequestQuit() => _quitRequested = true;

    /// <summary>Disposes <paramref name="resource"/> with the session (services made for it).</summary>
    public void Own(IDisposable resource) => _owned.Add(resource);

    /// <summary>
    /// The offline ads (set by GameContent.Attach). Both loops tick them before every frame and
    /// stop the game's frames while one of their ads is on screen (see Ads/AdBreak).
    /// </summary>
    public LocalAdsSdk? Ads { get; set; }

    /// <summary>The offline games service (set by GameContent.Attach); its screens stop the game's frames too (see Panels/PanelBreak).</summary>
    public LocalGamesService? Games { get; set; }

    /// <summary>The desktop share sheet (set by GameContent.Attach); on show it stops the game's frames.</summary>
    public LocalShareSheet? ShareSheet { get; set; }

    /// <summary>The bot, when --autoplay asked for it; it plays through the same input as the devices.</summary>
    public Autopilot.Autopilot? Bot { get; set; }

    /// <summary>Host work before each frame, window or headless: the bot's move comes with this frame's input.</summary>
    public void BeforeFrame()
    {
        // "Mouse X" counts reference pixels, so a drag turns a model the same in any window size.
        Input.PixelsPerReferencePixel = World.Ui.Scale;
        Bot?.Poll();
    }

    /// <summary>Host work after each frame, window or headless.</summary>
    public void AfterFrame() => UrlOpener.Poll();

    /// <summary>
    /// End of the session, also after an error: pending saved keys are written and the recording
    /// is kept. Returns the one-line problem when the recording could not be written.
    /// </summary>
    public string? Finish()
    {
        World.Prefs.Save();
        if (_recorder?.Save(World.Time.FrameCount) is { } problem)
        {
            return $"--record: could not write {_recorder.Path} ({problem})";
        }

        return null;
    }

    private void RestorePacing(Scene scene) => World.Time.TargetFrameRate = _hostFrameRate;

    public void Dispose()
    {
        for (var i = _owned.Count - 1; i >= 0; i--)
        {
            Close(_owned[i]);
        }

        Close(World.Prefs);
        Close(UrlOpener);
        Close(_logFile);
        Close(_lock);
    }

    // Closing never throws out of the session: a full disk at exit is logged where it still can be, not shown as a crash.
    private void Close(IDisposable resource)
    {
        try
        {
            resource.Dispose();
        }
#pragma warning disable CA1031 // The session is over; whatever a close reports must not become a stack trace.
        catch (Exception e)
#pragma warning restore CA1031
        {
            World.Log.Write("session: closing " + resource.GetType().Name + " failed: " + e.GetType().Name + ": " + e.Message);
        }
    }
}
