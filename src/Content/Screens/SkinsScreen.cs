/*
 * Lays out the skin cards and connects them to the two components that run them. BuildContent
 * calls Card for each skin, which stores the card, its lock and its worn mark in three parallel
 * arrays. BindContent puts a SkinLock and then a SkinWardrobe on the screen's root, gives them
 * those arrays and SkinBuyPanel's widgets, and sends card taps to the wardrobe, whose onWear event
 * dresses the showroom's rider. Skins are numbered from 1 and the arrays from 0, while number 0 in
 * the look and portrait lists is the standard jacket.
 */
using System.Globalization;
using System.Numerics;
using Hotlane.Content.Behaviours;
using Hotlane.Content.Rider;
using Hotlane.Content.Ui;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;
using Hotlane.Game.Progression;

namespace Hotlane.Content.Screens;

/// <summary>
/// The skins: a grid of twenty cards, each with a picture of its look and its name. A locked card
/// is veiled with a padlock and its price; tapping it offers it in the buy panel. An owned card
/// says WEAR, and tapping it puts the skin on the rider (runs and showroom alike); the worn one is
/// framed and ticked. Under the grid, what the rider wears now and the way back to the standard jacket.
/// </summary>
internal sealed class SkinsScreen : MenuScreen
{
    /// <summary>
    /// Four cards of 236 and three gaps of 16 make a grid 992 units wide; check that total against
    /// the canvas before changing any of these.
    /// </summary>
    private const int Columns = 4;
    private const float CardWidth = 236f;
    private const float CardHeight = 270f;
    private const float Gap = 16f;

    /// <summary>The names scripts and tests find the skins' objects by.</summary>
    public static class Names
    {
        public const string Root = "SkinsScreen";
        public const string Worn = "SkinsWorn";
        public const string Standard = "SkinsStandard";

        /// <summary>The card of skin k: "Skin5".</summary>
        public static string Card(int skin) => "Skin" + skin.ToString(CultureInfo.InvariantCulture);

        /// <summary>The lock of skin k, active while it is locked.</summary>
        public static string Lock(int skin) => Card(skin) + "Lock";

        /// <summary>The mark of the skin worn.</summary>
        public static string WornMark(int skin) => Card(skin) + "Worn";
    }

    /// <summary>
    /// Skin k sits at index k - 1 in all three arrays. Card fills them, so BuildContent has to run
    /// before BindContent passes them on.
    /// </summary>
    private readonly Button[] _cards = new Button[SkinLock.Count];
    private readonly GameObject[] _locks = new GameObject[SkinLock.Count];
    private readonly GameObject[] _wornMarks = new GameObject[SkinLock.Count];

    public override string Name => Names.Root;

    public override string MenuState => "SkinsActive";

    public SkinLock Lock { get; private set; } = null!;

    public SkinWardrobe Wardrobe { get; private set; } = null!;

    public Text Worn { get; private set; } = null!;

    public Button Standard { get; private set; } = null!;

    protected override string Title => "SKINS";

    protected override void BuildContent(UiKit kit, Transform content)
    {
        kit.Label("Skins hint", content, "Tap a skin to buy it, or to wear one you own.", 40, Anchor.Top, new Vector2(0f, -8f), new Vector2(980f, 56f), UiPalette.Muted, bold: false);
        // The left edge of a grid centred on x = 0: -(944 + 48) / 2 = -496.
        var left = -((Columns * CardWidth) + ((Columns - 1) * Gap)) / 2f;
        for (var skin = 1; skin <= SkinLock.Count; skin++)
        {
            // Subtracting 1 first makes the row and column start at 0. Skin 6 gives row 1, column
            // 1, so x = -496 + 118 + 252 = -126 and y = -76 - 286 = -362.
            var row = (skin - 1) / Columns;
            var column = (skin - 1) % Columns;
            var x = left + (CardWidth / 2f) + (column * (CardWidth + Gap));
            var y = -76f - (row * (CardHeight + Gap));
            Card(kit, content, skin, new Vector2(x, y));
        }

        Worn = kit.Label(Names.Worn, content, string.Empty, 46, Anchor.Bottom, new Vector2(0f, 130f), new Vector2(980f, 64f), Color.White);
        Standard = kit.CaptionButton(Names.Standard, content, "WEAR THE STANDARD JACKET", 40, Anchor.Bottom, new Vector2(0f, 20f), new Vector2(700f, 100f), UiPalette.Secondary);
    }

