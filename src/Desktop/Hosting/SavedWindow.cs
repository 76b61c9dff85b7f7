namespace Hotlane.Desktop.Hosting;

/// <summary>
/// What <c>window.json</c> holds: the window's last placement, and whether the next window opens
/// multisampled (the smooth-edges setting as the last session left it), each null when the file
/// has none that can be used.
/// </summary>
internal readonly record struct SavedWindow(WindowPlacement? Placement, bool? Multisampled);
