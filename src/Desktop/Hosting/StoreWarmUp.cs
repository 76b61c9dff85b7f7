using Microsoft.Data.Sqlite;

namespace Hotlane.Desktop.Hosting;

/// <summary>
/// The saved progress, the games service and the run history are SQLite files, and the first of
/// them to open pays for the library: its native part loaded, its provider set up, and the
/// connection, command and reader code compiled (some 60 ms, longer than the file's own check).
/// Opening a database in memory, on a worker while the command line is read, pays that beside
/// the start instead of in it. Nothing here touches a file, and a failure is left to the real
/// open, which reports it.
/// </summary>
internal static class StoreWarmUp
{
    public static void Start() => Task.Run(Run);

    private static void Run()
    {
        try
        {
            var connectionString = new SqliteConnectionStringBuilder { DataSource = ":memory:", Mode = SqliteOpenMode.ReadWriteCreate, Pooling = false, DefaultTimeout = 1 }.ToString();
            using var connection = new SqliteConnection(connectionString);
            connection.Open();
            using var create = connection.CreateCommand();
            create.CommandText = "CREATE TABLE IF NOT EXISTS warm (key TEXT PRIMARY KEY NOT NULL, value INTEGER NOT NULL)";
            create.ExecuteNonQuery();
            using var check = connection.CreateCommand();
            check.CommandText = "PRAGMA integrity_check";
            using var reader = check.ExecuteReader();
            while (reader.Read())
            {
                _ = reader.IsDBNull(0) ? null : reader.GetString(0);
            }
        }
#pragma warning disable CA1031 // Only a head start: the real open meets and reports whatever failed here.
        catch (Exception)
#pragma warning restore CA1031
        {
        }
    }
}
