/*
 * Runs PrefStore on a real SQLite file to pin what survives reopening, a kill, a failed save, a
 * lock and damage to the file. A typical test opens the store through Open, changes it, and opens
 * it again to read what reached the disk. The Raw helpers go past the store with a connection of
 * their own, to plant a fault or look at the rows. The log and the notes gather over all opens of
 * one test, and the fixed clock makes the names of set-aside files predictable.
 */
using Hotlane.Engine.Diagnostics;
using Hotlane.Engine.Services;
using Hotlane.Engine.Storage;
using Hotlane.Engine.Tests.Files;
using Microsoft.Data.Sqlite;
using Xunit;

namespace Hotlane.Engine.Tests.Storage;

// The store over a real prefs.db in a folder of its own per test.
public sealed class SqlitePrefStoreTests : IDisposable
{
    private readonly TempDirectory _dir = new();
    private readonly Log _log = new();
    /// <summary>
    /// Filled by the sink, which also receives notes that do not enter _log.Lines; a test can look
    /// for a line here and rule it out there.
    /// </summary>
    private readonly List<string> _notes = [];
    /// <summary>
    /// This moment in UTC is what the names of kept files carry, as 20261222T203015Z.
    /// </summary>
    private readonly FixedClock _clock = new(new DateTime(2026, 12, 22, 20, 30, 15), TimeSpan.Zero);

    public SqlitePrefStoreTests() => _log.AddSink(new NoteSink(_notes));

    public void Dispose() => _dir.Dispose();

    // A run saves at every delivery: once its keys have each been saved, a save allocates nothing,
    // and what it wrote is what a reopened file reads.
    [Fact]
    public void RepeatedSaves_OfKeysSavedBefore_AllocateNothing_AndLand()
    {
        long allocated;
        using (var store = Open())
        {
            // Warm-up: whatever is allocated once, on the first use of a key or a code path, falls
            // before the measurement.
            for (var i = 0; i < 1000; i++)
            {
                store.SetInt("DelMission", i);
                store.SetInt("Coins", -i);
                store.Save();
            }

            // Counts this thread only, so tests running in parallel cannot disturb the zero. Work
            // moved to another thread would escape the count.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 200; i++)
            {
                store.SetInt("DelMission", 5000 + i);
                store.SetInt("Coins", 7000 + i);
                store.Save();
            }

            // Read while the store is still open, so that closing it is not measured.
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, allocated);
        using var reopened = Open();
        Assert.Equal(5199, reopened.GetInt("DelMission"));
        Assert.Equal(7199, reopened.GetInt("Coins"));
    }

    [Fact]
    public void SavedValues_SurviveReopening_WithCaseSensitiveKeysAndTheWholeIntRange()
    {
        using (var store = Open())
        {
            Assert.Null(store.RecoveryNotice);
            store.SetInt("Coins", int.MaxValue);
            store.SetInt("coins", int.MinValue);
            store.SetInt("Runs", -1);
            // The empty string is a key like any other and must come back after reopening.
            store.SetInt("", 7);
            store.Save();
        }

        using var reopened = Open();
        Assert.Null(reopened.RecoveryNotice);
        Assert.Equal(int.MaxValue, reopened.GetInt("Coins"));
        Assert.Equal(int.MinValue, reopened.GetInt("coins"));
        Assert.Equal(-1, reopened.GetInt("Runs"));
        Assert.Equal(7, reopened.GetInt(""));
        Assert.Equal(0, reopened.GetInt("COINS"));
        // The version and path are a note for the log file, not a line of the game's log.
        Assert.Contains(_notes, l => l.StartsWith("prefs: sqlite 3.", StringComparison.Ordinal) && l.EndsWith(_dir.File("prefs.db"), StringComparison.Ordinal));
        Assert.DoesNotContain(_log.Lines, l => l.StartsWith("prefs: sqlite", StringComparison.Ordinal));
    }

