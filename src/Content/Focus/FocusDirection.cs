namespace Hotlane.Content.Focus;

/// <summary>Where an arrow key, the d-pad or the left stick moves the focus.</summary>
internal enum FocusDirection
{
    Up,
    Down,
    Left,
    Right,
}
