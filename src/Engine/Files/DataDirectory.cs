using System.Runtime.InteropServices;

namespace Hotlane.Engine.Files;

/// <summary>Where the game keeps its preferences, log and screenshots on each desktop system.</summary>
public static class DataDirectory
{
    /// <summary>
    /// The data directory: the override when one is given (made absolute), else
    /// <c>$XDG_DATA_HOME/hotlane</c> or <c>~/.local/share/hotlane</c> on Linux,
    /// <c>%LOCALAPPDATA%\Hotlane</c> on Windows and <c>~/Library/Application Support/Hotlane</c> on macOS.
    /// </summary>
    public static string Resolve(string? overridePath) =>
        Resolve(overridePath, ReadEnvironment, CurrentPlatform(), Environment.CurrentDirectory);

    /// <summary>The same, with the environment, the system and the working directory given, so every platform's rule can be checked anywhere.</summary>
    public static string Resolve(string? overridePath, Func<string, string?> environment, OSPlatform platform, string workingDirectory)
    {
        if (!string.IsNullOrWhiteSpace(overridePath))
        {
            return Path.GetFullPath(overridePath, workingDirectory);
        }

        var windows = platform == OSPlatform.Windows;
        if (windows)
        {
            var local = environment("LOCALAPPDATA");
            if (string.IsNullOrEmpty(local))
            {
                var profile = environment("USERPROFILE");
                local = string.IsNullOrEmpty(profile) ? workingDirectory : Join(Join(profile, "AppData", '\\'), "Local", '\\');
            }

            return Join(local, "Hotlane", '\\');
        }

        var home = environment("HOME");
        if (string.IsNullOrEmpty(home))
        {
            home = workingDirectory;
        }

        if (platform == OSPlatform.OSX)
        {
            return Join(Join(home, "Library", '/'), "Application Support/Hotlane", '/');
        }

        // The XDG rules say a relative XDG_DATA_HOME is to be ignored.
        var xdg = environment("XDG_DATA_HOME");
        var dataHome = !string.IsNullOrEmpty(xdg) && xdg.StartsWith('/') ? xdg : Join(home, ".local/share", '/');
        return Join(dataHome, "hotlane", '/');
    }

    /// <summary>Creates the directory (and its parents) when missing. Throws IOException or UnauthorizedAccessException when it cannot be made.</summary>
    public static void Ensure(string path) => Directory.CreateDirectory(path);

    private static string? ReadEnvironment(string name)
    {
        var value = Environment.GetEnvironmentVariable(name);
        if (string.IsNullOrEmpty(value) && name == "HOME")
        {
            // A process started without HOME still has a home directory in the user database.
            value = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }

        return value;
    }

    private static OSPlatform CurrentPlatform()
    {
        if (OperatingSystem.IsWindows())
        {
            return OSPlatform.Windows;
        }

        return OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux;
    }

    // Joined by hand with the target system's separator, so the Windows rule gives a Windows
    // path even when checked on Linux.
    private static string Join(string parent, string child, char separator) =>
        parent.TrimEnd('/', separator) + separator + child;
}
