using Hotlane.Engine.Mathematics;
using Raylib_cs;

namespace Hotlane.Desktop.Rendering;

/// <summary>
/// Rects between the engine's screen space (pixels, origin bottom-left, y up, like the pointer) and
/// raylib's 2D drawing space (origin top-left, y down), and the whole-pixel areas the GPU's
/// viewport and scissor need.
/// </summary>
internal static class ScreenArea
{
    /// <summary>A y-up screen rect as a y-down one of the same pixels.</summary>
    public static Rect ToTopDown(Rect yUp, float screenHeight) =>
        new(yUp.X, screenHeight - yUp.Y - yUp.Height, yUp.Width, yUp.Height);

    public static Rectangle ToRectangle(Rect rect) => new(rect.X, rect.Y, rect.Width, rect.Height);

    /// <summary>
    /// The whole pixels a y-up rect covers, scaled to the framebuffer (which is larger than the
    /// window on a high-density display). Edges are rounded, not floored, so that two areas that
    /// touch share their edge and the letterbox has no one-pixel gap.
    /// </summary>
    public static PixelArea ToPixels(Rect yUp, float framebufferScale)
    {
        var x0 = (int)MathF.Round(yUp.X * framebufferScale);
        var y0 = (int)MathF.Round(yUp.Y * framebufferScale);
        var x1 = (int)MathF.Round(yUp.XMax * framebufferScale);
        var y1 = (int)MathF.Round(yUp.YMax * framebufferScale);
        return new PixelArea(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
