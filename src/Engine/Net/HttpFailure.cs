namespace Engine.Net;

/// <summary>
/// A request that got no usable answer. Its message is one of the service's own fixed texts and
/// never holds the address, since addresses can carry keys.
/// </summary>
public sealed class HttpFailure : Exception
{
    /// <summary>A failure with its fixed text.</summary>
    public HttpFailure(string message)
        : base(message)
    {
    }
}
