using Hotlane.Engine.Diagnostics;
using Hotlane.Engine.Files;
using Hotlane.Engine.Services;

namespace Hotlane.Engine.Storage;

/// <summary>
/// The player's saved preferences: case-sensitive keys with 32-bit integer values. A set is seen
/// at once by every later get; it reaches disk only at the next <see cref="Save"/>, which writes
/// every key changed since the last successful save in one transaction. No operation throws:
/// a failed save is logged and its values wait for the next one. Not thread-safe; the game
/// thread owns it.
/// </summary>
public sealed class PrefStore : IDisposable
{
    private const string SavesFailingNotice =
        "Progress cannot be saved right now: the disk may be full, or the save folder read-only. The game keeps your progress and tries again at every save.";

    private readonly IPrefBackend _backend;
    private readonly Log _log;
    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);
    private readonly HashSet<string> _pending = new(StringComparer.Ordinal);

    // Reused by every save so saving often does not churn the heap.
    private readonly List<KeyValuePair<string, int>> _batch = [];

    /// <summary>Opens a store over a backend; values the backend cannot read are logged and missing.</summary>
    public PrefStore(IPrefBackend backend, Log log)
        : this(backend, log, LoadOrNothing(backend, log), null, false)
    {
    }

    private PrefStore(IPrefBackend backend, Log log, IReadOnlyList<KeyValuePair<string, int>> persisted, string? recoveryNotice, bool readOnly)
    {
        _backend = backend;
        _log = log;
        RecoveryNotice = recoveryNotice;
        IsReadOnly = readOnly;
        for (var i = 0; i < persisted.Count; i++)
        {
            _values[persisted[i].Key] = persisted[i].Value;
        }
    }

    /// <summary>
    /// Raised with a sentence for the player when a save fails after the last one worked (or as
    /// the first save), once per run of failures: the disk filled up, the folder became read-only.
    /// </summary>
    public event Action<string>? SavesFailing;

    /// <summary>Why the last save failed, one line; null while saves work.</summary>
    public string? SaveError { get; private set; }

    /// <summary>True when the saved values could only be read: changes last for this session only.</summary>
    public bool IsReadOnly { get; }

    /// <summary>
    /// A sentence for the player when their saved preferences could not be used as they were:
    /// the file was unreadable and was kept aside, or nothing can be saved this session.
    /// Null when all was well.
    /// </summary>
    public string? RecoveryNotice { get; }

    /// <summary>True while some set has not reached the backend yet.</summary>
    public bool HasPendingChanges => _pending.Count > 0;

    /// <summary>
    /// Opens <c>prefs.db</c> in the data directory. An unreadable file is moved aside and the
    /// store starts empty; when no file can be used at all the store lives in memory only.
    /// Either way <see cref="RecoveryNotice"/> says so.
    /// </summary>
    public static PrefStore OpenFile(string dataDirectory, Log log, IClock clock, bool readOnly = false)
    {
        var opened = PrefFileOpener.Open(dataDirectory, log, clock, readOnly);
        var store = new PrefStore(opened.Backend, log, opened.Values, opened.Notice, opened.ReadOnly);
        if (opened.Unsaved is { } rescued)
        {
            // Values rescued from a damaged file go into the new one at once.
            for (var i = 0; i < rescued.Count; i++)
            {
                store.SetInt(rescued[i].Key, rescued[i].Value);
            }

            store.Save();
        }

        return store;
    }

    /// <summary>The value of the key, or 0 when it was never set (or there is no key).</summary>
    public int GetInt(string key) => key is not null && _values.TryGetValue(key, out var value) ? value : 0;

    /// <summary>Sets a key; visible to every later read at once, written by the next save. No key, no effect.</summary>
    public void SetInt(string key, int value)
    {
        if (key is null)
        {
            _log.WriteOnce("prefs-null-key", "prefs: a value without a key was ignored");
            return;
        }

        if (_values.TryGetValue(key, out var current) && current == value)
        {
            return;
        }

        _values[key] = value;
        _pending.Add(key);
    }

    /// <summary>
    /// Writes every key changed since the last successful save, all in one go. On failure the
    /// reason is logged and the keys stay pending for the next save.
    /// </summary>
    public void Save()
    {
        if (_pending.Count == 0)
        {
            return;
        }

        _batch.Clear();
        foreach (var key in _pending)
        {
            _batch.Add(new KeyValuePair<string, int>(key, _values[key]));
        }

        try
        {
            _backend.WriteBatch(_batch);
        }
#pragma warning disable CA1031 // A save must never take the game down; the reason goes to the log.
        catch (Exception ex)
#pragma warning restore CA1031
        {
            _log.Write("prefs: save failed, " + _batch.Count + " changed keys kept for the next save: " + ErrorText.Of(ex));
            var firstOfRun = SaveError is null;
            SaveError = ex.Message.ReplaceLineEndings(" ").TrimEnd('.', ' ');
            if (firstOfRun)
            {
                // The reason stays in the log: the player needs to know what to check, not SQLite's words.
                SavesFailing?.Invoke(SavesFailingNotice);
            }

            return;
        }

        _pending.Clear();
        if (SaveError is not null)
        {
            SaveError = null;
            _log.Write("prefs: saving works again");
        }
    }

    /// <summary>Every key with its current value, ordered by ordinal key, for reports.</summary>
    public IReadOnlyList<KeyValuePair<string, int>> Snapshot()
    {
        var list = new List<KeyValuePair<string, int>>(_values);
        list.Sort(static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        return list;
    }

    /// <summary>Closes the backend. Does not save: call <see cref="Save"/> first to keep pending sets.</summary>
    public void Dispose()
    {
        try
        {
            _backend.Dispose();
        }
#pragma warning disable CA1031 // Closing a file at shutdown must not throw out of the host.
        catch (Exception ex)
#pragma warning restore CA1031
        {
            _log.Write("prefs: closing failed: " + ErrorText.Of(ex));
        }
    }

    private static IReadOnlyList<KeyValuePair<string, int>> LoadOrNothing(IPrefBackend backend, Log log)
    {
        try
        {
            return backend.LoadAll();
        }
#pragma warning disable CA1031 // Unreadable preferences start empty rather than stop the game.
        catch (Exception ex)
#pragma warning restore CA1031
        {
            log.Write("prefs: could not read the saved values, starting without them: " + ErrorText.Of(ex));
            return [];
        }
    }
}
