using Raylib_cs;

namespace Hotlane.Desktop.Rendering;

/// <summary>
/// The mip levels of a one-channel (coverage) or grey-and-alpha image made on the CPU, laid one
/// after another in one buffer as raylib uploads them: each level a 2x2 box average of the level
/// above, down to one pixel.
/// </summary>
internal static unsafe class MipChain
{
    /// <summary>
    /// The image with its mip levels added after the first, in its own buffer grown to hold them
    /// (so no second copy of a large atlas is made); the image passed in must not be used again.
    /// </summary>
    public static Raylib_cs.Image Extend(Raylib_cs.Image source)
    {
        var bytesPerPixel = BytesPerPixel(source.Format);
        var levels = 1;
        long total = 0;
        for (int w = source.Width, h = source.Height; ; levels++)
        {
            total += (long)w * h * bytesPerPixel;
            if (w == 1 && h == 1)
            {
                break;
            }

            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
        }

        var data = (byte*)Raylib.MemRealloc(source.Data, (uint)total);
        var first = (long)source.Width * source.Height * bytesPerPixel;
        var above = data;
        var offset = first;
        int aw = source.Width, ah = source.Height;
        for (var level = 1; level < levels; level++)
        {
            var w = Math.Max(1, aw / 2);
            var h = Math.Max(1, ah / 2);
            var below = data + offset;
            Halve(above, aw, ah, below, w, h, bytesPerPixel);
            offset += (long)w * h * bytesPerPixel;
            above = below;
            aw = w;
            ah = h;
        }

        return new Raylib_cs.Image { Data = data, Width = source.Width, Height = source.Height, Mipmaps = levels, Format = source.Format };
    }

    /// <summary>Bytes of the whole chain of an image <see cref="Extend"/> made.</summary>
    public static long Size(Raylib_cs.Image image)
    {
        var bytesPerPixel = BytesPerPixel(image.Format);
        long total = 0;
        for (int level = 0, w = image.Width, h = image.Height; level < image.Mipmaps; level++)
        {
            total += (long)w * h * bytesPerPixel;
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
        }

        return total;
    }

    private static int BytesPerPixel(PixelFormat format) => format switch
    {
        PixelFormat.UncompressedGrayscale => 1,
        PixelFormat.UncompressedGrayAlpha => 2,
        _ => throw new ArgumentException("Only one-channel and grey-and-alpha images are handled.", nameof(format)),
    };

    private static void Halve(byte* above, int aw, int ah, byte* below, int w, int h, int bytesPerPixel)
    {
        for (var y = 0; y < h; y++)
        {
            var y0 = Math.Min(ah - 1, 2 * y);
            var y1 = Math.Min(ah - 1, (2 * y) + 1);
            for (var x = 0; x < w; x++)
            {
                var x0 = Math.Min(aw - 1, 2 * x);
                var x1 = Math.Min(aw - 1, (2 * x) + 1);
                for (var c = 0; c < bytesPerPixel; c++)
                {
                    var sum = above[(((y0 * aw) + x0) * bytesPerPixel) + c] + above[(((y0 * aw) + x1) * bytesPerPixel) + c]
                        + above[(((y1 * aw) + x0) * bytesPerPixel) + c] + above[(((y1 * aw) + x1) * bytesPerPixel) + c];
                    below[(((y * w) + x) * bytesPerPixel) + c] = (byte)((sum + 2) / 4);
                }
            }
        }
    }
}
