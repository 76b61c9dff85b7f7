namespace Hotlane.Engine.Storage;

/// <summary>One row of the preferences table as the file holds it.</summary>
internal readonly record struct PrefRow(long RowId, string Key, int Value);
