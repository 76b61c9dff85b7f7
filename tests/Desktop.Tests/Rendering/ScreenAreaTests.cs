/*
 * Tests the conversions between UI rectangles, whose origin is at the bottom, and the areas used
 * for drawing. They cover rounding to whole pixels, scaling for dense displays, flipping to a
 * top-left origin, and finding the part of a sprite that a filled image shows. The letterbox case
 * takes its input from the engine's own viewport, so it checks both together.
 */
using Hotlane.Desktop.Rendering;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.Testing;
using Hotlane.Engine.UI;
using Xunit;

namespace Hotlane.Desktop.Tests.Rendering;

public class ScreenAreaTests
{
    /// <summary>
    /// Edges are rounded, not sizes. In the wide window a 405 wide view runs from 437.5 to 842.5,
    /// which become 438 and 842, hence a width of 404.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 438, 0, 404, 720)]    // wide window: bars left and right
    [InlineData(576, 1024, 0, 0, 576, 1024)]     // the default window: no bars
    [InlineData(600, 1400, 0, 167, 600, 1066)]   // tall window: bars above and below
    public void LetterboxedViewport_IsWholePixelsCentredInTheWindow(int width, int height, int x, int y, int w, int h)
    {
        var t = new TestWorld();
        t.World.Screen.Width = width;
        t.World.Screen.Height = height;

        var pixels = ScreenArea.ToPixels(t.World.Ui.Viewport, 1f);

        Assert.Equal(new PixelArea(x, y, w, h), pixels);
        // The distance from the window's top is what remains above the area: 1400 - 167 - 1066 =
        // 167 for the tall window.
        Assert.Equal(height - y - h, pixels.TopDownY(height));
    }

    [Fact]
    public void TouchingRects_ShareTheirEdgePixel()
    {
        // Both rects round the same edge at 100.4, so they can neither overlap nor leave a gap of
        // one pixel.
        var left = ScreenArea.ToPixels(new Rect(0f, 0f, 100.4f, 10f), 1f);
        var right = ScreenArea.ToPixels(new Rect(100.4f, 0f, 50f, 10f), 1f);

        Assert.Equal(left.X + left.Width, right.X);
    }

    [Fact]
    public void HighDensityFramebuffer_ScalesTheArea()
    {
        Assert.Equal(new PixelArea(20, 40, 200, 100), ScreenArea.ToPixels(new Rect(10f, 20f, 100f, 50f), 2f));
    }

    [Fact]
    public void TopDown_KeepsThePixelsAndFlipsTheOrigin()
    {
        // The new y is measured from the top of the 200 high space: 200 - 100 - 40 = 60.
        Assert.Equal(new Rect(10f, 60f, 100f, 40f), ScreenArea.ToTopDown(new Rect(10f, 100f, 100f, 40f), 200f));
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0f, 0f, 30f, 50f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 70f, 0f, 30f, 50f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0f, 35f, 100f, 15f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0f, 0f, 100f, 15f)]
    public void FilledImage_ShowsTheSpritesMatchingPart_CutNotSqueezed(FillMethod method, FillOrigin origin, float x, float y, float w, float h)
    {
        var t = new TestWorld();
        var image = t.Create("bar").AddComponent<Image>(i =>
        {
            i.Type = ImageType.Filled;
            i.FillMethod = method;
            i.FillOrigin = origin;
            i.FillAmount = 0.3f;
        });
        // The content is offset and has other proportions than the 100 × 50 sprite, so only the
        // filled share may matter: 0.3 gives 30 px of width or 15 px of height, and from the right
        // it starts at 100 - 30 = 70.
        var content = new Rect(200f, 400f, 500f, 80f);

        var source = UiGeometry.SourceRect(content, image.FilledRect(content), 100, 50);

        Assert.Equal(x, source.X, 3);
        Assert.Equal(y, source.Y, 3);
        Assert.Equal(w, source.Width, 3);
        Assert.Equal(h, source.Height, 3);
    }
}
