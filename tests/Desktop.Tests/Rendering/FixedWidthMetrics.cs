using Hotlane.Desktop.Rendering;

namespace Hotlane.Desktop.Tests.Rendering;

/// <summary>Every character half a font size wide (bold ones 0.6), so layouts can be worked out by hand.</summary>
internal sealed class FixedWidthMetrics : ITextMetrics
{
    public float Advance(char c, bool bold) => bold ? 0.6f : 0.5f;
}
