namespace Hotlane.Game.Track;

/// <summary>A pedestrian that keeps walking along its own forward axis.</summary>
public class NPCWalk : Component
{
    private const float WalkSpeed = 0.1f;

    public Vector3 startPosition;

    protected override void OnEnable() => Transform.LocalPosition = startPosition;

    // Pedestrians are scenery: they walk whatever the run is doing.
    protected override void Update() => Transform.Translate(new Vector3(0f, 0f, WalkSpeed * Time.DeltaTime));
}
