using Hotlane.Engine.Diagnostics;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Hotlane.Engine.Storage;

/// <summary>
/// Preferences in an SQLite file, one row per key. WAL with synchronous=FULL makes every
/// committed save survive a kill or a power cut; one connection stays open for the store's life.
/// </summary>
public sealed class SqlitePrefBackend : IPrefBackend
{
    public const string FileName = "prefs.db";

    // SQLite's primary result codes that mean the file itself cannot be used as our database.
    private const int SqliteError = 1;
    private const int SqliteCorrupt = 11;
    private const int SqliteReadOnly = 8;
    private const int SqliteSchema = 17;
    private const int SqliteMismatch = 20;
    private const int SqliteFormat = 24;
    private const int SqliteNotADatabase = 26;

    // A save is frequent (a delivery during a run can save): it steps statements prepared once,
    // with each key's UTF-8 kept from its first save, so saving allocates nothing after that.
    // The command objects of the data provider would allocate a reader and a transaction each time.
    private const string UpsertSql =
        "INSERT INTO prefs (key, value) VALUES ($key, $value) " +
        "ON CONFLICT (key) DO UPDATE SET value = excluded.value";

    private readonly SqliteConnection _connection;
    private readonly sqlite3_stmt _begin;
    private readonly sqlite3_stmt _upsert;
    private readonly sqlite3_stmt _commit;
    private readonly Dictionary<string, byte[]> _keyBytes = new(StringComparer.Ordinal);
    private readonly Log _log;

    private SqlitePrefBackend(SqliteConnection connection, string path, Log log)
    {
        _connection = connection;
        FilePath = path;
        _log = log;

        // Preparing now means a table of the wrong shape is found at open, not at the first save.
        // The provider waits out a lock for its timeout; these statements wait as long in SQLite.
        raw.sqlite3_busy_timeout(connection.Handle, connection.DefaultTimeout * 1000);
        _begin = Prepare(connection, "BEGIN IMMEDIATE");
        _upsert = Prepare(connection, UpsertSql);
        _commit = Prepare(connection, "COMMIT");
    }

    public string FilePath { get; }

    /// <summary>
    /// Opens (or creates) the file, checks it and reads every row. Throws when the file cannot
    /// be used; <see cref="IsUnreadableFile"/> tells a broken file from a folder we cannot write.
    /// </summary>
    public static SqlitePrefBackend Open(string path, Log log, out IReadOnlyList<KeyValuePair<string, int>> values)
    {
        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // A pooled connection keeps the file open after Close, and an unreadable file must
            // be movable the moment we give up on it.
            Pooling = false,
            // Nothing else should hold this file (the data directory is locked per process); if
            // something does, a save fails within a second instead of freezing the game for 30.
            DefaultTimeout = 1,
        }.ToString();

        var connection = new SqliteConnection(connectionString);
        SqlitePrefBackend? backend = null;
        try
        {
            connection.Open();

            // The library's own version: asking the file would already fail on a broken one.
            log.Note("prefs: sqlite " + connection.ServerVersion + ", " + path);

            // Until the file has proved readable, closing must not checkpoint: that would write
            // into a broken file, or delete the -wal that may hold its last saves, before it is
            // set aside. The checks below only read, apart from creating our table when missing.
            SetCheckpointOnClose(connection, false);
            ThrowIfDamaged(connection, log);

            // A file the system lets us only read is opened for reading without a word, and every
            // save would then fail for the whole session: say so now, so the file is read as such.
            // (A damaged one has already failed above, to be set aside like any other.)
            if (raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
            {
                throw new SqliteException("the save file can only be read", SqliteReadOnly);
            }

            // The default BINARY collation keeps "Coins" and "coins" apart.
            Execute(connection, "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, value INTEGER NOT NULL)");
            backend = new SqlitePrefBackend(connection, path, log);
            values = backend.LoadAll();

            Execute(connection, "PRAGMA journal_mode=WAL");
            Execute(connection, "PRAGMA synchronous=FULL");
            SetCheckpointOnClose(connection, true);
            return backend;
        }
        catch
        {
            if (backend is not null)
            {
                backend.Dispose();
            }
            else
            {
                connection.Dispose();
            }

            throw;
        }
    }

    /// <summary>
    /// True when the failure says the file is not a readable preferences database (garbage,
    /// corrupt pages, a table of another shape), as opposed to a folder or disk we cannot use.
    /// </summary>
    public static bool IsUnreadableFile(Exception exception)
    {
        if (exception is DamagedPrefsException)
        {
            return true;
        }

        if (exception is not SqliteException sqlite)
        {
            return false;
        }

        var primary = sqlite.SqliteErrorCode & 0xFF;
        return primary is SqliteError or SqliteCorrupt or SqliteSchema or SqliteMismatch or SqliteFormat or SqliteNotADatabase;
    }

    public IReadOnlyList<KeyValuePair<string, int>> LoadAll() => PrefRows.Values(PrefRows.Read(_connection, _log));

