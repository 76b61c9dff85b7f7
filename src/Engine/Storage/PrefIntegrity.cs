using Microsoft.Data.Sqlite;

namespace Hotlane.Engine.Storage;

/// <summary>
/// The full integrity check of a preferences file. The file is small, so the full check costs
/// next to nothing, and only it compares the key index with the table: the quick check passes a
/// file whose index has lost or changed an entry, and saving into such a file writes a second
/// row for a key, or reads a key's value back as missing.
/// </summary>
internal static class PrefIntegrity
{
    /// <summary>Null when the file is sound, else what the check found, in one line.</summary>
    public static string? Problems(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA integrity_check";
        using var reader = command.ExecuteReader();
        var problems = new List<string>();
        while (reader.Read())
        {
            problems.Add(reader.IsDBNull(0) ? "no answer" : reader.GetString(0).ReplaceLineEndings(" "));
        }

        if (problems.Count == 1 && string.Equals(problems[0], "ok", StringComparison.Ordinal))
        {
            return null;
        }

        return problems.Count == 0 ? "no answer" : string.Join("; ", problems);
    }
}
