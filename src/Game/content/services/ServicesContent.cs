using Engine.Objects;
using Engine.Resources;
using Game.Content.Settings;
using Game.NativeAds;
using Game.Services.Ads;
using Game.Services.Analytics;

namespace Game.Content.Services;

/// <summary>
/// What an editor would have made for the game services: the settings asset "TolvexSettings"
/// (a JSON file of the game's content), the two placeholder-ad templates, the two fake native ads,
/// and the services object that carries the facade, the analytics front, the native-ad manager and
/// the loading overlay.
/// </summary>
public static class ServicesContent
{
    /// <summary>The name of the embedded settings file.</summary>
    public const string SettingsResourceName = "TolvexSettings.json";

    /// <summary>Registers the settings asset and the placeholder templates in a resource store.</summary>
    public static void Register(ResourceStore store)
    {
        store.RegisterAsset(API.SettingsName, () => EmbeddedSettings.Read<TolvexSettings>(SettingsResourceName, "services settings"));
        store.RegisterTemplate(API.BannerFakePath, AdsFakeLook.BuildBanner);
        store.RegisterTemplate(API.FullScreenFakePath, AdsFakeLook.BuildFullScreen);
        NativeAdsFakeLook.Register(store);
        SlotsContent.Register(store);
    }

    /// <summary>
    /// Puts the services on an object: the native-ad manager, the facade wired to it, the analytics
    /// front, a parent for the placeholders and the (hidden) loading overlay. The ad-network managers
    /// are wired by whoever adds them.
    /// </summary>
    public static API AddServices(GameObject go)
    {
        var native = go.AddComponent<CompatAdsManager>();
        var spawn = new GameObject("AdsFake");
        spawn.transform.SetParent(go.transform, false);
        var (loading, loadingText) = AdsFakeLook.BuildLoadingOverlay(go.transform);
        var api = go.AddComponent<API>();
        api.compatAdsManager = native;
        api.transSpawnAdsFake = spawn.transform;
        api.loadingObj = loading;
        api.loadingInfoText = loadingText;
        go.AddComponent<TrackingManager>();
        PurchaseDialogLook.Add(go);
        return api;
    }
}
