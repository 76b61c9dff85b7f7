using Hotlane.Engine.Core;

namespace Hotlane.Engine.UI;

/// <summary>
/// The operations a widget calls (a button's click). Content binds game operations by method group,
/// <c>button.OnClick.Add(gameManager.StartGame)</c>; when the widget is cloned, listeners bound to
/// components of the cloned tree are rebound to the copies, so a pooled button calls its own panel.
/// Listeners added or removed while the event runs take effect from the next call.
/// </summary>
public sealed class UiEvent : ICloneRemappable
{
    private Action[] _listeners = [];

    public int Count => _listeners.Length;

    public void Add(Action listener) => _listeners = UiListeners.Added(_listeners, listener);

    /// <summary>Removes the last binding equal to <paramref name="listener"/>; false when there was none.</summary>
    public bool Remove(Action listener) => UiListeners.TryRemove(ref _listeners, listener);

    public void Clear() => _listeners = [];

    public void Invoke()
    {
        // The array is never changed in place, so a listener that edits the list cannot upset this walk.
        var listeners = _listeners;
        for (var i = 0; i < listeners.Length; i++)
        {
            listeners[i]();
        }
    }

    public object CloneFor(CloneMap map) => new UiEvent { _listeners = UiListeners.Remapped(_listeners, map) };
}
