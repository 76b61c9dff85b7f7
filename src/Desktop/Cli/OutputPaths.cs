namespace Hotlane.Desktop.Cli;

/// <summary>
/// Checks at start that the files --record and --report will write at the end can be written,
/// so a wrong path is a one-line error now, not a lost session later.
/// </summary>
internal static class OutputPaths
{
    public static string? Check(HostOptions options) =>
        Check(options.RecordPath, "--record") ?? Check(options.ReportPath, "--report");

    private static string? Check(string? path, string flag)
    {
        if (path is null)
        {
            return null;
        }

        if (Directory.Exists(path))
        {
            return $"{flag}: {path} is a folder; give a file name";
        }

        var probe = path + ".tmp";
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
