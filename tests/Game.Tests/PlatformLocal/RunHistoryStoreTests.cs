/*
 * Checks the run history store through its SQLite file, mostly by writing with one store,
 * disposing it and reading with a second one on the same folder. Some tests open their own
 * connection to that file to act as another program: to leave a foreign table, insert an odd row
 * or hold the write lock. Those connections turn pooling off, so that disposing them really closes
 * the file and drops any lock. Run builds records whose distance and coins follow from the
 * deliveries, which lets a test recognise a run by its delivery count.
 */
using Hotlane.Engine.Diagnostics;
using Hotlane.Engine.Services;
using Hotlane.Game.Platform;
using Hotlane.Platform.Local.History;
using Microsoft.Data.Sqlite;
using Xunit;

namespace Hotlane.Game.Tests.PlatformLocal;

/// <summary>The run history's file: what it keeps and gives back, its bound, and files it cannot use.</summary>
public sealed class RunHistoryStoreTests : IDisposable
{
    /// <summary>
    /// The same day as the daily number 20261224 used in the tests.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 12, 24, 12, 0, 0);

    private readonly string _folder = Directory.CreateTempSubdirectory("hotlane-runs-").FullName;
    private readonly Log _log = new();
    private readonly FixedClock _clock = new(Noon);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void KeptRuns_ComeBackWhole_OldestFirst_AfterTheFileIsOpenedAgain()
    {
        RunRecord[] runs =
        [
            new(Noon, 348, 12, 180, ulong.MaxValue, RunEnding.Crash, 0),
            new(Noon.AddMinutes(3), 0, 0, 0, 0, RunEnding.Declined, 20261224),
            new(Noon.AddMinutes(9), 1204, 40, 600, 77, RunEnding.SideWall, 20261224),
        ];
        using (var store = Open())
        {
            Assert.All(runs, run => Assert.True(store.Add(run)));
        }

        using var again = Open();

        Assert.Equal(runs, again.Recent(10));
        // A smaller limit drops runs from the old end and keeps the order, so the last two come
        // back oldest first.
        Assert.Equal(runs[1..], again.Recent(2));
        Assert.Empty(again.Recent(0));
        Assert.Equal(3, again.RunCount());
    }

    [Fact]
    public void TheFileHoldsTheLastThousandRuns_AndTheCountGoesOnPastThem()
    {
        using var store = Open();
        // Five runs over the bound push out runs 1 to 5, which makes run 6 the oldest one left,
        // while RunCount still reports all the runs played.
        const int played = RunHistoryStore.Kept + 5;
        for (var n = 1; n <= played; n++)
        {
            Assert.True(store.Add(Run(deliveries: n)));
        }

        var kept = store.Recent(int.MaxValue);
        Assert.Equal(RunHistoryStore.Kept, kept.Count);
        Assert.Equal(6, kept[0].Deliveries);
        Assert.Equal(played, kept[^1].Deliveries);
        Assert.Equal(played, store.RunCount());
    }

    [Fact]
    public void TheDailyBest_IsTheMostDeliveriesOnThatDaysRouteAlone()
    {
        using var store = Open();
        store.Add(Run(deliveries: 30, daily: 0));
        store.Add(Run(deliveries: 8, daily: 20261224));
        store.Add(Run(deliveries: 14, daily: 20261224));
        store.Add(Run(deliveries: 11, daily: 20261224));
        store.Add(Run(deliveries: 25, daily: 20261225));

        // Of 8, 14 and 11 on that day the best is 14; the 30 has daily 0 and the 25 belongs to the
        // next day, so neither may count. A day without runs gives 0.
        Assert.Equal(14, store.DailyBest(20261224));
        Assert.Equal(25, store.DailyBest(20261225));
        Assert.Equal(0, store.DailyBest(20261226));
    }

    /// <summary>
    /// The text case is no database at all; null selects a valid database whose runs table lacks
    /// the needed columns.
    /// </summary>
    [Theory]
    [InlineData("this is not a database, it is a note about pizza")]
    [InlineData(null)]
    public void AFileThatCannotBeRead_IsKeptAside_WithANotice_AndANewHistoryStarts(string? text)
    {
        var path = Path.Combine(_folder, RunHistoryStore.FileName);
        if (text is not null)
        {
            File.WriteAllText(path, text);
        }
        else
        {
            // A database of ours in another shape: a runs table without the columns we read.
            using var other = new SqliteConnection("Data Source=" + path + ";Pooling=False");
            other.Open();
            using var command = other.CreateCommand();
            command.CommandText = "CREATE TABLE runs (id INTEGER PRIMARY KEY, score INTEGER)";
            command.ExecuteNonQuery();
        }

        // Taken once the connection above is closed, so the copy set aside can be compared byte
        // for byte with what was there.
        var before = File.ReadAllBytes(path);

        using var store = Open();

        Assert.NotNull(store.RecoveryNotice);
        var kept = Assert.Single(Directory.GetFiles(_folder, RunHistoryStore.FileName + ".corrupt-*"));
        Assert.Contains(Path.GetFileName(kept), store.RecoveryNotice);
        Assert.Equal(before, File.ReadAllBytes(kept));
        // The new history takes over the usual path, so the old file must have been moved out of
        // the way first.
        Assert.Equal(path, store.FilePath);
        Assert.True(store.Add(Run(deliveries: 3)));
        Assert.Equal(3, Assert.Single(store.Recent(5)).Deliveries);
    }

