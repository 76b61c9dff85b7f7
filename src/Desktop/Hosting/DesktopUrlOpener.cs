using System.Diagnostics;
using System.Runtime.InteropServices;
using Hotlane.Engine.Services;

namespace Hotlane.Desktop.Hosting;

/// <summary>
/// Opens an address with the system's opener (xdg-open, open, or the file association on
/// Windows). The address is passed as one argument, never through a shell command line, so
/// nothing in it can run as a command.
/// </summary>
internal sealed class DesktopUrlOpener : IUrlOpener
{
    public bool Open(string url)
    {
        try
        {
            ProcessStartInfo start;
            if (OperatingSystem.IsWindows())
            {
                // The file association opens the address without a shell parsing it.
                start = new ProcessStartInfo(url) { UseShellExecute = true };
            }
            else
            {
                start = new ProcessStartInfo(RuntimeInformation.IsOSPlatform(OSPlatform.OSX) ? "open" : "xdg-open")
                {
                    UseShellExecute = false,
                    RedirectStandardError = true,
                    RedirectStandardOutput = true,
                };
                start.ArgumentList.Add(url);
            }

            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            return false;
        }
    }
}
