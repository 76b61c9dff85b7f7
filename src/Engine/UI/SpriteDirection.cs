namespace Hotlane.Engine.UI;

/// <summary>Where an arrow or triangle sprite points, as seen on screen.</summary>
public enum SpriteDirection
{
    Up,
    Down,
    Left,
    Right,
}
