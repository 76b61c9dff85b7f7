using Hotlane.Content.Ui;
using Hotlane.Engine.Core;

namespace Hotlane.Content.Screens;

/// <summary>The skins: twenty looks for the rider to buy and wear.</summary>
internal sealed class SkinsScreen : MenuScreen
{
    public override string Name => "SkinsScreen";

    public override string MenuState => "SkinsActive";

    protected override string Title => "SKINS";

    protected override void BuildContent(UiKit kit, Transform content)
    {
    }
}
