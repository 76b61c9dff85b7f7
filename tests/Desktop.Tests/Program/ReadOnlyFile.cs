namespace Hotlane.Desktop.Tests.Program;

/// <summary>
/// A file that can be read but not written, in a folder that can: without write permission, or,
/// where the tests run as root, with a read-only bind mount of the file over itself.
/// <see cref="TryMake"/> says why when neither can be had here.
/// </summary>
internal sealed class ReadOnlyFile : IDisposable
{
    private readonly string _path;
    private readonly bool _mounted;

    private ReadOnlyFile(string path, bool mounted)
    {
        _path = path;
        _mounted = mounted;
    }

    public static ReadOnlyFile? TryMake(string path, out string whyNot)
    {
        whyNot = string.Empty;
        if (!OperatingSystem.IsLinux())
        {
            whyNot = "read-only files are made here only on Linux";
            return null;
        }

        var writable = File.GetUnixFileMode(path);
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        if (!CanWrite(path))
        {
            return new ReadOnlyFile(path, mounted: false);
        }

        File.SetUnixFileMode(path, writable);
        if (ReadOnlyFolder.Run("mount", "--bind", path, path) is { } bindProblem)
        {
            whyNot = "permissions do not stop this user and a bind mount is refused (" + bindProblem + ")";
            return null;
        }

        var file = new ReadOnlyFile(path, mounted: true);
        if (ReadOnlyFolder.Run("mount", "-o", "remount,bind,ro", path) is not null || CanWrite(path))
        {
            file.Dispose();
            whyNot = "a bind mount cannot be made read-only here";
            return null;
        }

        return file;
    }

    public void Dispose()
    {
        if (_mounted)
        {
            ReadOnlyFolder.Run("umount", _path);
        }
        else if (OperatingSystem.IsLinux())
        {
            File.SetUnixFileMode(_path, File.GetUnixFileMode(_path) | UnixFileMode.UserWrite);
        }
    }

    private static bool CanWrite(string path)
    {
        try
        {
            using (new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
            {
            }

            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
