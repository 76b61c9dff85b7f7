/*
 * Builds a shown skins screen with a SkinLock, which sells skins, and a SkinWardrobe, which wears
 * them, both on one root and sharing one buy panel. Build seeds the store, creates the scene and
 * steps one frame, so the fixture is ready to use with no separate opening. Skins are numbered 1
 * to 20; the lock and mark arrays are indexed by number minus one, while pictures, names and worn
 * texts are indexed by the number itself.
 */
using Hotlane.Engine.Core;
using Hotlane.Engine.Testing;
using Hotlane.Engine.UI;
using Hotlane.Game.Progression;

namespace Hotlane.Game.Tests.Progression;

/// <summary>The skins as a scene wires them: the lock objects, the buy and out-of-coins panels, the coin label and the wardrobe's marks.</summary>
internal sealed class SkinFixture
{
    private SkinFixture(TestWorld t) => T = t;

    public TestWorld T { get; }

    public SkinLock Lock { get; private set; } = null!;

    public SkinWardrobe Wardrobe { get; private set; } = null!;

    /// <summary>
    /// Slot i belongs to skin i + 1, so the lock of skin 5 is Locks[4]. WornMarks follows the same
    /// rule.
    /// </summary>
    public GameObject[] Locks { get; } = new GameObject[20];

    public GameObject[] WornMarks { get; } = new GameObject[20];

    public GameObject BuyPanel { get; private set; } = null!;

    public GameObject OutOfCoins { get; private set; } = null!;

    public Text Coins { get; private set; } = null!;

    public Text WornName { get; private set; } = null!;

    public Text PickedName { get; private set; } = null!;

    public Image PickedPicture { get; private set; } = null!;

    /// <summary>
    /// Holds 21 entries so that a skin number indexes it directly; slot 0 stands for wearing no
    /// skin.
    /// </summary>
    public Sprite[] Pictures { get; } = [.. Enumerable.Range(0, 21).Select(i => new Sprite("skin" + i, 2, 2))];

    /// <summary>
    /// Counts how often the wardrobe raises onWear, which lets a test tell a real change of clothes
    /// from a refused one.
    /// </summary>
    public int Dressings { get; private set; }

    /// <summary>The skins' screen, shown, with <paramref name="saved"/> in the store; its first frame has run.</summary>
    public static SkinFixture Build(params (string Key, int Value)[] saved)
    {
        var f = new SkinFixture(new TestWorld());
        foreach (var (key, value) in saved)
        {
            // Must precede the first frame, when the locks and worn marks are set from the store.
            f.T.Prefs.SetInt(key, value);
        }

        f.T.Build(_ => f.Create());
        f.T.Step();
        return f;
    }

    /// <summary>Opens the buy panel for <paramref name="skin"/> and confirms, as the cards and the panel do.</summary>
    public void Buy(int skin)
    {
        // This call chooses the skin, and UnlockSkin1 then buys whichever was chosen last, despite
        // the 1 in its name. Calling UnlockSkin1 again repeats the confirm for the same skin.
        Lock.BuySkinPanel(skin);
        Lock.UnlockSkin1();
    }

    private void Create()
    {
        var t = T;
        var root = t.Create("SkinsScreen");
        for (var i = 0; i < 20; i++)
        {
            Locks[i] = t.Create("lock" + (i + 1), root.Transform);
            WornMarks[i] = t.Create("worn" + (i + 1), root.Transform);
        }

        BuyPanel = t.Create("buyPanel");
        // Starts hidden so that a test can see a locked skin's card open it.
        BuyPanel.SetActive(false);
        PickedName = t.Create("picked name", BuyPanel.Transform).AddComponent<Text>();
        PickedPicture = t.Create("picked picture", BuyPanel.Transform).AddComponent<Image>();
        OutOfCoins = t.Create("outOfCoins");
        OutOfCoins.SetActive(false);
        Coins = t.Create("coins", root.Transform).AddComponent<Text>();
        WornName = t.Create("worn name", root.Transform).AddComponent<Text>();
        Lock = root.AddComponent<SkinLock>(l =>
        {
            l.scooter1Skin = Locks;
            l.buySkinPanel = BuyPanel;
            l.coinCount = Coins;
            l.outOfCoinPanel = OutOfCoins;
        });
        // Added after the lock, because the wardrobe is handed the finished SkinLock.
        Wardrobe = root.AddComponent<SkinWardrobe>(w =>
        {
            w.skinLock = Lock;
            w.wornMarks = WornMarks;
            w.wornName = WornName;
            w.wornTexts = [.. Enumerable.Range(0, 21).Select(i => "wearing " + i)];
            w.pickedName = PickedName;
            w.pickedPicture = PickedPicture;
            w.skinPictures = Pictures;
            w.skinNames = [.. Enumerable.Range(0, 21).Select(i => "skin " + i)];
            w.buySkinPanel = BuyPanel;
        });
        // Subscribed before the first frame runs, so a dressing raised at start would be counted
        // too.
        Wardrobe.onWear.Add(() => Dressings++);
    }
}
