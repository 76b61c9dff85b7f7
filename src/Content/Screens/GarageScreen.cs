using Hotlane.Content.Ui;
using Hotlane.Engine.Core;

namespace Hotlane.Content.Screens;

/// <summary>The garage: the colours of the shown scooter, over the showroom that the canvas's garage view opens.</summary>
internal sealed class GarageScreen : MenuScreen
{
    public override string Name => "GarageScreen";

    public override string MenuState => "GarageActive";

    public override string CanvasState => "GarageOpen";

    protected override string Title => "GARAGE";

    protected override void BuildContent(UiKit kit, Transform content)
    {
    }

    /// <summary>Leaving the garage closes its view on the canvas, then home.</summary>
    protected override Action[] BackActions(SceneLinks scene) => [scene.Menu.CloseGarage, scene.Menu.Home];
}
