using Hotlane.Engine.Mathematics;

namespace Hotlane.Engine.Capture;

/// <summary>Pixels read from the screen: RGBA, one byte per channel, rows from the top down.</summary>
public sealed class Image
{
    public const int BytesPerPixel = 4;

    /// <summary>A transparent black image.</summary>
    public Image(int width, int height)
        : this(width, height, new byte[CheckedSize(width, height)])
    {
    }

    /// <summary>An image over <paramref name="pixels"/> (not copied), which must hold width × height × 4 bytes.</summary>
    public Image(int width, int height, byte[] pixels)
    {
        var size = CheckedSize(width, height);
        if (pixels.Length != size)
        {
            throw new ArgumentException("A " + width + "×" + height + " RGBA image needs " + size + " bytes, not " + pixels.Length + ".", nameof(pixels));
        }

        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>R, G, B, A of each pixel, left to right, rows from the top down.</summary>
    public byte[] Pixels { get; }

    public Color GetPixel(int x, int y)
    {
        var i = IndexOf(x, y);
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void SetPixel(int x, int y, byte r, byte g, byte b, byte a = 255)
    {
        var i = IndexOf(x, y);
        Pixels[i] = r;
        Pixels[i + 1] = g;
        Pixels[i + 2] = b;
        Pixels[i + 3] = a;
    }

    private static int CheckedSize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        return checked(width * height * BytesPerPixel);
    }

    private int IndexOf(int x, int y)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(x);
        ArgumentOutOfRangeException.ThrowIfNegative(y);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(x, Width);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(y, Height);
        return ((y * Width) + x) * BytesPerPixel;
    }
}
