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
    // Text is never drawn at a hundred-and-twenty-eighth of the atlas's size (1.25 px), so no level
    // below this one's is ever sampled.
    internal const int RowStep = 128;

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

        var rows = UsedHeight(new ReadOnlySpan<Rectangle>(recs, codepoints.Length), GameFont.Padding, atlas.Height);
        return new FontAtlas(glyphs, recs, codepoints.Length, MipChain.Extend(Coverage(atlas, rows)));
    }

    /// <summary>
    /// How many rows of the atlas the glyphs (with their padding) reach, rounded up to a whole
    /// number of <see cref="RowStep"/> and never past the atlas. raylib packs the glyphs in rows
    /// from the top of a square atlas and leaves what is below them empty, a quarter of it for
    /// the regular face; that part is never sampled. Cut at a multiple of the step, the mip levels
    /// down to that step's level are the very pixels of the uncut atlas's, so text looks the same.
    /// </summary>
    internal static int UsedHeight(ReadOnlySpan<Rectangle> recs, int padding, int atlasHeight)
    {
        var bottom = 0f;
        foreach (var rec in recs)
        {
            bottom = Math.Max(bottom, rec.Y + rec.Height + padding);
        }

        var rows = ((int)MathF.Ceiling(bottom) + RowStep - 1) / RowStep * RowStep;
        return Math.Clamp(rows, 1, atlasHeight);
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

    // raylib's atlas is grey and alpha with the grey always white: the alpha is all it says. Only
    // the top `rows` rows are kept.
    internal static Raylib_cs.Image Coverage(Raylib_cs.Image greyAndAlpha, int rows)
    {
        if (greyAndAlpha.Format != PixelFormat.UncompressedGrayAlpha)
        {
            throw new ArgumentException("raylib's font atlas is expected in grey and alpha.", nameof(greyAndAlpha));
        }

        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(rows);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(rows, greyAndAlpha.Height);
        var pixels = (long)greyAndAlpha.Width * rows;
        var source = (byte*)greyAndAlpha.Data;
        var data = (byte*)Raylib.MemAlloc((uint)pixels);
        for (long i = 0; i < pixels; i++)
        {
            data[i] = source[(2 * i) + 1];
        }

        Raylib.UnloadImage(greyAndAlpha);
        return new Raylib_cs.Image { Data = data, Width = greyAndAlpha.Width, Height = rows, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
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
