/*
 * Picks which way ManualInputSource.Swipe drags its scripted touch.
 */
namespace Hotlane.Engine.Input;

public enum SwipeDirection
{
    Left,
    Right,
    /// <summary>
    /// Toward larger y, by +40 pixels.
    /// </summary>
    Up,
    Down,
}
