namespace Hotlane.Game.Services;

/// <summary>
/// The game's link to analytics and push messages. <see cref="Analytics"/> is class-wide: any
/// part of the game records events through it, with or without an instance.
/// </summary>
public class FirebaseEvents : Component
{
    private IPushMessaging? _push;
    private EventHandler<PushMessage>? _messageHandler;
    private EventHandler<PushToken>? _tokenHandler;

    /// <summary>Records the event <paramref name="val1"/> with one parameter named <paramref name="val2"/> whose value is the application version.</summary>
    public static void Analytics(string val1, string val2)
    {
        try
        {
            Platforms.Analytics?.LogEvent(val1, val2, Platforms.AppVersion);
        }
#pragma warning disable CA1031 // Recording an event must never break the button or contact that recorded it.
        catch (Exception)
#pragma warning restore CA1031
        {
        }
    }

    /// <summary>A push message arrived; the game reads its notification part and keeps nothing.</summary>
    protected virtual void OnMessageReceived(object? sender, PushMessage e)
    {
        _ = e.Title;
        _ = e.Body;
    }

    /// <summary>A registration token arrived; the game has no server to send it to.</summary>
    protected virtual void OnTokenReceived(object? sender, PushToken token)
    {
    }

    protected override void Start() => InitializeFirebase();

    // The push service outlives the scene; a destroyed component must not be called again.
    protected override void OnDestroy()
    {
        if (_push is null)
        {
            return;
        }

        _push.MessageReceived -= _messageHandler;
        _push.TokenReceived -= _tokenHandler;
        _push = null;
    }

    private void InitializeFirebase()
    {
        Log.Write("Firebase INit");
        _push = Platforms.Push;
        if (_push is null)
        {
            return;
        }

        _messageHandler = OnMessageReceived;
        _tokenHandler = OnTokenReceived;
        _push.MessageReceived += _messageHandler;
        _push.TokenReceived += _tokenHandler;
    }
}
