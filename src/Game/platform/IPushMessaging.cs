namespace Hotlane.Game.Platform;

/// <summary>The push-messaging service: class-wide notifications of messages and registration tokens.</summary>
public interface IPushMessaging
{
    event EventHandler<PushMessage>? MessageReceived;

    event EventHandler<PushToken>? TokenReceived;
}
