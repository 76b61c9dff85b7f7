using System.Globalization;
using Hotlane.Engine.UI;

namespace Hotlane.Game.Progression;

/// <summary>
/// The scooter shop: browses the five models of <see cref="ScooterCatalogue"/> one at a time in
/// the showroom, buys them with coins and equips the one the runs ride, in the colour the garage
/// chose for it. The screen entry runs each time the shop's object becomes active.
/// <para>
/// The browse index never leaves 0 to 4: browsing past either end, or a stored "BikeKeys" outside
/// that range, would otherwise show a model that does not exist (and take the shop down with it).
/// A model already owned is never paid for twice.
/// </para>
/// </summary>
public class ShopManager : Component
{
    private const int Last = ScooterCatalogue.Count - 1;

    /// <summary>Set when the third scooter is bought; the games service reports it and clears it.</summary>
    public static bool unlockAchievement13;

    public Button? left, right;
    public Text? bikeName, bikeDescription;

    /// <summary>The showroom models, by browse index.</summary>
    public GameObject[] scooter = [];

    /// <summary>The colour buttons shown with each model, by browse index.</summary>
    public GameObject[] colorButtons = [];

    /// <summary>The ridden model objects of the rider model grid, one list per model, by colour.</summary>
    public GameObject[] inGameScooter1 = [];
    public GameObject[] inGameScooter2 = [];
    public GameObject[] inGameScooter3 = [];
    public GameObject[] inGameScooter4 = [];
    public GameObject[] inGameScooter5 = [];

    /// <summary>The price on the buy button.</summary>
    public Text? purchaseButton;

    public GameObject? buyButton, equipButton, equippedButton;
    public GameObject? buyPanel;

    /// <summary>The price in the buy panel.</summary>
    public Text? scooterCost;

    /// <summary>The coin balance shown on the menu.</summary>
    public Text? mainMenuCoin;

    public GameObject? outOfCoinPanel;

    private int count;
    private int activeScooterNumber;

    /// <summary>The model shown now (the browse index).</summary>
    public int Shown => count;

    /// <summary>The equipped model as read at the last screen entry.</summary>
    public int EquippedAtEntry => activeScooterNumber;

    /// <summary>The previous model; nothing happens on the first.</summary>
    public void Left()
    {
        if (count > 0)
        {
            count--;
            Prefs.SetInt(SavedKeys.BikeKeys, count);
            ShowModel(count);
            if (count == 0)
            {
                SetInteractable(left, false);
                SetInteractable(right, true);
            }
            else
            {
                SetInteractable(right, true);
            }
        }

        LogIndex();
    }

    /// <summary>The next model; nothing happens on the last.</summary>
    public void Right()
    {
        if (count < Last)
        {
            count++;
            Prefs.SetInt(SavedKeys.BikeKeys, count);
            ShowModel(count);
            if (count == Last)
            {
                SetInteractable(right, false);
            }
            else
            {
                SetInteractable(left, true);
            }
        }

        LogIndex();
    }

    /// <summary>The buy button: puts the shown model's price in the buy panel (the button's binding opens it).</summary>
    public void BuyScooter()
    {
        if (count is >= 1 and <= Last && scooterCost is not null)
        {
            scooterCost.Value = ScooterCatalogue.PriceText(count);
        }
    }

