using System.Numerics;
using Raylib_cs;

namespace Hotlane.Desktop.Rendering;

/// <summary>
/// One face of the game's font rasterised once, large, into a mipmapped atlas with trilinear
/// filtering, so the same glyphs read sharply from small HUD labels to the big title. Glyph
/// metrics are copied into managed arrays: measuring a label then needs no native call, and a
/// glyph is found by a table look-up instead of raylib's linear search.
/// </summary>
internal sealed unsafe class GameFont : IDisposable
{
    /// <summary>The size glyphs are rasterised at: the largest text the game draws, so nothing is magnified much.</summary>
    public const int BaseSize = 160;

    // Wide enough that neighbouring glyphs do not bleed into each other in the smaller mip levels.
    public const int Padding = 8;

    private readonly int[] _glyphOf;
    private readonly float[] _advance;
    private readonly Rectangle[] _source;
    private readonly Vector2[] _offset;
    private readonly int _fallback;
    private Font _font;
    private bool _disposed;

    private GameFont(Font font, ReadOnlySpan<int> codepoints)
    {
        _font = font;
        var count = font.GlyphCount;
        _advance = new float[count];
        _source = new Rectangle[count];
        _offset = new Vector2[count];
        var highest = 0;
        foreach (var codepoint in codepoints)
        {
            highest = Math.Max(highest, codepoint);
        }

        _glyphOf = new int[highest + 1];
        Array.Fill(_glyphOf, -1);
        for (var i = 0; i < count; i++)
        {
            var glyph = font.Glyphs[i];
            var rec = font.Recs[i];
            _advance[i] = (glyph.AdvanceX > 0 ? glyph.AdvanceX : rec.Width) / (float)font.BaseSize;
            _source[i] = new Rectangle(rec.X - font.GlyphPadding, rec.Y - font.GlyphPadding, rec.Width + (2 * font.GlyphPadding), rec.Height + (2 * font.GlyphPadding));
            _offset[i] = new Vector2(glyph.OffsetX - font.GlyphPadding, glyph.OffsetY - font.GlyphPadding);
            if (glyph.Value >= 0 && glyph.Value < _glyphOf.Length)
            {
                _glyphOf[glyph.Value] = i;
            }
        }

        _fallback = IndexOf('?') is var q and >= 0 ? q : 0;
    }

    /// <summary>Whether this is raylib's small built-in font, used when the TTF could not be read.</summary>
    public bool IsFallback { get; private init; }

    /// <summary>Loads a TTF; null when the file is missing or unreadable.</summary>
    public static GameFont? Load(string path, int[] codepoints)
    {
        using var atlas = FontAtlas.Rasterise(path, codepoints);
        return atlas is null ? null : FromAtlas(atlas, codepoints);
    }

    /// <summary>Uploads a face rasterised ahead (see <see cref="FontAtlas"/>); the font takes its glyphs.</summary>
    public static GameFont FromAtlas(FontAtlas atlas, int[] codepoints)
    {
        Texture2D texture;
        if (CoverageSwizzle.IsAvailable)
        {
            texture = Raylib.LoadTextureFromImage(atlas.Image);
            CoverageSwizzle.Apply(texture);
        }
        else
        {
            var grey = atlas.WithGrey();
            texture = Raylib.LoadTextureFromImage(grey);
            Raylib.UnloadImage(grey);
        }

        var (glyphs, recs) = atlas.TakeGlyphs();
        var font = new Font
        {
            BaseSize = BaseSize,
            GlyphCount = atlas.GlyphCount,
            GlyphPadding = Padding,
            Glyphs = (GlyphInfo*)glyphs,
            Recs = (Rectangle*)recs,
            Texture = texture,
        };
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(font.Texture, TextureWrap.Clamp);
        return new GameFont(font, codepoints);
    }

    /// <summary>raylib's built-in font, so that text still shows when the TTF is missing.</summary>
    public static GameFont Fallback()
    {
        var font = Raylib.GetFontDefault();
        var codepoints = new int[font.GlyphCount];
        for (var i = 0; i < codepoints.Length; i++)
        {
            codepoints[i] = font.Glyphs[i].Value;
        }

        return new GameFont(font, codepoints) { IsFallback = true };
    }

    /// <summary>The pen advance of a character at a size of one pixel.</summary>
    public float Advance(char c) => _advance[GlyphIndex(c)];

    /// <summary>Draws a run of characters with the top-left of its line box at <paramref name="position"/> (pixels, y down).</summary>
    public void Draw(ReadOnlySpan<char> text, Vector2 position, float size, Raylib_cs.Color tint)
    {
        var scale = size / _font.BaseSize;
        var x = position.X;
        for (var i = 0; i < text.Length; i++)
        {
            var glyph = GlyphIndex(text[i]);
            var source = _source[glyph];
            if (text[i] != ' ' && source.Width > 2 * _font.GlyphPadding)
            {
                var offset = _offset[glyph] * scale;
                var destination = new Rectangle(x + offset.X, position.Y + offset.Y, source.Width * scale, source.Height * scale);
                Raylib.DrawTexturePro(_font.Texture, source, destination, Vector2.Zero, 0f, tint);
            }

            x += _advance[glyph] * size;
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;

        // The default font belongs to raylib and goes with the window.
        if (!IsFallback)
        {
            Raylib.UnloadFont(_font);
        }
    }

    private int IndexOf(int codepoint) => codepoint >= 0 && codepoint < _glyphOf.Length ? _glyphOf[codepoint] : -1;

    private int GlyphIndex(char c) => IndexOf(c) is var i and >= 0 ? i : _fallback;
}
