using Platform.AdOverlay;

namespace Platform.AdMob.Consent;

/// <summary>
/// The consent module's form: loaded and shown only while the consent information says one is
/// required; the dismissal callback gets null once the player has answered (or at once when no
/// form is needed), or the load error. Answers come on the main thread in a later frame.
/// </summary>
public static class ConsentForm
{
    /// <summary>Loads and shows the form when one is required; <paramref name="onDismissed"/> gets null or the error in a later frame.</summary>
    public static void LoadAndShowConsentFormIfRequired(Action<FormError?> onDismissed)
    {
        ArgumentNullException.ThrowIfNull(onDismissed);
        ConsentStandIn.Record("LoadAndShowConsentFormIfRequired");
        var script = ConsentStandIn.EffectiveScript;
        AdTimers.Post(() =>
        {
            if (ConsentInformation.ConsentStatus != ConsentStatus.Required)
            {
                onDismissed(null);
                return;
            }
            if (script == ConsentScript.FormError)
            {
                onDismissed(new FormError(5, "The consent form could not be loaded (simulated)"));
                return;
            }
            var form = ConsentFormView.Open(ConsentStandIn.AppName, answer =>
            {
                ConsentStandIn.Keep(answer);
                ConsentInformation.PlayerAnswer = answer;
                ConsentInformation.ConsentStatus = ConsentStatus.Obtained;
                AdTimers.Post(() => onDismissed(null));
            });
            Engine.Logging.Log.Info("Consent form on screen (simulated), waiting for the player's answer");
            if (script is ConsentScript.Accept or ConsentScript.Decline)
            {
                var answer = script == ConsentScript.Accept ? ConsentAnswer.Consented : ConsentAnswer.Refused;
                AdTimers.After(ConsentStandIn.ScriptedAnswerSeconds, () => form.Press(answer));
            }
        });
    }
}
