using Hotlane.Engine.Diagnostics;
using Hotlane.Engine.Services;
using Hotlane.Engine.Storage;

namespace Hotlane.Engine.Core;

/// <summary>What a world is made with. Anything left out gets a headless, in-memory default.</summary>
public sealed record WorldOptions
{
    public ulong Seed { get; init; } = 1;

    public IClock? Clock { get; init; }

    public Log? Log { get; init; }

    /// <summary>Made from the world's log once it exists; an in-memory store when left out.</summary>
    public Func<Log, PrefStore>? Prefs { get; init; }

    public string AppIdentifier { get; init; } = "com.hotlane.game";

    public string AppVersion { get; init; } = "0.1.0";

    /// <summary>The data directory; a temporary-looking placeholder when left out (nothing is written there by default).</summary>
    public string DataDirectory { get; init; } = Path.Combine(Path.GetTempPath(), "hotlane-headless");

    public IUrlOpener? UrlOpener { get; init; }
}
