using Hotlane.Content.Ui;
using Hotlane.Engine.Core;

namespace Hotlane.Content.Screens;

/// <summary>The scooter shop: five models to browse, buy and equip.</summary>
internal sealed class ShopScreen : MenuScreen
{
    public override string Name => "ShopScreen";

    public override string MenuState => "ShopActive";

    protected override string Title => "SHOP";

    protected override void BuildContent(UiKit kit, Transform content)
    {
    }
}
