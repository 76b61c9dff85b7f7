using Hotlane.Desktop.Cli;
using Hotlane.Engine.Files;

namespace Hotlane.Desktop.Hosting;

/// <summary>
/// The data directory, made if need be and locked to this process: the first thing a start
/// does, before anything is read from it or a window is shown (a second copy of the game is
/// turned away here, before it opens a window). The session takes the lock over.
/// </summary>
internal sealed class DataDirectoryClaim
{
    private DataDirectoryClaim(string directory, DataDirectoryLock dataLock)
    {
        Directory = directory;
        Lock = dataLock;
    }

    /// <summary>The full path of the data directory.</summary>
    public string Directory { get; }

    public DataDirectoryLock Lock { get; }

    /// <summary>
    /// Claims the data directory, or returns null with the exit code and message for the player
    /// (another copy of the game holds it, it cannot be made, or it cannot be written).
    /// </summary>
    public static DataDirectoryClaim? Take(HostOptions options, out int exitCode, out string? message)
    {
        var dataDirectory = DataDirectory.Resolve(options.DataDirectory);
        try
        {
            DataDirectory.Ensure(dataDirectory);
        }
        catch (Exception e) when (DataDirectoryLock.IsWriteRefused(e))
        {
            // A folder that cannot be made where nothing can be written (a read-only home, say) is
            // one the game has never run in: the read-only case, not a mistake on the command line.
            exitCode = ExitCodes.DataDirectoryReadOnly;
            message = $"The data directory {dataDirectory} cannot be made ({e.Message.TrimEnd('.')}): its place cannot be written. Make it writable, or start with --data-dir <other folder>.";
            return null;
        }
        catch (Exception e) when (e is IOException)
        {
            exitCode = ExitCodes.BadInput;
            message = options.DataDirectory is null
                ? $"cannot use the data directory {dataDirectory} ({e.Message}); start with --data-dir <other folder>"
                : $"--data-dir: cannot use the folder {dataDirectory} ({e.Message})";
            return null;
        }

        if (!DataDirectoryLock.TryAcquire(dataDirectory, out var dataLock, out message, out var refusal) || dataLock is null)
        {
            exitCode = refusal == DataDirectoryRefusal.InUse ? ExitCodes.DataDirectoryInUse : ExitCodes.DataDirectoryReadOnly;
            return null;
        }

        exitCode = ExitCodes.Ok;
        message = null;
        return new DataDirectoryClaim(dataDirectory, dataLock);
    }
}
