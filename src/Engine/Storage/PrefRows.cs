using System.Globalization;
using Hotlane.Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Hotlane.Engine.Storage;

/// <summary>
/// Reads the rows of the preferences table that hold a text key and a 32-bit integer; any other
/// row is logged and left out. The table is read by itself, never through its key index, so a
/// damaged index cannot hide or double a row.
/// </summary>
internal static class PrefRows
{
    public static List<PrefRow> Read(SqliteConnection connection, Log log)
    {
        var rows = new List<PrefRow>();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT rowid, key, value, typeof(key), typeof(value) FROM prefs NOT INDEXED";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var keyType = reader.GetString(3);
            if (keyType != "text")
            {
                log.Write("prefs: skipped a row whose key is " + keyType + ", not text");
                continue;
            }

            var key = reader.GetString(1);
            var valueType = reader.GetString(4);
            if (valueType != "integer")
            {
                log.Write("prefs: skipped key '" + key + "': its value is " + valueType + ", not an integer");
                continue;
            }

            var value = reader.GetInt64(2);
            if (value is < int.MinValue or > int.MaxValue)
            {
                log.Write("prefs: skipped key '" + key + "': its value " + value.ToString(CultureInfo.InvariantCulture) + " does not fit 32 bits");
                continue;
            }

            rows.Add(new PrefRow(reader.GetInt64(0), key, (int)value));
        }

        return rows;
    }

    public static List<KeyValuePair<string, int>> Values(List<PrefRow> rows)
    {
        var values = new List<KeyValuePair<string, int>>(rows.Count);
        for (var i = 0; i < rows.Count; i++)
        {
            values.Add(new KeyValuePair<string, int>(rows[i].Key, rows[i].Value));
        }

        return values;
    }
}
