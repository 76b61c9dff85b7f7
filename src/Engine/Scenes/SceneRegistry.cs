/*
 * Holds the scene entries that SceneManager looks up for a load, with names and build indexes kept
 * unique so a lookup has at most one match.
 */
namespace Hotlane.Engine.Scenes;

/// <summary>The list of scenes the program can load, by name and by build index.</summary>
public sealed class SceneRegistry
{
    private readonly List<SceneEntry> _entries = [];

    public IReadOnlyList<SceneEntry> Entries => _entries;

    public SceneRegistry Register(string name, int buildIndex, Action<Scene> build)
    {
        // A clash on either key removes the old entry, so one call can drop two: with A at 0 and B
        // at 1, registering A at 1 leaves one entry.
        _entries.RemoveAll(e => string.Equals(e.Name, name, StringComparison.Ordinal) || e.BuildIndex == buildIndex);
        _entries.Add(new SceneEntry(name, buildIndex, build));
        return this;
    }

    public SceneEntry? Find(string name)
    {
        foreach (var entry in _entries)
        {
            if (string.Equals(entry.Name, name, StringComparison.Ordinal))
            {
                return entry;
            }
        }

        return null;
    }

    public SceneEntry? Find(int buildIndex)
    {
        foreach (var entry in _entries)
        {
            if (entry.BuildIndex == buildIndex)
            {
                return entry;
            }
        }

        // On null, LoadScene logs and leaves any pending load as it was.
        return null;
    }
}
