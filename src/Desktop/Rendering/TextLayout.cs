using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;

namespace Hotlane.Desktop.Rendering;

/// <summary>
/// Fits a label into its rect (pixels, y down): lines break at spaces when a line would run past the
/// rect's width, and when the text still does not fit (a word wider than the rect, or more lines than
/// the rect is tall) the size steps down until it does. So a long translated button label shrinks
/// instead of spilling over its button. The lines are kept in a list reused from label to label,
/// so laying out a frame's labels allocates nothing.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>Distance between baselines as a multiple of the font size.</summary>
    public const float LineSpacing = 1.15f;

    /// <summary>Text never shrinks below this, however little room it has: past it, it overflows instead.</summary>
    public const float MinimumSize = 8f;

    // Each step takes a tenth off, so a label lands within 10 % of the largest size that fits.
    private const float ShrinkStep = 0.9f;

    // Half a pixel of slack, so that a rect sized to its text exactly is not shrunk by rounding.
    private const float Slack = 0.5f;

    private readonly List<TextLine> _lines = [];

    public List<TextLine> Lines => _lines;

    /// <summary>The size the text is drawn at after fitting.</summary>
    public float FontSize { get; private set; }

    /// <summary>The top of the first line.</summary>
    public float Top { get; private set; }

    public float LineAdvance => FontSize * LineSpacing;

    /// <summary>Height of the whole block of lines.</summary>
    public float BlockHeight => _lines.Count == 0 ? 0f : FontSize + ((_lines.Count - 1) * LineAdvance);

    /// <summary>Lays <paramref name="text"/> out in <paramref name="rect"/> (y down) at <paramref name="fontSize"/> or smaller.</summary>
    public void Fit(ReadOnlySpan<char> text, Rect rect, float fontSize, bool bold, TextAlignment alignment, ITextMetrics metrics)
    {
        var size = MathF.Max(1f, fontSize);
        var floor = MathF.Min(size, MinimumSize);
        while (true)
        {
            var widthFits = Break(text, rect.Width, size, bold, metrics);
            FontSize = size;
            if ((widthFits && BlockHeight <= rect.Height + Slack) || size <= floor)
            {
                break;
            }

            size = MathF.Max(floor, size * ShrinkStep);
        }

        Top = VerticalPosition(alignment) switch
        {
            0 => rect.Y,
            1 => rect.Y + ((rect.Height - BlockHeight) / 2f),
            _ => rect.YMax - BlockHeight,
        };
    }

    /// <summary>The left end of line <paramref name="index"/> for the alignment.</summary>
    public float LineX(int index, Rect rect, TextAlignment alignment)
    {
        var width = _lines[index].Width;
        return HorizontalPosition(alignment) switch
        {
            0 => rect.X,
            1 => rect.X + ((rect.Width - width) / 2f),
            _ => rect.XMax - width,
        };
    }

    public float LineY(int index) => Top + (index * LineAdvance);

    /// <summary>The width of a stretch of text at a size, trailing spaces left out.</summary>
    public static float Measure(ReadOnlySpan<char> text, float size, bool bold, ITextMetrics metrics)
    {
        var end = text.Length;
        while (end > 0 && text[end - 1] == ' ')
        {
            end--;
        }

        var width = 0f;
        for (var i = 0; i < end; i++)
        {
            width += metrics.Advance(text[i], bold);
        }

        return width * size;
    }

    // 0 left, 1 centre, 2 right.
    private static int HorizontalPosition(TextAlignment alignment) => (int)alignment % 3;

    // 0 upper, 1 middle, 2 lower.
    private static int VerticalPosition(TextAlignment alignment) => (int)alignment / 3;

    /// <summary>Breaks the text into lines no wider than <paramref name="maxWidth"/> where it can; false when some line is still wider.</summary>
    private bool Break(ReadOnlySpan<char> text, float maxWidth, float size, bool bold, ITextMetrics metrics)
    {
        _lines.Clear();
        var fits = true;
        var lineStart = 0;
        var lastSpace = -1;
        var width = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\n')
            {
                fits &= AddLine(text, lineStart, i, size, bold, metrics, maxWidth);
                lineStart = i + 1;
                lastSpace = -1;
                width = 0f;
                continue;
            }

            var advance = metrics.Advance(c, bold) * size;
            if (c != ' ' && width + advance > maxWidth + Slack && lastSpace >= lineStart)
            {
                fits &= AddLine(text, lineStart, lastSpace, size, bold, metrics, maxWidth);
                lineStart = lastSpace + 1;
                lastSpace = -1;
                width = Measure(text[lineStart..i], size, bold, metrics);
            }

            if (c == ' ')
            {
                lastSpace = i;
            }

            width += advance;
        }

        fits &= AddLine(text, lineStart, text.Length, size, bold, metrics, maxWidth);
        return fits;
    }

    private bool AddLine(ReadOnlySpan<char> text, int start, int end, float size, bool bold, ITextMetrics metrics, float maxWidth)
    {
        var width = Measure(text[start..end], size, bold, metrics);
        _lines.Add(new TextLine(start, end - start, width));
        return width <= maxWidth + Slack;
    }
}
