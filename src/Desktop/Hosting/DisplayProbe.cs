using System.Runtime.InteropServices;

namespace Hotlane.Desktop.Hosting;

/// <summary>
/// Finds out whether a window can be opened before raylib tries: on Linux, raylib crashes inside
/// InitWindow when the X display it is pointed at is missing or dead, so the host asks the X
/// library itself first. Windows and macOS always have their desktop.
/// </summary>
internal static partial class DisplayProbe
{
    public static bool CanOpenWindow(out string reason)
    {
        reason = string.Empty;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return true;
        }

        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            // The window library talks X11 (XWayland on a Wayland desktop), so it needs DISPLAY.
            reason = "no display (DISPLAY is not set)";
            return false;
        }

        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                reason = "the display " + Environment.GetEnvironmentVariable("DISPLAY") + " cannot be opened";
                return false;
            }

            _ = XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            reason = "the X11 library (libX11) is missing";
            return false;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
