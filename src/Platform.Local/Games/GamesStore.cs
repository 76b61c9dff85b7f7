using System.Globalization;
using Hotlane.Engine.Diagnostics;
using Hotlane.Engine.Services;
using Hotlane.Engine.Storage;
using Hotlane.Platform.Local.Storage;
using Microsoft.Data.Sqlite;

namespace Hotlane.Platform.Local.Games;

/// <summary>
/// The games service's data in <c>games.db</c> in the data directory: the profile, every score it
/// submitted with its date, and the achievements it earned with theirs. It keeps the preference
/// store's rules: WAL with synchronous=FULL, one transaction per report (a kill leaves the report
/// whole or absent), a file that cannot be read is set aside under a dated name and a fresh one
/// started, and when no file can be used at all the data lives in memory for the session. No
/// operation throws: a failed write is logged and answered false.
/// </summary>
public sealed class GamesStore : IDisposable
{
    public const string FileName = "games.db";

    private const string DateFormat = "yyyy-MM-dd'T'HH:mm:ss";

    private static readonly string[] Schema =
    [
        "CREATE TABLE IF NOT EXISTS profile (id INTEGER PRIMARY KEY CHECK (id = 1), name TEXT NOT NULL, signed_in INTEGER NOT NULL)",
        "CREATE TABLE IF NOT EXISTS scores (board TEXT NOT NULL, score INTEGER NOT NULL, submitted TEXT NOT NULL)",
        "CREATE TABLE IF NOT EXISTS achievements (id TEXT PRIMARY KEY NOT NULL, earned TEXT NOT NULL)",
    ];

    // Tables of another shape are found at the start, while the file can still be set aside.
    private static readonly string[] ShapeChecks =
    [
        "SELECT id, name, signed_in FROM profile LIMIT 0",
        "SELECT board, score, submitted FROM scores LIMIT 0",
        "SELECT id, earned FROM achievements LIMIT 0",
    ];

    private readonly SqliteConnection _connection;
    private readonly Log _log;

    private GamesStore(SqliteConnection connection, string? path, Log log, string? notice)
    {
        _connection = connection;
        FilePath = path;
        _log = log;
        RecoveryNotice = notice;
    }

    /// <summary>The file, or null when the data lives in memory only.</summary>
    public string? FilePath { get; }

    /// <summary>What happened to an unreadable or unusable file, for the log; null when all was well.</summary>
    public string? RecoveryNotice { get; }

    /// <summary>Opens the store in <paramref name="dataDirectory"/>, setting an unreadable file aside; never throws.</summary>
    public static GamesStore Open(string dataDirectory, Log log, IClock clock)
    {
        var opened = SideStoreFile.Open(dataDirectory, FileName, Schema, ShapeChecks, log, clock, "Games", "the profile, scores and achievements are kept in memory this session");
        var notice = opened switch
        {
            { KeptAs: { } keptAs } => "Games: " + FileName + " could not be read (" + opened.ReadFailure + "); kept it as " + keptAs + " and started a new file",
            { Path: null } => "Games: kept in memory only",
            _ => null,
        };
        return new GamesStore(opened.Connection, opened.Path, log, notice);
    }

    /// <summary>The profile, or null when nobody has signed in on this computer yet.</summary>
    public GamesProfile? Profile()
    {
        try
        {
            using var command = _connection.CreateCommand();
            command.CommandText = "SELECT name, signed_in FROM profile WHERE id = 1";
            using var reader = command.ExecuteReader();
            return reader.Read() ? new GamesProfile(reader.GetString(0), reader.GetInt64(1) != 0) : null;
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException or InvalidCastException)
        {
            _log.Write("Games: cannot read the profile (" + e.Message + ")");
            return null;
        }
    }

