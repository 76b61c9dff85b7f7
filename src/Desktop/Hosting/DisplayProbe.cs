using System.Runtime.InteropServices;

namespace Hotlane.Desktop.Hosting;

/// <summary>
/// Finds out whether a window can be opened before raylib tries: on Linux, raylib crashes inside
/// InitWindow when the X display it is pointed at is missing or dead, so the host asks the X
/// library itself first. Windows and macOS always have their desktop.
/// <para>
/// An X server resets itself when its last client leaves, and while it resets it refuses new
/// clients. A probe that closed its connection just before the window library connects would be
/// that last client on an otherwise idle display (a CI display, a kiosk), and the window library
/// would then fail and take the program down with it. So the probe's connection is held open
/// until the window exists (<see cref="Hold"/>), and a probe that arrives during a reset another
/// program's exit started tries again for a moment before it calls the display dead.
/// </para>
/// </summary>
internal static partial class DisplayProbe
{
    // A reset takes a few milliseconds; a second covers a loaded machine with room to spare.
    private const int Attempts = 20;
    private static readonly TimeSpan BetweenAttempts = TimeSpan.FromMilliseconds(50);

    /// <summary>Whether a window could be opened now; the probe's connection is closed again.</summary>
    public static bool CanOpenWindow(out string reason)
    {
        using var hold = Hold(out reason);
        return hold is not null;
    }

    /// <summary>
    /// Opens a connection to the display and keeps it until the returned hold is disposed, so that
    /// the display stays up while the window is made; null, with the reason, when there is none.
    /// </summary>
    public static IDisposable? Hold(out string reason)
    {
        reason = string.Empty;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return new Connection(IntPtr.Zero);
        }

        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            // The window library talks X11 (XWayland on a Wayland desktop), so it needs DISPLAY.
            reason = "no display (DISPLAY is not set)";
            return null;
        }

        try
        {
            using var pause = new ManualResetEventSlim(false);
            for (var attempt = 1; attempt <= Attempts; attempt++)
            {
                var display = XOpenDisplay(IntPtr.Zero);
                if (display != IntPtr.Zero)
                {
                    return new Connection(display);
                }

                if (attempt < Attempts)
                {
                    pause.Wait(BetweenAttempts);
                }
            }

            reason = "the display " + name + " cannot be opened";
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            reason = "the X11 library (libX11) is missing";
            return null;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    private sealed class Connection(IntPtr display) : IDisposable
    {
        private IntPtr _display = display;

        public void Dispose()
        {
            if (_display != IntPtr.Zero)
            {
                _ = XCloseDisplay(_display);
                _display = IntPtr.Zero;
            }
        }
    }
}
