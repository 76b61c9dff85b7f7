using Hotlane.Engine.Diagnostics;
using Hotlane.Engine.Files;
using Hotlane.Engine.Services;

namespace Hotlane.Engine.Storage;

/// <summary>
/// Turns whatever is in the data directory into a usable backend: the file as it is; a new file
/// after setting an unreadable one (or a folder of that name) aside, with the values of a file
/// whose damage a rebuilt index mends; the file read only, where it cannot be written; or memory
/// when no file can be used at all.
/// </summary>
internal static class PrefFileOpener
{
    public static OpenedPrefs Open(string dataDirectory, Log log, IClock clock, bool readOnly)
    {
        string path;
        try
        {
            path = Path.GetFullPath(Path.Combine(dataDirectory, SqlitePrefBackend.FileName));
        }
        catch (ArgumentException ex)
        {
            return InMemory(dataDirectory, ex, log, null, []);
        }

        if (readOnly)
        {
            return ReadOnly(path, new UnauthorizedAccessException("the data directory cannot be written"), log);
        }

        if (Directory.Exists(path))
        {
            // Nothing would ever replace it by itself, so every start would run without saving.
            return SetAside(path, new IOException("a folder has the save file's name"), null, log, clock);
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
            // The file may be sound and only the folder or disk unwritable (read-only, full).
            return ReadOnly(path, failure, log);
        }

        return SetAside(path, failure, (failure as DamagedPrefsException)?.Recovered, log, clock);
    }

    private static OpenedPrefs SetAside(string path, Exception failure, IReadOnlyList<KeyValuePair<string, int>>? recovered, Log log, IClock clock)
    {
        string keptAs;
        try
        {
            keptAs = CorruptFileMover.MoveAside(path, clock.UtcNow);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Write("prefs: " + path + " could not be read (" + ErrorText.Of(failure) + ") and could not be moved aside: " + ErrorText.Of(ex));
            if (recovered is not null)
            {
                return new OpenedPrefs(
                    new MemoryPrefBackend(),
                    recovered,
                    "Your save file is damaged and its folder is read-only, so it cannot be repaired. Your progress is shown as it could be read; changes will not be saved.",
                    ReadOnly: true);
            }

            return InMemory(path, failure, log, null, []);
        }

        string notice;
        if (recovered is not null)
        {
            log.Write("prefs: " + path + " was damaged (" + ErrorText.Of(failure) + "); kept it as " + keptAs + " and wrote its " + recovered.Count + " values into a new file");
            notice = "Your save file was damaged; the game repaired it and kept your progress. The damaged file was kept as " + keptAs + ".";
        }
        else
        {
            log.Write("prefs: " + path + " could not be read (" + ErrorText.Of(failure) + "); kept it as " + keptAs + " and started a new file");
            notice = "Your saved progress could not be read, so the game started fresh. The old file was kept as " + keptAs + ".";
        }

        try
        {
            var backend = SqlitePrefBackend.Open(path, log, out var values);
            return new OpenedPrefs(backend, values, notice, recovered);
        }
#pragma warning disable CA1031 // As above: fall back to memory rather than stop.
        catch (Exception ex)
#pragma warning restore CA1031
        {
            return InMemory(path, ex, log, notice, recovered ?? []);
        }
    }

    private static OpenedPrefs ReadOnly(string path, Exception failure, Log log)
    {
        IReadOnlyList<KeyValuePair<string, int>> values;
        try
        {
            values = SqlitePrefBackend.ReadOnly(path, log);
        }
#pragma warning disable CA1031 // As above: fall back to memory rather than stop.
        catch (Exception ex)
#pragma warning restore CA1031
        {
            log.Write("prefs: could not read " + path + " either: " + ErrorText.Of(ex));
            return InMemory(path, failure, log, null, []);
        }

        log.Write("prefs: " + path + " cannot be written (" + ErrorText.Of(failure) + "); read its " + values.Count + " values, changes are kept in memory for this session");
        // The path is in the log line above; the notice has two lines of room.
        const string notice = "Changes cannot be saved this session: the save folder is read-only, or its disk is full. Your progress is shown as it was last saved.";
        return new OpenedPrefs(new MemoryPrefBackend(), values, notice, ReadOnly: true);
    }

    private static OpenedPrefs InMemory(string path, Exception failure, Log log, string? earlierNotice, IReadOnlyList<KeyValuePair<string, int>> values)
    {
        log.Write("prefs: could not open " + path + " (" + ErrorText.Of(failure) + "); preferences are kept in memory only and will not be saved this session");
        var notice = "Progress will not be saved this session: the save file " + path + " could not be opened.";
        return new OpenedPrefs(new MemoryPrefBackend(), values, earlierNotice is null ? notice : earlierNotice + " " + notice, ReadOnly: true);
    }
}
