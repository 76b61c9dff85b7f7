using System.Diagnostics;
using System.Runtime.InteropServices;
using Hotlane.Engine.Diagnostics;
using Hotlane.Engine.Services;

namespace Hotlane.Desktop.Hosting;

/// <summary>
/// Opens an address with the system's opener (xdg-open, open, or the file association on
/// Windows). The address is passed as one argument, never through a shell command line, so
/// nothing in it can run as a command. The opener runs on its own; the host polls it once a frame.
/// An address that nothing could open (no opener installed, or the opener gave up) is logged and
/// said to the player, so a press on "rate" never just does nothing.
/// </summary>
internal sealed class DesktopUrlOpener : IUrlOpener, IDisposable
{
    private readonly List<(Process Process, string Url)> _running = [];

    // Only addresses, never something the system would run: the Windows shell would also start a
    // program path, and the other openers hand files to whatever opens them.
    private static readonly string[] AllowedSchemes = ["https", "http", "market", "mailto"];

    public Log? Log { get; set; }

    /// <summary>
    /// The game's web page, opened for a store address ("market://..."): a desktop has no app
    /// store to hand that to. Null when there is none; a store address then gives a notice instead.
    /// </summary>
    public string? StorePage { get; set; } = AppInfo.StorePage;

    /// <summary>A sentence for the player about an address that could not be opened, until the host takes it.</summary>
    public string? PendingNotice { get; private set; }

    /// <summary>The notice waiting for the player, if any, handed over once.</summary>
    public string? TakeNotice()
    {
        var notice = PendingNotice;
        PendingNotice = null;
        return notice;
    }

    /// <summary>What the player reads when the game's store page cannot be shown.</summary>
    public const string NoStoreNotice = "There is no app store on this computer to rate Hotlane in. Thank you for wanting to!";

    /// <summary>The program that opens addresses (xdg-open, or open on macOS); Windows uses the file association instead.</summary>
    internal string OpenerProgram { get; set; } = RuntimeInformation.IsOSPlatform(OSPlatform.OSX) ? "open" : "xdg-open";

    /// <summary>What the player reads when nothing could open an address; it names the address, so it can still be typed in.</summary>
    public static string CannotOpenNotice(string url) => "Nothing on this computer could open " + url;

    /// <summary>Whether the address is a phone store's ("market://details?id=...").</summary>
    public static bool IsStoreAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme.Equals("market", StringComparison.OrdinalIgnoreCase);

    /// <summary>Whether the text is an address of a kind the game may open.</summary>
    public static bool IsOpenable(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && Array.IndexOf(AllowedSchemes, uri.Scheme.ToLowerInvariant()) >= 0;

    public bool Open(string url)
    {
        if (IsStoreAddress(url))
        {
            if (StorePage is null || !IsOpenable(StorePage) || IsStoreAddress(StorePage))
            {
                PendingNotice = NoStoreNotice;
                Log?.Write("OpenUrl: no app store on this computer for " + url);
                return false;
            }

            Log?.Write("OpenUrl: " + url + " opens the game's page " + StorePage);
            url = StorePage;
        }

        if (!IsOpenable(url))
        {
            Log?.Write("OpenUrl: refused " + url + " (not a web, store or mail address)");
            return false;
        }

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
                start = new ProcessStartInfo(OpenerProgram)
                {
                    UseShellExecute = false,
                    RedirectStandardError = true,
                    RedirectStandardOutput = true,
                };
                start.ArgumentList.Add(url);
            }

            var process = Process.Start(start);
            if (process is null)
            {
                return CannotOpen(url, "the opener did not start");
            }

            if (!OperatingSystem.IsWindows())
            {
                // Drain the opener's output so it can never block on a full pipe.
                process.OutputDataReceived += static (_, _) => { };
                process.ErrorDataReceived += static (_, _) => { };
                process.BeginOutputReadLine();
                process.BeginErrorReadLine();
            }

            _running.Add((process, url));
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            return CannotOpen(url, e.Message);
        }
    }

    /// <summary>Logs openers that have given up on their address; called by the host once a frame.</summary>
    public void Poll()
    {
        for (var i = _running.Count - 1; i >= 0; i--)
        {
            var (process, url) = _running[i];
            if (!process.HasExited)
            {
                continue;
            }

            if (process.ExitCode != 0)
            {
                Log?.Write("OpenUrl: nothing could open " + url + " (opener exit code " + process.ExitCode + ")");
                PendingNotice = CannotOpenNotice(url);
            }

            process.Dispose();
            _running.RemoveAt(i);
        }
    }

    /// <summary>Waits up to <paramref name="timeout"/> for the openers still running, then polls them.</summary>
    internal void WaitForOpeners(TimeSpan timeout)
    {
        foreach (var (process, _) in _running)
        {
            _ = process.WaitForExit(timeout);
        }

        Poll();
    }

    private bool CannotOpen(string url, string why)
    {
        Log?.Write("OpenUrl: no opener for " + url + " (" + why + ")");
        PendingNotice = CannotOpenNotice(url);
        return false;
    }

    public void Dispose()
    {
        foreach (var (process, _) in _running)
        {
            process.Dispose();
        }

        _running.Clear();
    }
}
