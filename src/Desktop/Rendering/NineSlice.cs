using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;

namespace Hotlane.Desktop.Rendering;

/// <summary>
/// Cuts a sliced sprite into nine pieces: the corners keep their size, the edges stretch one way
/// and the middle both. The border is in sprite pixels, which are reference pixels, so on screen it
/// is scaled with the canvas like everything else; raylib's own n-patch keeps borders at texture
/// size and would draw fat corners in a small window. A rect smaller than its two borders shrinks
/// them, the same on both axes, so a thin bar keeps round ends instead of folding over or turning
/// its corners into flat ellipses.
/// </summary>
internal static class NineSlice
{
    /// <summary>Writes up to nine pieces into <paramref name="into"/> and returns how many (empty pieces are left out).</summary>
    public static int Build(Rect destination, int spriteWidth, int spriteHeight, SpriteBorder border, float scale, Span<SliceQuad> into)
    {
        // Borders past the sprite's middle would overlap; keep them within it.
        float left = Math.Clamp(border.Left, 0, spriteWidth);
        float right = Math.Clamp(border.Right, 0, spriteWidth - left);
        float top = Math.Clamp(border.Top, 0, spriteHeight);
        float bottom = Math.Clamp(border.Bottom, 0, spriteHeight - top);

        var fit = MathF.Min(Fit(destination.Width, (left + right) * scale), Fit(destination.Height, (top + bottom) * scale));
        Span<float> sourceX = [0f, left, spriteWidth - right, spriteWidth];
        Span<float> sourceY = [0f, top, spriteHeight - bottom, spriteHeight];
        Span<float> destX = [destination.X, destination.X + (left * scale * fit), destination.XMax - (right * scale * fit), destination.XMax];
        Span<float> destY = [destination.Y, destination.Y + (top * scale * fit), destination.YMax - (bottom * scale * fit), destination.YMax];

        var count = 0;
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var source = new Rect(sourceX[column], sourceY[row], sourceX[column + 1] - sourceX[column], sourceY[row + 1] - sourceY[row]);
                var dest = new Rect(destX[column], destY[row], destX[column + 1] - destX[column], destY[row + 1] - destY[row]);
                if (source.Width > 0f && source.Height > 0f && dest.Width > 0f && dest.Height > 0f)
                {
                    into[count++] = new SliceQuad(source, dest);
                }
            }
        }

        return count;
    }

    private static float Fit(float available, float borders) => borders > available && borders > 0f ? MathF.Max(0f, available) / borders : 1f;
}
