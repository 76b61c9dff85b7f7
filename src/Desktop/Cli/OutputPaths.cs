using Hotlane.Desktop.Hosting;
using Hotlane.Engine.Files;
using Hotlane.Engine.Storage;
using Hotlane.Platform.Local.Analytics;
using Hotlane.Platform.Local.Games;

namespace Hotlane.Desktop.Cli;

/// <summary>
/// Checks at start that the files --record and --report will write at the end can be written,
/// so a wrong path is a one-line error now, not a lost session later. The files are written
/// through a temporary name that is then renamed over the target, and a rename replaces whatever
/// is there: so a target that exists must be an ordinary file, never a link, a device or a pipe.
/// Nor may it be one of the game's own files in the data directory (the save file above all), or
/// the other output: either would be replaced at the end of the session.
/// </summary>
internal static class OutputPaths
{
    // The files the game keeps in its data directory, with the companions SQLite and the log
    // rotation make beside them ("prefs.db-wal", "hotlane.log.1").
    private static readonly string[] GameFiles =
        [SqlitePrefBackend.FileName, GamesStore.FileName, LogFileSink.FileName, LocalAnalytics.FileName, DataDirectoryLock.FileName, DataDirectoryLock.PidFileName];

    private static readonly StringComparison PathComparison =
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;

    public static string? Check(HostOptions options)
    {
        if (options.RecordPath is { } record && options.ReportPath is { } report && SamePath(record, report))
        {
            return $"--record and --report both name {record}; one would replace the other, so give each its own file";
        }

        return Check(options.RecordPath, "--record", options.DataDirectory) ?? Check(options.ReportPath, "--report", options.DataDirectory);
    }

    private static string? Check(string? path, string flag, string? dataDirectory) =>
        path is not null && IsGameFile(path, dataDirectory) is { } name
            ? $"{flag}: {path} is the game's own {name} in its data directory, which this would replace; give another file"
            : Check(path, flag);

    // The name of the game's file that path is, or null.
    private static string? IsGameFile(string path, string? dataDirectory)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            var data = Path.TrimEndingDirectorySeparator(Path.GetFullPath(DataDirectory.Resolve(dataDirectory)));
            if (folder is null || !string.Equals(Path.TrimEndingDirectorySeparator(folder), data, PathComparison))
            {
                return null;
            }

            var name = Path.GetFileName(path);
            foreach (var file in GameFiles)
            {
                if (name.StartsWith(file, PathComparison))
                {
                    return file;
                }
            }

            return null;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException or IOException)
        {
            return null;
        }
    }

    private static bool SamePath(string a, string b)
    {
        try
        {
            return string.Equals(Path.GetFullPath(a), Path.GetFullPath(b), PathComparison);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return false;
        }
    }

    private static string? Check(string? path, string flag)
    {
        if (path is null)
        {
            return null;
        }

        if (Path.GetFileName(path) is "" or "." or "..")
        {
            return $"{flag}: {path} names a folder, not a file; give a file name";
        }

        switch (FileKinds.Of(path))
        {
            case FileKind.Folder:
                return $"{flag}: {path} is a folder; give a file name";
            case FileKind.Special:
                return $"{flag}: {path} is not a regular file (a link, a device or a pipe), and would be replaced; give the name of a new or ordinary file";
        }

        var probe = path + ".tmp";
        if (FileKinds.Of(probe) is FileKind.Folder or FileKind.Special)
        {
            return $"{flag}: {probe}, the name the file is written through, is not a regular file; remove it or give another name";
        }

        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            using (File.Create(probe))
            {
            }

            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return $"{flag}: cannot write {path} ({e.Message})";
        }
    }
}