    /// <summary>
    /// Reads every value of the file without writing anything beside it, for a folder or disk
    /// that cannot be written: first as any reader, which also sees saves still in the -wal; then,
    /// where there is no room for the shared-memory file such a reader needs, as an unchanging
    /// file. Throws when the file cannot be read (a damaged file that a rebuilt index would not
    /// mend included).
    /// </summary>
    public static IReadOnlyList<KeyValuePair<string, int>> ReadOnly(string path, Log log)
    {
        try
        {
            return ReadOnly(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false, DefaultTimeout = 1 }, log);
        }
        catch (SqliteException first) when (!IsUnreadableFile(first))
        {
            if (File.Exists(path + "-wal") && new FileInfo(path + "-wal").Length > 0)
            {
                log.Write("prefs: " + path + "-wal cannot be read here; the values are read without the saves it holds");
            }

            var unchanging = new Uri(path).AbsoluteUri + "?immutable=1";
            return ReadOnly(new SqliteConnectionStringBuilder { DataSource = unchanging, Mode = SqliteOpenMode.ReadOnly, Pooling = false, DefaultTimeout = 1 }, log);
        }
    }

    public void WriteBatch(IReadOnlyList<KeyValuePair<string, int>> values)
    {
        // BEGIN IMMEDIATE: the write lock is taken up front, and a failure anywhere rolls the
        // whole batch back.
        Step(_begin);
        try
        {
            for (var i = 0; i < values.Count; i++)
            {
                Check(raw.sqlite3_bind_text(_upsert, 1, KeyBytes(values[i].Key)));
                Check(raw.sqlite3_bind_int(_upsert, 2, values[i].Value));
                Step(_upsert);
            }

            Step(_commit);
        }
        catch (SqliteException)
        {
            // A failed COMMIT may already have rolled back; only an open transaction is ended.
            if (raw.sqlite3_get_autocommit(_connection.Handle) == 0)
            {
                raw.sqlite3_exec(_connection.Handle, "ROLLBACK");
            }

            throw;
        }
    }

    public void Dispose()
    {
        _begin.Dispose();
        _upsert.Dispose();
        _commit.Dispose();
        _connection.Dispose();
    }

    private static sqlite3_stmt Prepare(SqliteConnection connection, string sql)
    {
        var rc = raw.sqlite3_prepare_v2(connection.Handle, sql, out var statement);
        if (rc != raw.SQLITE_OK)
        {
            statement?.Dispose();
            SqliteException.ThrowExceptionForRC(rc, connection.Handle);
        }

        return statement ?? throw new SqliteException("could not prepare: " + sql, rc);
    }

    // The key as SQLite takes it, encoded once per key.
    private ReadOnlySpan<byte> KeyBytes(string key)
    {
        if (!_keyBytes.TryGetValue(key, out var bytes))
        {
            bytes = System.Text.Encoding.UTF8.GetBytes(key);
            _keyBytes.Add(key, bytes);
        }

        return bytes;
    }

    private void Step(sqlite3_stmt statement)
    {
        var rc = raw.sqlite3_step(statement);
        try
        {
            if (rc != raw.SQLITE_DONE && rc != raw.SQLITE_ROW)
            {
                SqliteException.ThrowExceptionForRC(rc, _connection.Handle);
            }
        }
        finally
        {
            raw.sqlite3_reset(statement);
        }
    }

    private void Check(int rc)
    {
        if (rc != raw.SQLITE_OK)
        {
            SqliteException.ThrowExceptionForRC(rc, _connection.Handle);
        }
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
        }
    }

    private static void SetCheckpointOnClose(SqliteConnection connection, bool checkpoint)
    {
        var rc = raw.sqlite3_db_config(connection.Handle, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, checkpoint ? 0 : 1, out _);
        if (rc != raw.SQLITE_OK)
        {
            throw new SqliteException("could not set checkpoint-on-close", rc);
        }
    }

    private static IReadOnlyList<KeyValuePair<string, int>> ReadOnly(SqliteConnectionStringBuilder builder, Log log)
    {
        using var connection = new SqliteConnection(builder.ToString());
        connection.Open();
        try
        {
            ThrowIfDamaged(connection, log);
        }
        catch (DamagedPrefsException damaged) when (damaged.Recovered is { } recovered)
        {
            // Nothing can be set aside or repaired here; what could be read is shown.
            log.Write("prefs: " + builder.DataSource + " is damaged (" + damaged.Message + "); its values are shown as read");
            return recovered;
        }

        using var hasTable = connection.CreateCommand();
        hasTable.CommandText = "SELECT count(*) FROM sqlite_schema WHERE type = 'table' AND name = 'prefs'";
        return (long)hasTable.ExecuteScalar()! == 0 ? [] : PrefRows.Values(PrefRows.Read(connection, log));
    }

    // The full check, while the file can still be set aside, rather than a later save finding
    // the damage. A file whose key index alone is damaged still gives its values with the failure.
    private static void ThrowIfDamaged(SqliteConnection connection, Log log)
    {
        string? problems;
        try
        {
            problems = PrefIntegrity.Problems(connection);
        }
        catch (SqliteException broken) when ((broken.SqliteErrorCode & 0xFF) == SqliteCorrupt)
        {
            // Damage bad enough to stop the check itself; the index alone may still be all of it.
            problems = broken.Message;
        }

        if (problems is not null)
        {
            throw new DamagedPrefsException(problems, PrefSalvage.TryRecover(connection, log));
        }
    }
}
