using Engine.Core;

namespace Platform.Analytics;

/// <summary>
/// Stand-in for the Firebase push-messaging client. A desktop has no push service, so neither
/// event ever fires; subscribing and unsubscribing work as usual.
/// </summary>
public static class FirebaseMessaging
{
    private static EventHandler<TokenReceivedEventArgs>? _tokenReceived;
    private static EventHandler<MessageReceivedEventArgs>? _messageReceived;

    static FirebaseMessaging() => EngineStatics.RegisterReset(() =>
    {
        _tokenReceived = null;
        _messageReceived = null;
    });

    /// <summary>Raised when a registration token arrives; never raised here.</summary>
    public static event EventHandler<TokenReceivedEventArgs>? TokenReceived
    {
        add => _tokenReceived += value;
        remove => _tokenReceived -= value;
    }

    /// <summary>Raised when a push message arrives; never raised here.</summary>
    public static event EventHandler<MessageReceivedEventArgs>? MessageReceived
    {
        add => _messageReceived += value;
        remove => _messageReceived -= value;
    }

    /// <summary>How many handlers listen for tokens and for messages.</summary>
    public static (int Token, int Message) SubscriberCounts =>
        (_tokenReceived?.GetInvocationList().Length ?? 0, _messageReceived?.GetInvocationList().Length ?? 0);
}
