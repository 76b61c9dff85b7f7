namespace Hotlane.Game.Track;

/// <summary>Chooses which of a set's pickups shows each time the set is placed.</summary>
public class RandomPowerUp : Component
{
    private const int Choices = 4;

    public GameObject[] powerUps = [];

    // Placing a pooled set switches it on, so this is where the set's offer is drawn afresh.
    protected override void OnEnable()
    {
        if (Prefs.GetInt(SavedKeys.FTUE) != 0)
        {
            for (var i = 0; i < powerUps.Length; i++)
            {
                powerUps[i]?.SetActive(false);
            }

            // While a timed power-up runs, only the first pickup is offered; it is hidden again
            // on the next frame, so the rider never stacks power-ups.
            var chosen = Character.shield || Character.booster || Character.superDelivery ? 0 : Rng.Range(0, Choices);
            Show(chosen);
        }
        else
        {
            // The tutorial's street always teaches the first pickup; whatever else the set shows stays.
            Show(0);
        }
    }

    protected override void Update()
    {
        if (!Character.shield && !Character.booster && !Character.superDelivery && !Character.twoMultiplier)
        {
            return;
        }

        for (var i = 0; i < powerUps.Length; i++)
        {
            powerUps[i]?.SetActive(false);
        }
    }

    private void Show(int index)
    {
        if (index < powerUps.Length && powerUps[index] is { } pickup)
        {
            pickup.SetActive(true);
            return;
        }

        Log.WriteOnce("RandomPowerUp.missing:" + GameObject.Name, "RandomPowerUp: " + GameObject.Name + " has no pickup " + index);
    }
}
