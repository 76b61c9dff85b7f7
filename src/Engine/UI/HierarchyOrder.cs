using Hotlane.Engine.Core;

namespace Hotlane.Engine.UI;

/// <summary>
/// Compares objects by their place in the scene's hierarchy, the order a depth-first walk meets
/// them: a parent before its children, an earlier sibling (and all below it) before a later one.
/// </summary>
internal static class HierarchyOrder
{
    public static int Compare(GameObject a, GameObject b)
    {
        if (ReferenceEquals(a, b))
        {
            return 0;
        }

        var ta = a.Transform;
        var tb = b.Transform;
        var da = Depth(ta);
        var db = Depth(tb);
        while (da > db)
        {
            ta = ta.Parent!;
            da--;
            if (ReferenceEquals(ta, tb))
            {
                return 1;
            }
        }

        while (db > da)
        {
            tb = tb.Parent!;
            db--;
            if (ReferenceEquals(tb, ta))
            {
                return -1;
            }
        }

        while (!ReferenceEquals(ta.Parent, tb.Parent))
        {
            ta = ta.Parent!;
            tb = tb.Parent!;
        }

        return SiblingIndex(ta).CompareTo(SiblingIndex(tb));
    }

    private static int Depth(Transform t)
    {
        var depth = 0;
        for (var p = t.Parent; p is not null; p = p.Parent)
        {
            depth++;
        }

        return depth;
    }

    private static int SiblingIndex(Transform t)
    {
        if (t.Parent is not null)
        {
            return t.Parent.ChildList.IndexOf(t);
        }

        var roots = t.GameObject.Scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (ReferenceEquals(roots[i], t.GameObject))
            {
                return i;
            }
        }

        return -1;
    }
}
