using System.Diagnostics;

namespace Hotlane.Desktop.Tests.Program;

/// <summary>
/// A small disk of its own (a tmpfs, which needs root on Linux) that a test can fill to the last
/// byte; <see cref="TryMount"/> says why when there can be none here.
/// </summary>
internal sealed class SmallDisk : IDisposable
{
    private SmallDisk(string path) => Path = path;

    public string Path { get; }

    public static SmallDisk? TryMount(string folder, out string whyNot)
    {
        whyNot = string.Empty;
        if (!OperatingSystem.IsLinux())
        {
            whyNot = "a small disk is made here only on Linux";
            return null;
        }

        Directory.CreateDirectory(folder);
        if (Run("mount", "-t", "tmpfs", "-o", "size=1m", "tmpfs", folder) is { } problem)
        {
            whyNot = "a tmpfs cannot be mounted here (" + problem + ")";
            return null;
        }

        return new SmallDisk(folder);
    }

    /// <summary>Fills the disk until the system refuses another byte.</summary>
    public void Fill()
    {
        var block = new byte[4096];
        using var filler = new FileStream(System.IO.Path.Combine(Path, "filler"), FileMode.Create, FileAccess.Write, FileShare.None, 0);
        try
        {
            while (true)
            {
                filler.Write(block);
            }
        }
        catch (IOException)
        {
        }

        try
        {
            // The last few bytes of a block, too.
            while (true)
            {
                filler.Write(block, 0, 1);
            }
        }
        catch (IOException)
        {
        }
    }

    public void Dispose()
    {
        Run("umount", Path);
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private static string? Run(string program, params string[] args)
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
            return e.Message;
        }
    }
}
