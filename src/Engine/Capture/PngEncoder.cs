using StbImageWriteSharp;

namespace Hotlane.Engine.Capture;

/// <summary>Turns an image into the bytes of a PNG file.</summary>
public static class PngEncoder
{
    public static byte[] Encode(Image image)
    {
        using var stream = new MemoryStream();

        // The writer keeps a scratch buffer and the stream between calls, so each encode gets its own.
        new ImageWriter().WritePng(image.Pixels, image.Width, image.Height, ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }
}
