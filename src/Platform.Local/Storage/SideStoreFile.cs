using Hotlane.Engine.Diagnostics;
using Hotlane.Engine.Services;
using Hotlane.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Hotlane.Platform.Local.Storage;

/// <summary>
/// How the stores beside prefs.db (games.db, runs.db) open their file, by the preference store's
/// rules: the file is checked and its tables' shape tried at once, while it can still be set
/// aside; an unreadable file is kept under a dated name and a fresh one started; when no file
/// can be used at all the data lives in memory for the session. WAL with synchronous=FULL, so a
/// committed write survives a kill. Never throws.
/// </summary>
internal static class SideStoreFile
{
    /// <summary>
    /// Opens <paramref name="fileName"/> in <paramref name="dataDirectory"/> with
    /// <paramref name="schema"/>; <paramref name="shapeChecks"/> are statements that fail on tables
    /// of another shape. <paramref name="who"/> starts the store's log lines and
    /// <paramref name="inMemory"/> ends the line that says the data is kept in memory.
    /// </summary>
    public static SideStoreOpening Open(string dataDirectory, string fileName, IReadOnlyList<string> schema, IReadOnlyList<string> shapeChecks, Log log, IClock clock, string who, string inMemory)
    {
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(clock);
        string path;
        try
        {
            path = Path.GetFullPath(Path.Combine(dataDirectory, fileName));
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return InMemory(dataDirectory, e, schema, log, who, inMemory);
        }

        Exception failure;
        try
        {
            return new SideStoreOpening(OpenFile(path, schema, shapeChecks), path, null, null);
        }
#pragma warning disable CA1031 // Whatever went wrong (even the native library), the game goes on.
        catch (Exception e)
#pragma warning restore CA1031
        {
            failure = e;
        }

        if (!DatabaseFiles.IsUnreadable(failure))
        {
            return InMemory(path, failure, schema, log, who, inMemory);
        }

        string keptAs;
        try
        {
            keptAs = DatabaseFiles.MoveAside(path, clock.UtcNow);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write(who + ": " + path + " could not be read (" + failure.Message + ") and could not be moved aside: " + e.Message);
            return InMemory(path, failure, schema, log, who, inMemory);
        }

        log.Write(who + ": " + path + " could not be read (" + failure.Message + "); kept it as " + keptAs + " and started a new file");
        try
        {
            return new SideStoreOpening(OpenFile(path, schema, shapeChecks), path, keptAs, failure.Message);
        }
#pragma warning disable CA1031 // As above.
        catch (Exception e)
#pragma warning restore CA1031
        {
            return InMemory(path, e, schema, log, who, inMemory) with { KeptAs = keptAs, ReadFailure = failure.Message };
        }
    }

    /// <summary>Runs <paramref name="sql"/> to its end; with <paramref name="expectOk"/> its first value must be "ok".</summary>
    public static void Execute(SqliteConnection connection, string sql, bool expectOk)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        if (expectOk && (!reader.Read() || reader.GetValue(0) is not "ok"))
        {
            throw new InvalidDataException("integrity check failed");
        }

        while (reader.Read())
        {
        }
    }

    private static SqliteConnection OpenFile(string path, IReadOnlyList<string> schema, IReadOnlyList<string> shapeChecks)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // An unreadable file must be movable the moment we give up on it.
            Pooling = false,
            DefaultTimeout = 1,
        }.ToString());
        try
        {
            connection.Open();
            Execute(connection, "PRAGMA quick_check", expectOk: true);
            foreach (var statement in schema)
            {
                Execute(connection, statement, expectOk: false);
            }

            foreach (var check in shapeChecks)
            {
                Execute(connection, check, expectOk: false);
            }

            Execute(connection, "PRAGMA journal_mode=WAL", expectOk: false);
            Execute(connection, "PRAGMA synchronous=FULL", expectOk: false);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static SideStoreOpening InMemory(string path, Exception failure, IReadOnlyList<string> schema, Log log, string who, string inMemory)
    {
        log.Write(who + ": could not open " + path + " (" + failure.Message + "); " + inMemory);
        var connection = new SqliteConnection("Data Source=:memory:");
        connection.Open();
        foreach (var statement in schema)
        {
            Execute(connection, statement, expectOk: false);
        }

        return new SideStoreOpening(connection, null, null, null);
    }
}
