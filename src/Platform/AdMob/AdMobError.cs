namespace Platform.AdMob;

/// <summary>An error of the AdMob client: a code and a message; its text holds both.</summary>
/// <param name="Code">The client's error code.</param>
/// <param name="Message">What went wrong.</param>
public sealed record AdMobError(int Code, string Message)
{
    /// <summary>The error's message alone.</summary>
    public string GetMessage() => Message;

    /// <summary>The error's full text.</summary>
    public override string ToString() => $"Code: {Code}, Message: {Message}";
}
