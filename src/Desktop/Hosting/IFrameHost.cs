using Hotlane.Desktop.Devices;
using Hotlane.Platform.Local.Ads;

namespace Hotlane.Desktop.Hosting;

/// <summary>What a loop gives the session step: the parts of a frame that differ between the window and headless.</summary>
internal interface IFrameHost
{
    /// <summary>An ad covers the game this iteration instead of a frame (the window draws it; headless has nothing to draw).</summary>
    void ShowAd(AdPresentation ad);

    /// <summary>A games-service screen or the share sheet covers the game this iteration (the window draws it).</summary>
    void ShowPanel();

    /// <summary>The live devices' input for the frame about to run, and the host keys pressed on them.</summary>
    HostKeys PollDevices();

    /// <summary>Runs the world's frame (the window draws it).</summary>
    void RunFrame(double seconds);

    /// <summary>F3: the frame-time overlay, where there is one.</summary>
    void ToggleStats();

    /// <summary>F11 or Alt+Enter: borderless fullscreen, where there is a window.</summary>
    void ToggleFullscreen();
}
