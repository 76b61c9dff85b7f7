namespace Hotlane.Game.Progression;

/// <summary>
/// The garage: previews a colour on the showroom model (<c>BikeColor</c> for model 0 to
/// <c>BikeColor4</c> for model 4; nothing is saved) and chooses one colour per model
/// (<c>Scoot1</c> to <c>Scoot25</c>, operation 5 × model + colour + 1). A choice is saved under
/// the model's colour key and, when the model is the equipped one, shown at once on the ridden
/// model objects of the rider model grid, so the next run rides it without a scene reload.
/// </summary>
public class GarageManager : Component
{
    /// <summary>The showroom variants of models 0 to 4, by colour.</summary>
    public GameObject[] scooter1 = [];
    public GameObject[] scooter2 = [];
    public GameObject[] scooter3 = [];
    public GameObject[] scooter4 = [];
    public GameObject[] scooter5 = [];

    /// <summary>The ridden model objects of models 0 to 4, by colour: the rider model grid.</summary>
    public GameObject[] inGameScooter1 = [];
    public GameObject[] inGameScooter2 = [];
    public GameObject[] inGameScooter3 = [];
    public GameObject[] inGameScooter4 = [];
    public GameObject[] inGameScooter5 = [];

    private int activeScooter;

    /// <summary>The equipped model as read at the last choice.</summary>
    public int EquippedAtLastChoice => activeScooter;

    public void BikeColor(int colorValue) => Preview(scooter1, colorValue);

    public void BikeColor1(int colorValue) => Preview(scooter2, colorValue);

    public void BikeColor2(int colorValue) => Preview(scooter3, colorValue);

    public void BikeColor3(int colorValue) => Preview(scooter4, colorValue);

    public void BikeColor4(int colorValue) => Preview(scooter5, colorValue);

    /// <summary>Colour 0 for model 0; the others follow as the class comment says.</summary>
    public void Scoot1() => Choose(0, 0);

    public void Scoot2() => Choose(0, 1);

    public void Scoot3() => Choose(0, 2);

    public void Scoot4() => Choose(0, 3);

    public void Scoot5() => Choose(0, 4);

    public void Scoot6() => Choose(1, 0);

    public void Scoot7() => Choose(1, 1);

    public void Scoot8() => Choose(1, 2);

    public void Scoot9() => Choose(1, 3);

    public void Scoot10() => Choose(1, 4);

    public void Scoot11() => Choose(2, 0);

    public void Scoot12() => Choose(2, 1);

    public void Scoot13() => Choose(2, 2);

    public void Scoot14() => Choose(2, 3);

    public void Scoot15() => Choose(2, 4);

    public void Scoot16() => Choose(3, 0);

    public void Scoot17() => Choose(3, 1);

    public void Scoot18() => Choose(3, 2);

    public void Scoot19() => Choose(3, 3);

    public void Scoot20() => Choose(3, 4);

    public void Scoot21() => Choose(4, 0);

    public void Scoot22() => Choose(4, 1);

    public void Scoot23() => Choose(4, 2);

    public void Scoot24() => Choose(4, 3);

    public void Scoot25() => Choose(4, 4);

    // A colour outside the list comes from no button of ours; it previews nothing rather than failing.
    private static void Preview(GameObject[] variants, int colorValue) => ObjectLists.ShowOnly(variants, colorValue);

    private void Choose(int model, int colour)
    {
        activeScooter = Prefs.GetInt(SavedKeys.ActiveScooter);
        Prefs.SetInt(RiderModelGrid.ColourKey(model)!, colour);
        Prefs.Save();
        if (activeScooter != model)
        {
            return;
        }

        GameObject?[]?[] lists = [inGameScooter1, inGameScooter2, inGameScooter3, inGameScooter4, inGameScooter5];
        for (var m = 0; m < lists.Length; m++)
        {
            ObjectLists.HideAll(lists[m]);
            if (m == model && lists[m] is { } own && colour < own.Length)
            {
                own[colour]?.SetActive(true);
            }
        }
    }
}
