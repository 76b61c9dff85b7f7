using Hotlane.Content.Scenes;
using Hotlane.Desktop.Cli;
using Hotlane.Desktop.Devices;
using Hotlane.Desktop.Hosting;
using Hotlane.Desktop.Tests.Program;

namespace Hotlane.Desktop.Tests.Devices;

/// <summary>A real session in a 576×1024 window, recording, fed by a fake device reader.</summary>
internal sealed class InputRig : IDisposable
{
    private readonly TempDirectory _dir = new();

    /// <param name="withGame">Opens the game scene (its menu up) instead of an empty world.</param>
    /// <param name="scripted">The session plays a script (the rig only names one; its lines are not read here).</param>
    public InputRig(bool withGame = false, bool scripted = false)
    {
        var options = new HostOptions
        {
            DataDirectory = _dir.File("data"),
            RecordPath = _dir.File("rec.txt"),
            ScriptPath = scripted ? _dir.File("script.txt") : null,
            Width = 576,
            Height = 1024,
        };
        Session = GameSession.Open(options, 7, withGame ? ContentScenes.Register : static _ => { }, out _, out var message)
            ?? throw new InvalidOperationException(message);
        if (withGame && !Session.World.Scenes.LoadNow(GameScene.Name))
        {
            throw new InvalidOperationException("the game scene did not load");
        }

        Input = new DeviceInput(Session, Reader);
    }

    public FakeDeviceReader Reader { get; } = new();

    public GameSession Session { get; }

    public DeviceInput Input { get; }

    /// <summary>One frame as the window runs it: poll the devices, run the world.</summary>
    public HostKeys Frame()
    {
        var keys = Input.Poll();
        Session.World.RunFrame(1.0 / 60.0);
        Reader.EndFrame();
        return keys;
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Frame();
        }
    }

    /// <summary>The actions recorded so far, as script lines (without the header, the seed and the closing quit).</summary>
    public List<string> Recorded() => RecordingText().Split('\n', StringSplitOptions.RemoveEmptyEntries)
        .Where(l => !l.StartsWith('#') && l != "0 seed 7" && !l.EndsWith(" quit", StringComparison.Ordinal))
        .ToList();

    public string RecordingText()
    {
        Session.Finish();
        return File.ReadAllText(_dir.File("rec.txt"));
    }

    public void Dispose()
    {
        Session.Dispose();
        _dir.Dispose();
    }
}
