using System.ComponentModel;
using System.Diagnostics;
using Hotlane.Desktop.Hosting;
using Hotlane.Platform.Local.Share;
using Raylib_cs;

namespace Hotlane.Desktop.Panels;

/// <summary>
/// What the desktop share sheet can do with the picture: open it in the system's picture viewer,
/// show it in its folder, or put it on the clipboard (the picture where a clipboard tool for
/// images is there, its path otherwise). Only a PNG file directly in the data directory is ever
/// handed on, as one argument and never through a shell, so nothing in a path can run as a
/// command. Where nobody sits at the window nothing is started; the log line is the same either
/// way, so a replay's report matches its recording's. A helper that starts and then gives up (an
/// opener with nothing to open pictures with) is said as a failure once it has exited.
/// </summary>
internal static class ShareFileActions
{
    private static Process? _helper;
    private static string _helperGaveUp = "";
    private static string? _helperPath;

    /// <summary>What the last action came to, for the sheet to say; empty before any.</summary>
    public static string Status { get; private set; } = "";

    /// <summary>Whether <see cref="Status"/> says that the action could not be done.</summary>
    public static bool Failed { get; private set; }

    /// <summary>A new sheet starts with nothing said.</summary>
    public static void ClearStatus()
    {
        Forget();
        Say("", failed: false);
    }

    /// <summary>Once a frame while the sheet shows: a helper that has given up turns the status into its failure.</summary>
    public static void Poll()
    {
        if (_helper is null || !_helper.HasExited)
        {
            return;
        }

        var gaveUp = _helper.ExitCode != 0;
        var path = _helperPath;
        var failure = _helperGaveUp;
        Forget();
        if (!gaveUp)
        {
            return;
        }

        // The clipboard tool could not take the picture: its path is the next best thing to paste.
        if (path is not null)
        {
            Raylib.SetClipboardText(path);
            Say("Copied the picture's path.", failed: false);
            return;
        }

        Say(failure, failed: true);
    }

    public static void Run(GameSession session, SharePresentation share, string control)
    {
        var path = share.Request.FilePath;
        var what = control switch
        {
            PanelControls.ShareOpen => "open the picture",
            PanelControls.ShareFolder => "show the picture in its folder",
            _ => "copy the picture",
        };
        session.World.Log.Write("Share sheet: " + what);
        if (!IsOurPicture(session.DataDirectory, path))
        {
            Say("This file is not one of the game's pictures.", failed: true);
            return;
        }

        if (PanelControls.AnswersItself(session))
        {
            Say("", failed: false);
            return;
        }

        switch (control)
        {
            case PanelControls.ShareOpen:
                Launch(OpenCommand(path), "Opened the picture.", "No program here opens pictures.");
                break;
            case PanelControls.ShareFolder:
                Launch(FolderCommand(path), "Opened its folder.", "No file manager here to show the folder.");
                break;
            default:
                Copy(path);
                break;
        }
    }

    /// <summary>Waits up to <paramref name="timeout"/> for the helper still running, then polls it.</summary>
    internal static void WaitForHelper(TimeSpan timeout)
    {
        _ = _helper?.WaitForExit(timeout);
        Poll();
    }

    /// <summary>
    /// Starts a helper and says <paramref name="done"/>; says <paramref name="failed"/> when it cannot
    /// start, or (at a later <see cref="Poll"/>) when it exits with a failure.
    /// </summary>
    internal static void Launch(ProcessStartInfo start, string done, string failed)
    {
        Forget();
        if (Start(start) is not { } helper)
        {
            Say(failed, failed: true);
            return;
        }

        _helper = helper;
        _helperGaveUp = failed;
        Say(done, failed: false);
    }

    /// <summary>Whether <paramref name="path"/> is a PNG directly in the data directory.</summary>
    public static bool IsOurPicture(string dataDirectory, string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(full);
            return folder is not null
                && string.Equals(folder.TrimEnd(Path.DirectorySeparatorChar), Path.GetFullPath(dataDirectory).TrimEnd(Path.DirectorySeparatorChar), OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase)
                && full.EndsWith(".png", StringComparison.OrdinalIgnoreCase);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return false;
        }
    }

    private static ProcessStartInfo OpenCommand(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            // The file's association opens a .png (it was checked to be one): no shell parses the path.
            return new ProcessStartInfo(path) { UseShellExecute = true };
        }

        return Command(OperatingSystem.IsMacOS() ? "open" : "xdg-open", path);
    }

    private static ProcessStartInfo FolderCommand(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return Command("explorer.exe", "/select," + path);
        }

        return OperatingSystem.IsMacOS() ? Command("open", "-R", path) : Command("xdg-open", Path.GetDirectoryName(path)!);
    }

    private static void Copy(string path)
    {
        if (OperatingSystem.IsLinux())
        {
            Launch(Command("xclip", "-selection", "clipboard", "-t", "image/png", "-i", path), "Copied the picture.", "");
            if (!Failed)
            {
                _helperPath = path;
                return;
            }
        }

        // No clipboard tool for images here: the path is the next best thing to paste.
        Raylib.SetClipboardText(path);
        Say("Copied the picture's path.", failed: false);
    }

    private static ProcessStartInfo Command(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        return start;
    }

    // The viewer or clipboard tool lives on its own; only its exit code is looked at.
    private static Process? Start(ProcessStartInfo start)
    {
        try
        {
            return Process.Start(start);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            return null;
        }
    }

    private static void Say(string status, bool failed)
    {
        Status = status;
        Failed = failed;
    }

    private static void Forget()
    {
        _helper?.Dispose();
        _helper = null;
        _helperGaveUp = "";
        _helperPath = null;
    }
}
