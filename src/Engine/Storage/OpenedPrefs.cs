namespace Hotlane.Engine.Storage;

/// <summary>
/// What opening the preferences file came to: the backend to use, what it held, and a notice for
/// the player. <paramref name="Unsaved"/> are values rescued from a damaged file, still to be
/// written into the new one; <paramref name="ReadOnly"/> says that the file could only be read,
/// so changes live for this session only.
/// </summary>
internal readonly record struct OpenedPrefs(
    IPrefBackend Backend,
    IReadOnlyList<KeyValuePair<string, int>> Values,
    string? Notice,
    IReadOnlyList<KeyValuePair<string, int>>? Unsaved = null,
    bool ReadOnly = false);
