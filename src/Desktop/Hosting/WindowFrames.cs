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
internal sealed class WindowFrames(GameSession session, GameRenderer renderer, DeviceInput devices, AdOverlay adOverlay, PanelOverlay panelOverlay) : IFrameHost
{
    // Live input would make a replay a different session.
    private readonly bool _liveInput = session.Options.ReplayPath is null;

    /// <summary>When each frame was shown, for the frame-time note at the end.</summary>
    public FrameTimeLog FrameTimes { get; } = new();

    public void ShowAd(AdPresentation ad)
    {
        adOverlay.Present(ad, session, takeInput: _liveInput);
        devices.PressesTaken();
        FrameTimes.Mark();
    }

    public void ShowPanel()
    {
        panelOverlay.Present(session, takeInput: _liveInput);
        devices.PressesTaken();
        FrameTimes.Mark();
    }

    public HostKeys PollDevices() => _liveInput ? devices.Poll() : default;

    public void RunFrame(double seconds)
    {
        Raylib.BeginDrawing();
        session.World.RunFrame(seconds, renderer);
        panelOverlay.DrawToast(session);
        Raylib.EndDrawing();
        FrameTimes.Mark();

        // An address the game asked for that the desktop cannot open (a store page) is said on screen.
        if (session.UrlOpener.TakeNotice() is { } notice)
        {
            renderer.SetNotice(notice);
        }
    }

    public void ToggleStats() => renderer.ShowFrameStats = !renderer.ShowFrameStats;

    // Borderless, not raylib's ToggleFullscreen, which would change the monitor's mode.
    public void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();
}
