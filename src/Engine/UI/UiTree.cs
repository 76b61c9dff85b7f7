using System.Numerics;
using Hotlane.Engine.Core;
using Hotlane.Engine.Mathematics;

namespace Hotlane.Engine.UI;

/// <summary>
/// Walks over a canvas's objects, parents before children, siblings in order, which is also the
/// order they are drawn in (later on top). Each walk hands the parent's rect down, so a whole
/// canvas is laid out in one pass without caches that could go stale when objects are moved.
/// None of it allocates.
/// </summary>
internal static class UiTree
{
    /// <summary>An object's rect in reference space: its UiRect inside the parent's rect, or the parent's rect itself.</summary>
    public static Rect ReferenceRectOf(GameObject go)
    {
        var layout = LayoutOf(go, out var canvas);
        var parent = go.Transform.Parent;
        var basis = canvas is not null || parent is null ? UiSystem.ReferenceRect : ReferenceRectOf(parent.GameObject);
        return layout?.Layout(basis) ?? basis;
    }

    /// <summary>
    /// Whether a canvas sits above this object: a live one draws it as part of itself, a switched-off
    /// one hides it, so either way it is not a canvas of its own.
    /// </summary>
    public static bool HasCanvasAbove(GameObject go)
    {
        for (var p = go.Transform.Parent; p is not null; p = p.Parent)
        {
            if (p.GameObject.GetComponent<Canvas>() is not null)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether the object is on a live canvas with no switched-off canvas between (activity aside).</summary>
    public static bool IsOnLiveCanvas(GameObject go)
    {
        var found = false;
        for (Transform? t = go.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() is { } canvas)
            {
                if (!canvas.Live)
                {
                    return false;
                }

                found = true;
            }
        }

        return found;
    }

    /// <summary>The button or slider that takes presses on this graphic: the first live one at or above it.</summary>
    public static Component? HandlerOf(Graphic graphic)
    {
        for (Transform? t = graphic.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is { Live: true } and (Button or Slider))
                {
                    return components[i];
                }
            }
        }

        return null;
    }

    public static void CollectDrawables(UiSystem ui, Canvas root, GameObject go, Rect parentRect, List<UiDrawable> into)
    {
        if (!go.ActiveInHierarchy)
        {
            return;
        }

        var rect = NodeRect(go, parentRect, out var hidden);
        if (hidden)
        {
            return;
        }

        if (rect.Width > 0f && rect.Height > 0f)
        {
            var components = go.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic { Live: true } graphic)
                {
                    into.Add(new UiDrawable(graphic, ui.ReferenceToScreen(rect), graphic.DrawColor, root));
                }
            }
        }

        var children = go.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            CollectDrawables(ui, root, children[i].GameObject, rect, into);
        }
    }

    /// <summary>The topmost graphic of this subtree that takes the point: drawn last, so looked at first.</summary>
    public static Graphic? HitTest(GameObject go, Rect parentRect, Vector2 point)
    {
        if (!go.ActiveInHierarchy)
        {
            return null;
        }

        var rect = NodeRect(go, parentRect, out var hidden);
        if (hidden)
        {
            return null;
        }

        // Children are not clipped to their parent, so every child is looked at.
        var children = go.Transform.ChildList;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var hit = HitTest(children[i].GameObject, rect, point);
            if (hit is not null)
            {
                return hit;
            }
        }

        if (rect.Width <= 0f || rect.Height <= 0f || !rect.Contains(point))
        {
            return null;
        }

        var components = go.ComponentList;
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is Graphic { Live: true, RaycastTarget: true } graphic)
            {
                return graphic;
            }
        }

        return null;
    }

    /// <summary>The first active object of this subtree with the name, parents before children.</summary>
    public static GameObject? FindByName(GameObject go, string name)
    {
        if (!go.ActiveInHierarchy || go.GetComponent<Canvas>() is { Live: false })
        {
            return null;
        }

        if (string.Equals(go.Name, name, StringComparison.Ordinal))
        {
            return go;
        }

        var children = go.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var found = FindByName(children[i].GameObject, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    // A canvas starts a fresh reference area; a switched-off canvas hides what is under it.
    private static Rect NodeRect(GameObject go, Rect parentRect, out bool hidden)
    {
        var layout = LayoutOf(go, out var canvas);
        hidden = canvas is { Live: false };
        var basis = canvas is null ? parentRect : UiSystem.ReferenceRect;
        return layout?.Layout(basis) ?? basis;
    }

    private static UiRect? LayoutOf(GameObject go, out Canvas? canvas)
    {
        UiRect? layout = null;
        canvas = null;
        var components = go.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case UiRect r when layout is null:
                    layout = r;
                    break;
                case Canvas c when canvas is null:
                    canvas = c;
                    break;
            }
        }

        return layout;
    }
}
