namespace Hotlane.Game.Track;

/// <summary>A car that drives along its own forward axis while a run is on. (Being built.)</summary>
public class CarMovement : Component
{
    public float carMovement = 0.1f;
    public Vector3 startPosition;
}
