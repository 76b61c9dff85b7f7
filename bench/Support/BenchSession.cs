using Hotlane.Desktop.Cli;
using Hotlane.Desktop.Hosting;
using Hotlane.Engine.Scenes;

namespace Hotlane.Bench.Support;

/// <summary>
/// A game session in a fresh data directory of its own, as a freshly launched program has it:
/// the class-wide state reset, nothing saved. The directory goes with the session.
/// </summary>
internal sealed class BenchSession : IDisposable
{
    private readonly string _dataDirectory;

    public BenchSession(HostOptions options, ulong seed, Action<SceneRegistry> registerScenes)
    {
        Hotlane.Game.Shared.ClassWideState.Reset();
        _dataDirectory = Path.Combine(Path.GetTempPath(), "hotlane-bench-" + Guid.NewGuid().ToString("N"));
        Session = GameSession.Open(options with { DataDirectory = _dataDirectory }, seed, registerScenes, out _, out var problem)
            ?? throw new InvalidOperationException(problem);
    }

    public GameSession Session { get; }

    public void Dispose()
    {
        Session.Dispose();
        try
        {
            Directory.Delete(_dataDirectory, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
