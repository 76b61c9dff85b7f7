namespace Hotlane.Desktop.Rendering;

/// <summary>How wide characters are, so that text can be laid out without a window (tests use fixed widths).</summary>
internal interface ITextMetrics
{
    /// <summary>How far the pen moves after <paramref name="c"/> at a font size of one pixel.</summary>
    float Advance(char c, bool bold);
}
