namespace Hotlane.Engine.Storage;

/// <summary>What opening the preferences file came to: the backend to use, what it held, and a notice for the player.</summary>
internal readonly record struct OpenedPrefs(IPrefBackend Backend, IReadOnlyList<KeyValuePair<string, int>> Values, string? Notice);
