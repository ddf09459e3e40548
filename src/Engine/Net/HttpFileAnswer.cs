namespace Engine.Net;

/// <summary>The answer to one request for a file: its status code and its whole body as bytes.</summary>
/// <param name="StatusCode">The HTTP status code.</param>
/// <param name="Body">The body as it came.</param>
public sealed record HttpFileAnswer(int StatusCode, byte[] Body)
{
    /// <summary>Whether the status is in the success range (200 to 299).</summary>
    public bool IsSuccess => StatusCode is >= 200 and <= 299;
}
