namespace Platform.AppsFlyer;

/// <summary>The listener of the attribution client's conversion data and app-open attribution.</summary>
public interface IAppsFlyerConversionData
{
    /// <summary>The install's conversion data, as JSON text.</summary>
    void onConversionDataSuccess(string conversionData);

    /// <summary>The conversion data could not be had.</summary>
    void onConversionDataFail(string error);

    /// <summary>The attribution of an app open, as JSON text.</summary>
    void onAppOpenAttribution(string attributionData);

    /// <summary>The attribution of an app open could not be had.</summary>
    void onAppOpenAttributionFailure(string error);
}
