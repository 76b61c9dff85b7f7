namespace Hotlane.Game.Platform;

/// <summary>A push-messaging registration token.</summary>
public sealed class PushToken(string token) : EventArgs
{
    public string Token { get; } = token;
}
