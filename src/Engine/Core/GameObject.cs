using Hotlane.Engine.Scenes;

namespace Hotlane.Engine.Core;

/// <summary>
/// An entity of a scene: a name, a tag, an active flag, a transform and components.
/// It is active in the hierarchy only when it and all its parents are active and its scene has
/// finished loading; switching it on runs its components' activation handlers.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    /// <summary>Creates an object in the world's current scene (the one being built, else the active one).</summary>
    public GameObject(World world, string name, Transform? parent = null)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
        Scene = parent?.GameObject.Scene ?? world.Scenes.SceneForNewObjects;
        Scene.AddRoot(this);
        if (parent is not null)
        {
            Transform.SetParentSilently(parent);
        }

        ActiveInHierarchy = World.Lifecycle.ComputeActiveInHierarchy(this);
    }

    public World World { get; }

    public Scene Scene { get; internal set; }

    public string Name { get; set; }

    /// <summary>The tag zones and obstacles are recognised by ("Player", "Obstacles", ...).</summary>
    public string Tag { get; set; } = "Untagged";

    public Transform Transform { get; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy { get; internal set; }

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    internal List<Component> ComponentList => _components;

    /// <summary>Whether the object has no parent.</summary>
    public bool IsRoot => Transform.Parent is null;

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public void SetActive(bool value)
    {
        if (_activeSelf == value)
        {
            return;
        }

        _activeSelf = value;
        World.Lifecycle.SyncTree(this);
    }

    /// <summary>
    /// Adds a component. <paramref name="configure"/> runs before the component's Awake, so fields
    /// can be set first even on an active object.
    /// </summary>
    public T AddComponent<T>(Action<T>? configure = null)
        where T : Component, new()
    {
        var component = new T();
        AttachComponent(component);
        configure?.Invoke(component);
        World.Lifecycle.Sync(component);
        return component;
    }

    /// <summary>Adds an already constructed component (engine components with constructor arguments).</summary>
    public T Add<T>(T component)
        where T : Component
    {
        AttachComponent(component);
        World.Lifecycle.Sync(component);
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match)
            {
                return match;
            }
        }

        return null;
    }

    public void GetComponents<T>(List<T> results)
        where T : class
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>The first component of type T on this object or below it, depth first in hierarchy order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every component of type T on this object and below it, in hierarchy order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var results = new List<T>();
        CollectInChildren(results, includeInactive);
        return results;
    }

    /// <summary>Finds a descendant by a path of names separated by '/', relative to this object.</summary>
    public GameObject? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            GameObject? next = null;
            var children = current.Transform.ChildList;
            for (var i = 0; i < children.Count; i++)
            {
                if (string.Equals(children[i].GameObject.Name, part, StringComparison.Ordinal))
                {
                    next = children[i].GameObject;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    public override string ToString() => Name;

    internal void SetActiveSilently(bool value) => _activeSelf = value;

    private void AttachComponent(Component component)
    {
        component.Attach(this);
        _components.Add(component);
    }

    private void CollectInChildren<T>(List<T> results, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        GetComponents(results);
        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].GameObject.CollectInChildren(results, includeInactive);
        }
    }
}
