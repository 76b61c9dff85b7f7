using System.Globalization;

namespace Hotlane.Game.Services;

/// <summary>
/// The names of the pictures the share control writes: the fixed capture file, and the dated
/// pictures "dd-MM-yyyy_HH:mm:ss_" + the capture file's name. Windows refuses ':' in a file name,
/// so there the time is written with '-' instead; every other system keeps the ':'.
/// </summary>
public static class ShareFileNames
{
    /// <summary>Whether this system's file names may hold ':'.</summary>
    public static bool ColonAllowed { get; } = !OperatingSystem.IsWindows();

    /// <summary>The dated picture's name for <paramref name="localTime"/>.</summary>
    public static string Dated(DateTime localTime, string screenshotName, bool colonAllowed)
    {
        var format = colonAllowed ? "dd'-'MM'-'yyyy'_'HH':'mm':'ss" : "dd'-'MM'-'yyyy'_'HH'-'mm'-'ss";
        return localTime.ToString(format, CultureInfo.InvariantCulture) + "_" + screenshotName;
    }

    /// <summary>
    /// Whether <paramref name="fileName"/> is one of the dated pictures for
    /// <paramref name="screenshotName"/>, written with ':' or with '-' (a data folder carried over
    /// from another system may hold either).
    /// </summary>
    public static bool IsDated(string fileName, string screenshotName)
    {
        // "dd-MM-yyyy_HH:mm:ss_" is 20 characters.
        const int stampLength = 20;
        if (fileName.Length != stampLength + screenshotName.Length || !fileName.EndsWith(screenshotName, StringComparison.Ordinal))
        {
            return false;
        }

        for (var i = 0; i < stampLength; i++)
        {
            var c = fileName[i];
            var fits = i switch
            {
                2 or 5 => c == '-',
                10 or 19 => c == '_',
                13 or 16 => c is ':' or '-',
                _ => char.IsAsciiDigit(c),
            };
            if (!fits)
            {
                return false;
            }
        }

        return true;
    }
}