    [Fact]
    public void SetWithoutSave_IsGoneAfterAKill_ButALaterSaveOfAnotherKeyWritesIt()
    {
        // The first store is never disposed: its connection stays open as a killed process's
        // would have, and the second open reads only what reached the file.
        var running = Open();
        running.SetInt("Coins", 10);
        running.Save();
        running.SetInt("Coins", 11);
        running.SetInt("Skin", 2);

        using (var afterKill = Open())
        {
            Assert.Equal(10, afterKill.GetInt("Coins"));
            Assert.Equal(0, afterKill.GetInt("Skin"));
        }

        running.SetInt("Runs", 1);
        running.Save();
        running.Dispose();

        using var afterSave = Open();
        Assert.Equal(11, afterSave.GetInt("Coins"));
        Assert.Equal(2, afterSave.GetInt("Skin"));
        Assert.Equal(1, afterSave.GetInt("Runs"));
    }

    [Fact]
    public void SaveFailingHalfway_WritesNoneOfTheBatch_KeepsItPending_AndTheNextSaveWritesAll()
    {
        using var store = Open();
        store.SetInt("A", 1);
        store.SetInt("B", 2);
        store.SetInt("C", 3);

        // Another connection makes the write of B fail, after A was already written inside the
        // transaction: the batch must roll back as a whole.
        RawExecute("CREATE TRIGGER refuse_b BEFORE INSERT ON prefs WHEN NEW.key = 'B' BEGIN SELECT RAISE(ABORT, 'disk says no'); END");
        store.Save();

        Assert.True(store.HasPendingChanges);
        var line = Assert.Single(_log.Lines, l => l.StartsWith("prefs: save failed", StringComparison.Ordinal));
        Assert.Contains("disk says no", line, StringComparison.Ordinal);
        // SQLite counts arrive boxed as long, hence 0L.
        Assert.Equal(0L, RawScalar("SELECT count(*) FROM prefs"));

        // With the trigger gone, the same three values must go out without being set again.
        RawExecute("DROP TRIGGER refuse_b");
        store.Save();

        Assert.False(store.HasPendingChanges);
        using var reopened = Open();
        Assert.Equal([1, 2, 3], new[] { reopened.GetInt("A"), reopened.GetInt("B"), reopened.GetInt("C") });
    }

    // Another writer holding the file: the save gives up after the store's wait, says so, keeps
    // the batch and, the lock gone, writes all of it; the prepared statements stay usable.
    [Fact]
    public void SaveWhileAnotherWriterHoldsTheFile_FailsWithALine_AndTheNextSaveWritesAll()
    {
        using var store = Open();
        store.SetInt("A", 1);
        store.Save();
        store.SetInt("A", 2);
        store.SetInt("B", 3);

        using (var holder = RawConnection())
        {
            using var hold = holder.CreateCommand();
            // IMMEDIATE takes the write lock at once. A plain BEGIN would wait for a first write,
            // and the save below would get through. Nothing commits this transaction: disposing
            // the connection ends it and frees the lock.
            hold.CommandText = "BEGIN IMMEDIATE";
            hold.ExecuteNonQuery();
            store.Save();
        }

        Assert.True(store.HasPendingChanges);
        Assert.Single(_log.Lines, l => l.StartsWith("prefs: save failed", StringComparison.Ordinal));
        // The file still holds the value of the first save; the pending 2 has not reached it.
        Assert.Equal(1L, RawScalar("SELECT value FROM prefs WHERE key = 'A'"));

        store.Save();

        Assert.False(store.HasPendingChanges);
        using var reopened = Open();
        Assert.Equal([2, 3], new[] { reopened.GetInt("A"), reopened.GetInt("B") });
    }

    [Fact]
    public void RowsThatAreNotThirtyTwoBitIntegers_ReadAsMissing_WithALogLineEach()
    {
        using (var store = Open())
        {
            store.SetInt("Good", 5);
            store.Save();
        }

        // Five rows, each unfit in its own way: text, a fraction, a number above the range, one
        // below it, and a blob as the key. Cut to 32 bits, 4294967296 would pass as 0 and
        // -2147483649 as 2147483647, so the range has to be checked before narrowing.
        RawExecute("INSERT INTO prefs (key, value) VALUES ('Text', 'abc'), ('Real', 1.5), ('Big', 4294967296), ('Small', -2147483649), (x'00ff', 1)");

        using (var reopened = Open())
        {
            Assert.Equal(5, reopened.GetInt("Good"));
            Assert.Equal(["Good"], reopened.Snapshot().Select(p => p.Key));
            Assert.Equal(5, _log.Lines.Count(l => l.StartsWith("prefs: skipped", StringComparison.Ordinal)));

            // A skipped key can be set again, replacing the bad row.
            reopened.SetInt("Text", 9);
            reopened.Save();
        }

        using var third = Open();
        Assert.Equal(9, third.GetInt("Text"));
    }

