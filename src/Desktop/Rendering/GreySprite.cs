namespace Hotlane.Desktop.Rendering;

/// <summary>
/// Most of the screens' sprites are white shapes (tinted when drawn) or shades of grey: their red,
/// green and blue are the same in every pixel, transparent ones included. Such a sprite is uploaded
/// as grey and alpha, which raylib reads back as (grey, grey, grey, alpha): the same texels, sampled
/// and filtered the same, in half the memory, which on a software renderer is the program's own.
/// </summary>
internal static class GreySprite
{
    /// <summary>Whether every pixel of <paramref name="rgba"/> (R G B A) has red, green and blue alike.</summary>
    public static bool IsGrey(ReadOnlySpan<byte> rgba)
    {
        for (var i = 0; i + 3 < rgba.Length; i += 4)
        {
            var r = rgba[i];
            if (rgba[i + 1] != r || rgba[i + 2] != r)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Writes the grey (red) and alpha of each pixel of <paramref name="rgba"/> into <paramref name="greyAlpha"/>, half its length.</summary>
    public static void Pack(ReadOnlySpan<byte> rgba, Span<byte> greyAlpha)
    {
        if (greyAlpha.Length < rgba.Length / 2)
        {
            throw new ArgumentException("The grey-and-alpha buffer is shorter than half the pixels.", nameof(greyAlpha));
        }

        for (int i = 0, o = 0; i + 3 < rgba.Length; i += 4, o += 2)
        {
            greyAlpha[o] = rgba[i];
            greyAlpha[o + 1] = rgba[i + 3];
        }
    }
}
