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
}
