using Hotlane.Engine.Storage;

namespace Hotlane.Game.Shared.Keys;

/// <summary>
/// Reads and writes the store through the key table. These two are the game's only way to the
/// store's text-keyed operations; a test walks the game's code and holds it to that.
/// </summary>
public static class PrefStoreKeys
{
    /// <summary>The value saved under <paramref name="key"/>, 0 when it was never set.</summary>
    public static int GetInt(this PrefStore store, SavedKey key)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(key);
        return store.GetInt(key.Name);
    }

    /// <summary>Sets <paramref name="key"/>; every later read sees it at once, the disk at the next save.</summary>
    public static void SetInt(this PrefStore store, SavedKey key, int value)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(key);
        store.SetInt(key.Name, value);
    }
}
