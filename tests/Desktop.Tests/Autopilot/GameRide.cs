using Hotlane.Content.Scenes;
using Hotlane.Desktop.Cli;
using Hotlane.Desktop.Hosting;
using Hotlane.Desktop.Scripting;
using Hotlane.Engine.Core;
using Hotlane.Game.Control;
using Hotlane.Game.Flow;
using AutopilotBot = Hotlane.Desktop.Autopilot.Autopilot;

namespace Hotlane.Desktop.Tests.Autopilot;

/// <summary>
/// The real game scene in a headless session, run the way the host runs it: before every frame
/// the bot polls (or a replay plays its recording), then the frame runs at 1/60 s. The tutorial
/// is marked done, so the ride starts straight after Play. Starts from a fresh program state.
/// </summary>
internal sealed class GameRide : IDisposable
{
    public const int FramesPerSecond = 60;

    private readonly ScriptPlayer? _replay;

    private GameRide(GameSession session, AutopilotBot? bot, ScriptPlayer? replay)
    {
        Session = session;
        Bot = bot;
        _replay = replay;
        Player = session.World.ActiveScene.FindAnywhere("RiderCollider")!;
        Controller = Player.Transform.Parent!.GameObject.GetComponent<CharacterInputController>()!;
        Probe = Player.AddComponent<ContactProbe>();
    }

    public GameSession Session { get; }

    public AutopilotBot? Bot { get; }

    public GameObject Player { get; }

    public CharacterInputController Controller { get; }

    public ContactProbe Probe { get; }

    /// <summary>The frame the run began in (the game handed control over), or -1.</summary>
    public long RunStartFrame { get; private set; } = -1;

    /// <summary>Runs before each frame's poll (a test forcing a speed, say).</summary>
    public Action? BeforePoll { get; set; }

    /// <summary>A ride the bot plays, recorded to <paramref name="recordPath"/> when given.</summary>
    public static GameRide WithBot(string dataDirectory, ulong seed, string? recordPath = null)
    {
        var session = Open(dataDirectory, seed, recordPath);
        session.Apply(new ScriptAction(0, ScriptVerb.Pref, ["FTUE", "1"]));
        Load(session);
        return new GameRide(session, new AutopilotBot(session), null);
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

    public void Frame()
    {
        BeforePoll?.Invoke();
        Bot?.Poll();
        _replay?.ApplyUpTo(Session.NextFrame, Session);
        Session.World.RunFrame(HeadlessLoop.FrameSeconds);
        Session.AfterFrame();
        if (RunStartFrame < 0 && GameManager.startGame)
        {
            RunStartFrame = Session.World.Time.FrameCount;
        }
    }

    public void Seconds(float seconds)
    {
        for (var i = 0; i < (int)(seconds * FramesPerSecond); i++)
        {
            Frame();
        }
    }

    /// <summary>Seconds ridden since the run began.</summary>
    public float Ridden => RunStartFrame < 0 ? 0f : (Session.World.Time.FrameCount - RunStartFrame) / (float)FramesPerSecond;

    public void Dispose()
    {
        Session.Dispose();
        Hotlane.Game.Shared.ClassWideState.Reset();
    }

    private static GameSession Open(string dataDirectory, ulong seed, string? recordPath)
    {
        Hotlane.Game.Shared.ClassWideState.Reset();
        var options = new HostOptions { DataDirectory = dataDirectory, RecordPath = recordPath, Headless = true, Autoplay = recordPath is not null };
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
}
