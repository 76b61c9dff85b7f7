using Hotlane.Engine.Mathematics;

namespace Hotlane.Desktop.Rendering;

/// <summary>Small rect sums the UI drawing needs.</summary>
internal static class UiGeometry
{
    /// <summary>
    /// The part of a sprite (pixels, rows from the top) that shows in <paramref name="part"/> of
    /// <paramref name="content"/> (both y up): a bar filled to 30 % shows the sprite's left 30 %,
    /// cut, not squeezed.
    /// </summary>
    public static Rect SourceRect(Rect content, Rect part, int spriteWidth, int spriteHeight)
    {
        if (content.Width <= 0f || content.Height <= 0f)
        {
            return new Rect(0f, 0f, spriteWidth, spriteHeight);
        }

        var u = (part.X - content.X) / content.Width;
        var width = part.Width / content.Width;
        var fromTop = (content.YMax - part.YMax) / content.Height;
        var height = part.Height / content.Height;
        return new Rect(u * spriteWidth, fromTop * spriteHeight, width * spriteWidth, height * spriteHeight);
    }

    /// <summary>The rect scaled about its centre (a pressed button sinks in slightly).</summary>
    public static Rect ScaleAboutCentre(Rect rect, float factor)
    {
        var width = rect.Width * factor;
        var height = rect.Height * factor;
        return new Rect(rect.X + ((rect.Width - width) / 2f), rect.Y + ((rect.Height - height) / 2f), width, height);
    }
}
