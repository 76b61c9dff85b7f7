namespace Hotlane.Game.Track;

/// <summary>Spins about its own y axis.</summary>
public class FrenchFriesRotate : Component
{
    private const float DegreesPerSecond = 100f;

    protected override void Update() => Transform.Rotate(new Vector3(0f, DegreesPerSecond * Time.DeltaTime, 0f));
}
