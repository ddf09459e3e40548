namespace Platform.Analytics;

/// <summary>A push-messaging registration token.</summary>
public sealed class TokenReceivedEventArgs(string token) : EventArgs
{
    /// <summary>The token.</summary>
    public string Token { get; } = token;
}
