namespace Hotlane.Game.Track;

/// <summary>A development mover: drives a character body forward and sideways from the "Horizontal" axis. (Being built.)</summary>
public class PlayerMovement : Component
{
    public float speed;
}
