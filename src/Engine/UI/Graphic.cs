using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;

namespace Hotlane.Engine.UI;

/// <summary>
/// Something a canvas draws in its object's rect. Graphics are also what the pointer hits: one with
/// <see cref="RaycastTarget"/> takes presses for the first button or slider at or above it, and keeps
/// them from reaching the 3D scene behind.
/// </summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer stops at this graphic; a label over a button usually leaves this on, a decoration off.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The button that tints this graphic by its state (set through <see cref="Button.TargetGraphic"/>).</summary>
    internal Button? TintedBy { get; set; }

    /// <summary>The colour to draw with now: <see cref="Color"/> times the tint of the button that owns it, if any.</summary>
    public Color DrawColor => TintedBy is { Live: true } button ? Color * button.CurrentTint : Color;
}
