using Hotlane.Platform.Local.Ads;
using Hotlane.Platform.Local.Games;

namespace Hotlane.Desktop.Cli;

/// <summary>What the command line asked for, checked and ready to use.</summary>
internal sealed record HostOptions
{
    public string? DataDirectory { get; init; }

    public ulong? Seed { get; init; }

    public int Width { get; init; } = 576;

    public int Height { get; init; } = 1024;

    /// <summary>The size came from --size, which wins over the size the window remembers.</summary>
    public bool SizeGiven { get; init; }

    public bool Fullscreen { get; init; }

    /// <summary>Stop after this many frames; none runs until the player quits.</summary>
    public int? Frames { get; init; }

    public bool Headless { get; init; }

    public string? ScriptPath { get; init; }

    public string? RecordPath { get; init; }

    public string? ReplayPath { get; init; }

    public string? ReportPath { get; init; }

    /// <summary>A fixed start for the clock (local time), so a replay sees the same dates.</summary>
    public DateTime? Clock { get; init; }

    public bool Verbose { get; init; }

    /// <summary>The bot plays, through the same input path as a player.</summary>
    public bool Autoplay { get; init; }

    /// <summary>How the offline ads answer (--ads): loads that succeed, fail with a message, or never arrive.</summary>
    public AdsMode Ads { get; init; } = AdsMode.Ok;

    /// <summary>How the offline games service answers (--games): signed in, signed out, or unreachable.</summary>
    public GamesMode Games { get; init; } = GamesMode.SignedIn;

    /// <summary>The scene to open instead of the splash (--scene); checked against the scene list before the session opens.</summary>
    public string? Scene { get; init; }

    /// <summary>The daily route to ride at once (--daily), as yyyymmdd.</summary>
    public int? DailyDay { get; init; }

    /// <summary>Every frame is exactly 1/60 s: headless runs, and anything recorded or replayed.</summary>
    public bool FixedFrameTime => Headless || Autoplay || RecordPath is not null || ReplayPath is not null || ScriptPath is not null;
}
