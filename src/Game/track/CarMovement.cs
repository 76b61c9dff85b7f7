namespace Hotlane.Game.Track;

/// <summary>A car that drives along its own forward axis while a run is on.</summary>
public class CarMovement : Component
{
    public float carMovement = 0.1f;
    public Vector3 startPosition;

    // Each placement of the pooled set starts the car from its place on the set again.
    protected override void OnEnable() => Transform.LocalPosition = startPosition;

    protected override void Update()
    {
        // Cars wait in the menu, while a tutorial hint holds the rider, and after the run ends.
        if (!GameManager.startGame || Character.ftuebool)
        {
            return;
        }

        Transform.Translate(new Vector3(0f, 0f, carMovement * Time.DeltaTime));
    }
}
