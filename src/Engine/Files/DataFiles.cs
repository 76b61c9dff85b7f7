using Hotlane.Engine.Diagnostics;

namespace Hotlane.Engine.Files;

/// <summary>
/// The game's files in the data directory (screenshots, reports). Names come from game code and
/// sometimes from the command line, so each is checked to stay inside the directory; a name
/// that would reach outside is refused and logged. No operation throws: an IO error is logged
/// and the operation reports failure.
/// </summary>
public sealed class DataFiles
{
    private static readonly StringComparison PathComparison =
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;

    private readonly Log _log;
    private readonly string _prefix;

    public DataFiles(string directory, Log log)
    {
        _log = log;
        DirectoryPath = Path.TrimEndingDirectorySeparator(Path.GetFullPath(directory));
        _prefix = DirectoryPath + Path.DirectorySeparatorChar;
    }

    public string DirectoryPath { get; }

    /// <summary>The full path of a file inside the data directory, or null (logged) when the name is rooted or leads outside it.</summary>
    public string? PathOf(string relativeName)
    {
        if (string.IsNullOrEmpty(relativeName) || Path.IsPathRooted(relativeName))
        {
            Refuse(relativeName);
            return null;
        }

        string full;
        try
        {
            full = Path.GetFullPath(Path.Combine(DirectoryPath, relativeName));
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            Refuse(relativeName);
            return null;
        }

        if (!full.StartsWith(_prefix, PathComparison) || full.Length == _prefix.Length)
        {
            Refuse(relativeName);
            return null;
        }

        return full;
    }

    public bool Exists(string relativeName)
    {
        var path = PathOf(relativeName);
        return path is not null && File.Exists(path);
    }

    /// <summary>Deletes the file if it is there. False when refused or when it could not be deleted.</summary>
    public bool Delete(string relativeName)
    {
        var path = PathOf(relativeName);
        if (path is null)
        {
            return false;
        }

        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Write("files: could not delete " + path + ": " + ErrorText.Of(ex));
            return false;
        }
    }

    /// <summary>Writes (or replaces) the file. False when refused or when it could not be written.</summary>
    public bool WriteAllBytes(string relativeName, byte[] bytes)
    {
        var path = PathOf(relativeName);
        if (path is null)
        {
            return false;
        }

        try
        {
            File.WriteAllBytes(path, bytes);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Write("files: could not write " + path + ": " + ErrorText.Of(ex));
            return false;
        }
    }

    /// <summary>
    /// Full paths of the files directly in the data directory whose names match a pattern such
    /// as "*.png", in ordinal order. A pattern naming a folder is refused (empty list).
    /// </summary>
    public IReadOnlyList<string> List(string pattern)
    {
        if (string.IsNullOrEmpty(pattern) || pattern.Contains('/') || pattern.Contains('\\') || Path.IsPathRooted(pattern))
        {
            Refuse(pattern);
            return [];
        }

        var options = new EnumerationOptions
        {
            RecurseSubdirectories = false,
            MatchType = MatchType.Simple,
            IgnoreInaccessible = true,
            AttributesToSkip = 0,
        };

        try
        {
            var files = new List<string>(Directory.EnumerateFiles(DirectoryPath, pattern, options));
            files.Sort(StringComparer.Ordinal);
            return files;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            _log.Write("files: could not list " + pattern + " in " + DirectoryPath + ": " + ErrorText.Of(ex));
            return [];
        }
    }

    private void Refuse(string? name) =>
        _log.Write("files: refused '" + name + "': not a file name inside " + DirectoryPath);
}