    /// <summary>
    /// Each name must have a case in MakeBroken. One without it would leave no file in the fresh
    /// folder, and reading its bytes there would throw.
    /// </summary>
    public static TheoryData<string> Breakages => new() { "garbage", "wrecked table page", "table of another shape" };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void UnreadableFile_IsMovedAsideWithItsBytes_AndANewFileWorks(string breakage)
    {
        // The bytes are taken after the damage, so the comparison below shows that the file was
        // kept exactly as it was found.
        var original = MakeBroken(breakage);

        using (var store = Open())
        {
            var kept = _dir.File("prefs.db.corrupt-20261222T203015Z");
            Assert.Equal(original, File.ReadAllBytes(kept));
            Assert.Empty(store.Snapshot());
            Assert.NotNull(store.RecoveryNotice);
            Assert.Contains(kept, store.RecoveryNotice, StringComparison.Ordinal);
            Assert.Contains(_log.Lines, l => l.Contains("could not be read", StringComparison.Ordinal) && l.Contains(kept, StringComparison.Ordinal));

            store.SetInt("Coins", 3);
            store.Save();
            Assert.False(store.HasPendingChanges);
        }

        // The notice belongs to the open that did the rescue; this one finds a good file and has
        // nothing to tell.
        using var reopened = Open();
        Assert.Null(reopened.RecoveryNotice);
        Assert.Equal(3, reopened.GetInt("Coins"));
    }

    [Fact]
    public void UnreadableFile_TakesItsWalAlong_AndATakenNameGetsACounter()
    {
        // With the clock fixed, the rescue wants exactly this name. Finding it taken, it must add
        // -2 and leave the older file as it is.
        File.WriteAllText(_dir.File("prefs.db.corrupt-20261222T203015Z"), "an older rescue");
        File.WriteAllBytes(_dir.File("prefs.db"), Garbage());
        File.WriteAllText(_dir.File("prefs.db-wal"), "wal of the broken file");

        using var store = Open();

        var kept = _dir.File("prefs.db.corrupt-20261222T203015Z-2");
        Assert.Contains(kept, store.RecoveryNotice, StringComparison.Ordinal);
        Assert.Equal(Garbage(), File.ReadAllBytes(kept));
        // SQLite looks for a WAL under the database's full name plus -wal, so the counter has to
        // come before that ending for the pair to stay together.
        Assert.Equal("wal of the broken file", File.ReadAllText(kept + "-wal"));
        Assert.Equal("an older rescue", File.ReadAllText(_dir.File("prefs.db.corrupt-20261222T203015Z")));
    }

    [Fact]
    public void NoUsableFolder_FallsBackToMemory_WithANotice_AndNeverThrows()
    {
        // The folder is never created, so no database file can be opened in it.
        using var store = PrefStore.OpenFile(_dir.File("not-there"), _log, _clock);
        store.SetInt("Coins", 4);
        store.Save();

        Assert.Equal(4, store.GetInt("Coins"));
        Assert.NotNull(store.RecoveryNotice);
        Assert.Contains("will not be saved", store.RecoveryNotice, StringComparison.Ordinal);
        Assert.Contains(_log.Lines, l => l.Contains("kept in memory only", StringComparison.Ordinal));
        // Nothing was damaged, so no file may be set aside on this path.
        Assert.Empty(Directory.GetFileSystemEntries(_dir.Path, "*.corrupt-*"));
    }

    [Fact]
    public void FolderNamedPrefsDb_IsSetAsideWithWhatItHolds_AndTheNextStartIsQuiet()
    {
        // A folder under this name blocks the database file. Moving it away whole frees the name
        // and keeps its contents.
        Directory.CreateDirectory(_dir.File("prefs.db"));
        File.WriteAllText(_dir.File("prefs.db/note.txt"), "the player's own file");

        using (var store = Open())
        {
            var kept = _dir.File("prefs.db.corrupt-20261222T203015Z");
            Assert.Contains(kept, store.RecoveryNotice, StringComparison.Ordinal);
            Assert.Equal("the player's own file", File.ReadAllText(Path.Combine(kept, "note.txt")));
            // The outcome is an ordinary store that saves, not a read-only one.
            Assert.False(store.IsReadOnly);
            store.SetInt("Coins", 4);
            store.Save();
        }

        using var reopened = Open();
        Assert.Null(reopened.RecoveryNotice);
        Assert.Equal(4, reopened.GetInt("Coins"));
    }

