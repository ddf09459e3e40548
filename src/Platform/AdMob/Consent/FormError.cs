namespace Platform.AdMob.Consent;

/// <summary>An error of the consent module: a code and a message.</summary>
/// <param name="ErrorCode">The module's error code.</param>
/// <param name="Message">What went wrong.</param>
public sealed record FormError(int ErrorCode, string Message)
{
    /// <inheritdoc />
    public override string ToString() => $"Error {ErrorCode}: {Message}";
}
