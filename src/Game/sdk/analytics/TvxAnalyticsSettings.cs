namespace Game.Sdk.Analytics;

/// <summary>
/// The SDK's analytics settings asset ("TolvexAnalyticsSettings" in the resource store): which
/// tracking adapter the router makes, which attribution service is named, each service's settings
/// and whether ad revenue also goes to the cost-centre report.
/// </summary>
[Serializable]
public sealed class TvxAnalyticsSettings
{
    /// <summary>The asset's name in the resource store.</summary>
    public const string AssetName = "TolvexAnalyticsSettings";

    public TrackingType trackingType = TrackingType.None;
    public MmpType mmpType = MmpType.None;
    public AdjustSettings adjustSettings = new();
    public AppsFlyerSettings appsFlyerSettings = new();
    public AppMetricaSettings appMetricaSettings = new();
    public AirBridgeSettings airBridgeSettings = new();
    public FirebaseSettings firebaseSettings = new();
    public bool UseCostCenter = true;

    /// <summary>The tracking adapter's kind.</summary>
    public TrackingType GetTrackingType() => trackingType;

    /// <summary>The attribution service's kind.</summary>
    public MmpType GetMmpType() => mmpType;
}

/// <summary>Adjust's app tokens; nothing reads them.</summary>
[Serializable]
public sealed class AdjustSettings
{
    public string appTokenAndroid = "";
    public string appTokenIos = "";
}

/// <summary>AppsFlyer's start-up values. The dev key is a secret of the service and is never written to the log.</summary>
[Serializable]
public sealed class AppsFlyerSettings
{
    public string devKey = "";
    public string appId = "";
    public bool getConversionData = true;
    public bool isDebug;
    public bool isSandbox;
}

/// <summary>AppMetrica's key; nothing reads it.</summary>
[Serializable]
public sealed class AppMetricaSettings
{
    public string apiKey = "";
}

/// <summary>AirBridge's app name and tokens; nothing reads them.</summary>
[Serializable]
public sealed class AirBridgeSettings
{
    public string appName = "";
    public string appTokenAndroid = "";
    public string appTokenIos = "";
}

/// <summary>Firebase's settings: none.</summary>
[Serializable]
public sealed class FirebaseSettings
{
}