    /// <summary>
    /// FlipInPage treats any value other than "index" as the table.
    /// </summary>
    public static TheoryData<string> TextFlips => new() { "index", "table" };

    // The quick check passes both files; saving into them wrote a second row for a key, or read a
    // key back as missing. The full check finds them, and a rebuilt index keeps every value.
    [Theory]
    [MemberData(nameof(TextFlips))]
    public void KeyTextFlippedInTheIndexOrTheTable_IsRepaired_KeepingEveryValue(string where)
    {
        var saved = SaveManyKeys();
        // C and c differ in a single bit (0x43 and 0x63) and the length stays the same, so the
        // page remains well formed; only the match between index and table is lost.
        FlipInPage(where, "RetryCounter", "Retrycounter");
        var damaged = File.ReadAllBytes(_dir.File("prefs.db"));
        // The quick check does not compare index entries with table rows, which is where this
        // damage shows; the integrity check does.
        Assert.Equal("ok", RawScalar("PRAGMA quick_check"));
        Assert.NotEqual("ok", RawScalar("PRAGMA integrity_check"));

        using (var store = Open())
        {
            var kept = _dir.File("prefs.db.corrupt-20261222T203015Z");
            Assert.Contains("repaired", store.RecoveryNotice, StringComparison.Ordinal);
            Assert.Contains(kept, store.RecoveryNotice, StringComparison.Ordinal);
            Assert.Equal(damaged, File.ReadAllBytes(kept));
            // This holds for the table case too: RetryCounter must read 2 under its right
            // spelling, not turn up only as Retrycounter.
            Assert.All(saved, pair => Assert.Equal(pair.Value, store.GetInt(pair.Key)));

            // Played on: every key saved again lands on its one row.
            foreach (var (key, value) in saved)
            {
                store.SetInt(key, value + 1000);
            }

            store.Save();
        }

        Assert.Equal("ok", RawScalar("PRAGMA integrity_check"));
        // NOT INDEXED makes SQLite read the table itself, so a key stored twice is counted even
        // where the index would hide it. Zero means one row per key.
        Assert.Equal(0L, RawScalar("SELECT count(*) - count(DISTINCT key) FROM prefs NOT INDEXED"));
        using var reopened = Open();
        Assert.Null(reopened.RecoveryNotice);
        Assert.All(saved, pair => Assert.Equal(pair.Value + 1000, reopened.GetInt(pair.Key)));
    }

    [Fact]
    public void ReadOnly_ShowsTheSavedValues_KeepsChangesForTheSession_AndWritesNothing()
    {
        var saved = SaveManyKeys();
        // Taken once SaveManyKeys has closed its store, as the state the read-only session must
        // leave behind byte for byte.
        var before = File.ReadAllBytes(_dir.File("prefs.db"));

        using (var store = PrefStore.OpenFile(_dir.Path, _log, _clock, readOnly: true))
        {
            Assert.True(store.IsReadOnly);
            Assert.Contains("cannot be saved", store.RecoveryNotice, StringComparison.Ordinal);
            Assert.All(saved, pair => Assert.Equal(pair.Value, store.GetInt(pair.Key)));

            store.SetInt("Coins", 999);
            store.Save();
            Assert.Equal(999, store.GetInt("Coins"));
            // Saving in a read-only session is not a failure: the new value lives on in the store
            // and no error is set.
            Assert.Null(store.SaveError);
        }

        Assert.Equal(before, File.ReadAllBytes(_dir.File("prefs.db")));
    }

    private PrefStore Open() => PrefStore.OpenFile(_dir.Path, _log, _clock);

    // A profile with a realistic number of keys: the table and its key index each fill one page.
    private Dictionary<string, int> SaveManyKeys()
    {
        // Compared ordinally, as the store does with its keys. With the twenty pairs added below,
        // the profile has 42 keys.
        var saved = new Dictionary<string, int>(StringComparer.Ordinal) { ["RetryCounter"] = 2, ["Coins"] = 1500 };
        for (var i = 1; i <= 20; i++)
        {
            saved["unlockSkin" + i] = i % 2;
            saved["Mis" + i] = 1;
        }

        using var store = Open();
        foreach (var (key, value) in saved)
        {
            store.SetInt(key, value);
        }

        store.Save();
        return saved;
    }

