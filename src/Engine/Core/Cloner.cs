namespace Hotlane.Engine.Core;

/// <summary>
/// Deep-copies an object with its children and components. The copy is built switched off and
/// switched on (if the template was on) only once every field points into the copied tree, so
/// its components wake up fully configured.
/// </summary>
internal static class Cloner
{
    public static GameObject Clone(GameObject template, Transform? parent)
    {
        var world = template.World;
        var map = new CloneMap();
        var copies = new List<Component>();

        var root = new GameObject(world, template.Name, parent);
        root.SetActiveSilently(false);
        root.ActiveInHierarchy = false;
        CopyInto(template, root, map, copies);

        foreach (var copy in copies)
        {
            FieldRemapper.Remap(copy, map);
        }

        foreach (var copy in copies)
        {
            copy.OnCloned(map);
        }

        root.SetActive(template.ActiveSelf);
        return root;
    }

    private static void CopyInto(GameObject source, GameObject target, CloneMap map, List<Component> copies)
    {
        map.Add(source, target);
        map.Add(source.Transform, target.Transform);
        target.Tag = source.Tag;
        target.Transform.CopyLocalFrom(source.Transform);

        foreach (var component in source.ComponentList)
        {
            var copy = component.ShallowCopy();
            copy.ResetForClone();
            copy.Attach(target);
            target.ComponentList.Add(copy);
            map.Add(component, copy);
            copies.Add(copy);
        }

        foreach (var child in source.Transform.ChildList)
        {
            var childCopy = new GameObject(target.World, child.GameObject.Name, target.Transform);
            childCopy.SetActiveSilently(child.GameObject.ActiveSelf);
            childCopy.ActiveInHierarchy = false;
            CopyInto(child.GameObject, childCopy, map, copies);
        }
    }
}
