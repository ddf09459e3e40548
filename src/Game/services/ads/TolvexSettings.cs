using Engine.Core;
using Engine.Logging;

namespace Game.Services.Ads;

/// <summary>
/// The settings asset of the game's services: switches and keys of the ad networks and other
/// services, above all the mediation app key and the AdMob ad unit ids with their groups. It is a
/// JSON asset of the game's content found in the resource store by the name "TolvexSettings".
/// Keys and ad unit ids are never written to the log.
/// </summary>
[Serializable]
public sealed class TolvexSettings
{
    /// <summary>The editor folder of the asset; nothing reads it while the game runs.</summary>
    public const string TolvexSettingsResDir = "Assets/TolvexServices/Resources";

    /// <summary>The editor path of the services template; nothing reads it while the game runs.</summary>
    public const string TolvexServicesPrefabPath = "Assets/TolvexServices/Prefabs/TolvexServices.prefab";

    /// <summary>The asset name last used by <see cref="LoadInstance"/>.</summary>
    public static string TolvexSettingsFile = "TolvexSettings";

    /// <summary>The asset name of the Android build.</summary>
    public static string TolvexSettingFileNameAndroid = "TolvexSettings";

    /// <summary>The asset name of the Amazon store variant; nothing reads it.</summary>
    public static string TolvexSettingFileNameAmazon = "TolvexSettingsAmazon";

    /// <summary>The asset name of the iOS variant; nothing reads it.</summary>
    public static string TolvexSettingFileNameIOS = "TolvexSettingsIOS";

    /// <summary>The editor file extension of the asset; nothing reads it.</summary>
    public const string TolvexSettingsFileExtension = ".asset";

    public string? buildVersion;
    public bool activeSyncFeatureButton = true;
    public Store store = Store.None;
    public bool useGGReview;
    public bool useFirebase = true;
    public bool useFirebaseMessaging = true;
    public bool useSpine;
    public bool useLocalNotification;
    public MMPType mmpType = MMPType.None;
    public string adjustAppToken = "";
    public string afDevKey = "";
    public string afAppID = "";
    public string singularAPIKey = "";
    public string singularAPISecret = "";
    public MediationType mediationType = MediationType.None;
    public string irsAppKey = "";
    public string applovinSDKKey = "";
    public string applovinBannerID = "";
    public string applovinInterstitialID = "";
    public string applovinRewardVideoID = "";
    public bool mixAdmobAndMediation;
    public bool useAdmobAd = true;
    public string admobAppID = "";
    public bool useAdmobAppOpen;
    public List<AdsIdsGroup> admobAppOpenID = new();
    public bool useAdmobCollapsibleBanner;
    public List<string> admobCollapsibleBannerID = new();
    public bool useAdmobNativeAds;
    public List<string> admobNativeID = new();
    public List<string> admobBannerID = new();
    public List<AdsInterIdsGroup> admobInterstitialID = new();
    public List<string> admobRewardVideoID = new();
    public bool usePubscaleAd;
    public string pubscaleAppId = "";
    public bool pubscaleUseTestAds;
    public string pubscaleNativeId = "";
    public bool useAudioAds;
    public string audioAdsApiKey = "";
    public string audioAdsAppStoreId = "";
    public bool useAdverty;
    public string advertyApiKey = "";

    static TolvexSettings() => EngineStatics.RegisterReset(() => TolvexSettingsFile = "TolvexSettings");

    /// <summary>The asset name used on this platform.</summary>
    public static string GetSettingName => TolvexSettingFileNameAndroid;

    /// <summary>Loads the asset by its platform name from the resource store; null (logged) when it is missing.</summary>
    public static TolvexSettings? LoadInstance()
    {
        TolvexSettingsFile = GetSettingName;
        return Load(TolvexSettingsFile);
    }

    /// <summary>Loads the asset of a name from the resource store; null (logged) when it is missing.</summary>
    public static TolvexSettings? Load(string name)
    {
        if (!World.HasCurrent) return null;
        var settings = World.Current.Resources.Load<TolvexSettings>(name);
        if (settings is null) Log.Error($"The services settings \"{name}\" are missing.");
        return settings;
    }

    /// <summary>The build version written in the asset.</summary>
    public string? GetBuildVersion() => buildVersion;
}
