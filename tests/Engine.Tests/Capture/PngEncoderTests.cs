/*
 * Encodes a tiny image and decodes it with the tests' own PNG reader, and checks that an image
 * refuses sizes its bytes do not fit.
 */
using Hotlane.Engine.Capture;
using Xunit;

namespace Hotlane.Engine.Tests.Capture;

public class PngEncoderTests
{
    [Fact]
    public void Encode_TwoByTwo_RoundTripsHeaderAndPixels_TopRowFirst()
    {
        var image = new Image(2, 2);
        // Four different pixels reveal swapped rows, columns or channels, and the colour under
        // alpha 0 must survive too.
        image.SetPixel(0, 0, 255, 0, 0);
        image.SetPixel(1, 0, 0, 255, 0);
        image.SetPixel(0, 1, 0, 0, 255, 128);
        image.SetPixel(1, 1, 10, 20, 30, 0);

        var png = PngEncoder.Encode(image);

        Assert.Equal(PngFile.Signature, png[..8]);
        Assert.Equal((2, 2, 8, 6), PngFile.ReadHeader(png));
        Assert.Equal(image.Pixels, PngFile.DecodeRgba(png));
    }

    /// <summary>
    /// 2 x 2 pixels need 16 bytes, so 15 is one short.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(1, 0, 0)]
    [InlineData(2, 2, 15)]
    public void Image_RejectsASizeItsPixelsDoNotMatch(int width, int height, int bytes)
    {
        Assert.ThrowsAny<ArgumentException>(() => new Image(width, height, new byte[bytes]));
    }
}
