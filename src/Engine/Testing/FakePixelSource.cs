using Hotlane.Engine.Capture;
using Hotlane.Engine.Core;

namespace Hotlane.Engine.Testing;

/// <summary>
/// A screen for tests: a gradient of the world's screen size (red grows to the right, green
/// downward), so a written picture can be told apart from an empty or flipped one.
/// </summary>
public sealed class FakePixelSource(World world) : IPixelSource
{
    /// <summary>How many times the screen was read.</summary>
    public int Calls { get; private set; }

    public Image? ReadScreen()
    {
        Calls++;
        var width = Math.Max(1, world.Screen.Width);
        var height = Math.Max(1, world.Screen.Height);
        var image = new Image(width, height);
        for (var y = 0; y < height; y++)
        {
            var green = (byte)(height > 1 ? y * 255 / (height - 1) : 0);
            for (var x = 0; x < width; x++)
            {
                var red = (byte)(width > 1 ? x * 255 / (width - 1) : 0);
                image.SetPixel(x, y, red, green, 128);
            }
        }

        return image;
    }
}
