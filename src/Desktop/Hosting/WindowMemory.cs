using System.Numerics;
using Hotlane.Desktop.Cli;
using Hotlane.Engine.Diagnostics;
using Raylib_cs;

namespace Hotlane.Desktop.Hosting;

/// <summary>
/// The window remembers where it was: it opens at the size, place and fullscreen state it was
/// closed in (put on a monitor that exists now), unless --size or --fullscreen say otherwise, and
/// keeps its windowed place while it runs, since fullscreen covers the place it will go back to.
/// It is read before the session has opened (the window is made meanwhile), so it knows only the
/// command line and the data directory until then.
/// </summary>
internal sealed class WindowMemory
{
    private readonly HostOptions _options;
    private readonly string _dataDirectory;
    private readonly WindowPlacement? _saved;
    private WindowPlacement _windowed;

    public WindowMemory(HostOptions options, string dataDirectory)
    {
        _options = options;
        _dataDirectory = dataDirectory;
        var saved = WindowPlacementFile.Load(dataDirectory, out var problem);
        _saved = saved.Placement;
        SavedMultisampling = saved.Multisampled;
        LoadProblem = problem;
        var size = !options.SizeGiven && _saved is { } placement ? (placement.Width, placement.Height) : (options.Width, options.Height);
        _windowed = new WindowPlacement(0, 0, size.Item1, size.Item2, Fullscreen: false);
    }

    /// <summary>Whether the last session left the next window multisampled; null when the file does not say.</summary>
    public bool? SavedMultisampling { get; }

    /// <summary>What was wrong with the file, for the log once there is one; null when nothing was.</summary>
    public string? LoadProblem { get; }

    /// <summary>The size to open the window at.</summary>
    public (int Width, int Height) OpeningSize => (_windowed.Width, _windowed.Height);

    /// <summary>Whether the window opens fullscreen: --fullscreen, or how it was closed (unless --size asks for a window).</summary>
    public bool OpensFullscreen => _options.Fullscreen || (!_options.SizeGiven && _saved is { Fullscreen: true });

    /// <summary>Once the window exists (and the monitors can be asked): puts it where it was, on a monitor there is now.</summary>
    public void Restore()
    {
        var here = Raylib.GetWindowPosition();
        var wanted = _saved is { } saved ? _windowed with { X = saved.X, Y = saved.Y } : _windowed with { X = (int)here.X, Y = (int)here.Y };
        var fitted = WindowFit.Fit(wanted, Monitors());
        if (fitted.Width != _windowed.Width || fitted.Height != _windowed.Height)
        {
            Raylib.SetWindowSize(fitted.Width, fitted.Height);
        }

        if (_saved is not null)
        {
            Raylib.SetWindowPosition(fitted.X, fitted.Y);
        }

        _windowed = fitted;
    }

    /// <summary>Each frame: the windowed place, while the window is not fullscreen.</summary>
    public void Track()
    {
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowMinimized())
        {
            return;
        }

        var at = Raylib.GetWindowPosition();
        _windowed = new WindowPlacement((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Fullscreen: false);
    }

    /// <summary>At the end, before the window closes, with the smooth-edges setting the next window opens with.</summary>
    public void Save(bool nextMultisampled, Log log) =>
        WindowPlacementFile.Save(_dataDirectory, _windowed with { Fullscreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) }, nextMultisampled, log);

    private static List<MonitorArea> Monitors()
    {
        var monitors = new List<MonitorArea>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            Vector2 at = Raylib.GetMonitorPosition(i);
            monitors.Add(new MonitorArea((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }

        return monitors;
    }
}
