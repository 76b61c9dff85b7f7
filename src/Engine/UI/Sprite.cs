using Hotlane.Engine.Mathematics;

namespace Hotlane.Engine.UI;

/// <summary>
/// A picture made by content code: RGBA8 pixels, rows from top to bottom, x from the left. The
/// game ships no image files, so buttons, icons and bars are drawn into sprites at start-up (see
/// <see cref="SpriteDrawing"/> and <see cref="Sprites"/>). The host uploads a sprite once and again
/// whenever <see cref="Version"/> moves.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Name = name;
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Width × Height × 4 bytes, R G B A, rows from the top. Call <see cref="MarkChanged"/> after writing here directly.</summary>
    public byte[] Pixels { get; }

    public SpriteBorder Border { get; set; }

    /// <summary>Grows with every change of the pixels.</summary>
    public int Version { get; private set; }

    /// <summary>Tells the host to upload the pixels again.</summary>
    public void MarkChanged() => Version++;

    public Color GetPixel(int x, int y)
    {
        if (!Inside(x, y))
        {
            return Color.Clear;
        }

        var i = ((y * Width) + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>Writes one pixel (x from the left, y from the top); points outside are ignored.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        Write(x, y, color);
        Version++;
    }

    /// <summary>Lays <paramref name="color"/> over one pixel with <paramref name="coverage"/> (0..1) of its alpha: smooth shape edges.</summary>
    public void BlendPixel(int x, int y, Color color, float coverage = 1f)
    {
        Blend(x, y, color, coverage);
        Version++;
    }

    public void Fill(Color color)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                Write(x, y, color);
            }
        }

        Version++;
    }

    /// <summary>Sets every pixel from <paramref name="shader"/>(x, y), x from the left and y from the top.</summary>
    public void Paint(Func<int, int, Color> shader)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                Write(x, y, shader(x, y));
            }
        }

        Version++;
    }

    public override string ToString() => Name;

    private static byte ToByte(float value) => (byte)MathF.Round(MathX.Clamp01(value) * 255f);

    /// <summary>A blend that leaves <see cref="Version"/> alone; shape drawing marks the change once per shape.</summary>
    internal void Blend(int x, int y, Color color, float coverage)
    {
        var alpha = MathX.Clamp01(color.A) * MathX.Clamp01(coverage);
        if (!Inside(x, y) || alpha <= 0f)
        {
            return;
        }

        var below = GetPixel(x, y);
        var outAlpha = alpha + (below.A * (1f - alpha));
        var keep = below.A * (1f - alpha);
        Write(x, y, new Color(
            ((color.R * alpha) + (below.R * keep)) / outAlpha,
            ((color.G * alpha) + (below.G * keep)) / outAlpha,
            ((color.B * alpha) + (below.B * keep)) / outAlpha,
            outAlpha));
    }

    // Counting each pixel as a change would run the version through its range on a sprite redrawn every frame.
    private void Write(int x, int y, Color color)
    {
        if (!Inside(x, y))
        {
            return;
        }

        var i = ((y * Width) + x) * 4;
        Pixels[i] = ToByte(color.R);
        Pixels[i + 1] = ToByte(color.G);
        Pixels[i + 2] = ToByte(color.B);
        Pixels[i + 3] = ToByte(color.A);
    }

    private bool Inside(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;
}
