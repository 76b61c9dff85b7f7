/*
 * Makes a folder read-only for a test and undoes it on Dispose. TryMake first removes the write
 * permissions and probes; if writing still works, it restores them and mounts a read-only view
 * beside the folder. Callers must use Path, which is the folder itself in the first case and the
 * view in the second. A null result comes with the reason in whyNot.
 */
using System.Diagnostics;

namespace Hotlane.Desktop.Tests.Program;

/// <summary>
/// A folder that cannot be written, as a player's data directory might be: without write
/// permission, or, where the tests run as root (whom permissions do not stop), seen through a
/// read-only bind mount. <see cref="TryMake"/> says why when neither can be had here.
/// </summary>
internal sealed class ReadOnlyFolder : IDisposable
{
    private readonly string _source;
    /// <summary>
    /// Decides how Dispose undoes the work: unmount and delete the view, or give the write
    /// permission back.
    /// </summary>
    private readonly bool _mounted;

    private ReadOnlyFolder(string source, string path, bool mounted)
    {
        _source = source;
        Path = path;
        _mounted = mounted;
    }

    /// <summary>Where <see cref="_source"/> is seen read-only.</summary>
    public string Path { get; }

    public static ReadOnlyFolder? TryMake(string source, out string whyNot)
    {
        whyNot = string.Empty;
        if (!OperatingSystem.IsLinux())
        {
            whyNot = "read-only folders are made here only on Linux";
            return null;
        }

        var writable = File.GetUnixFileMode(source);
        // The execute bits stay, because without them the files inside could not be reached even
        // for reading.
        File.SetUnixFileMode(source, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
        if (!CanWrite(source))
        {
            return new ReadOnlyFolder(source, source, mounted: false);
        }

        File.SetUnixFileMode(source, writable);
        var view = source + "-readonly";
        Directory.CreateDirectory(view);
        if (Run("mount", "--bind", source, view) is { } bindProblem)
        {
            Directory.Delete(view);
            whyNot = "permissions do not stop this user and a bind mount is refused (" + bindProblem + ")";
            return null;
        }

        // Built before the remount, so that if this fails Dispose can undo the bind mount already
        // in place.
        var folder = new ReadOnlyFolder(source, view, mounted: true);
        // The first mount is still writable and the remount turns it read-only. The probe then
        // confirms it, whatever mount reported.
        if (Run("mount", "-o", "remount,bind,ro", view) is not null || CanWrite(view))
        {
            folder.Dispose();
            whyNot = "a bind mount cannot be made read-only here";
            return null;
        }

        return folder;
    }

    public void Dispose()
    {
        if (_mounted)
        {
            Run("umount", Path);
            // Must follow the unmount, as a mount point in use cannot be removed. The delete is
            // not recursive, so if the unmount failed it throws and leaves the source's files
            // alone.
            Directory.Delete(Path);
        }
        else if (OperatingSystem.IsLinux())
        {
            File.SetUnixFileMode(_source, File.GetUnixFileMode(_source) | UnixFileMode.UserWrite);
        }
    }

    /// <summary>
    /// Tries a real write, because the mode bits say nothing about what root may do.
    /// </summary>
    private static bool CanWrite(string folder)
    {
        var probe = System.IO.Path.Combine(folder, ".write-probe");
        try
        {
            File.WriteAllText(probe, "x");
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// Returns null on success and otherwise the error text. That text can be empty when a program
    /// fails silently, so callers must test for null and not for emptiness.
    /// </summary>
    internal static string? Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        try
        {
            using var process = Process.Start(start)!;
            var error = process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? null : error.Trim();
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            // Process.Start throws this when the program is missing or cannot be run; it becomes
            // an ordinary failure text, so the test can skip.
            return e.Message;
        }
    }
}
