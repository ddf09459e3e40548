namespace Platform.PubScale;

/// <summary>Why a native ad of the PubScale client did not load: a code and a message, the message being its text form.</summary>
public sealed class PubScaleLoadError
{
    /// <summary>An error with its code and message.</summary>
    public PubScaleLoadError(int code, string message)
    {
        Code = code;
        Message = message ?? "";
    }

    /// <summary>The error code.</summary>
    public int Code { get; }

    /// <summary>What went wrong.</summary>
    public string Message { get; }

    /// <summary>The message.</summary>
    public override string ToString() => Message;
}
