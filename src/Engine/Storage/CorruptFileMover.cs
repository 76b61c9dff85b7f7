using System.Globalization;

namespace Hotlane.Engine.Storage;

/// <summary>
/// Sets an unreadable database aside under a dated name, with its -wal/-shm/-journal files, so
/// nothing the player had is ever deleted and a tool (or we) can still try to read it later. A
/// folder that stands where the database belongs is set aside the same way.
/// </summary>
internal static class CorruptFileMover
{
    private static readonly string[] Sidecars = ["-wal", "-shm", "-journal"];

    /// <summary>Moves <paramref name="path"/> to a free <c>.corrupt-&lt;UTC time&gt;</c> name and returns it. Throws when it cannot.</summary>
    public static string MoveAside(string path, DateTime utcNow)
    {
        var target = FreeName(path + ".corrupt-" + utcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture));

        // Sidecars go first: a stale -wal left beside a fresh prefs.db would be replayed into it.
        foreach (var suffix in Sidecars)
        {
            if (File.Exists(path + suffix))
            {
                File.Move(path + suffix, target + suffix, overwrite: false);
            }
        }

        if (Directory.Exists(path))
        {
            Directory.Move(path, target);
        }
        else
        {
            File.Move(path, target, overwrite: false);
        }

        return target;
    }

    private static string FreeName(string baseName)
    {
        var candidate = baseName;
        for (var n = 2; IsTaken(candidate); n++)
        {
            candidate = baseName + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        return candidate;
    }

    private static bool IsTaken(string name)
    {
        if (File.Exists(name) || Directory.Exists(name))
        {
            return true;
        }

        foreach (var suffix in Sidecars)
        {
            if (File.Exists(name + suffix))
            {
                return true;
            }
        }

        return false;
    }
}
