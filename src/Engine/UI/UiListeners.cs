using Hotlane.Engine.Core;

namespace Hotlane.Engine.UI;

/// <summary>
/// The copy-on-write listener arrays behind the UI events. Editing makes a new array, so calls
/// (every frame, possibly) never allocate and never see a list change under them.
/// </summary>
internal static class UiListeners
{
    public static TDelegate[] Added<TDelegate>(TDelegate[] listeners, TDelegate listener)
        where TDelegate : Delegate
    {
        ArgumentNullException.ThrowIfNull(listener);
        var result = new TDelegate[listeners.Length + 1];
        Array.Copy(listeners, result, listeners.Length);
        result[^1] = listener;
        return result;
    }

    public static bool TryRemove<TDelegate>(ref TDelegate[] listeners, TDelegate listener)
        where TDelegate : Delegate
    {
        for (var i = listeners.Length - 1; i >= 0; i--)
        {
            if (!listeners[i].Equals(listener))
            {
                continue;
            }

            var result = new TDelegate[listeners.Length - 1];
            Array.Copy(listeners, 0, result, 0, i);
            Array.Copy(listeners, i + 1, result, i, listeners.Length - i - 1);
            listeners = result;
            return true;
        }

        return false;
    }

    /// <summary>A copy whose listeners on members of the cloned tree point at their copies.</summary>
    public static TDelegate[] Remapped<TDelegate>(TDelegate[] listeners, CloneMap map)
        where TDelegate : Delegate
    {
        var result = new TDelegate[listeners.Length];
        for (var i = 0; i < listeners.Length; i++)
        {
            result[i] = Remap(listeners[i], map);
        }

        return result;
    }

    private static TDelegate Remap<TDelegate>(TDelegate listener, CloneMap map)
        where TDelegate : Delegate
    {
        var parts = listener.GetInvocationList();
        var changed = false;
        for (var i = 0; i < parts.Length; i++)
        {
            // A lambda's target is its closure, which is not part of the tree: it keeps its binding.
            var target = parts[i].Target;
            if (target is not null && map.Contains(target))
            {
                parts[i] = Delegate.CreateDelegate(typeof(TDelegate), map.RemapObject(target), parts[i].Method);
                changed = true;
            }
        }

        return changed ? (TDelegate)Delegate.Combine(parts)! : listener;
    }
}
