/*
 * Builds the shop's controls first and wires them second. BuildContent creates the widgets and
 * stores them in the properties and in _chips. BindContent then hands them to a ShopManager on the
 * screen's root, along with the showroom's models, the run's scooters and the purchase panels, and
 * ties the button clicks to it. Paint taps bypass ShopManager and go to the showroom's garage.
 * BindContent needs the widgets from BuildContent and the roots of two panels that ScreenTable
 * lists after this screen.
 */
using System.Numerics;
using Hotlane.Content.Behaviours;
using Hotlane.Content.Ui;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;
using Hotlane.Game.Progression;
using Hotlane.Game.Shared;

namespace Hotlane.Content.Screens;

/// <summary>
/// The scooter shop over the showroom: the scooter large on its turntable, its name and one line
/// about it above, arrows at the sides to browse the five (each greyed at its end), the model's
/// paint chips under it (a tap previews the paint), and the main button: the price to buy it,
/// equip for one owned, or the equipped mark for the one ridden. The header keeps the coins.
/// </summary>
internal sealed class ShopScreen : MenuScreen
{
    /// <summary>The names scripts, the bot and tests find the shop's objects by.</summary>
    public static class Names
    {
        public const string Root = "ShopScreen";
        public const string Previous = "ShopPrevious";
        public const string Next = "ShopNext";
        public const string Buy = "ShopBuy";
        public const string Price = "ShopPrice";
        public const string Equip = "ShopEquip";
        public const string Equipped = "ShopEquipped";
        public const string ModelName = "ShopModelName";
        public const string Description = "ShopDescription";

        /// <summary>The paint chips: "ShopPaint2_4" previews colour 4 of model 2.</summary>
        public const string Paint = "ShopPaint";
    }

    /// <summary>
    /// One set of paint chips per model, indexed by model from 0. BuildContent fills the array, and
    /// BindContent reads it twice, for the groups and for the clicks, so the index must mean the
    /// same model in both.
    /// </summary>
    private readonly PaintChips[] _chips = new PaintChips[RiderModelGrid.Models];

    public override string Name => Names.Root;

    public override string MenuState => "ShopActive";

    public Button Previous { get; private set; } = null!;

    public Button Next { get; private set; } = null!;

    public Button Buy { get; private set; } = null!;

    public Text Price { get; private set; } = null!;

    public Button Equip { get; private set; } = null!;

    public GameObject Equipped { get; private set; } = null!;

    public Text ModelName { get; private set; } = null!;

    public Text Description { get; private set; } = null!;

    /// <summary>The shop's component, on the screen's root (its entry runs each time the shop opens).</summary>
    public ShopManager Shop { get; private set; } = null!;

    protected override string Title => "SHOP";

    // The showroom is the screen's backdrop.
    protected override Color Backdrop => Color.Clear;

    /// <summary>
    /// Buy, Equip and Equipped are given one and the same rectangle, 760 by 190 at 110 above the
    /// bottom, so just one of them should be active at a time. Nothing here chooses which:
    /// ShopManager receives all three in BindContent.
    /// </summary>
    protected override void BuildContent(UiKit kit, Transform content)
    {
        var s = kit.Sprites;
        kit.Panel("Shop caption backing", content, Anchor.Top, new Vector2(0f, 0f), new Vector2(1080f, 330f), UiPalette.Shade, s.Rounded);
        ModelName = kit.Title(Names.ModelName, content, "VEV", 110, Anchor.Top, new Vector2(0f, -20f), new Vector2(980f, 140f), Color.White);
        Description = kit.Label(Names.Description, content, string.Empty, 46, Anchor.Top, new Vector2(0f, -165f), new Vector2(940f, 140f), UiPalette.Muted, bold: false);

        Previous = RoundArrow(kit, content, Names.Previous, Anchor.Left, new Vector2(30f, 150f), s.Previous);
        Next = RoundArrow(kit, content, Names.Next, Anchor.Right, new Vector2(-30f, 150f), s.Next);

        kit.Label("Shop drag hint", content, "Drag the scooter to turn it", 38, Anchor.Bottom, new Vector2(0f, 520f), new Vector2(800f, 60f), UiPalette.Muted, bold: false);
        // The sets differ only in their model number and share one place on the screen, so each
        // starts switched off; left on, they would lie on top of each other. ShopManager gets the
        // groups as colorButtons.
        for (var model = 0; model < _chips.Length; model++)
        {
            _chips[model] = PaintChips.Build(kit, content, Names.Paint, model, 380f, 96f, 150f);
            _chips[model].Group.SetActive(false);
        }

        Buy = kit.Button(Names.Buy, content, Anchor.Bottom, new Vector2(0f, 110f), new Vector2(760f, 190f), UiPalette.Accent, s.Rounded);
        // The caption, coin and price are children of the buy button, so hiding Buy hides them
        // too. The caption hangs from the left edge and the other two from the right, which leaves
        // the price 230 units to grow leftwards from its right-aligned end.
        kit.Label(Names.Buy + " label", Buy.Transform, "BUY", 80, Anchor.Left, new Vector2(60f, 2f), new Vector2(260f, 150f), Color.White, alignment: TextAlignment.MiddleLeft);
        kit.Panel(Names.Buy + " coin", Buy.Transform, Anchor.Right, new Vector2(-300f, 0f), new Vector2(96f, 96f), Color.White, s.Coin);
        Price = kit.Label(Names.Price, Buy.Transform, "500", 80, Anchor.Right, new Vector2(-60f, 2f), new Vector2(230f, 150f), Color.White, alignment: TextAlignment.MiddleRight);

        Equip = kit.CaptionButton(Names.Equip, content, "EQUIP", 84, Anchor.Bottom, new Vector2(0f, 110f), new Vector2(760f, 190f), UiPalette.Video);

        var equipped = kit.Panel(Names.Equipped, content, Anchor.Bottom, new Vector2(0f, 110f), new Vector2(760f, 190f), UiPalette.Glass, s.Rounded);
        kit.Panel(Names.Equipped + " icon", equipped.Transform, Anchor.Left, new Vector2(90f, 0f), new Vector2(96f, 96f), UiPalette.Video, s.Check);
        kit.Label(Names.Equipped + " label", equipped.Transform, "EQUIPPED", 80, Anchor.Center, new Vector2(50f, 2f), new Vector2(520f, 150f), Color.White);
        Equipped = equipped.GameObject;
    }

