namespace Hotlane.Game.Progression;

/// <summary>
/// Shows a model's saved colour on its display variants each time its object becomes active, so
/// the showroom opens on the colour the garage chose rather than the last one previewed. The flag
/// set in the scene says which model it follows: <see cref="scooter1"/> the first ("Scoot1") up to
/// <see cref="scooter5"/> the fifth ("Scoot5"). A saved colour that no variant has shows colour 0.
/// </summary>
public class ActiveScooter : Component
{
    /// <summary>The display variants of the model, by colour.</summary>
    public GameObject[] scooters = [];

    public bool scooter1, scooter2, scooter3, scooter4, scooter5;

    protected override void OnEnable()
    {
        var model = Followed();
        if (model < 0)
        {
            return;
        }

        var colour = Prefs.GetInt(RiderModelGrid.ColourKey(model)!);
        if (!ObjectLists.ShowOnly(scooters, colour))
        {
            ObjectLists.ShowOnly(scooters, 0);
        }
    }

    private int Followed()
    {
        if (scooter1)
        {
            return 0;
        }

        if (scooter2)
        {
            return 1;
        }

        if (scooter3)
        {
            return 2;
        }

        if (scooter4)
        {
            return 3;
        }

        return scooter5 ? 4 : -1;
    }
}
