using Hotlane.Engine.Physics;

namespace Hotlane.Game.Track;

/// <summary>
/// On a zone of a street set: when the rider arrives, shows the set's first variant of a part and
/// hides the second. The switch is one-way; a set that comes round again from the pool keeps it.
/// </summary>
public class SubBaseHandler : Component
{
    private const int VariantsUsed = 2;

    /// <summary>Entry 0 is switched on, entry 1 off.</summary>
    public GameObject[] subSets = [];

    protected override void OnTriggerEnter(Collider other)
    {
        Log.Write("Inside Coll Enter Hit");
        if (!other.GameObject.CompareTag("Player"))
        {
            return;
        }

        Variant(0)?.SetActive(true);
        Variant(1)?.SetActive(false);
    }

    private GameObject? Variant(int index)
    {
        var variant = index < subSets.Length ? subSets[index] : null;
        if (variant is null)
        {
            Log.WriteOnce(
                "SubBaseHandler.missing:" + GameObject.Name,
                "SubBaseHandler: " + GameObject.Name + " has no variant " + index + " (needs " + VariantsUsed + ")");
        }

        return variant;
    }
}
