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
}
