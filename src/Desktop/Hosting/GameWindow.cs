using Raylib_cs;

namespace Hotlane.Desktop.Hosting;

/// <summary>
/// The game's window: resizable, with vsync, kept running when minimised, and multisampled or
/// not. Multisampling is fixed when a window is made, so another choice means closing the window
/// and opening it again (see <see cref="Reopen"/>); the session and its world go on untouched.
/// </summary>
internal static class GameWindow
{
    public static ConfigFlags Flags(bool multisampled) =>
        ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow | (multisampled ? ConfigFlags.Msaa4xHint : 0);

    /// <summary>
    /// Closes the window and opens it again with or without multisampling, at the same size, place and
    /// fullscreen as before. Whatever held GPU objects must be disposed first. False when the new
    /// window could not be opened.
    /// </summary>
    public static bool Reopen(bool multisampled, string title)
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        var fullscreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (fullscreen)
        {
            // Back to the window first, so the size opened again is the window's, not the monitor's.
            Raylib.ToggleBorderlessWindowed();
            width = Raylib.GetScreenWidth();
            height = Raylib.GetScreenHeight();
        }

        var place = Raylib.GetWindowPosition();

        // Held across the close, so the display cannot reset between our two windows (see DisplayProbe).
        using (DisplayProbe.Hold(out _))
        {
            Raylib.CloseWindow();
            Raylib.SetConfigFlags(Flags(multisampled));
            Raylib.InitWindow(width, height, title);
        }

        if (!Raylib.IsWindowReady())
        {
            return false;
        }

        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowPosition((int)place.X, (int)place.Y);
        if (fullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }

        return true;
    }
}
