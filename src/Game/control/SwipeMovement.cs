namespace Hotlane.Game.Control;

/// <summary>
/// Turns one press-and-drag (mouse button 0, or touch 0) into at most one swipe, offered as a
/// flag that is true for exactly one frame. (Being built.)
/// </summary>
public class SwipeMovement : Component
{
    public Vector2 SwipeDelta => default;

    public bool SwipeUpLeft => false;

    public bool SwipeUpRight => false;

    public bool SwipeLeft => false;

    public bool SwipeRight => false;

    public bool SwipeUp => false;

    public bool SwipeDown => false;
}
