namespace Engine.Net;

/// <summary>The answer to one request: its status code and its whole body as text.</summary>
/// <param name="StatusCode">The HTTP status code.</param>
/// <param name="Body">The body, decoded as UTF-8.</param>
public sealed record HttpAnswer(int StatusCode, string Body)
{
    /// <summary>Whether the status is in the success range (200 to 299).</summary>
    public bool IsSuccess => StatusCode is >= 200 and <= 299;
}