    [Fact]
    public void AFolderThatCannotHoldTheFile_KeepsTheSessionsRunsInMemory()
    {
        var blocked = Path.Combine(_folder, "blocked");
        File.WriteAllText(blocked, "a file where the folder should be");

        using var store = RunHistoryStore.Open(blocked, _log, _clock);

        Assert.Null(store.FilePath);
        Assert.True(store.Add(Run(deliveries: 4)));
        Assert.Equal(4, Assert.Single(store.Recent(5)).Deliveries);
    }

    [Fact]
    public void ARowAnotherProgramWroteInAShapeOfItsOwn_IsLeftOut()
    {
        using (var store = Open())
        {
            store.Add(Run(deliveries: 5));
        }

        using (var other = new SqliteConnection("Data Source=" + Path.Combine(_folder, RunHistoryStore.FileName) + ";Pooling=False"))
        {
            other.Open();
            using var command = other.CreateCommand();
            // The columns are right but the played, seed and ending values are not ones the store
            // can turn into a run.
            command.CommandText = "INSERT INTO runs (played, distance, deliveries, coins, seed, ending, daily) VALUES ('yesterday', 1, 2, 3, '-4', 'flew', 0)";
            command.ExecuteNonQuery();
        }

        using var again = Open();

        Assert.Equal(5, Assert.Single(again.Recent(5)).Deliveries);
        // The unreadable row is missing from Recent but still included in the count, so the two
        // can differ.
        Assert.Equal(2, again.RunCount());
    }

    [Fact]
    public void ARunThatCannotBeWrittenYet_IsHeldAndShown_AndWrittenWithTheNextOne()
    {
        using (var store = Open())
        {
            Assert.True(store.Add(Run(deliveries: 1)));
            using (var other = new SqliteConnection("Data Source=" + Path.Combine(_folder, RunHistoryStore.FileName) + ";Pooling=False"))
            {
                // Another program holds the file's write lock while the run ends.
                other.Open();
                using var hold = other.CreateCommand();
                // BEGIN IMMEDIATE takes the write lock at once, without waiting for a first write,
                // and keeps it until the connection closes.
                hold.CommandText = "BEGIN IMMEDIATE";
                hold.ExecuteNonQuery();

                // False means the run is not in the file yet; the reads below must include it all
                // the same.
                Assert.False(store.Add(Run(deliveries: 2, daily: 20261224)));
                Assert.Equal([1, 2], store.Recent(5).Select(r => r.Deliveries));
                Assert.Equal(2, store.RunCount());
                Assert.Equal(2, store.DailyBest(20261224));
            }

            // The lock went with the other connection, so this call writes the held run 2 before
            // run 3, and the order survives the reopening.
            Assert.True(store.Add(Run(deliveries: 3)));
        }

        using var again = Open();

        Assert.Equal([1, 2, 3], again.Recent(5).Select(r => r.Deliveries));
        Assert.Equal(3, again.RunCount());
    }

    [Fact]
    public void ARunHeldAtTheClose_IsWrittenThen()
    {
        var path = Path.Combine(_folder, RunHistoryStore.FileName);
        using (var store = Open())
        {
            using (var other = new SqliteConnection("Data Source=" + path + ";Pooling=False"))
            {
                other.Open();
                using var hold = other.CreateCommand();
                hold.CommandText = "BEGIN IMMEDIATE";
                hold.ExecuteNonQuery();
                // The inner block ends first and releases the lock; the store is disposed after it
                // and can then write the held run. Swapping the two would leave the file locked at
                // the close.
                Assert.False(store.Add(Run(deliveries: 7)));
            }
        }

        using var again = Open();

        Assert.Equal(7, Assert.Single(again.Recent(5)).Deliveries);
    }

    private RunHistoryStore Open() => RunHistoryStore.Open(_folder, _log, _clock);

    /// <summary>
    /// Run(4) has distance 40 and coins 60. With daily left at 0 the run counts towards none of the
    /// dated bests.
    /// </summary>
    private static RunRecord Run(int deliveries, int daily = 0) =>
        new(Noon, deliveries * 10, deliveries, deliveries * 15, 1, RunEnding.Crash, daily);
}