    // Changes the text of a key where the table (or its index) keeps it, as one flipped bit would.
    private void FlipInPage(string where, string from, string to)
    {
        // A root page is where a b-tree starts. It holds the key text only while the whole tree
        // fits one page, so a much larger profile would split the tree and the search below could
        // miss.
        var root = (long)RawScalar(where == "index"
            ? "SELECT rootpage FROM sqlite_schema WHERE type = 'index' AND tbl_name = 'prefs'"
            : "SELECT rootpage FROM sqlite_schema WHERE type = 'table' AND name = 'prefs'")!;
        var pageSize = (long)RawScalar("PRAGMA page_size")!;
        var path = _dir.File("prefs.db");
        var bytes = File.ReadAllBytes(path);
        // SQLite numbers pages from 1, so page 2 starts at (2 - 1) * pageSize, which is byte 4096
        // for pages of 4096 bytes.
        var page = bytes.AsSpan((int)((root - 1) * pageSize), (int)pageSize);
        var at = page.IndexOf(System.Text.Encoding.ASCII.GetBytes(from));
        Assert.True(at >= 0, from + " is not in the " + where + " page");
        // Both texts must be equally long: a longer one would run into the bytes that follow, a
        // shorter one would leave a tail of the old key.
        System.Text.Encoding.ASCII.GetBytes(to).CopyTo(page[at..]);
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>
    /// Leaves a prefs.db the store cannot use and returns its bytes, for comparison with the kept
    /// copy.
    /// </summary>
    private byte[] MakeBroken(string breakage)
    {
        var path = _dir.File("prefs.db");
        switch (breakage)
        {
            case "garbage":
                File.WriteAllBytes(path, Garbage());
                break;
            case "wrecked table page":
                // The block closes the store before the file is read and overwritten.
                using (var store = Open())
                {
                    for (var i = 0; i < 200; i++)
                    {
                        store.SetInt("Key" + i, i);
                    }

                    store.Save();
                }

                // Page 1 is the schema; the pages after it hold the table and its key index.
                var bytes = File.ReadAllBytes(path);
                // Makes sure there are pages after the schema to wreck; otherwise the fill would
                // have little or nothing to damage.
                Assert.True(bytes.Length >= 3 * 4096);
                // The first page stays whole, so the file still carries a valid SQLite header and
                // the damage shows only once the table is read.
                Array.Fill(bytes, (byte)0xA5, 4096, bytes.Length - 4096);
                File.WriteAllBytes(path, bytes);
                break;
            case "table of another shape":
                // A sound database, but its prefs table has neither a key nor a value column for
                // the store to read.
                RawExecute("CREATE TABLE prefs (name TEXT, amount REAL)");
                break;
        }

        return File.ReadAllBytes(path);
    }

    private static byte[] Garbage()
    {
        var bytes = new byte[8192];
        for (var i = 0; i < bytes.Length; i++)
        {
            // The cast wraps at 256: index 36 gives 255 and index 37 gives 262, stored as 6. The
            // pattern is the same on each call, so a test can compare a file with a fresh array.
            // It starts with 3, not with the S of a SQLite header.
            bytes[i] = (byte)((i * 7) + 3);
        }

        return bytes;
    }

    private SqliteConnection RawConnection()
    {
        // Without pooling, disposing really closes the file. A pooled connection would stay open
        // behind the test and could keep the file in use. The caller owns the connection.
        var connection = new SqliteConnection("Data Source=" + _dir.File("prefs.db") + ";Pooling=False");
        connection.Open();
        return connection;
    }

    private void RawExecute(string sql)
    {
        using var connection = RawConnection();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private object? RawScalar(string sql)
    {
        using var connection = RawConnection();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        // Gives the first column of the first row, or null when there is no row.
        return command.ExecuteScalar();
    }

    private sealed class NoteSink(List<string> lines) : ILogSink
    {
        /// <summary>
        /// The span is valid only during the call, so the text is copied into a string before it is
        /// kept.
        /// </summary>
        public void Write(ReadOnlySpan<char> line) => lines.Add(line.ToString());
    }
}
