using Hotlane.Content.Behaviours;
using Hotlane.Content.Ui;
using Hotlane.Engine.Core;

namespace Hotlane.Content.Screens;

/// <summary>
/// The garage's view of the showroom, on the canvas: the canvas animator's "GarageOpen" shows it
/// and "Idle" hides it, and while it is shown the showroom is open with the camera at the
/// garage's station (nearer and lower than the shop's, leaving room for the paint). It draws
/// nothing itself and lets the back key through to the garage screen.
/// </summary>
internal sealed class GarageView : Screen
{
    /// <summary>The names scripts and tests find the view by.</summary>
    public static class Names
    {
        public const string Root = "GarageView";
    }

    public override string Name => Names.Root;

    public override ScreenKind Kind => ScreenKind.Overlay;

    public override string CanvasState => "GarageOpen";

    public override void Build(UiKit kit, Transform parent)
    {
        Root = kit.Group(Names.Root, parent);
        Root.SetActive(false);
    }

    public override void Bind(SceneLinks scene)
    {
        var showroom = scene.Showroom!;
        Root.AddComponent<ShowroomStation>(st =>
        {
            st.View = showroom.View;
            st.Spot = showroom.GarageSpot;
            st.Approach = showroom.GarageApproach;
        });
    }
}
