namespace Hotlane.Engine.Capture;

/// <summary>Where the screen's pixels come from: the host's window, or a fake one in tests.</summary>
public interface IPixelSource
{
    /// <summary>The pixels of what was drawn this frame, or null when there is nothing to read.</summary>
    Image? ReadScreen();
}
