namespace Hotlane.Engine.Core;

/// <summary>
/// Keeps every component's lifecycle state in step with its object: Awake, OnEnable and OnDisable
/// as objects and components are switched, Start before the first step, and the walk lists of
/// the per-frame phases. See <see cref="Component"/> for the order it guarantees.
/// </summary>
public sealed class Lifecycle
{
    private readonly List<Component> _startQueue = [];
    private readonly List<Component> _startBatch = [];

    // One scratch list per nesting depth: a callback may switch other objects while a switch is
    // being carried out, and none of this should allocate once warmed up.
    private readonly List<List<GameObject>> _scratch = [];
    private int _depth;

    internal Lifecycle()
    {
    }

    public ActiveList<Component> Updates { get; } = new(ListSlots.Update);

    public ActiveList<Component> FixedUpdates { get; } = new(ListSlots.FixedUpdate);

    public ActiveList<Component> LateUpdates { get; } = new(ListSlots.LateUpdate);

    public ActiveList<Component> Guis { get; } = new(ListSlots.Gui);

    internal bool ComputeActiveInHierarchy(GameObject go)
    {
        if (!go.ActiveSelf)
        {
            return false;
        }

        var parent = go.Transform.Parent;
        return parent is null ? go.Scene.IsLoaded : parent.GameObject.ActiveInHierarchy;
    }

    /// <summary>Brings an object and everything below it in line with its active flags.</summary>
    internal void SyncTree(GameObject root)
    {
        var now = ComputeActiveInHierarchy(root);
        if (now == root.ActiveInHierarchy)
        {
            return;
        }

        if (_scratch.Count <= _depth)
        {
            _scratch.Add([]);
        }

        var affected = _scratch[_depth++];
        try
        {
            // First every flag, so that callbacks see the finished state of the whole tree ...
            root.ActiveInHierarchy = now;
            affected.Add(root);
            CollectChanged(root, now, affected);

            // ... then the callbacks, parents before children, components in order.
            for (var i = 0; i < affected.Count; i++)
            {
                var go = affected[i];
                var components = go.ComponentList;
                for (var c = 0; c < components.Count; c++)
                {
                    var component = components[c];
                    if (!now && component.RunningRoutines > 0)
                    {
                        go.World.Routines.StopAll(component);
                    }

                    Sync(component);
                }
            }
        }
        finally
        {
            affected.Clear();
            _depth--;
        }
    }

    /// <summary>Brings one component in line: Awake once when first active, OnEnable/OnDisable on change.</summary>
    internal void Sync(Component component)
    {
        if (component.Destroyed)
        {
            return;
        }

        var go = component.GameObject;
        if (!component.Awoken && go.ActiveInHierarchy)
        {
            component.Awoken = true;
            component.CallAwake();
        }

        var shouldBeLive = component.Enabled && go.ActiveInHierarchy && !component.Destroyed;
        if (shouldBeLive && !component.Live)
        {
            component.Live = true;
            component.CallOnEnable();
            if (!component.Live)
            {
                return;
            }

            if (component.Started)
            {
                Register(component);
            }
            else if (!component.StartQueued)
            {
                component.StartQueued = true;
                _startQueue.Add(component);
            }
        }
        else if (!shouldBeLive && component.Live)
        {
            component.Live = false;
            Unregister(component);
            component.CallOnDisable();
        }
    }

    /// <summary>Runs Start for every component that became live since the last flush.</summary>
    internal void FlushStarts()
    {
        while (_startQueue.Count > 0)
        {
            _startBatch.AddRange(_startQueue);
            _startQueue.Clear();
            for (var i = 0; i < _startBatch.Count; i++)
            {
                var component = _startBatch[i];
                component.StartQueued = false;
                if (!component.Live || component.Started)
                {
                    continue;
                }

                component.Started = true;
                component.CallStart();
                if (component.Live)
                {
                    Register(component);
                }
            }

            _startBatch.Clear();
        }
    }

    internal void RunFixedUpdates()
    {
        FlushStarts();
        var list = FixedUpdates;
        var n = list.BeginWalk();
        try
        {
            for (var i = 0; i < n; i++)
            {
                list.At(i)?.CallFixedUpdate();
            }
        }
        finally
        {
            list.EndWalk();
        }
    }

    internal void RunUpdates()
    {
        FlushStarts();
        var list = Updates;
        var n = list.BeginWalk();
        try
        {
            for (var i = 0; i < n; i++)
            {
                list.At(i)?.CallUpdate();
            }
        }
        finally
        {
            list.EndWalk();
        }
    }

    internal void RunLateUpdates()
    {
        FlushStarts();
        var list = LateUpdates;
        var n = list.BeginWalk();
        try
        {
            for (var i = 0; i < n; i++)
            {
                list.At(i)?.CallLateUpdate();
            }
        }
        finally
        {
            list.EndWalk();
        }
    }

    internal void RunGuis()
    {
        var list = Guis;
        var n = list.BeginWalk();
        try
        {
            for (var i = 0; i < n; i++)
            {
                list.At(i)?.CallOnGui();
            }
        }
        finally
        {
            list.EndWalk();
        }
    }

    /// <summary>Switches off and destroys every component of an unloading scene: all OnDisable, then all OnDestroy.</summary>
    internal void DestroyAll(IReadOnlyList<GameObject> objects)
    {
        // Indexed walks: a handler may add components while the scene goes.
        foreach (var go in objects)
        {
            go.ActiveInHierarchy = false;
            var components = go.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                var component = components[i];
                if (component.Live)
                {
                    component.Live = false;
                    Unregister(component);
                    component.CallOnDisable();
                }
            }
        }

        foreach (var go in objects)
        {
            var components = go.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                var component = components[i];
                if (component.Destroyed)
                {
                    continue;
                }

                component.Destroyed = true;
                if (component.Awoken)
                {
                    component.CallOnDestroy();
                }
            }
        }
    }

    private static void CollectChanged(GameObject parent, bool now, List<GameObject> affected)
    {
        var children = parent.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!child.ActiveSelf || child.ActiveInHierarchy == now)
            {
                continue;
            }

            child.ActiveInHierarchy = now;
            affected.Add(child);
            CollectChanged(child, now, affected);
        }
    }

    private void Register(Component component)
    {
        var mask = component.Callbacks;
        if ((mask & CallbackMask.Update) != 0)
        {
            Updates.Add(component);
        }

        if ((mask & CallbackMask.FixedUpdate) != 0)
        {
            FixedUpdates.Add(component);
        }

        if ((mask & CallbackMask.LateUpdate) != 0)
        {
            LateUpdates.Add(component);
        }

        if ((mask & CallbackMask.Gui) != 0)
        {
            Guis.Add(component);
        }
    }

    private void Unregister(Component component)
    {
        Updates.Remove(component);
        FixedUpdates.Remove(component);
        LateUpdates.Remove(component);
        Guis.Remove(component);
    }
}
