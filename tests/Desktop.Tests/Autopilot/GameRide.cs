using Hotlane.Content.Scenes;
using Hotlane.Desktop.Ads;
using Hotlane.Desktop.Cli;
using Hotlane.Desktop.Hosting;
using Hotlane.Desktop.Reporting;
using Hotlane.Desktop.Scripting;
using Hotlane.Engine.Core;
using Hotlane.Engine.Scenes;
using Hotlane.Game.Control;
using Hotlane.Game.Flow;
using AutopilotBot = Hotlane.Desktop.Autopilot.Autopilot;

namespace Hotlane.Desktop.Tests.Autopilot;

/// <summary>
/// The real game scene in a headless session, run the way the headless host runs it: the ads are
/// ticked (no frame runs while one covers the game), before every frame the bot polls (or a replay
/// plays its recording), then the frame runs at 1/60 s. Unless asked for the tutorial, it is marked
/// done, so the ride starts straight after Play. Starts from a fresh program state, with a fixed
/// clock so that two sessions write the same report. Each scene load's rider gets a
/// <see cref="ContactProbe"/>.
/// </summary>
internal sealed class GameRide : IDisposable
{
    public const int FramesPerSecond = 60;

    public static readonly DateTime Clock = new(2026, 12, 24, 18, 0, 0, DateTimeKind.Local);

    private readonly ScriptPlayer? _replay;
    private Scene? _scene;

    private GameRide(GameSession session, AutopilotBot? bot, ScriptPlayer? replay)
    {
        Session = session;
        Bot = bot;
        _replay = replay;
        FollowScene();
    }

    public GameSession Session { get; }

    public AutopilotBot? Bot { get; }

    /// <summary>The rider's collider object of the scene loaded now.</summary>
    public GameObject Player { get; private set; } = null!;

    public CharacterInputController Controller { get; private set; } = null!;

    /// <summary>The probe on the rider of the scene loaded now.</summary>
    public ContactProbe Probe => Probes[^1];

    /// <summary>One probe per scene load, in order.</summary>
    public List<ContactProbe> Probes { get; } = [];

    /// <summary>The frame the first run began in (the game handed control over), or -1.</summary>
    public long RunStartFrame { get; private set; } = -1;

    /// <summary>Runs before each frame's poll (a test forcing a speed, say).</summary>
    public Action? BeforePoll { get; set; }

    /// <summary>Bytes the bot's last poll allocated, and whether it sent something (a swipe or a click).</summary>
    public long PollBytes { get; private set; }

    public bool PollSent { get; private set; }

    /// <summary>Runs after each frame (a test watching the game's state).</summary>
    public Action? AfterFrame { get; set; }

    /// <summary>
    /// A ride the bot plays, recorded to <paramref name="recordPath"/> when given. The bot is the
    /// one that never lets its attention wander unless <paramref name="mistakes"/>; the store is
    /// fresh (the first run is the tutorial) when <paramref name="tutorial"/>; <paramref name="prefs"/>
    /// are saved keys set before the scene loads (in the recording too).
    /// </summary>
    public static GameRide WithBot(string dataDirectory, ulong seed, string? recordPath = null, bool mistakes = false, bool tutorial = false, params (string Key, int Value)[] prefs)
    {
        var session = Open(dataDirectory, seed, recordPath);
        if (!tutorial)
        {
            session.Apply(new ScriptAction(0, ScriptVerb.Pref, ["FTUE", "1"]));
        }

        foreach (var (key, value) in prefs)
        {
            session.Apply(new ScriptAction(0, ScriptVerb.Pref, [key, value.ToString(System.Globalization.CultureInfo.InvariantCulture)]));
        }

        Load(session);
        return new GameRide(session, new AutopilotBot(session, mistakes), null);
    }

    /// <summary>A ride that only replays a recording, with no bot.</summary>
    public static GameRide Replaying(string dataDirectory, ulong seed, string recording)
    {
        var session = Open(dataDirectory, seed, null);
        var replay = new ScriptPlayer(ScriptParser.ParseFile(recording));
        replay.ApplyUpTo(0, session);
        Load(session);
        return new GameRide(session, null, replay);
    }

    /// <summary>One turn of the host's loop: a frame, or the wait while an ad covers the game.</summary>
    public void Frame()
    {
        if (AdBreak.Tick(Session, HeadlessLoop.FrameSeconds) is not null)
        {
            _replay?.ApplyUpTo(Session.NextFrame, Session);
            return;
        }

        BeforePoll?.Invoke();
        var busy = Session.Input.IsBusy;
        var before = GC.GetAllocatedBytesForCurrentThread();
        Bot?.Poll();
        PollBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        PollSent = !busy && Session.Input.IsBusy;
        _replay?.ApplyUpTo(Session.NextFrame, Session);
        if (AdBreak.Covers(Session))
        {
            return;
        }

        Session.World.RunFrame(HeadlessLoop.FrameSeconds);
        Session.AfterFrame();
        FollowScene();
        if (RunStartFrame < 0 && GameManager.startGame)
        {
            RunStartFrame = Session.World.Time.FrameCount;
        }

        AfterFrame?.Invoke();
    }

    public void Seconds(float seconds)
    {
        for (var i = 0; i < (int)(seconds * FramesPerSecond); i++)
        {
            Frame();
        }
    }

    /// <summary>Seconds ridden since the first run began.</summary>
    public float Ridden => RunStartFrame < 0 ? 0f : (Session.World.Time.FrameCount - RunStartFrame) / (float)FramesPerSecond;

    /// <summary>The report the program writes at exit (--report), as it stands now.</summary>
    public string Report()
    {
        if (Session.Finish() is { } problem)
        {
            throw new InvalidOperationException(problem);
        }

        return RunReport.Build(Session.World, Session.Seed, Session.AnalyticsLines(), Session.GameAssemblies);
    }

    public void Dispose()
    {
        Session.Dispose();
        Hotlane.Game.Shared.ClassWideState.Reset();
    }

    private static GameSession Open(string dataDirectory, ulong seed, string? recordPath)
    {
        Hotlane.Game.Shared.ClassWideState.Reset();
        var options = new HostOptions { DataDirectory = dataDirectory, RecordPath = recordPath, Headless = true, Autoplay = recordPath is not null, Clock = Clock };
        var session = GameSession.Open(options, seed, ContentScenes.Register, out _, out var message)
            ?? throw new InvalidOperationException(message);
        GameContent.Attach(session);
        return session;
    }

    private static void Load(GameSession session)
    {
        if (!session.World.Scenes.LoadNow(GameScene.Name))
        {
            throw new InvalidOperationException("no scene " + GameScene.Name);
        }
    }

    // A retry or home loads the game scene afresh: a new rider to watch.
    private void FollowScene()
    {
        var scene = Session.World.ActiveScene;
        if (ReferenceEquals(scene, _scene))
        {
            return;
        }

        _scene = scene;
        Player = scene.FindAnywhere("RiderCollider")!;
        Controller = Player.Transform.Parent!.GameObject.GetComponent<CharacterInputController>()!;
        Probes.Add(Player.AddComponent<ContactProbe>());
    }
}
