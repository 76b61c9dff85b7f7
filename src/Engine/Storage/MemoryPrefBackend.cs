namespace Hotlane.Engine.Storage;

/// <summary>
/// Keeps the "persisted" values in memory, apart from the store's live values, so a new store
/// over the same backend sees only what was saved, the way a restart after a kill would.
/// Also the fallback when no preferences file can be opened at all.
/// </summary>
public sealed class MemoryPrefBackend : IPrefBackend
{
    private readonly Dictionary<string, int> _persisted = new(StringComparer.Ordinal);

    /// <summary>While set, every write fails, as a full disk or a locked file would.</summary>
    public bool FailWrites { get; set; }

    /// <summary>How many batches were written.</summary>
    public int WriteCount { get; private set; }

    /// <summary>What a restart would read back.</summary>
    public IReadOnlyDictionary<string, int> Persisted => _persisted;

    public IReadOnlyList<KeyValuePair<string, int>> LoadAll() => [.. _persisted];

    public void WriteBatch(IReadOnlyList<KeyValuePair<string, int>> values)
    {
        if (FailWrites)
        {
            throw new IOException("writes are switched off on this memory backend");
        }

        for (var i = 0; i < values.Count; i++)
        {
            _persisted[values[i].Key] = values[i].Value;
        }

        WriteCount++;
    }

    // The persisted values outlive any one store, as a file on disk would.
    public void Dispose()
    {
    }
}
