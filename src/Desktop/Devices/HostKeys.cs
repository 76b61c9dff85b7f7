namespace Hotlane.Desktop.Devices;

/// <summary>The keys meant for the window rather than the game, pressed this frame.</summary>
/// <param name="ToggleStats">F3: the frame-time overlay.</param>
/// <param name="ToggleFullscreen">F11 or Alt+Enter: borderless fullscreen.</param>
/// <param name="Screenshot">F12: a screenshot into the data directory.</param>
internal readonly record struct HostKeys(bool ToggleStats, bool ToggleFullscreen, bool Screenshot);