    /// <summary>
    /// Reads the root and the cost text of ScooterBuyPanel and the root of NoCoinsPanel, so those
    /// panels must be built before this runs. The showroom must exist as well: the null mark on it
    /// silences the compiler but checks nothing at run time.
    /// </summary>
    protected override void BindContent(SceneLinks scene)
    {
        var showroom = scene.Showroom!;
        var buyPanel = scene.Ui.Get<ScooterBuyPanel>();
        var manager = scene.Manager;
        // Keeps the order of _chips, so element 2 is the paint group of model 2.
        GameObject[] chipGroups = [.. _chips.Select(c => c.Group)];
        Shop = Root.AddComponent<ShopManager>(m =>
        {
            m.left = Previous;
            m.right = Next;
            m.bikeName = ModelName;
            m.bikeDescription = Description;
            m.scooter = showroom.Models;
            m.colorButtons = chipGroups;
            m.inGameScooter1 = manager.inGameScooter1;
            m.inGameScooter2 = manager.inGameScooter2;
            m.inGameScooter3 = manager.inGameScooter3;
            m.inGameScooter4 = manager.inGameScooter4;
            m.inGameScooter5 = manager.inGameScooter5;
            m.purchaseButton = Price;
            m.buyButton = Buy.GameObject;
            m.equipButton = Equip.GameObject;
            m.equippedButton = Equipped;
            m.buyPanel = buyPanel.Root;
            m.scooterCost = buyPanel.Cost;
            m.mainMenuCoin = Coins;
            m.outOfCoinPanel = scene.Ui.Get<NoCoinsPanel>().Root;
        });
        // Gives this screen its own place in the showroom: the shared view, with the spot and
        // approach meant for the shop.
        Root.AddComponent<ShowroomStation>(st =>
        {
            st.View = showroom.View;
            st.Spot = showroom.ShopSpot;
            st.Approach = showroom.ShopApproach;
        });

        Bind(Previous, Shop.Left);
        Bind(Next, Shop.Right);
        // A click on Buy has two actions, ShopManager's BuyScooter and the opening of the purchase
        // panel. The coins are therefore not the only thing to look for behind this button: the
        // panel's opening is wired here, through ObjectSwitch.
        var opener = Buy.GameObject.AddComponent<ObjectSwitch>(o => o.Target = buyPanel.Root);
        Bind(Buy, Shop.BuyScooter, opener.Show);
        // The call carries no model number although one button serves all the models, so
        // ShopManager has to know from its own state which scooter is meant.
        Bind(Equip, Shop.EquipScooter2);

        // Indexed by model, so the order matters and there must be at least RiderModelGrid.Models
        // entries; with fewer, previews[model] throws while the screen is being bound. A new model
        // needs its handler added here.
        Action<int>[] previews = [showroom.Garage.BikeColor, showroom.Garage.BikeColor1, showroom.Garage.BikeColor2, showroom.Garage.BikeColor3, showroom.Garage.BikeColor4];
        for (var model = 0; model < _chips.Length; model++)
        {
            var chips = _chips[model].Chips;
            for (var colour = 0; colour < chips.Length; colour++)
            {
                // Each chip's relay holds its colour index and passes it to its model's handler:
                // chips[4] of model 2 ends in BikeColor2(4). The lambda captures the loop variable
                // itself, not a copy, so it relies on being run before the loop moves on.
                var relay = chips[colour].GameObject.AddComponent<ValueRelay>(r => r.Value = colour);
                relay.Target.Add(previews[model]);
                Bind(chips[colour], relay.Send);
            }
        }
    }

    /// <summary>
    /// Makes a 150-unit disc with an 84-unit icon centred on it. Only the button is returned;
    /// OffIconLook holds the icon together with the button, which is what lets the arrow's look
    /// follow the button.
    /// </summary>
    private static Button RoundArrow(UiKit kit, Transform parent, string name, Vector2 anchor, Vector2 position, Sprite icon)
    {
        var button = kit.Button(name, parent, anchor, position, new Vector2(150f, 150f), UiPalette.Glass, kit.Sprites.Circle);
        var arrow = kit.Panel(name + " icon", button.Transform, Anchor.Center, Vector2.Zero, new Vector2(84f, 84f), Color.White, icon);
        button.GameObject.AddComponent<OffIconLook>(l =>
        {
            l.Button = button;
            l.Icon = arrow;
        });
        return button;
    }
}
