namespace Hotlane.Game.Platform;

/// <summary>Why an ad failed to load or to show.</summary>
public sealed class AdError(string message) : EventArgs
{
    public string Message { get; } = message;
}
