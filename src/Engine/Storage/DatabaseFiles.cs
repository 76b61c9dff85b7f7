namespace Hotlane.Engine.Storage;

/// <summary>
/// The preference store's rules for its SQLite file, for other stores that keep a file of their
/// own in the data directory: which failures mean the file itself is unusable, and setting such
/// a file aside (with its sidecars) instead of deleting it.
/// </summary>
public static class DatabaseFiles
{
    /// <summary>True when the failure says the file is not a readable database of ours, not that the folder or disk failed.</summary>
    public static bool IsUnreadable(Exception failure) => SqlitePrefBackend.IsUnreadableFile(failure);

    /// <summary>Moves the file and its -wal/-shm/-journal to a free dated name and returns it; throws when it cannot.</summary>
    public static string MoveAside(string path, DateTime utcNow) => CorruptFileMover.MoveAside(path, utcNow);
}
