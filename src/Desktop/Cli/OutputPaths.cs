using Hotlane.Desktop.Hosting;

namespace Hotlane.Desktop.Cli;

/// <summary>
/// Checks at start that the files --record and --report will write at the end can be written,
/// so a wrong path is a one-line error now, not a lost session later. The files are written
/// through a temporary name that is then renamed over the target, and a rename replaces whatever
/// is there: so a target that exists must be an ordinary file, never a link, a device or a pipe.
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
