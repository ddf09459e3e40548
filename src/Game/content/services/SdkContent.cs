using Engine.Objects;
using Engine.Resources;
using Game.Content.Settings;
using Game.Sdk.Ads;
using Game.Sdk.Analytics;
using Game.Services.Startup;
using Platform.AdMob.Consent;

namespace Game.Content.Services;

/// <summary>
/// What an editor would have made for the services SDK and the start-up services: the analytics
/// settings "TolvexAnalyticsSettings" (Firebase tracking, a stand-in dev key and the app id), the
/// ad settings "TolvexAdSettings_Android" (stand-in keys), the editor ad simulator's template, the test-device spreadsheet's settings
/// when the build carries the local file, and the start-up scene's three objects: the consent
/// popup, the attribution initializer and the launch counter.
/// </summary>
public static class SdkContent
{
    /// <summary>The embedded file of the analytics settings.</summary>
    public const string AnalyticsSettingsFile = "TolvexAnalyticsSettings.json";

    /// <summary>The embedded file of the Android ad settings.</summary>
    public const string AdSettingsFile = "TolvexAdSettings_Android.json";

    /// <summary>The embedded file of the test-device spreadsheet's settings, built in from the uncommitted content/settings/TolvexTestDeviceSheet.local.json.</summary>
    public const string TestDeviceSheetFile = "TolvexTestDeviceSheet.json";

    /// <summary>Registers the SDK's settings assets in a resource store.</summary>
    public static void Register(ResourceStore store)
    {
        store.RegisterAsset(TvxAnalyticsSettings.AssetName, () => EmbeddedSettings.Read<TvxAnalyticsSettings>(AnalyticsSettingsFile, "analytics settings"));
        store.RegisterAsset(AdSettings.AssetName(AdSettings.LoadedPlatform), () => EmbeddedSettings.Read<AdSettings>(AdSettingsFile, "ad settings"));
        store.RegisterTemplate(EditorAds.TemplatePath, Sdk.EditorAdsLook.Build);
        if (EmbeddedSettings.Exists(TestDeviceSheetFile))
            store.RegisterAsset(TestDeviceSheet.AssetName, () => EmbeddedSettings.Read<TestDeviceSheet>(TestDeviceSheetFile, "test-device spreadsheet settings"));
    }

    /// <summary>
    /// Adds the start-up scene's consent popup, attribution initializer and launch counter, each on
    /// its own object, and gives the consent stand-in the game's name and this run's --consent
    /// (unless a test already chose a script).
    /// </summary>
    public static void AddStartupObjects()
    {
        ConsentStandIn.AppName = GameInfo.Title;
        ConsentStandIn.Script ??= ToolOptions.Current.Consent;
        new GameObject(nameof(GDPRPopup)).AddComponent<GDPRPopup>();
        new GameObject(nameof(AppsFlyerInitializer)).AddComponent<AppsFlyerInitializer>();
        new GameObject(nameof(SessionTracker)).AddComponent<SessionTracker>();
    }
}
