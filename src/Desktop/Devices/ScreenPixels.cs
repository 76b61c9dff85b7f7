using Hotlane.Engine.Capture;

namespace Hotlane.Desktop.Devices;

/// <summary>Turns the pixels raylib read from the screen into the engine's image.</summary>
internal static class ScreenPixels
{
    /// <summary>
    /// Copies a top-down RGBA read-back into an image of at most <paramref name="width"/> ×
    /// <paramref name="height"/>. raylib sizes its read by the window's size times the display
    /// scale, which on some HiDPI set-ups is larger than the framebuffer really drawn; the GL read
    /// starts at the bottom-left corner, so what lies outside the framebuffer ends up in the
    /// right-hand columns and the top rows, and those are what is cut off.
    /// </summary>
    public static Image Crop(ReadOnlySpan<byte> rgba, int readWidth, int readHeight, int width, int height)
    {
        width = Math.Clamp(width, 1, readWidth);
        height = Math.Clamp(height, 1, readHeight);
        var image = new Image(width, height);
        var rowBytes = width * Image.BytesPerPixel;
        var readRowBytes = readWidth * Image.BytesPerPixel;
        var skipRows = readHeight - height;
        for (var y = 0; y < height; y++)
        {
            rgba.Slice((skipRows + y) * readRowBytes, rowBytes).CopyTo(image.Pixels.AsSpan(y * rowBytes, rowBytes));
        }

        return image;
    }
}
