namespace Hotlane.Game.Track;

/// <summary>Chooses which of a set's pickups shows each time the set is placed. (Being built.)</summary>
public class RandomPowerUp : Component
{
    public GameObject[] powerUps = [];
}
