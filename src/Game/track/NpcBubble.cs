namespace Hotlane.Game.Track;

/// <summary>Shows one random speech bubble while its customer's set is placed.</summary>
public class NpcBubble : Component
{
    public GameObject[] randombubble = [];
    public int i;

    protected override void OnEnable()
    {
        if (randombubble.Length == 0)
        {
            Log.WriteOnce("NpcBubble.empty:" + GameObject.Name, "NpcBubble: " + GameObject.Name + " has no bubbles");
            return;
        }

        i = Rng.Range(0, randombubble.Length);
        randombubble[i]?.SetActive(true);
    }

    // The bubble goes with the set, so the next placement can show another one.
    protected override void OnDisable()
    {
        if (i >= 0 && i < randombubble.Length)
        {
            randombubble[i]?.SetActive(false);
        }
    }
}
