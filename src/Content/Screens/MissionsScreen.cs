using Hotlane.Content.Ui;
using Hotlane.Engine.Core;

namespace Hotlane.Content.Screens;

/// <summary>The missions: the current chain's three missions and their rewards.</summary>
internal sealed class MissionsScreen : MenuScreen
{
    public override string Name => "MissionsScreen";

    public override string MenuState => "MissionsActive";

    protected override string Title => "MISSIONS";

    protected override void BuildContent(UiKit kit, Transform content)
    {
    }
}
