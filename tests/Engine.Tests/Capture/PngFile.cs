/*
 * Takes PNG bytes apart without using the encoder under test. DecodeRgba gets the size from
 * ReadHeader, gathers the compressed chunks, inflates them and then undoes the row filters byte by
 * byte. It assumes four bytes per pixel and rows stored in order, so a test should check the bit
 * depth and colour type with ReadHeader first.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Hotlane.Engine.Tests.Capture;

/// <summary>Just enough of a PNG reader to check what the encoder wrote: the header and 8-bit RGBA pixels.</summary>
internal static class PngFile
{
    public static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static (int Width, int Height, int BitDepth, int ColorType) ReadHeader(byte[] png)
    {
        // The first chunk follows the 8-byte signature: its length is at 8, its type at 12 and its
        // data from 16 on, starting with width and height.
        if (!png.AsSpan(0, 8).SequenceEqual(Signature) || Encoding.ASCII.GetString(png, 12, 4) != "IHDR")
        {
            throw new InvalidDataException("not a PNG");
        }

        return (
            BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)),
            BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)),
            png[24],
            png[25]);
    }

    /// <summary>The RGBA pixels, rows top to bottom, of an 8-bit RGBA PNG.</summary>
    public static byte[] DecodeRgba(byte[] png)
    {
        var (width, height, _, _) = ReadHeader(png);
        using var compressed = new MemoryStream();
        for (var at = 8; at < png.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            if (Encoding.ASCII.GetString(png, at + 4, 4) == "IDAT")
            {
                // The pixel data may be split over several chunks that form one zlib stream, so
                // the pieces are joined before inflating.
                compressed.Write(png, at + 8, length);
            }

            // Length, type and checksum take 4 bytes each, which makes 12 besides the data.
            at += 12 + length;
        }

        compressed.Position = 0;
        using var inflated = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionMode.Decompress))
        {
            zlib.CopyTo(inflated);
        }

        var raw = inflated.ToArray();
        var stride = width * 4;
        var pixels = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            // Each inflated row starts with its filter number, so rows are stride + 1 bytes apart
            // here but only stride apart in pixels.
            var filter = raw[y * (stride + 1)];
            for (var x = 0; x < stride; x++)
            {
                var value = raw[(y * (stride + 1)) + 1 + x];
                // Prediction uses bytes already decoded; 4 back is the same channel of the pixel
                // to the left, and neighbours outside the image count as 0.
                var left = x >= 4 ? pixels[(y * stride) + x - 4] : 0;
                var up = y > 0 ? pixels[((y - 1) * stride) + x] : 0;
                var upLeft = x >= 4 && y > 0 ? pixels[((y - 1) * stride) + x - 4] : 0;
                var predicted = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException("filter " + filter),
                };
                // The sum wraps at 256, as the filters require: 200 + 100 becomes 44.
                pixels[(y * stride) + x] = (byte)(value + predicted);
            }
        }

        return pixels;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, preferring a, then b, on a tie. For 10, 20 and 15
    /// the estimate is 15, the distances are 5, 5 and 0, and c wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
