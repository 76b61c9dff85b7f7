using System.Diagnostics;
using Hotlane.Desktop.Ads;
using Hotlane.Desktop.Devices;
using Hotlane.Desktop.Panels;
using Hotlane.Desktop.Rendering;
using Hotlane.Platform.Local.Ads;
using Raylib_cs;

namespace Hotlane.Desktop.Hosting;

/// <summary>
/// The window's side of a frame: the ad overlay while an ad covers the game, the games service's
/// screens and the share sheet while they do (and its notices over the frame), the devices' input
/// (none in a replay, which plays only what was recorded), the frame drawn between BeginDrawing
/// and EndDrawing, the frame-time overlay and borderless fullscreen.
/// </summary>
internal sealed class WindowFrames(GameSession session, WindowGraphics graphics, DeviceInput devices) : IFrameHost
{
    // Live input would make a replay a different session.
    private readonly bool _liveInput = session.Options.ReplayPath is null;

    /// <summary>When each frame was shown, for the frame-time note at the end.</summary>
    public FrameTimeLog FrameTimes { get; } = new();

    /// <summary>What the window draws with.</summary>
    public WindowGraphics Graphics { get; } = graphics;

    /// <summary>The start's and the scene loads' costs, for the log file.</summary>
    public LoadTimeNotes LoadTimes { get; } = new();

    public void ShowAd(AdPresentation ad)
    {
        Graphics.Ads.Present(ad, session, takeInput: _liveInput);
        devices.PressesTaken();
        FrameTimes.Mark();
    }

    public void ShowPanel()
    {
        Graphics.Panels.Present(session, takeInput: _liveInput);
        devices.PressesTaken();
        FrameTimes.Mark();
    }

    public HostKeys PollDevices() => _liveInput ? devices.Poll() : default;

    public void RunFrame(double seconds)
    {
        var start = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        session.World.RunFrame(seconds, Graphics.Renderer);
        Graphics.Panels.DrawToast(session);
        Raylib.EndDrawing();
        FrameTimes.Mark();
        LoadTimes.FrameShown(session.World, Stopwatch.GetElapsedTime(start).TotalMilliseconds);

        // An address the game asked for that the desktop cannot open (a store page) is said on screen.
        if (session.UrlOpener.TakeNotice() is { } notice)
        {
            Graphics.Renderer.SetNotice(notice);
        }
    }

    /// <summary>
    /// The splash's time is up but the one-time work is not: this iteration holds the frame (the
    /// world does not run and the session's frame does not advance, so a session replays the
    /// same), moves the work on and shows the splash again as it stands. Otherwise the rest of
    /// the work would be finished in the splash's last frame, which the game scene loads in.
    /// </summary>
    public void HoldForWarmUp()
    {
        var world = session.World;
        world.WarmUp.Step();
        Raylib.BeginDrawing();
        Graphics.Renderer.RenderScene(world);
        Raylib.EndDrawing();
        FrameTimes.Mark();
    }

    public void ToggleStats() => Graphics.Renderer.ShowFrameStats = !Graphics.Renderer.ShowFrameStats;

    // Borderless, not raylib's ToggleFullscreen, which would change the monitor's mode.
    public void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();
}
