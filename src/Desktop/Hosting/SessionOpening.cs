using Hotlane.Engine.Storage;
using Hotlane.Game.Flow;

namespace Hotlane.Desktop.Hosting;

/// <summary>
/// Opens the session (the log file, the store, the world) and prepares it up to its first scene.
/// A window runs this on a worker while the main thread makes the window, which takes a few
/// hundred milliseconds of its own: opening the saved progress alone takes a tenth of a second,
/// and the window does not wait for it. The main thread touches the session again only after
/// <see cref="Join"/>.
/// </summary>
internal sealed class SessionOpening
{
    private readonly TaskCompletionSource<int?> _saved = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly DataDirectoryClaim _claim;
    private readonly Func<DataDirectoryClaim, GameSession> _open;
    private readonly Action<GameSession> _prepare;
    private Task? _done;
    private volatile GameSession? _session;

    public SessionOpening(DataDirectoryClaim claim, Func<DataDirectoryClaim, GameSession> open, Action<GameSession> prepare)
    {
        // Asked before anything can make the file.
        FreshDataDirectory = !File.Exists(Path.Combine(claim.Directory, SqlitePrefBackend.FileName));
        DataDirectory = claim.Directory;
        _claim = claim;
        _open = open;
        _prepare = prepare;
    }

    public string DataDirectory { get; }

    /// <summary>True when the data directory had no saved progress when the opening began: nothing in it has been set yet.</summary>
    public bool FreshDataDirectory { get; }

    /// <summary>The session once it exists (null before, and when opening it failed); for the signal handlers.</summary>
    public GameSession? Session => _session;

    /// <summary>
    /// Opens and prepares the session, on a worker or here before it returns; never throws (what
    /// went wrong comes out of <see cref="Join"/>). <see cref="Session"/> is set as soon as the
    /// session exists, before it is prepared, so a Ctrl+C while it is prepared ends it as a quit.
    /// </summary>
    public void Begin(bool onWorker) =>
        _done = onWorker ? Task.Run(() => Open(_claim, _open, _prepare)) : OpenHere(_claim, _open, _prepare);

    /// <summary>
    /// Waits until the store is open and returns its saved smooth-edges setting as it was before
    /// the session was prepared (null when the session could not be opened).
    /// </summary>
    public int? WaitForSavedAntiAliasing() => _saved.Task.GetAwaiter().GetResult();

    /// <summary>Waits until the session is prepared; throws what opening or preparing it threw.</summary>
    public GameSession Join()
    {
        (_done ?? throw new InvalidOperationException("The opening was never begun.")).GetAwaiter().GetResult();
        return _session!;
    }

    private Task OpenHere(DataDirectoryClaim claim, Func<DataDirectoryClaim, GameSession> open, Action<GameSession> prepare)
    {
        try
        {
            Open(claim, open, prepare);
            return Task.CompletedTask;
        }
#pragma warning disable CA1031 // Kept for Join, as a worker's failure is.
        catch (Exception e)
#pragma warning restore CA1031
        {
            return Task.FromException(e);
        }
    }

    private void Open(DataDirectoryClaim claim, Func<DataDirectoryClaim, GameSession> open, Action<GameSession> prepare)
    {
        try
        {
            var session = open(claim);
            _session = session;
            _saved.TrySetResult(AntiAliasingSetting.Read(session.World.Prefs));
        }
        finally
        {
            _saved.TrySetResult(null);
        }

        prepare(_session!);
    }
}
