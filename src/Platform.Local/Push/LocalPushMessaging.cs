using Hotlane.Game.Platform;

namespace Hotlane.Platform.Local.Push;

/// <summary>
/// The push-messaging service of the desktop build. There is no server; the host, a tool or a
/// test raises the notifications itself, which exercises the game's subscriptions exactly as a
/// real service would.
/// </summary>
public sealed class LocalPushMessaging : IPushMessaging
{
    public event EventHandler<PushMessage>? MessageReceived;

    public event EventHandler<PushToken>? TokenReceived;

    /// <summary>Whether anything listens for messages (a destroyed listener must have left).</summary>
    public bool HasMessageListeners => MessageReceived is not null;

    /// <summary>Whether anything listens for tokens.</summary>
    public bool HasTokenListeners => TokenReceived is not null;

    /// <summary>Hands a message to every listener.</summary>
    public void Deliver(PushMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        MessageReceived?.Invoke(this, message);
    }

    /// <summary>Hands a new registration token to every listener.</summary>
    public void IssueToken(string token)
    {
        ArgumentNullException.ThrowIfNull(token);
        TokenReceived?.Invoke(this, new PushToken(token));
    }
}
