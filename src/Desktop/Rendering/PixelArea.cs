namespace Hotlane.Desktop.Rendering;

/// <summary>A rectangle of whole framebuffer pixels, origin bottom-left (as glViewport takes it).</summary>
internal readonly record struct PixelArea(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>Whether it covers every pixel of a framebuffer of this size.</summary>
    public bool Covers(int framebufferWidth, int framebufferHeight) =>
        X <= 0 && Y <= 0 && X + Width >= framebufferWidth && Y + Height >= framebufferHeight;

    /// <summary>The top edge's distance from the top of a framebuffer this tall (as raylib's scissor takes it).</summary>
    public int TopDownY(int framebufferHeight) => framebufferHeight - Y - Height;
}
