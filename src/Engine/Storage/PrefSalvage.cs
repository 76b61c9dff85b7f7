using Hotlane.Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Hotlane.Engine.Storage;

/// <summary>
/// Reads back the player's values from a preferences file that failed its integrity check, when
/// the damage is one a rebuilt key index mends: a copy of the file in memory, its index rebuilt
/// from the table, must pass the full check. The file itself is only read.
/// <para>
/// A flipped byte in a key's text reads the same to the check whether it sits in the table or in
/// the index: "row N missing from index". The table's text is kept, and where the old index
/// still names that row under a key the table no longer has (in its place in the key order, so
/// not itself the damaged copy), the value is kept under that key as well: whichever copy of the
/// text was the damaged one, the value the game looks for is there.
/// </para>
/// </summary>
internal static class PrefSalvage
{
    private const string KeyIndex = "sqlite_autoindex_prefs_1";

    /// <summary>The values to keep, or null when the damage is more than the index.</summary>
    public static IReadOnlyList<KeyValuePair<string, int>>? TryRecover(SqliteConnection damaged, Log log)
    {
        List<PrefRow> rows;
        try
        {
            using var copy = new SqliteConnection("Data Source=:memory:");
            copy.Open();
            damaged.BackupDatabase(copy);
            Execute(copy, "REINDEX prefs");
            if (PrefIntegrity.Problems(copy) is not null)
            {
                return null;
            }

            rows = PrefRows.Read(copy, log);
        }
        catch (SqliteException)
        {
            return null;
        }

        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        var byRowId = new Dictionary<long, PrefRow>();
        foreach (var row in rows)
        {
            values[row.Key] = row.Value;
            byRowId[row.RowId] = row;
        }

        var result = PrefRows.Values(rows);
        var index = OldIndex(damaged);
        for (var i = 0; i < index.Count; i++)
        {
            var (key, rowId) = index[i];

            // An entry out of key order among its neighbours is the damaged copy of the text.
            var inOrder = (i == 0 || string.CompareOrdinal(index[i - 1].Key, key) < 0) &&
                (i == index.Count - 1 || string.CompareOrdinal(key, index[i + 1].Key) < 0);
            if (inOrder && !values.ContainsKey(key) && byRowId.TryGetValue(rowId, out var row))
            {
                values[key] = row.Value;
                result.Add(new KeyValuePair<string, int>(key, row.Value));
                log.Write("prefs: the damaged index names row " + rowId + " '" + key + "' where the table reads '" + row.Key + "'; kept its value under both");
            }
        }

        return result;
    }

    // The old index's entries, read from the index alone. A damaged index may not read at all.
    private static List<(string Key, long RowId)> OldIndex(SqliteConnection damaged)
    {
        var entries = new List<(string, long)>();
        try
        {
            using var command = damaged.CreateCommand();
            command.CommandText = "SELECT key, rowid, typeof(key) FROM prefs INDEXED BY " + KeyIndex + " ORDER BY key";
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                if (reader.GetString(2) == "text")
                {
                    entries.Add((reader.GetString(0), reader.GetInt64(1)));
                }
            }
        }
        catch (SqliteException)
        {
            // Nothing to add from it: the rebuilt index already holds every row the table has.
        }

        return entries;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
