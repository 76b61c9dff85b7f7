namespace Hotlane.Desktop.Rendering;

/// <summary>One laid-out line: a stretch of the text and its drawn width in pixels (trailing spaces left out).</summary>
internal readonly record struct TextLine(int Start, int Length, float Width);
