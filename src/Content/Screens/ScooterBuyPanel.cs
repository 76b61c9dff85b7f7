using System.Numerics;
using Hotlane.Content.Behaviours;
using Hotlane.Content.Ui;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;

namespace Hotlane.Content.Screens;

/// <summary>
/// Asks before a scooter is bought: its name, the price with the coin, BUY and NOT NOW. Confirming
/// with enough coins closes it (the shop's purchase does); with too few the out-of-coins notice
/// comes over it.
/// </summary>
internal sealed class ScooterBuyPanel() : BuyPanel(Names.Confirm, Names.Close, new Vector2(0f, -60f), new Vector2(860f, 900f))
{
    /// <summary>The names scripts and tests find the panel's objects by.</summary>
    public static class Names
    {
        public const string Root = "ScooterBuyPanel";
        public const string Confirm = "ScooterBuyConfirm";
        public const string Close = "ScooterBuyClose";
        public const string Cost = "ScooterBuyCost";
        public const string ModelName = "ScooterBuyName";
    }

    public override string Name => Names.Root;

    /// <summary>The price being confirmed (the shop writes it).</summary>
    public Text Cost { get; private set; } = null!;

    public Text ModelName { get; private set; } = null!;

    protected override void BuildContent(UiKit kit, Transform card)
    {
        var s = kit.Sprites;
        kit.Label("Scooter buy caption", card, "NEW SCOOTER", 48, Anchor.Top, new Vector2(0f, -50f), new Vector2(760f, 70f), UiPalette.Coin);
        ModelName = kit.Title(Names.ModelName, card, string.Empty, 100, Anchor.Top, new Vector2(0f, -130f), new Vector2(780f, 130f), Color.White);
        kit.Label("Scooter buy question", card, "Buy it for", 50, Anchor.Top, new Vector2(0f, -280f), new Vector2(760f, 70f), UiPalette.Muted, bold: false);
        kit.Panel("Scooter buy coin", card, Anchor.Top, new Vector2(-110f, -370f), new Vector2(100f, 100f), Color.White, s.Coin);
        Cost = kit.Label(Names.Cost, card, "0", 90, Anchor.Top, new Vector2(100f, -365f), new Vector2(280f, 110f), Color.White, alignment: TextAlignment.MiddleLeft);
    }

    protected override void BindConfirm(SceneLinks scene)
    {
        var shop = scene.Ui.Get<ShopScreen>();
        Root.AddComponent<TextCopy>(c =>
        {
            c.Source = shop.ModelName;
            c.Target = ModelName;
        });
        var followUp = Root.AddComponent<PurchaseFollowUp>(f =>
        {
            f.Shop = shop.Shop;
            f.EquipButton = shop.Equip.GameObject;
            f.EquippedButton = shop.Equipped;
        });
        Bind(Confirm, shop.Shop.BuyScootrPanel, followUp.ShowEquip);
    }
}
