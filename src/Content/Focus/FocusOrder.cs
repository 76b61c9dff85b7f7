using Hotlane.Content.Screens;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;
using Hotlane.Engine.UI;

namespace Hotlane.Content.Focus;

/// <summary>
/// The controls a screen offers the keyboard now, and which one it focuses first. A screen may
/// name them (<see cref="Screen.FocusOrder"/>); otherwise they are its shown, pressable buttons in
/// reading order (rows from the top, each from the left), a menu screen's back control last since
/// Esc goes back anyway, and the tallest of the others, the main action on every screen here
/// (Play, Retry, Resume, Revive, Buy), is focused first. A screen added later gets all of this
/// from its layout. The lists are the caller's, kept from press to press, so nothing is allocated.
/// </summary>
internal static class FocusOrder
{
    /// <summary>Fills <paramref name="controls"/> and their reference rects (y up) with what can take the focus on <paramref name="screen"/> now.</summary>
    public static void Collect(Screen screen, List<Button> controls, List<Rect> rects)
    {
        controls.Clear();
        rects.Clear();
        if (screen.FocusOrder is { } declared)
        {
            for (var i = 0; i < declared.Count; i++)
            {
                Add(declared[i], controls, rects);
            }

            return;
        }

        Walk(screen.Root.Transform, controls, rects);
        SortByReading(controls, rects);
        if (screen is MenuScreen menu)
        {
            MoveToEnd(menu.BackButton, controls, rects);
        }
    }

    /// <summary>The index of the control focused first: the declared first, else the tallest (ties: the first in reading order).</summary>
    public static int Initial(Screen screen, List<Button> controls, List<Rect> rects)
    {
        if (controls.Count == 0)
        {
            return -1;
        }

        if (screen.FocusOrder is not null)
        {
            return 0;
        }

        var back = (screen as MenuScreen)?.BackButton;
        var best = -1;
        for (var i = 0; i < controls.Count; i++)
        {
            if (ReferenceEquals(controls[i], back))
            {
                continue;
            }

            if (best < 0 || rects[i].Height > rects[best].Height + 0.5f)
            {
                best = i;
            }
        }

        return best < 0 ? 0 : best;
    }

    /// <summary>Whether a control can take the focus now: shown and pressable.</summary>
    public static bool Takes(Button? button) => button is { Interactable: true, IsActiveAndEnabled: true };

    private static void Walk(Transform t, List<Button> controls, List<Rect> rects)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy)
        {
            return;
        }

        if (go.GetComponent<Button>() is { } button)
        {
            Add(button, controls, rects);
        }

        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Walk(children[i], controls, rects);
        }
    }

    private static void Add(Button button, List<Button> controls, List<Rect> rects)
    {
        if (!Takes(button) || button.GetComponent<UiRect>() is not { } rect)
        {
            return;
        }

        controls.Add(button);
        rects.Add(button.World.Ui.ReferenceRectOf(rect));
    }

    // Rows from the top; a control whose middle is within half the smaller height of another's is on its row.
    private static bool ReadsBefore(Rect a, Rect b)
    {
        var sameRow = MathF.Abs(a.Center.Y - b.Center.Y) < MathF.Min(a.Height, b.Height) / 2f;
        return sameRow ? a.Center.X < b.Center.X : a.Center.Y > b.Center.Y;
    }

    // Insertion sort: a screen has a handful of controls, and it needs no comparer to allocate.
    private static void SortByReading(List<Button> controls, List<Rect> rects)
    {
        for (var i = 1; i < controls.Count; i++)
        {
            var control = controls[i];
            var rect = rects[i];
            var j = i - 1;
            while (j >= 0 && ReadsBefore(rect, rects[j]))
            {
                controls[j + 1] = controls[j];
                rects[j + 1] = rects[j];
                j--;
            }

            controls[j + 1] = control;
            rects[j + 1] = rect;
        }
    }

    private static void MoveToEnd(Button button, List<Button> controls, List<Rect> rects)
    {
        var at = controls.IndexOf(button);
        if (at < 0 || at == controls.Count - 1)
        {
            return;
        }

        var rect = rects[at];
        controls.RemoveAt(at);
        rects.RemoveAt(at);
        controls.Add(button);
        rects.Add(rect);
    }
}
