using Raylib_cs;

namespace Hotlane.Desktop.Rendering;

/// <summary>
/// One face of the font rasterised on the CPU: the glyphs, their places in the atlas, and the atlas
/// with its whole chain of mip levels (each a 2x2 box average of the one above). The atlas keeps
/// only each pixel's coverage, one byte: raylib makes it grey and alpha with a grey that is always
/// white, which would double the atlas on the CPU and, on a software renderer, in the texture
/// the program keeps resident (see <see cref="CoverageSwizzle"/>). None of it needs
/// the window, so it can be made on another thread while the window opens; <see cref="GameFont"/>
/// then only hands the pixels to the GPU, where generating the mip levels would cost a software
/// renderer tens of milliseconds per face.
/// </summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    private FontAtlas(GlyphInfo* glyphs, Rectangle* recs, int glyphCount, Raylib_cs.Image image)
    {
        Glyphs = glyphs;
        Recs = recs;
        GlyphCount = glyphCount;
        Image = image;
    }

    public GlyphInfo* Glyphs { get; private set; }

    public Rectangle* Recs { get; private set; }

    public int GlyphCount { get; }

    /// <summary>The atlas, one byte of coverage per pixel, every mip level after the first in the same buffer.</summary>
    public Raylib_cs.Image Image { get; private set; }

    /// <summary>Rasterises a TTF at <see cref="GameFont.BaseSize"/>; null when the file is missing or unreadable.</summary>
    public static FontAtlas? Rasterise(string path, int[] codepoints)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* chars = codepoints)
        {
            glyphs = Raylib.LoadFontData(bytes, data.Length, GameFont.BaseSize, chars, codepoints.Length, FontType.Default);
        }

        if (glyphs is null)
        {
            return null;
        }

        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, GameFont.BaseSize, GameFont.Padding, 0);
        // Drawing needs only the atlas and the metrics: each glyph's own picture goes now.
        for (var i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }

        return new FontAtlas(glyphs, recs, codepoints.Length, MipChain.Extend(Coverage(atlas)));
    }

    /// <summary>
    /// The atlas as raylib's grey and alpha (white, coverage), for a renderer that cannot read
    /// coverage as alpha; the caller unloads it.
    /// </summary>
    public Raylib_cs.Image WithGrey()
    {
        var size = MipChain.Size(Image);
        var source = (byte*)Image.Data;
        var data = (byte*)Raylib.MemAlloc((uint)(size * 2));
        for (long i = 0; i < size; i++)
        {
            data[2 * i] = 255;
            data[(2 * i) + 1] = source[i];
        }

        return Image with { Data = data, Format = PixelFormat.UncompressedGrayAlpha };
    }

    /// <summary>Hands the glyphs and rectangles over to a font that now owns them; the atlas pixels stay here until disposed.</summary>
    public (nint Glyphs, nint Recs) TakeGlyphs()
    {
        var taken = ((nint)Glyphs, (nint)Recs);
        Glyphs = null;
        Recs = null;
        return taken;
    }

    // raylib's atlas is grey and alpha with the grey always white: the alpha is all it says.
    internal static Raylib_cs.Image Coverage(Raylib_cs.Image greyAndAlpha)
    {
        if (greyAndAlpha.Format != PixelFormat.UncompressedGrayAlpha)
        {
            throw new ArgumentException("raylib's font atlas is expected in grey and alpha.", nameof(greyAndAlpha));
        }

        var pixels = (long)greyAndAlpha.Width * greyAndAlpha.Height;
        var source = (byte*)greyAndAlpha.Data;
        var data = (byte*)Raylib.MemAlloc((uint)pixels);
        for (long i = 0; i < pixels; i++)
        {
            data[i] = source[(2 * i) + 1];
        }

        Raylib.UnloadImage(greyAndAlpha);
        return new Raylib_cs.Image { Data = data, Width = greyAndAlpha.Width, Height = greyAndAlpha.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
    }

    public void Dispose()
    {
        if (Image.Data is not null)
        {
            Raylib.UnloadImage(Image);
            Image = default;
        }

        if (Glyphs is not null)
        {
            Raylib.UnloadFontData(Glyphs, GlyphCount);
            Glyphs = null;
        }

        if (Recs is not null)
        {
            Raylib.MemFree(Recs);
            Recs = null;
        }
    }
}
