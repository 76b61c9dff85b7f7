namespace Hotlane.Desktop.Rendering;

/// <summary>A draw waiting to be ordered: its index in the list it came from and its squared distance from the camera.</summary>
internal readonly record struct DepthEntry(int Index, float DistanceSquared);
