namespace Hotlane.Game.Track;

/// <summary>
/// Clones the 48 street set templates into a pool in one of four combination orders, places the
/// next set 10 m further on each time the rider asks, and carries the retry and home operations
/// that reload the game scene. (Being built.)
/// </summary>
public class GroundPooling : Component
{
    public GameObject[] baseSets = [];
    public int amountToPool;
    public int baseSize;
    public List<GameObject> pooledObjects = [];
    public int counter = -1;

    public void Combination()
    {
    }

    public void SpawnSet()
    {
    }

    public GameObject? GetPooledObject() => null;

    public void ReplayGame()
    {
    }

    public void RestartGame()
    {
    }
}
