namespace Platform.Mediation;

/// <summary>An error of the mediation client; its text is the description followed by the code.</summary>
/// <param name="Code">The client's error code.</param>
/// <param name="Description">What went wrong.</param>
public sealed record MediationError(int Code, string Description)
{
    /// <summary>The error's text as the client writes it.</summary>
    public override string ToString() => $"{Description} (code {Code})";
}
