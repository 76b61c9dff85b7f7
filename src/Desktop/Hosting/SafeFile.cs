using System.Text;

namespace Hotlane.Desktop.Hosting;

/// <summary>
/// Writes a whole text file through a temporary name, so a reader never sees half of it and a
/// failure leaves nothing behind. Only an ordinary file is replaced: the rename would put the
/// text in the place of a link, a device node or a pipe that stood at the path, so those are refused.
/// </summary>
internal static class SafeFile
{
    /// <summary>Returns null when written, else the reason it could not be.</summary>
    public static string? WriteAllText(string path, string text)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return e.Message;
        }

        if (Path.GetFileName(full).Length == 0 || FileKinds.Of(full) is FileKind.Folder or FileKind.Special)
        {
            return "it is not a regular file";
        }

        var temp = full + ".tmp";
        try
        {
            var directory = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(directory))
            {
                Directory.CreateDirectory(directory);
            }

            // A leftover temporary name (or a link planted there) is removed, never written through.
            if (FileKinds.Of(temp) is not FileKind.Missing)
            {
                File.Delete(temp);
            }

            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(new UTF8Encoding(false).GetBytes(text));
            }

            File.Move(temp, full, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            try
            {
                if (FileKinds.Of(temp) is FileKind.RegularFile)
                {
                    File.Delete(temp);
                }
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
            }

            return e.Message;
        }
    }
}
