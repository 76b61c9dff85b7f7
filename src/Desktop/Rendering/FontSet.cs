using Hotlane.Engine.Diagnostics;

namespace Hotlane.Desktop.Rendering;

/// <summary>
/// The game's text faces: DejaVu Sans and DejaVu Sans Bold (Bitstream Vera licence, see
/// Assets/Fonts/LICENSE-DejaVu.txt), loaded from beside the program. Missing files are logged and
/// replaced by raylib's built-in font, so a broken install still shows its menus.
/// </summary>
internal sealed class FontSet : ITextMetrics, IDisposable
{
    public const string RegularFile = "DejaVuSans.ttf";
    public const string BoldFile = "DejaVuSans-Bold.ttf";

    public FontSet(Log log, string? directory = null)
        : this(log, FontSetLoad.Start(directory))
    {
    }

    /// <summary>The faces a load begun earlier rasterised, uploaded now (the window must be open).</summary>
    public FontSet(Log log, FontSetLoad load)
    {
        var (regular, bold) = load.Take();
        Regular = UploadOrFallback(regular, load.RegularPath, load.Codepoints, log);
        Bold = UploadOrFallback(bold, load.BoldPath, load.Codepoints, log);
    }

    public GameFont Regular { get; }

    public GameFont Bold { get; }

    public GameFont Face(bool bold) => bold ? Bold : Regular;

    public float Advance(char c, bool bold) => Face(bold).Advance(c);

    public void Dispose()
    {
        Regular.Dispose();
        Bold.Dispose();
    }

    /// <summary>Printable ASCII, Latin-1, and the punctuation, currency and symbols menus use.</summary>
    internal static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c <= 126; c++)
        {
            list.Add(c);
        }

        for (var c = 160; c <= 255; c++)
        {
            list.Add(c);
        }

        list.AddRange([
            0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122,
            0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2606, 0x2665, 0x266A, 0x2713, 0x2717,
        ]);
        return [.. list];
    }

    private static GameFont UploadOrFallback(FontAtlas? atlas, string path, int[] codepoints, Log log)
    {
        if (atlas is not null)
        {
            using (atlas)
            {
                return GameFont.FromAtlas(atlas, codepoints);
            }
        }

        log.Write("renderer: cannot read the font " + path + "; using the built-in font");
        return GameFont.Fallback();
    }
}
