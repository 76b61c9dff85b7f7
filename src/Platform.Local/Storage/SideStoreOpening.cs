using Microsoft.Data.Sqlite;

namespace Hotlane.Platform.Local.Storage;

/// <summary>
/// What <see cref="SideStoreFile.Open"/> opened: the connection; the file, or null when the data
/// lives in memory for the session; where an unreadable file was kept and why it could not be
/// read, or nulls when none was set aside.
/// </summary>
internal sealed record SideStoreOpening(SqliteConnection Connection, string? Path, string? KeptAs, string? ReadFailure);
