using System.Globalization;

namespace Hotlane.Desktop.Devices;

/// <summary>Names for the screenshots F12 saves.</summary>
internal static class Screenshots
{
    /// <summary>
    /// A name from the local time, such as "screenshot-2026-12-24_18-00-05.png": it sorts by
    /// date, and has no ':' so that it is a valid file name on every system.
    /// </summary>
    public static string ScreenshotName(DateTime localNow) =>
        localNow.ToString("'screenshot-'yyyy'-'MM'-'dd'_'HH'-'mm'-'ss'.png'", CultureInfo.InvariantCulture);

    /// <summary>
    /// The first name for this time that is neither in the folder nor in <paramref name="taken"/>
    /// (names asked for earlier and perhaps not written yet): two presses within a second must not
    /// replace the first picture. The second is "screenshot-...-05-2.png", then "-3", and so on.
    /// </summary>
    public static string FreeName(string folder, DateTime localNow, ISet<string> taken)
    {
        var name = ScreenshotName(localNow);
        var stem = name[..^".png".Length];
        for (var n = 2; taken.Contains(name) || File.Exists(Path.Combine(folder, name)); n++)
        {
            name = stem + "-" + n.ToString(CultureInfo.InvariantCulture) + ".png";
        }

        taken.Add(name);
        return name;
    }
}
