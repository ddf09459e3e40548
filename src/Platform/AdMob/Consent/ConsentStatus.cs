namespace Platform.AdMob.Consent;

/// <summary>What the consent module knows of the player's consent.</summary>
public enum ConsentStatus
{
    /// <summary>Not updated yet.</summary>
    Unknown = 0,

    /// <summary>No consent is needed from this player.</summary>
    NotRequired = 1,

    /// <summary>The player must answer a form.</summary>
    Required = 2,

    /// <summary>The player has answered a form.</summary>
    Obtained = 3,
}
