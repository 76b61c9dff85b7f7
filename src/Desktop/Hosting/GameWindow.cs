using Raylib_cs;

namespace Hotlane.Desktop.Hosting;

/// <summary>
/// The game's window: resizable, with vsync, kept running when minimised, and multisampled or
/// not. Multisampling is fixed when the window is made (and raylib keeps the flag for any window
/// after it), so another choice takes effect at the next start.
/// </summary>
internal static class GameWindow
{
    public static ConfigFlags Flags(bool multisampled) =>
        ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow | (multisampled ? ConfigFlags.Msaa4xHint : 0);
}
