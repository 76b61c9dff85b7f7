using Hotlane.Engine.Diagnostics;
using Hotlane.Engine.Files;
using Hotlane.Engine.Services;

namespace Hotlane.Engine.Storage;

/// <summary>
/// Turns whatever is in the data directory into a usable backend: the file as it is, a fresh
/// file after setting an unreadable one aside, or memory when no file can be used at all.
/// </summary>
internal static class PrefFileOpener
{
    public static OpenedPrefs Open(string dataDirectory, Log log, IClock clock)
    {
        string path;
        try
        {
            path = Path.GetFullPath(Path.Combine(dataDirectory, SqlitePrefBackend.FileName));
        }
        catch (ArgumentException ex)
        {
            return InMemory(dataDirectory, ex, log, null);
        }

        Exception failure;
        try
        {
            var backend = SqlitePrefBackend.Open(path, log, out var values);
            return new OpenedPrefs(backend, values, null);
        }
#pragma warning disable CA1031 // Any failure here, even the native library missing, must leave the game running.
        catch (Exception ex)
#pragma warning restore CA1031
        {
            failure = ex;
        }

        if (!SqlitePrefBackend.IsUnreadableFile(failure))
        {
            return InMemory(path, failure, log, null);
        }

        string keptAs;
        try
        {
            keptAs = CorruptFileMover.MoveAside(path, clock.UtcNow);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Write("prefs: " + path + " could not be read (" + ErrorText.Of(failure) + ") and could not be moved aside: " + ErrorText.Of(ex));
            return InMemory(path, failure, log, null);
        }

        log.Write("prefs: " + path + " could not be read (" + ErrorText.Of(failure) + "); kept it as " + keptAs + " and started a new file");
        var notice = "Your saved progress could not be read, so the game started fresh. The old file was kept as " + keptAs + ".";
        try
        {
            var backend = SqlitePrefBackend.Open(path, log, out var values);
            return new OpenedPrefs(backend, values, notice);
        }
#pragma warning disable CA1031 // As above: fall back to memory rather than stop.
        catch (Exception ex)
#pragma warning restore CA1031
        {
            return InMemory(path, ex, log, notice);
        }
    }

    private static OpenedPrefs InMemory(string path, Exception failure, Log log, string? earlierNotice)
    {
        log.Write("prefs: could not open " + path + " (" + ErrorText.Of(failure) + "); preferences are kept in memory only and will not be saved this session");
        var notice = "Progress will not be saved this session: the save file " + path + " could not be opened.";
        return new OpenedPrefs(new MemoryPrefBackend(), [], earlierNotice is null ? notice : earlierNotice + " " + notice);
    }
}