    /// <summary>Makes or renames the profile and marks it signed in or out; one transaction.</summary>
    public bool SaveProfile(string name, bool signedIn) => Write("save the profile", command =>
    {
        command.CommandText =
            "INSERT INTO profile (id, name, signed_in) VALUES (1, $name, $signed) " +
            "ON CONFLICT (id) DO UPDATE SET name = excluded.name, signed_in = excluded.signed_in";
        command.Parameters.AddWithValue("$name", name);
        command.Parameters.AddWithValue("$signed", signedIn ? 1 : 0);
        command.ExecuteNonQuery();
        return true;
    });

    /// <summary>Keeps a submitted score with its date; one transaction.</summary>
    public bool AddScore(string board, long score, DateTime localTime) => Write("keep a score", command =>
    {
        command.CommandText = "INSERT INTO scores (board, score, submitted) VALUES ($board, $score, $at)";
        command.Parameters.AddWithValue("$board", board);
        command.Parameters.AddWithValue("$score", score);
        command.Parameters.AddWithValue("$at", Format(localTime));
        command.ExecuteNonQuery();
        return true;
    });

    /// <summary>
    /// Marks an achievement earned at <paramref name="localTime"/>, keeping the first date when it
    /// was earned before; one transaction. Null when it could not be written, else whether it is new.
    /// </summary>
    public bool? Earn(string id, DateTime localTime)
    {
        var isNew = false;
        var written = Write("keep an achievement", command =>
        {
            command.CommandText = "INSERT INTO achievements (id, earned) VALUES ($id, $at) ON CONFLICT (id) DO NOTHING";
            command.Parameters.AddWithValue("$id", id);
            command.Parameters.AddWithValue("$at", Format(localTime));
            isNew = command.ExecuteNonQuery() == 1;
            return true;
        });
        return written ? isNew : null;
    }

    /// <summary>The best <paramref name="count"/> scores of a board, highest first (the earlier of two equal scores first).</summary>
    public IReadOnlyList<(long Score, DateTime Submitted)> TopScores(string board, int count)
    {
        var scores = new List<(long, DateTime)>();
        try
        {
            using var command = _connection.CreateCommand();
            command.CommandText = "SELECT score, submitted FROM scores WHERE board = $board ORDER BY score DESC, submitted ASC, rowid ASC LIMIT $count";
            command.Parameters.AddWithValue("$board", board);
            command.Parameters.AddWithValue("$count", count);
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                if (TryParse(reader.GetValue(1), out var at) && reader.GetValue(0) is long score)
                {
                    scores.Add((score, at));
                }
            }
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException or InvalidCastException)
        {
            _log.Write("Games: cannot read the leaderboard (" + e.Message + ")");
        }

        return scores;
    }

    /// <summary>Every earned achievement with its date.</summary>
    public IReadOnlyDictionary<string, DateTime> Earned()
    {
        var earned = new Dictionary<string, DateTime>(StringComparer.Ordinal);
        try
        {
            using var command = _connection.CreateCommand();
            command.CommandText = "SELECT id, earned FROM achievements";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                if (reader.GetValue(0) is string id && TryParse(reader.GetValue(1), out var at))
                {
                    earned[id] = at;
                }
            }
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException or InvalidCastException)
        {
            _log.Write("Games: cannot read the achievements (" + e.Message + ")");
        }

        return earned;
    }

    public void Dispose() => _connection.Dispose();

    private static string Format(DateTime localTime) => localTime.ToString(DateFormat, CultureInfo.InvariantCulture);

    private static bool TryParse(object value, out DateTime localTime) =>
        DateTime.TryParseExact(value as string, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out localTime);

    // One transaction per write: a failure anywhere rolls it back when it is disposed uncommitted.
    private bool Write(string what, Func<SqliteCommand, bool> work)
    {
        try
        {
            using var transaction = _connection.BeginTransaction();
            using var command = _connection.CreateCommand();
            command.Transaction = transaction;
            var done = work(command);
            transaction.Commit();
            return done;
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException or IOException)
        {
            _log.Write("Games: cannot " + what + " (" + e.Message + ")");
            return false;
        }
    }
}
