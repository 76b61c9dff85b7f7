namespace Hotlane.Engine.Core;

/// <summary>
/// The template-to-copy table of one clone: every object, transform and component of the
/// template's tree mapped to its copy. References to anything outside the tree stay as they were.
/// </summary>
public sealed class CloneMap
{
    private readonly Dictionary<object, object> _map = new(ReferenceEqualityComparer.Instance);

    internal void Add(object original, object copy) => _map[original] = copy;

    /// <summary>The copy of <paramref name="original"/> when it belongs to the cloned tree, else the original.</summary>
    public T Remap<T>(T original)
        where T : class =>
        _map.TryGetValue(original, out var copy) && copy is T typed ? typed : original;

    public object? RemapObject(object? original) =>
        original is not null && _map.TryGetValue(original, out var copy) ? copy : original;

    public bool Contains(object original) => _map.ContainsKey(original);
}
