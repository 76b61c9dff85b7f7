using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Hotlane.Engine.Files;

/// <summary>
/// Keeps a second Hotlane off the same data directory: two processes saving into one
/// preferences file would each overwrite the other's progress. The lock is an exclusive open of
/// <c>hotlane.lock</c> (flock on Unix), so the system drops it when the process dies, however it dies.
/// In a folder that cannot be written, the lock file an earlier run left is locked through a
/// read-only handle, which keeps copies apart just as well; the lock is then marked read-only.
/// </summary>
public sealed class DataDirectoryLock : IDisposable
{
    public const string FileName = "hotlane.lock";

    // The locked file cannot be read by anyone else, so the holder's process id goes beside it.
    public const string PidFileName = "hotlane.pid";

    // "Held by someone else": EWOULDBLOCK on Linux and macOS, sharing/lock violation on Windows.
    private static readonly int[] HeldResults = [11, 35, unchecked((int)0x80070020), unchecked((int)0x80070021)];

    // "Read-only file system": EROFS on Linux and macOS, write-protected media on Windows. A folder
    // without write permission comes as UnauthorizedAccessException.
    private static readonly int[] ReadOnlyResults = [30, unchecked((int)0x80070013)];

    private FileStream? _stream;

    private DataDirectoryLock(FileStream stream, string directory, bool readOnly)
    {
        _stream = stream;
        DirectoryPath = directory;
        IsReadOnly = readOnly;
    }

    public string DirectoryPath { get; }

    /// <summary>True when the folder cannot be written: nothing can be saved into it this session.</summary>
    public bool IsReadOnly { get; }

    /// <summary>
    /// Takes the lock for this process's lifetime. False, with a message for the player, when
    /// another Hotlane (or another handle in this one) holds it, or the lock file cannot be made.
    /// Keep the handle referenced until exit: a collected handle closes its file and frees the lock.
    /// </summary>
    public static bool TryAcquire(string directory, [NotNullWhen(true)] out DataDirectoryLock? handle, [NotNullWhen(false)] out string? message) =>
        TryAcquire(directory, out handle, out message, out _);

    /// <summary>The same, saying why the lock was refused.</summary>
    public static bool TryAcquire(string directory, [NotNullWhen(true)] out DataDirectoryLock? handle, [NotNullWhen(false)] out string? message, out DataDirectoryRefusal refusal)
    {
        handle = null;
        string fullDirectory;
        try
        {
            fullDirectory = Path.GetFullPath(directory);
        }
        catch (ArgumentException ex)
        {
            message = "The data directory '" + directory + "' is not a usable path (" + ex.Message + ").";
            refusal = DataDirectoryRefusal.Unusable;
            return false;
        }

        var lockPath = Path.Combine(fullDirectory, FileName);
        FileStream stream;
        try
        {
            stream = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException ex) when (IsHeld(ex))
        {
            message = InUse(fullDirectory);
            refusal = DataDirectoryRefusal.InUse;
            return false;
        }
        catch (Exception ex) when (IsWriteRefused(ex))
        {
            return TryAcquireReadOnly(fullDirectory, ex, out handle, out message, out refusal);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            message = "Could not lock the data directory " + fullDirectory + " (" + ex.Message + "). Check that the folder exists and can be written, or start with --data-dir <other folder>.";
            refusal = DataDirectoryRefusal.Unusable;
            return false;
        }

        WritePid(stream, fullDirectory);
        handle = new DataDirectoryLock(stream, fullDirectory, readOnly: false);
        message = null;
        refusal = DataDirectoryRefusal.None;
        return true;
    }

    /// <summary>
    /// True when <paramref name="exception"/> says a place cannot be written (a folder without write
    /// permission, a read-only disk) rather than that something else is wrong with it.
    /// </summary>
    public static bool IsWriteRefused(Exception exception) =>
        exception is UnauthorizedAccessException || (exception is IOException && Array.IndexOf(ReadOnlyResults, exception.HResult) >= 0);

    /// <summary>Releases the lock.</summary>
    public void Dispose()
    {
        _stream?.Dispose();
        _stream = null;
    }

    private static bool TryAcquireReadOnly(string directory, Exception writeFailure, [NotNullWhen(true)] out DataDirectoryLock? handle, [NotNullWhen(false)] out string? message, out DataDirectoryRefusal refusal)
    {
        handle = null;
        FileStream stream;
        try
        {
            // An exclusive lock needs no write access to the file.
            stream = new FileStream(Path.Combine(directory, FileName), FileMode.Open, FileAccess.Read, FileShare.None);
        }
        catch (IOException ex) when (IsHeld(ex))
        {
            message = InUse(directory);
            refusal = DataDirectoryRefusal.InUse;
            return false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            message = "The data directory " + directory + " cannot be written (" + writeFailure.Message.TrimEnd('.') + "). The game starts read-only only in a folder it has run in before; make this one writable, or start with --data-dir <other folder>.";
            refusal = DataDirectoryRefusal.ReadOnly;
            return false;
        }

        handle = new DataDirectoryLock(stream, directory, readOnly: true);
        message = null;
        refusal = DataDirectoryRefusal.None;
        return true;
    }

    private static bool IsHeld(IOException exception) => Array.IndexOf(HeldResults, exception.HResult) >= 0;

    private static string InUse(string directory) =>
        "Another Hotlane is already running with the data directory " + directory +
        " (process " + ReadHolderPid(directory) + "). Close it first, or start this one with --data-dir <other folder>.";

    private static void WritePid(FileStream stream, string directory)
    {
        var pid = Environment.ProcessId.ToString(CultureInfo.InvariantCulture);
        try
        {
            // Also in the lock file itself, for a person looking at the folder.
            stream.SetLength(0);
            stream.Write(System.Text.Encoding.ASCII.GetBytes(pid + "\n"));
            stream.Flush();
            File.WriteAllText(Path.Combine(directory, PidFileName), pid + "\n");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The id only makes the other process's message nicer; the lock is what matters.
        }
    }

    private static string ReadHolderPid(string directory)
    {
        try
        {
            var text = File.ReadAllText(Path.Combine(directory, PidFileName)).Trim();
            return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var pid)
                ? pid.ToString(CultureInfo.InvariantCulture)
                : "unknown";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return "unknown";
        }
    }
}
