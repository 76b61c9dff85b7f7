using Hotlane.Content.Screens;
using Hotlane.Content.Ui;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;

namespace Hotlane.Content.Focus;

/// <summary>Puts the keyboard's focus on the game scene's canvas: the navigator over the screen table, and its frame on top of every screen.</summary>
internal static class KeyFocus
{
    /// <summary>The focus frame's object: the canvas's last child, so it is drawn over every screen.</summary>
    public const string RingName = "FocusRing";

    public static FocusNavigator Attach(GameUi ui)
    {
        var canvas = ui.Canvas;
        var navigator = canvas.AddComponent<FocusNavigator>(n => n.Screens = ui.Screens);
        var sprites = AccessSprites.Shared;
        var ringObject = new GameObject(canvas.World, RingName, canvas.Transform);
        ringObject.AddComponent<UiRect>();
        var ring = ringObject.AddComponent<Image>(i =>
        {
            i.Color = Color.White;
            i.Sprite = sprites.FocusFrame;
            i.Type = ImageType.Sliced;
            i.RaycastTarget = false;
        });
        ringObject.SetActive(false);
        canvas.AddComponent<FocusRing>(r =>
        {
            r.Navigator = navigator;
            r.Ring = ring;
            r.Frame = sprites.FocusFrame;
            r.Round = sprites.FocusRound;
            r.RoundShape = UiSprites.Shared.Circle;
        });
        return navigator;
    }
}
