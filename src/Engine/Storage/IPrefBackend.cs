namespace Hotlane.Engine.Storage;

/// <summary>
/// Where the preference store's values outlive the process. The store keeps the live values and
/// decides what to write; a backend only reads everything once and writes whole batches.
/// </summary>
public interface IPrefBackend : IDisposable
{
    /// <summary>Every persisted key and value, read when a store opens.</summary>
    IReadOnlyList<KeyValuePair<string, int>> LoadAll();

    /// <summary>
    /// Persists all of the values or none of them, so a crash part-way keeps the old set.
    /// Throws when it could not; the store keeps the values and tries again later.
    /// </summary>
    void WriteBatch(IReadOnlyList<KeyValuePair<string, int>> values);
}
