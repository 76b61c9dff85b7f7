using System.Globalization;
using Hotlane.Engine.Diagnostics;
using Hotlane.Engine.Services;
using Hotlane.Engine.Storage;
using Hotlane.Game.Platform;
using Hotlane.Platform.Local.Storage;
using Microsoft.Data.Sqlite;

namespace Hotlane.Platform.Local.History;

/// <summary>
/// The run history in <c>runs.db</c> in the data directory, a file of its own beside prefs.db:
/// the preference store rebuilds a damaged prefs.db from its key table alone, which would lose
/// any other table in it. It keeps the preference store's rules: WAL with synchronous=FULL, one
/// transaction per run (a kill leaves a run whole or absent), a file that cannot be read is set
/// aside under a dated name with a notice and a fresh one started, and when no file can be used
/// at all the runs live in memory for the session, and a run that could not be written (the disk
/// full, the file locked by another program) is held and written with the next run or at the
/// close, counted and shown meanwhile. The last <see cref="Kept"/> runs are held; the run numbers
/// go on counting past them. No operation throws.
/// </summary>
public sealed class RunHistoryStore : IRunHistory, IDisposable
{
    public const string FileName = "runs.db";

    /// <summary>How many runs the file holds; older ones make way, one for each new run.</summary>
    public const int Kept = 1000;

    private const string DateFormat = "yyyy-MM-dd'T'HH:mm:ss";

    private static readonly string[] Schema =
    [
        "CREATE TABLE IF NOT EXISTS runs (id INTEGER PRIMARY KEY AUTOINCREMENT, played TEXT NOT NULL, distance INTEGER NOT NULL, " +
        "deliveries INTEGER NOT NULL, coins INTEGER NOT NULL, seed TEXT NOT NULL, ending TEXT NOT NULL, daily INTEGER NOT NULL)",
        "CREATE INDEX IF NOT EXISTS runs_daily ON runs (daily, deliveries)",
    ];

    // A table of another shape is found at the start, while the file can still be set aside.
    private static readonly string[] ShapeChecks = ["SELECT id, played, distance, deliveries, coins, seed, ending, daily FROM runs LIMIT 0"];

    private readonly SqliteConnection _connection;
    private readonly Log _log;

    // Runs not yet written, oldest first: tried again with the next run and at the close.
    private readonly List<RunRecord> _pending = [];

    private RunHistoryStore(SqliteConnection connection, string? path, Log log, string? notice)
    {
        _connection = connection;
        FilePath = path;
        _log = log;
        RecoveryNotice = notice;
    }

    /// <summary>The file, or null when the runs live in memory only.</summary>
    public string? FilePath { get; }

    /// <summary>A sentence for the player when the file could not be used as it was; null when all was well.</summary>
    public string? RecoveryNotice { get; }

    /// <summary>Opens the history in <paramref name="dataDirectory"/>, setting an unreadable file aside; never throws.</summary>
    public static RunHistoryStore Open(string dataDirectory, Log log, IClock clock)
    {
        var opened = SideStoreFile.Open(dataDirectory, FileName, Schema, ShapeChecks, log, clock, "runs", "this session's runs are kept in memory only");
        var notice = opened.KeptAs is { } keptAs ? "The run history could not be read; it was kept as " + Path.GetFileName(keptAs) + " and a new one started." : null;
        return new RunHistoryStore(opened.Connection, opened.Path, log, notice);
    }

    /// <inheritdoc/>
    public bool Add(RunRecord run)
    {
        _pending.Add(run);
        if (_pending.Count > Kept)
        {
            _pending.RemoveAt(0);
        }

        return WritePending();
    }

