namespace Hotlane.Game.Track;

/// <summary>
/// A second street pool of eight 30 m templates, laid toward +z. It answers the same rider event
/// as the main pool, so it works in any scene that has it, alongside the main pool or alone.
/// </summary>
public class Basepooling : Component
{
    /// <summary>How far one base set reaches; each placement lands this much further toward +z.</summary>
    private const int SetLength = 30;

    private const int TemplatesUsed = 8;

    // A scene with this pool asks for a high frame rate; the host puts its own pacing back when
    // another scene loads, so the request ends with the scene.
    private const int FrameRate = 300;

    public GameObject[] baseSets = [];
    public int amountToPool;
    public int baseSize;
    public List<GameObject> pooledObjects = [];
    public int counter = -1;

    // Kept so that the same delegate goes out of the class-wide event as went in.
    private HandleBasePool? _spawnHandler;

    /// <summary>Places the next set 30 m further on; the offset moves on and the line is logged even when nothing is free.</summary>
    public void SpawnSet()
    {
        var set = GetPooledObject();
        baseSize += SetLength;
        if (set is not null)
        {
            set.Transform.Position = new Vector3(0f, 0f, baseSize);
            set.SetActive(true);
        }

        Log.Write("Spawned");
    }

    /// <summary>The next set in pool order, or none when every set is out on the street.</summary>
    public GameObject? GetPooledObject() => PooledSets.Next(pooledObjects, ref counter);

    protected override void Start()
    {
        Time.TargetFrameRate = FrameRate;
        _spawnHandler = SpawnSet;
        Character.CanSpawnNewSet += _spawnHandler;
        for (var pass = 0; pass < amountToPool; pass++)
        {
            for (var index = 0; index < TemplatesUsed; index++)
            {
                CloneTemplate(index);
            }
        }
    }

    // The event outlives the scene: a destroyed pool must not be asked for sets again.
    protected override void OnDestroy()
    {
        if (_spawnHandler is not null)
        {
            Character.CanSpawnNewSet -= _spawnHandler;
        }
    }

    private void CloneTemplate(int index) => PooledSets.CloneTemplate(this, baseSets, index, pooledObjects, "Basepooling", TemplatesUsed);
}
