using Hotlane.Engine.Core;

namespace Hotlane.Engine.Animation;

/// <summary>
/// One animator's calls for clip events: for each method name, a delegate over every component of
/// its object that has the method, built the first time the event fires, so firing costs a call
/// and no reflection. Built again when components were added to the object since.
/// </summary>
internal sealed class ClipEventDispatcher
{
    private readonly string[] _methods;
    private readonly Action?[] _handlers;
    private readonly bool[] _resolved;
    private int _componentCount = -1;

    public ClipEventDispatcher(string[] methods)
    {
        _methods = methods;
        _handlers = new Action?[methods.Length];
        _resolved = new bool[methods.Length];
    }

    public void Fire(Animator animator, int method)
    {
        var components = animator.GameObject.Components;
        if (components.Count != _componentCount)
        {
            Array.Clear(_resolved);
            Array.Clear(_handlers);
            _componentCount = components.Count;
        }

        if (!_resolved[method])
        {
            _resolved[method] = true;
            _handlers[method] = Resolve(components, _methods[method]);
            if (_handlers[method] is null)
            {
                animator.LogOnce("public method for the clip event", _methods[method]);
            }
        }

        _handlers[method]?.Invoke();
    }

    private static Action? Resolve(IReadOnlyList<Component> components, string name)
    {
        Action? handler = null;
        for (var i = 0; i < components.Count; i++)
        {
            var method = ClipEventMethods.Find(components[i].GetType(), name);
            if (method is not null)
            {
                handler += method.CreateDelegate<Action>(components[i]);
            }
        }

        return handler;
    }
}