    /// <summary>
    /// SkinBuyPanel must already be built, since its root, picture and name are read here. Its
    /// BindConfirm in turn takes methods from Lock and Wardrobe, so this method has to run before
    /// that one.
    /// </summary>
    protected override void BindContent(SceneLinks scene)
    {
        var panel = scene.Ui.Get<SkinBuyPanel>();
        Lock = Root.AddComponent<SkinLock>(l =>
        {
            l.scooter1Skin = _locks;
            l.buySkinPanel = panel.Root;
            l.coinCount = Coins;
            l.outOfCoinPanel = scene.Ui.Get<NoCoinsPanel>().Root;
        });

        // Both text lists are indexed by skin number and include the standard jacket at 0, which
        // makes them one longer than the last skin's number. Entry 0 of the worn texts has its own
        // wording; the others are built from the look's name.
        var names = new string[SkinLooks.All.Length];
        var worn = new string[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            names[i] = SkinLooks.All[i].Name.ToUpperInvariant();
            worn[i] = i == 0 ? "Wearing the standard jacket" : "Wearing " + SkinLooks.All[i].Name;
        }

        // Takes Lock as an input, so it is added after it. The wardrobe also gets the buy panel's
        // picture and name, which lets a single panel present whichever skin was picked.
        Wardrobe = Root.AddComponent<SkinWardrobe>(w =>
        {
            w.skinLock = Lock;
            w.wornMarks = _wornMarks;
            w.wornName = Worn;
            w.wornTexts = worn;
            w.pickedPicture = panel.Picture;
            w.pickedName = panel.SkinName;
            w.skinPictures = [.. SkinPortraits.All];
            w.skinNames = names;
            w.buySkinPanel = panel.Root;
        });
        // Wearing a skin reaches the rider only through this event. The showroom must exist when
        // the screen is bound.
        Wardrobe.onWear.Add(scene.Showroom!.Dresser.Apply);

        for (var i = 0; i < _cards.Length; i++)
        {
            // Turns the array index into the skin number that Pick receives: card 0 sends 1. Being
            // declared inside the loop, the variable is separate for each card.
            var skin = i + 1;
            var relay = _cards[i].GameObject.AddComponent<ValueRelay>(r => r.Value = skin);
            relay.Target.Add(Wardrobe.Pick);
            Bind(_cards[i], relay.Send);
        }

        Bind(Standard, Wardrobe.WearStandard);
    }

