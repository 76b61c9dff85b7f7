using System.Globalization;
using Hotlane.Engine.UI;

namespace Hotlane.Game.Progression;

/// <summary>
/// The twenty skins, numbered 1 to 20, each locked until bought for <see cref="Price"/> coins. A
/// locked skin's lock object is active; picking it opens the buy panel, and confirming spends the
/// coins, takes the lock away for good and counts the purchase toward the third, seventh and
/// tenth skin achievements. A skin already owned is never paid for again, however often the
/// confirm is pressed.
/// </summary>
public class SkinLock : Component
{
    public const int Price = 250;
    public const int Count = 20;

    /// <summary>Set when the third skin is bought; the games service reports it and clears it.</summary>
    public static bool unlockAchievement10;

    /// <summary>Set when the seventh skin is bought.</summary>
    public static bool unlockAchievement11;

    /// <summary>Set when the tenth skin is bought.</summary>
    public static bool unlockAchievement12;

    /// <summary>The lock object of skin k at index k - 1; active while the skin is locked.</summary>
    public GameObject[] scooter1Skin = [];

    public GameObject? buySkinPanel;

    /// <summary>The coin balance, as a plain decimal.</summary>
    public Text? coinCount;

    public GameObject? outOfCoinPanel;

    private int num;

    /// <summary>The skin the buy panel was last opened for (0 before the first).</summary>
    public int Chosen => num;

    /// <summary>Whether skin <paramref name="skin"/> (1 to 20) is owned.</summary>
    public static bool Owned(Engine.Storage.PrefStore prefs, int skin)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        return SavedKeys.UnlockSkin.At(skin) is { } key && prefs.GetInt(key) == 1;
    }

    /// <summary>A skin's button: remembers its number and opens the buy panel.</summary>
    public void BuySkinPanel(int curNum)
    {
        num = curNum;
        buySkinPanel?.SetActive(true);
    }

    /// <summary>The buy panel's confirm: buys the skin it was opened for (all twenty, despite the name).</summary>
    public void UnlockSkin1()
    {
        if (num is < 1 or > Count || Owned(Prefs, num))
        {
            return;
        }

        var coins = Prefs.GetInt(SavedKeys.Coins);
        if (coins < Price)
        {
            outOfCoinPanel?.SetActive(true);
            return;
        }

        var balance = coins - Price;
        Prefs.SetInt(SavedKeys.Coins, balance);
        Prefs.Save();
        if (num - 1 < scooter1Skin.Length)
        {
            scooter1Skin[num - 1]?.SetActive(false);
        }

        Prefs.SetInt(SavedKeys.UnlockSkin[num], 1);
        Prefs.SetInt(SavedKeys.SkinAch, Prefs.GetInt(SavedKeys.SkinAch) + 1);
        Prefs.Save();
        if (coinCount is not null)
        {
            coinCount.Value = balance.ToString(CultureInfo.InvariantCulture);
        }

        SkinAchi();
    }

    /// <summary>After a purchase: the third, seventh and tenth skins each earn an achievement.</summary>
    public void SkinAchi()
    {
        var bought = Prefs.GetInt(SavedKeys.SkinAch);
        if (bought == 3)
        {
            unlockAchievement10 = true;
        }

        if (bought == 7)
        {
            unlockAchievement11 = true;
        }

        if (bought == 10)
        {
            unlockAchievement12 = true;
        }
    }

    protected override void Start()
    {
        for (var skin = 1; skin <= Count && skin - 1 < scooter1Skin.Length; skin++)
        {
            scooter1Skin[skin - 1]?.SetActive(Prefs.GetInt(SavedKeys.UnlockSkin[skin]) == 0);
        }
    }
}
