namespace Hotlane.Game.Track;

/// <summary>
/// Clones the 48 street set templates into a pool in one of four combination orders, places the
/// next set 10 m further on each time the rider asks, and carries the retry and home operations
/// that reload the game scene.
/// </summary>
public class GroundPooling : Component
{
    /// <summary>How far one set reaches along the street; each placement lands this much further toward -z.</summary>
    private const int SetLength = 10;

    private const int TemplatesUsed = 48;

    // The four orders of the 16 triples (triple k = templates 3k, 3k+1, 3k+2). Triples 0, 4 to 8
    // and 12 stay put in every order, so the neighbourhoods the player learns first stay familiar;
    // only the three groups in between are shuffled.
    private static readonly int[][] TripleOrders =
    [
        [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15],
        [0, 2, 1, 3, 4, 5, 6, 7, 8, 10, 9, 11, 12, 14, 13, 15],
        [0, 3, 1, 2, 4, 5, 6, 7, 8, 11, 9, 10, 12, 15, 13, 14],
        [0, 3, 2, 1, 4, 5, 6, 7, 8, 9, 11, 10, 12, 13, 15, 14],
    ];

    public GameObject[] baseSets = [];
    public int amountToPool;
    public int baseSize;
    public List<GameObject> pooledObjects = [];
    public int counter = -1;

    // Kept so that the same delegate goes out of the class-wide event as went in.
    private HandleBasePool? _spawnHandler;

    /// <summary>Fills the pool: every template once per pass, passes one after another, all clones inactive.</summary>
    public void Combination()
    {
        var order = TripleOrders[Rng.Range(0, TripleOrders.Length)];
        for (var pass = 0; pass < amountToPool; pass++)
        {
            for (var position = 0; position < order.Length; position++)
            {
                var first = order[position] * 3;
                for (var k = 0; k < 3; k++)
                {
                    CloneTemplate(first + k);
                }
            }
        }
    }

    /// <summary>Places the next set 10 m further down the street; the offset moves on even when nothing is free.</summary>
    public void SpawnSet()
    {
        var set = GetPooledObject();
        baseSize -= SetLength;
        if (set is null)
        {
            return;
        }

        set.Transform.Position = new Vector3(0f, 0f, baseSize);
        set.SetActive(true);
    }

    /// <summary>The next set in pool order, or none when every set is out on the street.</summary>
    public GameObject? GetPooledObject() => PooledSets.Next(pooledObjects, ref counter);

    /// <summary>Retry: the reloaded game scene starts its run at once.</summary>
    public void ReplayGame()
    {
        GameManager.restart = true;
        Unsubscribe();
        Scenes.LoadScene(0);
    }

    /// <summary>Home: the reloaded game scene shows the menu.</summary>
    public void RestartGame()
    {
        Unsubscribe();
        Scenes.LoadScene(0);
    }

    protected override void Start()
    {
        Combination();
        _spawnHandler = SpawnSet;
        Character.CanSpawnNewSet += _spawnHandler;
    }

    // The event outlives the scene; however the scene is left, a destroyed pool must not be
    // asked for sets again.
    protected override void OnDestroy() => Unsubscribe();

    private void Unsubscribe()
    {
        if (_spawnHandler is not null)
        {
            Character.CanSpawnNewSet -= _spawnHandler;
        }
    }

    private void CloneTemplate(int index) => PooledSets.CloneTemplate(this, baseSets, index, pooledObjects, "GroundPooling", TemplatesUsed);
}
