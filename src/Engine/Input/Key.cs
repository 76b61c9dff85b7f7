namespace Hotlane.Engine.Input;

/// <summary>The keys the game and the host care about.</summary>
public enum Key
{
    /// <summary>The platform's "back" (Esc on the desktop).</summary>
    Back,
    Left,
    Right,
    Up,
    Down,
    A,
    D,
    W,
    S,
    Space,
    Enter,
    F3,
    F11,
    F12,
}
