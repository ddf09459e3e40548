namespace Platform.AdMob.Consent;

/// <summary>The player's answer to the consent form.</summary>
public enum ConsentAnswer
{
    /// <summary>No answer was given.</summary>
    None = 0,

    /// <summary>"Consent".</summary>
    Consented = 1,

    /// <summary>"Do not consent".</summary>
    Refused = 2,
}