    /// <summary>The buy panel's confirm: buys the shown model, or says the coins are short.</summary>
    public void BuyScootrPanel()
    {
        // A model owned already has nothing left to buy: a second confirm must not pay again.
        if (count is >= 1 and <= Last && ScooterCatalogue.Owned(Prefs, count))
        {
            return;
        }

        var price = ScooterCatalogue.Price(count);
        var coins = Prefs.GetInt(SavedKeys.Coins);
        if (count is < 1 or > Last || coins < price)
        {
            outOfCoinPanel?.SetActive(true);
            return;
        }

        var balance = coins - price;
        Prefs.SetInt(SavedKeys.Coins, balance);
        Prefs.SetInt(ScooterCatalogue.UnlockKey(count)!, 1);
        Prefs.SetInt(SavedKeys.VehicalAch, Prefs.GetInt(SavedKeys.VehicalAch) + 1);
        buyButton?.SetActive(false);
        buyPanel?.SetActive(false);
        Prefs.Save();
        if (mainMenuCoin is not null)
        {
            mainMenuCoin.Value = balance.ToString(CultureInfo.InvariantCulture);
        }

        FirebaseEvents.Analytics(ScooterCatalogue.PurchaseEvent(count), "1");
        VehicalAchi();
    }

    /// <summary>The equip button: the shown model becomes the one the runs ride, in its chosen colour.</summary>
    public void EquipScooter2()
    {
        if (count is < 0 or > Last)
        {
            return;
        }

        Prefs.SetInt(SavedKeys.ActiveScooter, count);
        Prefs.Save();
        var lists = VariantLists();
        for (var model = 0; model < lists.Length; model++)
        {
            if (model != count)
            {
                ObjectLists.HideAll(lists[model]);
            }
        }

        // A colour the garage never writes would otherwise leave no scooter under the rider.
        var colour = Prefs.GetInt(RiderModelGrid.ColourKey(count)!);
        if (!ObjectLists.ShowOnly(lists[count], colour))
        {
            ObjectLists.ShowOnly(lists[count], 0);
        }

        buyButton?.SetActive(false);
        equipButton?.SetActive(false);
        equippedButton?.SetActive(true);
    }

    /// <summary>After a purchase: the third scooter bought earns its achievement.</summary>
    public void VehicalAchi()
    {
        if (Prefs.GetInt(SavedKeys.VehicalAch) == 3)
        {
            unlockAchievement13 = true;
        }
    }

    protected override void OnEnable()
    {
        activeScooterNumber = Prefs.GetInt(SavedKeys.ActiveScooter);
        count = Math.Clamp(Prefs.GetInt(SavedKeys.BikeKeys), 0, Last);
        if (count == 0)
        {
            SetInteractable(left, false);
        }

        if (count == Last)
        {
            SetInteractable(right, false);
        }

        ShowModel(count);
        LogIndex();
    }

    private static void SetInteractable(Button? button, bool interactable)
    {
        if (button is not null)
        {
            button.Interactable = interactable;
        }
    }

    private void ShowModel(int k)
    {
        if (bikeName is not null)
        {
            bikeName.Value = ScooterCatalogue.Name(k);
        }

        if (bikeDescription is not null)
        {
            bikeDescription.Value = ScooterCatalogue.Description(k);
        }

        for (var i = 0; i < scooter.Length; i++)
        {
            scooter[i]?.SetActive(false);
            if (i < colorButtons.Length)
            {
                colorButtons[i]?.SetActive(false);
            }
        }

        if (k < scooter.Length)
        {
            scooter[k]?.SetActive(true);
        }

        if (k < colorButtons.Length)
        {
            colorButtons[k]?.SetActive(true);
        }

        if (ScooterCatalogue.Owned(Prefs, k))
        {
            buyButton?.SetActive(false);
            var equipped = Prefs.GetInt(SavedKeys.ActiveScooter) == k;
            equipButton?.SetActive(!equipped);
            equippedButton?.SetActive(equipped);
            return;
        }

        if (purchaseButton is not null)
        {
            purchaseButton.Value = ScooterCatalogue.PriceText(k);
        }

        buyButton?.SetActive(true);
        equipButton?.SetActive(false);
        equippedButton?.SetActive(false);
    }

    private void LogIndex() => Log.Write(count.ToString(CultureInfo.InvariantCulture));

    private GameObject?[]?[] VariantLists() => [inGameScooter1, inGameScooter2, inGameScooter3, inGameScooter4, inGameScooter5];
}
