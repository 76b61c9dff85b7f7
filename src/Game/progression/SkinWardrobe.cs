using Hotlane.Engine.Storage;
using Hotlane.Engine.UI;

namespace Hotlane.Game.Progression;

/// <summary>
/// What the rider wears: the standard jacket (skin 0) or one of the skins the player owns, saved
/// under "WornSkin" so runs and the showroom dress the rider alike. A skin's card comes here:
/// an owned skin is put on, a locked one opens the buy panel (with its picture and name), and a
/// skin just bought is put on at once. Only owned skins can be worn; a stored skin that is not
/// owned, or no skin at all, reads as the standard jacket.
/// </summary>
public class SkinWardrobe : Component
{
    public SkinLock? skinLock;

    /// <summary>The "worn" mark of skin k at index k - 1.</summary>
    public GameObject[] wornMarks = [];

    /// <summary>The line that names what the rider wears now.</summary>
    public Text? wornName;

    /// <summary>The texts of <see cref="wornName"/>, by skin (index 0: the standard jacket).</summary>
    public string[] wornTexts = [];

    /// <summary>The buy panel's picture and name of the skin it offers.</summary>
    public Image? pickedPicture;
    public Text? pickedName;

    /// <summary>Pictures and names by skin number (index 0 unused by the buy panel).</summary>
    public Sprite?[] skinPictures = [];
    public string[] skinNames = [];

    /// <summary>The buy panel, closed once its skin is bought.</summary>
    public GameObject? buySkinPanel;

    /// <summary>Runs whenever the rider changes what it wears; the scene dresses the rider from it.</summary>
    public UiEvent onWear = new();

    private int picked;

    /// <summary>The skin the rider wears: the stored one when it is owned, else 0.</summary>
    public static int Worn(PrefStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        var skin = prefs.GetInt(SavedKeys.WornSkin);
        return skin is >= 1 and <= SkinLock.Count && SkinLock.Owned(prefs, skin) ? skin : 0;
    }

    /// <summary>A skin's card: an owned skin is put on, a locked one offered in the buy panel.</summary>
    public void Pick(int skin)
    {
        if (skin is < 1 or > SkinLock.Count)
        {
            return;
        }

        picked = skin;
        if (SkinLock.Owned(Prefs, skin))
        {
            Wear(skin);
            return;
        }

        if (pickedPicture is not null && skin < skinPictures.Length)
        {
            pickedPicture.Sprite = skinPictures[skin];
        }

        if (pickedName is not null && skin < skinNames.Length)
        {
            pickedName.Value = skinNames[skin];
        }

        skinLock?.BuySkinPanel(skin);
    }

    /// <summary>After the buy panel's confirm: a skin now owned closes the panel and is put on.</summary>
    public void Purchased()
    {
        if (picked is < 1 or > SkinLock.Count || !SkinLock.Owned(Prefs, picked))
        {
            return;
        }

        buySkinPanel?.SetActive(false);
        Wear(picked);
    }

    /// <summary>Puts on skin <paramref name="skin"/> (0: the standard jacket); a skin not owned is refused.</summary>
    public void Wear(int skin)
    {
        if (skin != 0 && (skin is < 1 or > SkinLock.Count || !SkinLock.Owned(Prefs, skin)))
        {
            return;
        }

        Prefs.SetInt(SavedKeys.WornSkin, skin);
        Prefs.Save();
        ShowWorn(skin);
        onWear.Invoke();
    }

    /// <summary>Back to the standard jacket.</summary>
    public void WearStandard() => Wear(0);

    protected override void OnEnable() => ShowWorn(Worn(Prefs));

    private void ShowWorn(int skin)
    {
        for (var i = 0; i < wornMarks.Length; i++)
        {
            wornMarks[i]?.SetActive(i + 1 == skin);
        }

        if (wornName is not null && skin < wornTexts.Length)
        {
            wornName.Value = wornTexts[skin];
        }
    }
}
