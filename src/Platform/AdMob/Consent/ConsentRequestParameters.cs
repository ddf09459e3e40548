namespace Platform.AdMob.Consent;

/// <summary>The parameters of a consent-information update; the game sends the defaults.</summary>
public sealed class ConsentRequestParameters
{
    /// <summary>Whether the player is marked as under the age of consent (false by default).</summary>
    public bool TagForUnderAgeOfConsent { get; init; }
}
