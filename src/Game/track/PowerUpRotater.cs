namespace Hotlane.Game.Track;

/// <summary>Spins about its own x axis.</summary>
public class PowerUpRotater : Component
{
    private const float DegreesPerSecond = 100f;

    protected override void Update() => Transform.Rotate(new Vector3(DegreesPerSecond * Time.DeltaTime, 0f, 0f));
}
