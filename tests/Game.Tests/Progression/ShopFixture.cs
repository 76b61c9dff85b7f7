/*
 * Builds a test world holding a wired ShopManager and keeps references to the objects it drives,
 * so tests can call the shop and read the result off buttons, labels and active states. Build
 * seeds the store, installs the recording analytics and then runs Create, which leaves the root
 * switched off. Open must follow before the shop is used, because showing the root and stepping
 * once is what runs the shop's entry. ShownRidden then reports which ridden objects are still on.
 */
using Hotlane.Engine.Core;
using Hotlane.Engine.Testing;
using Hotlane.Engine.UI;
using Hotlane.Game.Platform;
using Hotlane.Game.Progression;
using Hotlane.Game.Tests.Services;

namespace Hotlane.Game.Tests.Progression;

/// <summary>
/// The shop as a scene wires it: the component on the shop's root (inactive until opened), its
/// browse buttons, labels, the five showroom models with their colour groups, the three action
/// buttons, the buy and out-of-coins panels, and the 25 ridden model objects, all of which start
/// shown, so a test sees exactly what equipping switched off.
/// </summary>
internal sealed class ShopFixture
{
    private ShopFixture(TestWorld t) => T = t;

    public TestWorld T { get; }

    public RecordingAnalytics Analytics { get; } = new();

    public GameObject Root { get; private set; } = null!;

    public ShopManager Shop { get; private set; } = null!;

    public Button Left { get; private set; } = null!;

    public Button Right { get; private set; } = null!;

    public Text Name { get; private set; } = null!;

    public Text Description { get; private set; } = null!;

    public Text Price { get; private set; } = null!;

    public Text Cost { get; private set; } = null!;

    public Text Coins { get; private set; } = null!;

    public GameObject[] Models { get; } = new GameObject[5];

    public GameObject[] ColourGroups { get; } = new GameObject[5];

    public GameObject Buy { get; private set; } = null!;

    public GameObject Equip { get; private set; } = null!;

    public GameObject Equipped { get; private set; } = null!;

    public GameObject BuyPanel { get; private set; } = null!;

    public GameObject OutOfCoins { get; private set; } = null!;

    /// <summary>The ridden objects by [model][colour].</summary>
    public GameObject[][] Ridden { get; } = new GameObject[5][];

    /// <summary>Builds the shop closed, with <paramref name="saved"/> in the store.</summary>
    public static ShopFixture Build(params (string Key, int Value)[] saved)
    {
        var f = new ShopFixture(new TestWorld());
        // Seeding comes before the scene is built, so the shop finds these values on entry. SetInt
        // alone does not put them in the backend's Persisted, so a key found there was saved by
        // the code under test.
        foreach (var (key, value) in saved)
        {
            f.T.Prefs.SetInt(key, value);
        }

        // This is a static slot shared by all code that reports events, so each Build points it at
        // its own recorder and a test counts only its own events.
        Platforms.Analytics = f.Analytics;
        f.T.Build(_ => f.Create());
        return f;
    }

    /// <summary>Opens the shop: its entry runs.</summary>
    public ShopFixture Open()
    {
        Root.SetActive(true);
        T.Step();
        return this;
    }

    /// <summary>
    /// Pairs come out by model, then colour, so expected lists must use that order. Before anything
    /// is equipped the result holds all 25 pairs, from (0, 0) to (4, 4).
    /// </summary>
    public (int Model, int Colour)[] ShownRidden()
    {
        var shown = new List<(int, int)>();
        for (var m = 0; m < 5; m++)
        {
            for (var c = 0; c < 5; c++)
            {
                if (Ridden[m][c].ActiveSelf)
                {
                    shown.Add((m, c));
                }
            }
        }

        return [.. shown];
    }

    private void Create()
    {
        var t = T;
        Root = t.Create("ShopScreen");
        // Switched off before ShopManager is added below, so that its entry waits for Open.
        Root.SetActive(false);
        Left = t.Create("left", Root.Transform).AddComponent<Button>();
        Right = t.Create("right", Root.Transform).AddComponent<Button>();
        Name = t.Create("name", Root.Transform).AddComponent<Text>();
        Description = t.Create("description", Root.Transform).AddComponent<Text>();
        Price = t.Create("price", Root.Transform).AddComponent<Text>();
        Coins = t.Create("coins", Root.Transform).AddComponent<Text>();
        Buy = t.Create("buy", Root.Transform);
        Equip = t.Create("equip", Root.Transform);
        Equipped = t.Create("equipped", Root.Transform);
        // Created outside the root and left shown, unlike the out-of-coins panel. A test can
        // therefore tell a purchase that closes it from a refusal that leaves it open.
        BuyPanel = t.Create("buyPanel");
        Cost = t.Create("cost", BuyPanel.Transform).AddComponent<Text>();
        OutOfCoins = t.Create("outOfCoins");
        OutOfCoins.SetActive(false);
        // These arrays must be filled before the shop is wired, since the wiring reads Ridden[0]
        // to Ridden[4].
        for (var m = 0; m < 5; m++)
        {
            Models[m] = t.Create("showroom" + m);
            ColourGroups[m] = t.Create("colours" + m, Root.Transform);
            Ridden[m] = new GameObject[5];
            for (var c = 0; c < 5; c++)
            {
                Ridden[m][c] = t.Create("ridden" + m + "_" + c);
            }
        }

        Shop = Root.AddComponent<ShopManager>(s =>
        {
            s.left = Left;
            s.right = Right;
            s.bikeName = Name;
            s.bikeDescription = Description;
            s.scooter = Models;
            s.colorButtons = ColourGroups;
            // The shop's field names count from 1 while model indexes count from 0, so model 2
            // rides the objects in inGameScooter3.
            s.inGameScooter1 = Ridden[0];
            s.inGameScooter2 = Ridden[1];
            s.inGameScooter3 = Ridden[2];
            s.inGameScooter4 = Ridden[3];
            s.inGameScooter5 = Ridden[4];
            s.purchaseButton = Price;
            s.buyButton = Buy;
            s.equipButton = Equip;
            s.equippedButton = Equipped;
            s.buyPanel = BuyPanel;
            s.scooterCost = Cost;
            s.mainMenuCoin = Coins;
            s.outOfCoinPanel = OutOfCoins;
        });
    }
}
