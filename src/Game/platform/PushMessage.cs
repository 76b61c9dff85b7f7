namespace Hotlane.Game.Platform;

/// <summary>A received push message: its notification part.</summary>
public sealed class PushMessage(string? title, string? body) : EventArgs
{
    public string? Title { get; } = title;

    public string? Body { get; } = body;
}
