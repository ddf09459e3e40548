using Engine.Logging;
using Engine.Objects;
using Platform.AppsFlyer;

namespace Game.Services.Startup;

/// <summary>
/// Starts the AppsFlyer attribution client with what the SDK's attribution adapter hands it: the
/// response handlers, debug mode, TCF consent collection, the client with this component as its
/// conversion-data listener when asked, the purchase module, the consent record built from the
/// consent popup's flags as they stand, the start, then the adapter's callback. A refused consent
/// is never reported as given, and when the consent flow ends after the record was passed, the
/// final flags' record is passed once more. The conversion data is handled once per run (see the
/// Attribution part); it lives on a kept object made by the adapter.
/// </summary>
public sealed partial class AppsFlyerBootstrap : Component
{
    /// <summary>True once the conversion data has been handled in this run.</summary>
    public static bool isSetUserProperty;

    static AppsFlyerBootstrap() => Engine.Core.EngineStatics.RegisterReset(() => isSetUserProperty = false);

    /// <summary>Starts the client in the ten steps described on the class; the callback runs before "AppsFlyer Init Success".</summary>
    public void Init(string devKey, string appId, bool isDebug, bool getConversionData, bool isSandbox, Action? callback = null)
    {
        AppsFlyerClient.OnRequestResponse += AppsFlyerOnRequestResponse;
        AppsFlyerClient.OnInAppResponse += AppsFlyerOnInAppResponse;
        AppsFlyerClient.setIsDebug(isDebug);
        AppsFlyerClient.enableTCFDataCollection(true);
        AppsFlyerClient.initSDK(devKey, appId, getConversionData ? this : null);
        ConfigurePurchaseConnector(isSandbox);
        AppsFlyerPurchaseConnector.build();
        AppsFlyerPurchaseConnector.startObservingTransactions();
        Log.Info("AppsFlyer isConsentInfoUpdated: " + Flag(GDPRPopup.isConsentInfoUpdated));
        Log.Info("AppsFlyer isUserSubjectToGDPR: " + Flag(GDPRPopup.isUserSubjectToGDPR));
        AppsFlyerClient.setConsentData(ConsentRecord());
        if (!GDPRPopup.isConsentInfoUpdated) GDPRPopup.FlowEnded += PassFinalConsent;
        AppsFlyerClient.startSDK();
        callback?.Invoke();
        Log.Info("AppsFlyer Init Success");
    }

    /// <summary>
    /// The consent record of the popup's flags: subject to the GDPR with consent to data usage and
    /// personalised ads (none after "Do not consent") and none to ad storage; or, when not subject,
    /// nothing but that.
    /// </summary>
    public static AppsFlyerConsent ConsentRecord()
    {
        if (!GDPRPopup.isUserSubjectToGDPR) return new AppsFlyerConsent(false, null, null, null);
        bool consented = !GDPRPopup.isConsentRefused;
        return new AppsFlyerConsent(true, consented, consented, false);
    }

    private static void PassFinalConsent()
    {
        GDPRPopup.FlowEnded -= PassFinalConsent;
        AppsFlyerClient.setConsentData(ConsentRecord());
    }

    private void AppsFlyerOnRequestResponse(object? sender, AppsFlyerRequestEventArgs e)
    {
        AppsFlyerClient.AFLog("AppsFlyerOnRequestResponse", " status code " + e.StatusCode);
        Log.Info("AppsFlyer OnRequestResponse: " + e.StatusCode);
    }

    private void AppsFlyerOnInAppResponse(object? sender, AppsFlyerRequestEventArgs e)
    {
        AppsFlyerClient.AFLog("AppsFlyerOnInAppResponse", " status code " + e.StatusCode);
        Log.Info("AppsFlyer OnInAppResponse: " + e.StatusCode);
    }

    private static string Flag(bool value) => value ? "True" : "False";
}