    /// <summary>
    /// Builds one card with its three looks stacked: the plain WEAR card, the lock over it and the
    /// worn mark over both. The skin must be from 1 to SkinLock.Count, or the array writes at skin
    /// - 1 fall out of range.
    /// </summary>
    private void Card(UiKit kit, Transform parent, int skin, Vector2 position)
    {
        var s = kit.Sprites;
        var look = SkinLooks.Of(skin);
        var size = new Vector2(CardWidth, CardHeight);
        var card = kit.Button(Names.Card(skin), parent, Anchor.Top, position, size, UiPalette.Card, s.Rounded);
        var t = card.Transform;
        kit.Panel(Names.Card(skin) + " backing", t, Anchor.Top, new Vector2(0f, -14f), new Vector2(176f, 176f), UiPalette.Secondary, s.Circle);
        // Indexed by the skin number itself, not skin - 1, because portrait 0 belongs to the
        // standard jacket.
        kit.Panel(Names.Card(skin) + " picture", t, Anchor.Top, new Vector2(0f, -10f), new Vector2(180f, 180f), Color.White, SkinPortraits.All[skin]);
        kit.Label(Names.Card(skin) + " name", t, look.Name.ToUpperInvariant(), 30, Anchor.Bottom, new Vector2(0f, 42f), new Vector2(224f, 40f), Color.White);
        kit.Label(Names.Card(skin) + " wear", t, "WEAR", 28, Anchor.Bottom, new Vector2(0f, 8f), new Vector2(220f, 36f), UiPalette.Muted);
        _cards[skin - 1] = card;

        // Locked: the picture veiled under a padlock, the price where WEAR would be.
        var lockGroup = kit.Group(Names.Lock(skin), t);
        // Has the size and place of the backing disc, and at 0.55 opacity it dims the picture
        // without hiding it.
        kit.Panel(Names.Lock(skin) + " veil", lockGroup.Transform, Anchor.Top, new Vector2(0f, -14f), new Vector2(176f, 176f), new Color(0.04f, 0.05f, 0.09f, 0.55f), s.Circle);
        kit.Panel(Names.Lock(skin) + " icon", lockGroup.Transform, Anchor.Top, new Vector2(0f, -62f), new Vector2(80f, 80f), Color.White, s.Padlock);
        // Spans 6 to 46 above the card's bottom and so covers the WEAR caption at 8 to 44. Without
        // it the price would be printed over that word.
        kit.Panel(Names.Lock(skin) + " price backing", lockGroup.Transform, Anchor.Bottom, new Vector2(0f, 6f), new Vector2(150f, 40f), UiPalette.Card, s.Pill);
        kit.Panel(Names.Lock(skin) + " coin", lockGroup.Transform, Anchor.Bottom, new Vector2(-38f, 8f), new Vector2(36f, 36f), Color.White, s.Coin);
        kit.Label(Names.Lock(skin) + " price", lockGroup.Transform, SkinLock.Price.ToString(CultureInfo.InvariantCulture), 30, Anchor.Bottom, new Vector2(22f, 6f), new Vector2(80f, 40f), UiPalette.Coin);
        _locks[skin - 1] = lockGroup;

        // Worn: framed in the accent, WORN with a tick.
        var wornGroup = kit.Group(Names.WornMark(skin), t);
        const float edge = 8f;
        // Four strips 8 units thick form the frame, leaving the middle open so that the picture
        // and name stay visible.
        kit.Panel(Names.WornMark(skin) + " top", wornGroup.Transform, Anchor.Top, Vector2.Zero, new Vector2(CardWidth, edge), UiPalette.Accent);
        kit.Panel(Names.WornMark(skin) + " bottom", wornGroup.Transform, Anchor.Bottom, Vector2.Zero, new Vector2(CardWidth, edge), UiPalette.Accent);
        kit.Panel(Names.WornMark(skin) + " left", wornGroup.Transform, Anchor.Left, Vector2.Zero, new Vector2(edge, CardHeight), UiPalette.Accent);
        kit.Panel(Names.WornMark(skin) + " right", wornGroup.Transform, Anchor.Right, Vector2.Zero, new Vector2(edge, CardHeight), UiPalette.Accent);
        kit.Panel(Names.WornMark(skin) + " strip", wornGroup.Transform, Anchor.Bottom, new Vector2(0f, 6f), new Vector2(170f, 40f), UiPalette.Accent, s.Pill);
        kit.Panel(Names.WornMark(skin) + " tick", wornGroup.Transform, Anchor.Bottom, new Vector2(-50f, 10f), new Vector2(32f, 32f), Color.White, s.Check);
        kit.Label(Names.WornMark(skin) + " label", wornGroup.Transform, "WORN", 28, Anchor.Bottom, new Vector2(16f, 6f), new Vector2(100f, 40f), Color.White);
        // The worn mark starts off, whereas the lock group is left active: until the components
        // act, a card looks locked and not worn.
        wornGroup.SetActive(false);
        _wornMarks[skin - 1] = wornGroup;
    }
}
