using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using Platform.AdMob.Consent;

namespace Game.Services.Startup;

/// <summary>
/// Asks the AdMob client's consent module for the player's consent when its object starts. An
/// update error is logged and ends the flow at once, the game never paused. Otherwise the game is
/// paused (the time scale kept in <see cref="cacheTimeScale"/> while that holds 0) and the form is
/// shown if one is required; its dismissal, or its own error (logged), ends the flow and restores
/// the time scale. The outcome is published in the static flags; the player's refusal is kept
/// beside them, so nothing reports a consent the player refused, and <see cref="FlowEnded"/> tells
/// whoever passed on the flags before the flow ended.
/// </summary>
public sealed class GDPRPopup : Component
{
    /// <summary>True once the consent flow has ended, with or without an error.</summary>
    public static bool isConsentInfoUpdated;

    /// <summary>True when the flow ended without any error (form or none); false after an error.</summary>
    public static bool isUserSubjectToGDPR;

    /// <summary>True when the flow ended with the player's "Do not consent" (this run's answer or the kept one).</summary>
    public static bool isConsentRefused;

    /// <summary>The time scale saved before the form paused the game; 0 means not saved yet.</summary>
    public float cacheTimeScale;

    static GDPRPopup() => EngineStatics.RegisterReset(() =>
    {
        isConsentInfoUpdated = false;
        isUserSubjectToGDPR = false;
        isConsentRefused = false;
        flowStarted = false;
        FlowEnded = null;
    });

    /// <summary>Raised each time a consent flow ends, after the flags are set.</summary>
    public static event Action? FlowEnded;

    private static bool flowStarted;

    /// <summary>Whether a consent flow has started and not ended yet: the form may be waiting for the player's answer.</summary>
    public static bool IsAsking => flowStarted && !isConsentInfoUpdated;

    /// <summary>The consent module's answer whether ads may be requested; nothing in the game reads it.</summary>
    public bool CanRequestAds => ConsentInformation.CanRequestAds();

    /// <summary>Starts the flow: asks for a consent-information update with the default parameters.</summary>
    protected override void Start()
    {
        flowStarted = true;
        ConsentInformation.Update(new ConsentRequestParameters(), OnConsentInfoUpdated);
    }

    private void OnConsentInfoUpdated(FormError? error)
    {
        if (error is not null)
        {
            Log.Error(error.ToString());
            End(subjectToGdpr: false);
            return;
        }
        if (cacheTimeScale == 0f) cacheTimeScale = Time.TimeScale;
        Time.TimeScale = 0f;
        ConsentForm.LoadAndShowConsentFormIfRequired(OnFormDismissed);
    }

    private void OnFormDismissed(FormError? formError)
    {
        if (formError is not null) Log.Error(formError.ToString());
        Time.TimeScale = cacheTimeScale;
        End(subjectToGdpr: formError is null);
    }

    private static void End(bool subjectToGdpr)
    {
        isConsentInfoUpdated = true;
        isUserSubjectToGDPR = subjectToGdpr;
        isConsentRefused = subjectToGdpr && ConsentInformation.PlayerAnswer == ConsentAnswer.Refused;
        FlowEnded?.Invoke();
    }
}
