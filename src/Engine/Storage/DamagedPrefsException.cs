namespace Hotlane.Engine.Storage;

/// <summary>
/// The preferences file failed its integrity check. When only its key index was damaged the
/// values it held could still be read, and come with the exception to go into a new file.
/// </summary>
internal sealed class DamagedPrefsException(string problems, IReadOnlyList<KeyValuePair<string, int>>? recovered)
    : IOException("integrity check failed: " + problems)
{
    /// <summary>Every value the file held, when a rebuilt index mended it; null when the table itself is damaged.</summary>
    public IReadOnlyList<KeyValuePair<string, int>>? Recovered { get; } = recovered;
}
