namespace Hotlane.Game.Track;

/// <summary>How the street pools hand out their sets: strictly in pool order, and only while any set is free.</summary>
public static class PooledSets
{
    /// <summary>
    /// The next set in pool order after <paramref name="counter"/>, wrapping to the first, or none
    /// when every set is out on the street (the counter then stays). The scan only decides whether
    /// anything is handed out; the sets themselves go round in order, so the street repeats the
    /// pool's sequence exactly, and a set still out when its turn comes is moved while active.
    /// </summary>
    public static GameObject? Next(List<GameObject> pooledObjects, ref int counter)
    {
        var anyFree = false;
        for (var i = 0; i < pooledObjects.Count; i++)
        {
            if (!pooledObjects[i].ActiveInHierarchy)
            {
                anyFree = true;
                break;
            }
        }

        if (!anyFree)
        {
            return null;
        }

        counter++;
        if (counter >= pooledObjects.Count)
        {
            counter = 0;
        }

        return pooledObjects[counter];
    }

    /// <summary>
    /// Adds a switched-off clone of template <paramref name="index"/> of <paramref name="sets"/>
    /// under <paramref name="pool"/>'s object to <paramref name="pooledObjects"/>. A template
    /// missing from the scene is said once in the log (<paramref name="who"/> names the pool, which
    /// needs <paramref name="needed"/>), and the pool goes on with the sets it has.
    /// </summary>
    public static void CloneTemplate(Component pool, GameObject[] sets, int index, List<GameObject> pooledObjects, string who, int needed)
    {
        ArgumentNullException.ThrowIfNull(pool);
        ArgumentNullException.ThrowIfNull(sets);
        ArgumentNullException.ThrowIfNull(pooledObjects);
        var template = index < sets.Length ? sets[index] : null;
        if (template is null)
        {
            var name = pool.GameObject.Name;
            pool.World.Log.WriteOnce(who + ".missing:" + name, who + ": " + name + " has no set template " + index + " (needs " + needed + ")");
            return;
        }

        var clone = pool.World.Clone(template, pool.Transform);
        clone.SetActive(false);
        pooledObjects.Add(clone);
    }
}
