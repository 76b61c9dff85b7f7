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
/// way, so a replay's report matches its recording's.
/// </summary>
internal static class ShareFileActions
{
    /// <summary>What the last action came to, for the sheet to say; empty before any.</summary>
    public static string Status { get; private set; } = "";

    /// <summary>A new sheet starts with nothing said.</summary>
    public static void ClearStatus() => Status = "";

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
            Status = "This file is not one of the game's pictures.";
            return;
        }

        if (PanelControls.AnswersItself(session))
        {
            Status = "";
            return;
        }

        Status = control switch
        {
            PanelControls.ShareOpen => Start(OpenCommand(path), "Opened the picture.", "No program here opens pictures."),
            PanelControls.ShareFolder => Start(FolderCommand(path), "Opened its folder.", "No file manager here to show the folder."),
            _ => Copy(path),
        };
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

    private static string Copy(string path)
    {
        if (OperatingSystem.IsLinux())
        {
            if (Start(Command("xclip", "-selection", "clipboard", "-t", "image/png", "-i", path), "ok", null) == "ok")
            {
                return "Copied the picture.";
            }
        }

        // No clipboard tool for images here: the path is the next best thing to paste.
        Raylib.SetClipboardText(path);
        return "Copied the picture's path.";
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

    // Started and let go: the viewer or clipboard tool lives on its own.
    private static string Start(ProcessStartInfo start, string done, string? failed)
    {
        try
        {
            using var process = Process.Start(start);
            return process is null ? failed ?? "" : done;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            return failed ?? "";
        }
    }
}
