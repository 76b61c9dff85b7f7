using Hotlane.Engine.Core;

namespace Hotlane.Engine.Scenes;

/// <summary>A loaded (or loading) scene: its root objects and whether it has finished building.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = [];

    internal Scene(World world, string name, int buildIndex)
    {
        World = world;
        Name = name;
        BuildIndex = buildIndex;
    }

    public World World { get; }

    public string Name { get; }

    /// <summary>Position in the scene list; -1 for a scene that is not in it (tests, the empty start scene).</summary>
    public int BuildIndex { get; }

    /// <summary>True once building has finished and until the scene unloads; objects are only active while it holds.</summary>
    public bool IsLoaded { get; internal set; }

    public IReadOnlyList<GameObject> Roots => _roots;

    /// <summary>Every object of the scene, parents before children, in hierarchy order.</summary>
    public List<GameObject> AllObjects()
    {
        var result = new List<GameObject>();
        foreach (var root in _roots)
        {
            Collect(root, result);
        }

        return result;
    }

    /// <summary>Finds a root object by name, or a descendant by a path "Root/Child/Grandchild".</summary>
    public GameObject? Find(string path)
    {
        var slash = path.IndexOf('/', StringComparison.Ordinal);
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in _roots)
        {
            if (string.Equals(root.Name, rootName, StringComparison.Ordinal))
            {
                return slash < 0 ? root : root.Find(path[(slash + 1)..]);
            }
        }

        return null;
    }

    /// <summary>The first object anywhere in the scene with this name, depth first.</summary>
    public GameObject? FindAnywhere(string name)
    {
        foreach (var root in _roots)
        {
            var found = FindIn(root, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public override string ToString() => Name;

    internal void AddRoot(GameObject go) => _roots.Add(go);

    internal void RemoveRoot(GameObject go) => _roots.Remove(go);

    private static GameObject? FindIn(GameObject go, string name)
    {
        if (string.Equals(go.Name, name, StringComparison.Ordinal))
        {
            return go;
        }

        foreach (var child in go.Transform.Children)
        {
            var found = FindIn(child.GameObject, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static void Collect(GameObject go, List<GameObject> result)
    {
        result.Add(go);
        foreach (var child in go.Transform.Children)
        {
            Collect(child.GameObject, result);
        }
    }
}
