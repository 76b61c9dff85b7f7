namespace Hotlane.Game.Control;

/// <summary>
/// Eases the camera toward a point above and behind its target every frame.
/// <para>
/// It runs late in the frame, after the rider's frame and physics steps, so it chases where the
/// rider is this frame rather than where it was: otherwise the camera would lag one frame behind
/// and the street would seem to judder.
/// </para>
/// </summary>
public class CamFollow : Component
{
    // Five above and two behind, in the target's own frame (the target is turned to face the
    // camera's way, so "behind" follows it).
    private static readonly Vector3 Offset = new(0f, 5f, -2f);

    public Transform? target;
    public float smoothTime = 0.3f;
    public Vector3 velocity;

    protected override void LateUpdate()
    {
        if (target is null)
        {
            return;
        }

        var goal = target.TransformPoint(Offset);
        Transform.Position = MathX.SmoothDamp(Transform.Position, goal, ref velocity, smoothTime, Time.DeltaTime);
    }
}
