/*
 * Runs PrefStore over MemoryPrefBackend to pin when a value is visible, pending and persisted.
 * SetInt changes the live store, and Save carries the pending values to the backend; a second
 * store over the same backend plays the process started after a kill. FailWrites makes saves fail,
 * so a test can follow the batch to its retry. xUnit builds a new instance per test, so the log
 * and the backend start empty each time.
 */
using Hotlane.Engine.Core;
using Hotlane.Engine.Diagnostics;
using Hotlane.Engine.Storage;
using Xunit;

namespace Hotlane.Engine.Tests.Storage;

// The store's contract over the memory backend, whose "persisted" side stands in for the disk.
public sealed class PrefStoreTests
{
    private readonly Log _log = new();
    private readonly MemoryPrefBackend _backend = new();

    [Fact]
    public void GetInt_UnsetKey_IsZero_AndSetIsVisibleBeforeAnySave()
    {
        var store = new PrefStore(_backend, _log);

        Assert.Equal(0, store.GetInt("Coins"));
        store.SetInt("Coins", 42);

        Assert.Equal(42, store.GetInt("Coins"));
        Assert.True(store.HasPendingChanges);
        Assert.Empty(_backend.Persisted);
    }

    [Fact]
    public void Keys_DifferOnlyInCase_AreSeparate()
    {
        var store = new PrefStore(_backend, _log);
        store.SetInt("Coins", 1);
        store.SetInt("coins", 2);
        store.Save();

        // The new store knows only what was persisted, so the keys are shown to stay apart in the
        // backend as well as in live lookups.
        var reopened = new PrefStore(_backend, _log);
        Assert.Equal(1, reopened.GetInt("Coins"));
        Assert.Equal(2, reopened.GetInt("coins"));
        Assert.Equal(0, reopened.GetInt("COINS"));
    }

    [Fact]
    public void SetWithoutSave_IsLostOnKill_ButWrittenByTheNextSaveOfAnotherKey()
    {
        var store = new PrefStore(_backend, _log);
        store.SetInt("Coins", 10);
        store.Save();
        store.SetInt("Coins", 11);
        store.SetInt("Skin", 3);

        var afterKill = new PrefStore(_backend, _log);
        Assert.Equal(10, afterKill.GetInt("Coins"));
        Assert.Equal(0, afterKill.GetInt("Skin"));

        // Save takes along whatever is pending, so the waiting Coins and Skin go out with
        // BestScore.
        store.SetInt("BestScore", 500);
        store.Save();

        var afterSave = new PrefStore(_backend, _log);
        Assert.Equal(11, afterSave.GetInt("Coins"));
        Assert.Equal(3, afterSave.GetInt("Skin"));
        Assert.Equal(500, afterSave.GetInt("BestScore"));
        Assert.False(store.HasPendingChanges);
    }

    [Fact]
    public void FailedSave_LogsOneLineWithTheReason_KeepsValuesPending_AndTheNextSaveWritesThem()
    {
        var store = new PrefStore(_backend, _log);
        store.SetInt("Coins", 5);
        _backend.FailWrites = true;

        store.Save();

        Assert.True(store.HasPendingChanges);
        Assert.Empty(_backend.Persisted);
        Assert.Equal(5, store.GetInt("Coins"));
        // Single also fails on a second line, so the failure may be logged only once.
        var line = Assert.Single(_log.Lines);
        Assert.StartsWith("prefs: save failed", line, StringComparison.Ordinal);
        Assert.Contains("writes are switched off", line, StringComparison.Ordinal);

        // A set between the failure and the retry must not replace the waiting key.
        store.SetInt("Runs", 1);
        _backend.FailWrites = false;
        store.Save();

        Assert.False(store.HasPendingChanges);
        Assert.Equal(5, _backend.Persisted["Coins"]);
        Assert.Equal(1, _backend.Persisted["Runs"]);
    }

    [Fact]
    public void SavesFailing_TellTheWorldsNoticesOncePerRunOfFailures()
    {
        // The store is made through the world's options here, because its failures are followed
        // into world.Notices.
        var world = new World(new WorldOptions { Log = _log, Prefs = l => new PrefStore(_backend, l) });
        var store = world.Prefs;
        _backend.FailWrites = true;

        store.SetInt("Coins", 1);
        store.Save();
        store.SetInt("Coins", 2);
        store.Save();

        // Two failed saves in a row give one notice; the second belongs to the same run.
        Assert.Equal(1, world.Notices.Count);
        Assert.StartsWith("Progress cannot be saved right now: the disk may be full", world.Notices.Latest, StringComparison.Ordinal);
        Assert.Equal("writes are switched off on this memory backend", store.SaveError);
        Assert.Single(_log.Lines, l => l.StartsWith("notice: Progress cannot be saved right now", StringComparison.Ordinal));

        _backend.FailWrites = false;
        // Coins is still pending, so this save has something to write. Its success clears
        // SaveError and ends the run of failures without a notice.
        store.Save();
        Assert.Null(store.SaveError);
        Assert.Equal(1, world.Notices.Count);

        // A new run of failures is told again.
        _backend.FailWrites = true;
        store.SetInt("Coins", 3);
        store.Save();
        Assert.Equal(2, world.Notices.Count);
    }

    [Fact]
    public void Save_WritesAllPendingKeysAsOneBatch_AndNothingWhenNothingChanged()
    {
        var store = new PrefStore(_backend, _log);
        store.SetInt("A", 1);
        store.SetInt("B", 2);
        // Replaces the pending 1, so the batch holds A = 3 and B = 2. The second Save then finds
        // nothing to write and the count stays at 1.
        store.SetInt("A", 3);
        store.Save();
        store.Save();

        Assert.Equal(1, _backend.WriteCount);
        Assert.Equal(3, _backend.Persisted["A"]);
        Assert.Equal(2, _backend.Persisted["B"]);
    }

    [Fact]
    public void Snapshot_HoldsEveryKeyWithItsLiveValue_InOrdinalOrder()
    {
        var store = new PrefStore(_backend, _log);
        store.SetInt("b", 1);
        store.Save();
        store.SetInt("B", 2);
        store.SetInt("_x", 3);
        store.SetInt("a", 4);
        store.SetInt("b", 5);

        var snapshot = store.Snapshot();

        // Ordinal order goes by character code: B is 66, _ is 95, a is 97 and b is 98. The saved b
        // appears with its unsaved 5.
        Assert.Equal(["B", "_x", "a", "b"], snapshot.Select(p => p.Key));
        Assert.Equal([2, 3, 4, 5], snapshot.Select(p => p.Value));
    }
}
