using System.Text;

namespace Hotlane.Desktop.Hosting;

/// <summary>Writes a whole text file through a temporary name, so a reader never sees half of it and a failure leaves nothing behind.</summary>
internal static class SafeFile
{
    /// <summary>Returns null when written, else the reason it could not be.</summary>
    public static string? WriteAllText(string path, string text)
    {
        var full = Path.GetFullPath(path);
        var temp = full + ".tmp";
        try
        {
            var directory = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(directory))
            {
                Directory.CreateDirectory(directory);
            }

            File.WriteAllText(temp, text, new UTF8Encoding(false));
            File.Move(temp, full, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            try
            {
                File.Delete(temp);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
            }

            return e.Message;
        }
    }
}
