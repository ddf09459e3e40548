using Engine.Objects;
using Game.Sdk.Ads;
using Game.Sdk.Analytics;
using Game.Sdk.Core;

namespace Game.Tests.Sdk;

/// <summary>
/// An adapter that records every call into its network as a line and serves the formats it is told
/// to; tests drive its reports by hand. <see cref="LoadsAtInitialize"/> makes it finish its start
/// inside <see cref="Initialize()"/>; otherwise <see cref="FinishStart"/> does.
/// </summary>
internal class FakeAdapter : AdAdapter
{
    public readonly List<string> Calls = new();
    public readonly List<Action<bool>?> Callbacks = new();
    public AdNetworkType Network = AdNetworkType.admob;
    public bool Mediation;
    public AdTypes Served = AdTypes.all;
    public bool LoadsAtInitialize { get; set; }

    public override AdNetworkType NetworkType => Network;
    public override bool IsMediation => Mediation;
    public override AdTypes adTypes => Served;
    public override AdNetworkType GetNetworkType() => Network;

    public override void Initialize()
    {
        Calls.Add("Initialize");
        if (LoadsAtInitialize) FinishStart();
    }

    /// <summary>The client is ready: loaded, handed over to the base, the initialised event raised.</summary>
    public void FinishStart()
    {
        IsLoaded = true;
        HandleInitSuccess();
        RaiseInitialized(true);
    }

    public override void LoadBanner(AdPosition position, bool isCollapsible, bool isRenewBanner) => Calls.Add($"LoadBanner {position} {isCollapsible} {isRenewBanner}");
    public override void DestroyBanner(AdPosition position) => Calls.Add($"DestroyBanner {position}");
    public override void ShowBanner(AdPosition position, bool isCollapsible, string placementName) => Calls.Add($"ShowBanner {position} {isCollapsible} '{placementName}'");
    public override void HideBanner(AdPosition position) => Calls.Add($"HideBanner {position}");
    public override void LoadInterstitial(bool preloadNexAd) => Calls.Add($"LoadInterstitial {preloadNexAd}");
    public override void ShowInterstitial(bool immediatelyShow) => Calls.Add($"ShowInterstitial {immediatelyShow}");
    public override void ShowInterstitial(Action<bool>? onCloseAction, bool immediatelyShow) => Record($"ShowInterstitial action {immediatelyShow}", onCloseAction);
    public override void DestroyInterstitial() => Calls.Add("DestroyInterstitial");
    public override void LoadNativeBanner() => Calls.Add("LoadNativeBanner");
    public override void ShowNativeBanner(bool isExpandNativeBanner, bool isCollapseButtonShow, bool isAutoCollapseNativeBanner) =>
        Calls.Add($"ShowNativeBanner {isExpandNativeBanner} {isCollapseButtonShow} {isAutoCollapseNativeBanner}");
    public override void HideNativeBanner() => Calls.Add("HideNativeBanner");
    public override void CollapseNativeBanner() => Calls.Add("CollapseNativeBanner");
    public override void ExpandNativeBanner() => Calls.Add("ExpandNativeBanner");
    public override void LoadNativeFullscreen() => Calls.Add("LoadNativeFullscreen");
    public override void ShowNativeFullscreen(Action<bool>? onCloseAction, long delayms) => Record($"ShowNativeFullscreen {delayms}", onCloseAction);
    public override void HideNativeFullscreen() => Calls.Add("HideNativeFullscreen");
    public override void LoadRewardedVideo() => Calls.Add("LoadRewardedVideo");
    public override void ShowRewardedVideo(Action<bool>? callback) => Record("ShowRewardedVideo", callback);
    public override void LoadAndInitAppOpen() => Calls.Add("LoadAndInitAppOpen");
    public override void ShowOpenAd() => Calls.Add("ShowOpenAd");

    private void Record(string call, Action<bool>? callback)
    {
        Calls.Add(call);
        Callbacks.Add(callback);
    }
}

/// <summary>Helpers for the tests of the SDK's ad side.</summary>
internal static class SdkAdsRig
{
    /// <summary>An adapter on its own object, serving the formats given.</summary>
    public static FakeAdapter Adapter(AdNetworkType network = AdNetworkType.admob, AdTypes served = AdTypes.all, bool mediation = false)
    {
        var adapter = new GameObject(network + "Adapter").AddComponent<FakeAdapter>();
        adapter.Network = network;
        adapter.Served = served;
        adapter.Mediation = mediation;
        return adapter;
    }

    /// <summary>Analytics that reach only a recording adapter, whose "ads" events the tests read.</summary>
    public static RecordingAdapter RecordAnalytics()
    {
        RecordingAdapter.UseSettings(new TvxAnalyticsSettings { trackingType = TrackingType.None });
        var heard = new RecordingAdapter();
        TrackingManager.AddAdapter(heard);
        return heard;
    }

    /// <summary>The "ads" events heard, without the real-time parameter (which the caller checks apart).</summary>
    public static List<string> AdsEvents(RecordingAdapter heard) =>
        heard.Heard.Where(l => l.StartsWith("ads ", StringComparison.Ordinal))
            .Select(l => System.Text.RegularExpressions.Regex.Replace(l, @" time_event=Int32:\d+", "")).ToList();

    /// <summary>A started configuration store holding the records given (none for null); it loads one second of game time later.</summary>
    public static RemoteConfig Store(AdsConfig? adsConfig = null, NativeFullScreenConfig? nativeConfig = null)
    {
        RemoteConfig.OnSetDefaultValues = () =>
        {
            if (adsConfig is not null) RemoteConfig.Add(AdManager.AdsConfigKey, adsConfig);
            if (nativeConfig is not null) RemoteConfig.Add(AdManager.NativeFullScreenConfigKey, nativeConfig);
        };
        return new GameObject("RemoteConfig").AddComponent<RemoteConfig>();
    }

    /// <summary>A manager without a settings asset (its load warning is expected).</summary>
    public static AdManager Manager() => new GameObject("AdManager").AddComponent<AdManager>();
}
