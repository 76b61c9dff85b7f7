namespace Hotlane.Desktop.Hosting;

/// <summary>Where the window stood and how large it was (its windowed size, also while fullscreen), in desktop pixels.</summary>
internal readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen);
