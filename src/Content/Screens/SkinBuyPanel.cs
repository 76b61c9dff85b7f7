using System.Globalization;
using System.Numerics;
using Hotlane.Content.Behaviours;
using Hotlane.Content.Ui;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;
using Hotlane.Game.Progression;

namespace Hotlane.Content.Screens;

/// <summary>
/// Asks before a skin is bought: its picture and name, the price with the coin, BUY and NOT NOW.
/// A purchase closes it and puts the skin on; with too few coins the out-of-coins notice comes over it.
/// </summary>
internal sealed class SkinBuyPanel() : BuyPanel(Names.Confirm, Names.Close, new Vector2(0f, -40f), new Vector2(860f, 1160f))
{
    /// <summary>The names scripts and tests find the panel's objects by.</summary>
    public static class Names
    {
        public const string Root = "SkinBuyPanel";
        public const string Confirm = "SkinBuyConfirm";
        public const string Close = "SkinBuyClose";
        public const string SkinName = "SkinBuyName";
        public const string Picture = "SkinBuyPicture";
    }

    public override string Name => Names.Root;

    public Text SkinName { get; private set; } = null!;

    public Image Picture { get; private set; } = null!;

    protected override void BuildContent(UiKit kit, Transform card)
    {
        var s = kit.Sprites;
        kit.Label("Skin buy caption", card, "NEW SKIN", 48, Anchor.Top, new Vector2(0f, -50f), new Vector2(760f, 70f), UiPalette.Coin);
        kit.Panel("Skin buy picture backing", card, Anchor.Top, new Vector2(0f, -130f), new Vector2(340f, 340f), UiPalette.Secondary, s.Circle);
        Picture = kit.Panel(Names.Picture, card, Anchor.Top, new Vector2(0f, -140f), new Vector2(320f, 320f), Color.White);
        SkinName = kit.Title(Names.SkinName, card, string.Empty, 90, Anchor.Top, new Vector2(0f, -480f), new Vector2(780f, 120f), Color.White);
        kit.Panel("Skin buy coin", card, Anchor.Top, new Vector2(-90f, -615f), new Vector2(90f, 90f), Color.White, s.Coin);
        kit.Label("Skin buy price", card, SkinLock.Price.ToString(CultureInfo.InvariantCulture), 80, Anchor.Top, new Vector2(80f, -610f), new Vector2(220f, 100f), Color.White, alignment: TextAlignment.MiddleLeft);
    }

    protected override void BindConfirm(SceneLinks scene)
    {
        var skins = scene.Ui.Get<SkinsScreen>();
        Bind(Confirm, skins.Lock.UnlockSkin1, skins.Wardrobe.Purchased);
    }
}
