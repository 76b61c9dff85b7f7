using Hotlane.Engine.Core;

namespace Hotlane.Engine.UI;

/// <summary>
/// The operations a widget calls with a value (a slider's new value). Cloning and editing during a
/// call behave as for <see cref="UiEvent"/>.
/// </summary>
public sealed class UiEvent<T> : ICloneRemappable
{
    private Action<T>[] _listeners = [];

    public int Count => _listeners.Length;

    public void Add(Action<T> listener) => _listeners = UiListeners.Added(_listeners, listener);

    /// <summary>Removes the last binding equal to <paramref name="listener"/>; false when there was none.</summary>
    public bool Remove(Action<T> listener) => UiListeners.TryRemove(ref _listeners, listener);

    public void Clear() => _listeners = [];

    public void Invoke(T value)
    {
        var listeners = _listeners;
        for (var i = 0; i < listeners.Length; i++)
        {
            listeners[i](value);
        }
    }

    public object CloneFor(CloneMap map) => new UiEvent<T> { _listeners = UiListeners.Remapped(_listeners, map) };
}
