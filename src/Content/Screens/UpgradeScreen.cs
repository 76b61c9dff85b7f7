using Hotlane.Content.Ui;
using Hotlane.Engine.Core;

namespace Hotlane.Content.Screens;

/// <summary>The power-up upgrades: four tracks of five levels.</summary>
internal sealed class UpgradeScreen : MenuScreen
{
    public override string Name => "UpgradeScreen";

    public override string MenuState => "UpgradeActive";

    protected override string Title => "UPGRADES";

    protected override void BuildContent(UiKit kit, Transform content)
    {
    }
}
