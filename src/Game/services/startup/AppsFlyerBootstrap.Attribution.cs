using System.Collections;
using System.Globalization;
using System.Text.Json;
using Engine.Logging;
using Engine.Routines;
using Game.Foundation.Remote;
using Platform.AppsFlyer;
using Platform.Analytics;

namespace Game.Services.Startup;

// The attribution callbacks. The install's conversion data is copied once per run into six
// Firebase Analytics user properties, written once Firebase has finished its check; the other
// callbacks only write what they receive to the log.
public sealed partial class AppsFlyerBootstrap : IAppsFlyerConversionData
{
    /// <summary>The user properties written from the conversion data, in order, with the conversion key each copies (none for the id).</summary>
    public static readonly (string Property, string? Key)[] UserProperties =
    [
        ("attribution_id", null),
        ("af_media_source", "media_source"),
        ("af_campaign", "campaign"),
        ("af_adgroup", "adgroup"),
        ("af_creative", "creative"),
        ("af_channel", "channel"),
    ];

    /// <summary>The install's conversion data: the first one of the run is written as user properties; later ones are ignored.</summary>
    public void onConversionDataSuccess(string conversionData)
    {
        if (isSetUserProperty) return;
        Dictionary<string, object?> data;
        try
        {
            data = AppsFlyerClient.CallbackStringToDictionary(conversionData);
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            // A report that does not parse leaves the properties to a later one.
            Log.Warning("AppsFlyer conversion data does not parse: " + e.Message);
            return;
        }
        isSetUserProperty = true;
        string id = AppsFlyerClient.getAppsFlyerId();
        var values = UserProperties.Select(p => p.Key is null ? id : Text(data, p.Key)).ToArray();
        Log.Info("AppsFlyer getAppsFlyerId: " + id);
        StartCoroutine(SetUserPropertiesWhenFirebaseIsReady(values));
        Log.Info("AppsFlyer onConversionDataSuccess: " + conversionData);
    }

    /// <summary>Only logged, as a warning.</summary>
    public void onConversionDataFail(string error) => Log.Warning("AppsFlyer onConversionDataFail: " + error);

    /// <summary>Written to the client's log (as read) and to the game's log.</summary>
    public void onAppOpenAttribution(string attributionData)
    {
        try
        {
            var data = AppsFlyerClient.CallbackStringToDictionary(attributionData);
            AppsFlyerClient.AFLog("onAppOpenAttribution", string.Join(", ", data.Select(p => p.Key + " = " + Text(data, p.Key))));
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            Log.Warning("AppsFlyer app-open attribution does not parse: " + e.Message);
        }
        Log.Info("AppsFlyer onAppOpenAttribution: " + attributionData);
    }

    /// <summary>Only logged, as a warning.</summary>
    public void onAppOpenAttributionFailure(string error) => Log.Warning("AppsFlyer onAppOpenAttributionFailure: " + error);

    private static IEnumerator SetUserPropertiesWhenFirebaseIsReady(string[] values)
    {
        yield return new WaitUntil(() => FirebaseRemote.IsFirebaseInitCompleted);
        for (int i = 0; i < UserProperties.Length; i++) FirebaseAnalyticsClient.SetUserProperty(UserProperties[i].Property, values[i]);
        Log.Info("AppsFlyerFirebaseAnalytics SetUserProperty");
    }

    // A missing key gives empty text; a present value its text.
    private static string Text(Dictionary<string, object?> data, string key) =>
        data.TryGetValue(key, out var value) ? Convert.ToString(value, CultureInfo.InvariantCulture) ?? "" : "";
}
