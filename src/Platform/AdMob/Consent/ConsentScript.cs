namespace Platform.AdMob.Consent;

/// <summary>How the consent stand-in behaves in a run (the tool option --consent).</summary>
public enum ConsentScript
{
    /// <summary>A form is required until the player has answered one; the player answers it.</summary>
    Ask = 0,

    /// <summary>As <see cref="Ask"/>, but the form answers "Consent" by itself after a second.</summary>
    Accept = 1,

    /// <summary>As <see cref="Ask"/>, but the form answers "Do not consent" by itself after a second.</summary>
    Decline = 2,

    /// <summary>No form is required (a player outside the consent regions).</summary>
    NoForm = 3,

    /// <summary>The consent information cannot be updated.</summary>
    UpdateError = 4,

    /// <summary>The information updates, but a required form fails to load.</summary>
    FormError = 5,
}
