using Platform.AdOverlay;

namespace Platform.AdMob.Consent;

/// <summary>
/// The consent module's state and its update: whether a form is required, the player's answer it
/// holds and whether ads may be requested. Answers come on the main thread in a later frame.
/// </summary>
public static class ConsentInformation
{
    /// <summary>The status after the last update or answer.</summary>
    public static ConsentStatus ConsentStatus { get; internal set; }

    /// <summary>The player's answer the module holds: the kept one, or the one given in this run.</summary>
    public static ConsentAnswer PlayerAnswer { get; internal set; }

    /// <summary>Whether ads may be requested: consent is obtained or not needed.</summary>
    public static bool CanRequestAds() => ConsentStatus is ConsentStatus.Obtained or ConsentStatus.NotRequired;

    /// <summary>Updates the consent information; <paramref name="onUpdated"/> gets null, or the error, in a later frame.</summary>
    public static void Update(ConsentRequestParameters request, Action<FormError?> onUpdated)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(onUpdated);
        ConsentStandIn.Record("Update");
        var script = ConsentStandIn.EffectiveScript;
        AdTimers.Post(() =>
        {
            if (script == ConsentScript.UpdateError)
            {
                onUpdated(new FormError(2, "The consent information could not be updated: no connection (simulated)"));
                return;
            }
            PlayerAnswer = ConsentStandIn.KeptAnswer;
            ConsentStatus = PlayerAnswer != ConsentAnswer.None ? ConsentStatus.Obtained
                : script == ConsentScript.NoForm ? ConsentStatus.NotRequired
                : ConsentStatus.Required;
            onUpdated(null);
        });
    }

    internal static void Reset()
    {
        ConsentStatus = ConsentStatus.Unknown;
        PlayerAnswer = ConsentAnswer.None;
    }
}
