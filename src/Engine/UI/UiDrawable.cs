using Hotlane.Engine.Mathematics;

namespace Hotlane.Engine.UI;

/// <summary>
/// One graphic to draw this frame: the graphic (an <see cref="Image"/> or a <see cref="Text"/>), its
/// rect in screen pixels (origin bottom-left, y up, like the pointer), the colour with any button
/// tint applied, and the canvas it belongs to.
/// </summary>
public readonly record struct UiDrawable(Graphic Graphic, Rect ScreenRect, Color Color, Canvas Canvas);