    // Writes every held run in one transaction, so a kill keeps all of them or none.
    private bool WritePending()
    {
        if (_pending.Count == 0)
        {
            return true;
        }

        try
        {
            using var transaction = _connection.BeginTransaction();
            foreach (var run in _pending)
            {
                using var insert = _connection.CreateCommand();
                insert.Transaction = transaction;
                insert.CommandText =
                    "INSERT INTO runs (played, distance, deliveries, coins, seed, ending, daily) " +
                    "VALUES ($played, $distance, $deliveries, $coins, $seed, $ending, $daily)";
                insert.Parameters.AddWithValue("$played", run.PlayedAt.ToString(DateFormat, CultureInfo.InvariantCulture));
                insert.Parameters.AddWithValue("$distance", run.Distance);
                insert.Parameters.AddWithValue("$deliveries", run.Deliveries);
                insert.Parameters.AddWithValue("$coins", run.Coins);
                insert.Parameters.AddWithValue("$seed", run.Seed.ToString(CultureInfo.InvariantCulture));
                insert.Parameters.AddWithValue("$ending", EndingText(run.Ending));
                insert.Parameters.AddWithValue("$daily", run.Daily);
                insert.ExecuteNonQuery();
            }

            // The oldest make way in the same transaction: the file never holds more than the bound.
            using (var prune = _connection.CreateCommand())
            {
                prune.Transaction = transaction;
                prune.CommandText = "DELETE FROM runs WHERE id <= (SELECT MAX(id) FROM runs) - $kept";
                prune.Parameters.AddWithValue("$kept", Kept);
                prune.ExecuteNonQuery();
            }

            transaction.Commit();
            _pending.Clear();
            return true;
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException or IOException)
        {
            _log.Write("runs: cannot write " + _pending.Count.ToString(CultureInfo.InvariantCulture) + " run(s) yet (" + e.Message + "); trying again with the next run");
            return false;
        }
    }

    /// <inheritdoc/>
    public IReadOnlyList<RunRecord> Recent(int count)
    {
        var runs = new List<RunRecord>();
        if (count <= 0)
        {
            return runs;
        }

        try
        {
            using var command = _connection.CreateCommand();
            command.CommandText =
                "SELECT played, distance, deliveries, coins, seed, ending, daily FROM runs ORDER BY id DESC LIMIT $count";
            command.Parameters.AddWithValue("$count", count);
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                if (TryRead(reader, out var run))
                {
                    runs.Add(run);
                }
            }
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException or InvalidCastException)
        {
            _log.Write("runs: cannot read the last runs (" + e.Message + ")");
        }

        runs.Reverse();

        // Runs still held are the newest.
        runs.AddRange(_pending);
        if (runs.Count > count)
        {
            runs.RemoveRange(0, runs.Count - count);
        }

        return runs;
    }

    /// <inheritdoc/>
    public int RunCount() => ReadInt("SELECT seq FROM sqlite_sequence WHERE name = 'runs'", null, "count the runs") + _pending.Count;

    /// <inheritdoc/>
    public int DailyBest(int day)
    {
        var best = ReadInt("SELECT MAX(deliveries) FROM runs WHERE daily = $day", day, "read the daily best");
        foreach (var run in _pending)
        {
            if (run.Daily == day && run.Deliveries > best)
            {
                best = run.Deliveries;
            }
        }

        return best;
    }

    public void Dispose()
    {
        if (!WritePending())
        {
            _log.Write("runs: " + _pending.Count.ToString(CultureInfo.InvariantCulture) + " run(s) could not be written before the close");
        }

        _connection.Dispose();
    }

    private static string EndingText(RunEnding ending) => ending switch
    {
        RunEnding.SideWall => "wall",
        RunEnding.Declined => "declined",
        _ => "crash",
    };

    private static RunEnding? ParseEnding(object value) => value switch
    {
        "crash" => RunEnding.Crash,
        "wall" => RunEnding.SideWall,
        "declined" => RunEnding.Declined,
        _ => null,
    };

    // A row another program wrote in a shape of its own is left out, not guessed at.
    private static bool TryRead(SqliteDataReader reader, out RunRecord run)
    {
        run = default;
        if (!DateTime.TryParseExact(reader.GetValue(0) as string, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var played) ||
            reader.GetValue(1) is not long distance || reader.GetValue(2) is not long deliveries || reader.GetValue(3) is not long coins ||
            !ulong.TryParse(reader.GetValue(4) as string, NumberStyles.None, CultureInfo.InvariantCulture, out var seed) ||
            ParseEnding(reader.GetValue(5)) is not { } ending || reader.GetValue(6) is not long daily)
        {
            return false;
        }

        run = new RunRecord(played, (int)Math.Clamp(distance, 0, int.MaxValue), (int)Math.Clamp(deliveries, 0, int.MaxValue), (int)Math.Clamp(coins, 0, int.MaxValue), seed, ending, (int)Math.Clamp(daily, 0, int.MaxValue));
        return true;
    }

    private int ReadInt(string sql, int? day, string what)
    {
        try
        {
            using var command = _connection.CreateCommand();
            command.CommandText = sql;
            if (day is { } d)
            {
                command.Parameters.AddWithValue("$day", d);
            }

            return command.ExecuteScalar() is long value ? (int)Math.Clamp(value, 0, int.MaxValue) : 0;
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException or InvalidCastException)
        {
            _log.Write("runs: cannot " + what + " (" + e.Message + ")");
            return 0;
        }
    }
}
