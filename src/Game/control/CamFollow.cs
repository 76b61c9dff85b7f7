namespace Hotlane.Game.Control;

/// <summary>Eases the camera toward a point above and behind its target every frame. (Being built.)</summary>
public class CamFollow : Component
{
    public Transform? target;
    public float smoothTime = 0.3f;
    public Vector3 velocity;
}
