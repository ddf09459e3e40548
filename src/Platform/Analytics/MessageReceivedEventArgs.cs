namespace Platform.Analytics;

/// <summary>A push message with its data pairs.</summary>
public sealed class MessageReceivedEventArgs(IReadOnlyDictionary<string, string> data) : EventArgs
{
    /// <summary>The message's data pairs.</summary>
    public IReadOnlyDictionary<string, string> Data { get; } = data;
}
