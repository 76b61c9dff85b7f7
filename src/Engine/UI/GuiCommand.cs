using Hotlane.Engine.Mathematics;

namespace Hotlane.Engine.UI;

/// <summary>
/// One overlay label to draw: a rect in screen pixels with the origin top-left and y down, the text,
/// and the style's values as they were when the label was recorded (a handler may change one style
/// between two labels).
/// </summary>
public readonly record struct GuiCommand(Rect Rect, string Text, int FontSize, Color Color, TextAlignment Alignment);
