using Hotlane.Engine.Animation;
using Hotlane.Engine.Core;

namespace Hotlane.Content.Screens;

/// <summary>
/// The two animators of the menu, made from the screen table. The menu's animator has a state per
/// menu screen that shows that screen and hides the others (the first menu screen's state is the
/// default); the canvas's animator has "Idle" and the canvas states the screens name, each showing
/// its view on the canvas.
/// </summary>
internal static class MenuAnimators
{
    /// <summary>The canvas animator's resting state.</summary>
    public const string Idle = "Idle";

    public static Animator BuildMenu(GameObject menuRoot, IReadOnlyList<Screen> screens)
    {
        var controller = new AnimatorController("Menu");
        foreach (var shown in screens)
        {
            if (shown.Kind != ScreenKind.Menu || shown.MenuState is not { } state)
            {
                continue;
            }

            var clip = new AnimationClip(0f);
            foreach (var other in screens)
            {
                if (other.Kind == ScreenKind.Menu)
                {
                    clip.Active(other.Name, (0f, ReferenceEquals(other, shown)));
                }
            }

            controller.State(state, clip);
        }

        return menuRoot.AddComponent<Animator>(a => a.Controller = controller);
    }

    /// <summary>
    /// The canvas's animator: "Idle" and each canvas state a screen names. A screen on the canvas
    /// itself (not a menu screen) that names a canvas state is that state's view: the state shows
    /// it and every other state, "Idle" first, hides it.
    /// </summary>
    public static Animator BuildCanvas(GameObject canvas, IReadOnlyList<Screen> screens)
    {
        var controller = new AnimatorController("Canvas").State(Idle, ViewsClip(Idle, screens));
        foreach (var screen in screens)
        {
            if (screen.CanvasState is { } state && controller.FindState(state) is null)
            {
                controller.State(state, ViewsClip(state, screens));
            }
        }

        return canvas.AddComponent<Animator>(a => a.Controller = controller);
    }

    private static AnimationClip ViewsClip(string state, IReadOnlyList<Screen> screens)
    {
        var clip = new AnimationClip(0f);
        foreach (var view in screens)
        {
            if (view.Kind != ScreenKind.Menu && view.CanvasState is { } shownIn)
            {
                clip.Active(view.Name, (0f, string.Equals(shownIn, state, StringComparison.Ordinal)));
            }
        }

        return clip;
    }
}
