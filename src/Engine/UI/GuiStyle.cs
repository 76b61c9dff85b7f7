using Hotlane.Engine.Mathematics;

namespace Hotlane.Engine.UI;

/// <summary>How an overlay label looks. Make one when the component starts and reuse it every frame.</summary>
public sealed class GuiStyle
{
    /// <summary>Line height in screen pixels.</summary>
    public int FontSize { get; set; } = 24;

    public Color Color { get; set; } = Color.White;

    public TextAlignment Alignment { get; set; } = TextAlignment.UpperLeft;
}
