using Hotlane.Desktop.Devices;
using Xunit;

namespace Hotlane.Desktop.Tests.Devices;

public class ScreenPixelsTests
{
    /// <summary>A 4×3 read-back whose pixels say where they are: R = column, G = row from the top.</summary>
    private static byte[] ReadBack(int width, int height)
    {
        var bytes = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var i = ((y * width) + x) * 4;
                bytes[i] = (byte)x;
                bytes[i + 1] = (byte)y;
                bytes[i + 3] = 255;
            }
        }

        return bytes;
    }

    [Fact]
    public void ReadBackTheSizeOfTheFramebuffer_IsCopiedAsItIs()
    {
        var image = ScreenPixels.Crop(ReadBack(4, 3), 4, 3, 4, 3);

        Assert.Equal((4, 3), (image.Width, image.Height));
        Assert.Equal(ReadBack(4, 3), image.Pixels);
    }

    [Fact]
    public void ReadBackLargerThanTheFramebuffer_KeepsTheBottomLeftPart()
    {
        // Read with a display scale the framebuffer does not have: the GL read starts at the
        // bottom-left, so the extra columns are on the right and the extra rows at the top.
        var image = ScreenPixels.Crop(ReadBack(4, 3), 4, 3, 3, 2);

        Assert.Equal((3, 2), (image.Width, image.Height));
        Assert.Equal((0, 1), ColumnAndRow(image, 0, 0));
        Assert.Equal((2, 2), ColumnAndRow(image, 2, 1));
    }

    private static (int Column, int Row) ColumnAndRow(Hotlane.Engine.Capture.Image image, int x, int y)
    {
        var i = ((y * image.Width) + x) * 4;
        return (image.Pixels[i], image.Pixels[i + 1]);
    }
}
