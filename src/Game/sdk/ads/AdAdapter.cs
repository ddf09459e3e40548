using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Routines;
using Game.Sdk.Core;
using Platform;

namespace Game.Sdk.Ads;

/// <summary>
/// The base of an ad-network adapter: a scene component that wraps one network's client, declares
/// the formats it serves (<see cref="adTypes"/>), keeps one behaviour per served format and turns
/// the network's answers into behaviour steps and reports to the mediation manager (the report
/// operations, in the other files of this class). Every call into the network is an abstract
/// operation for the subclass. The handshake: the subclass starts its client in
/// <see cref="Initialize()"/>; once the client is ready it sets <see cref="IsLoaded"/>, calls
/// <see cref="HandleInitSuccess"/> and raises <see cref="OnInitializedEvent"/>.
/// The per-format operations find the behaviour by the exact format value: a value with several
/// bits, or a format without a behaviour, answers false or does nothing, without a line.
/// </summary>
public abstract partial class AdAdapter : Component
{
    /// <summary>True while the adapter is the manager's primary adapter.</summary>
    public bool isPrimary;

    /// <summary>The settings asset given to <see cref="Initialize(AdSettings)"/>.</summary>
    public AdSettings? AdSettings;

    /// <summary>Banner size for the subclass.</summary>
    public Vector2 BannerSize = new(0, 145);

    /// <summary>Position used when the base reloads a banner.</summary>
    public AdPosition BannerPosition = AdPosition.Bottom;

    /// <summary>Collapsible flag used when the base reloads a banner.</summary>
    public bool UseCollapsibleBanner;

    /// <summary>For subclasses.</summary>
    public bool UseAdaptiveBanner;

    /// <summary>One behaviour per served format, keyed by the format's single bit.</summary>
    public readonly Dictionary<AdTypes, AdBehavior> AdBehaviors = new();

    private Action? _waitingInitializationEvents;
    private Action<bool>? _onNativeFullscreenCloseOnce;
    private Action? _onNativeBannerLoadedOnce, _onNativeBannerLoadFailedOnce, _onInterstitialClosedOnce;

    /// <summary>Whether the network client is initialised (set by the subclass).</summary>
    public bool IsLoaded { get; protected set; }

    /// <summary>Raised by the subclass when its network has initialised (true) or failed to (false).</summary>
    public event Action<bool, AdNetworkType>? OnInitializedEvent;

    /// <summary>Raised by the subclass (<see cref="RaiseNativeBannerLoaded"/>) when a native banner has loaded.</summary>
    public event Action? OnNativeBannerLoadedEvent;

    /// <summary>As <see cref="OnNativeBannerLoadedEvent"/>, its listeners removed after each raise.</summary>
    public event Action? OnNativeBannerLoadedOnceEvent
    {
        add => _onNativeBannerLoadedOnce += value;
        remove => _onNativeBannerLoadedOnce -= value;
    }

    /// <summary>Raised by the subclass (<see cref="RaiseNativeBannerLoadFailed"/>) when a native banner failed to load.</summary>
    public event Action? OnNativeBannerLoadFailedEvent;

    /// <summary>As <see cref="OnNativeBannerLoadFailedEvent"/>, its listeners removed after each raise.</summary>
    public event Action? OnNativeBannerLoadFailedOnceEvent
    {
        add => _onNativeBannerLoadFailedOnce += value;
        remove => _onNativeBannerLoadFailedOnce -= value;
    }

    /// <summary>Raised with false when a native full-screen ad fails to load and with true when one closes; every listener is removed after each raise.</summary>
    public event Action<bool>? OnNativeFullscreenCloseOnceEvent
    {
        add => _onNativeFullscreenCloseOnce += value;
        remove => _onNativeFullscreenCloseOnce -= value;
    }

    /// <summary>Raised by the base when an interstitial has loaded.</summary>
    public event Action? OnInterstitialLoadedEvent;

    /// <summary>Raised by the subclass (<see cref="RaiseInterstitialShowed"/>) when an interstitial is on screen.</summary>
    public event Action? OnInterstitialShowedEvent;

    /// <summary>Raised by the subclass (<see cref="RaiseInterstitialClosed"/>) when an interstitial has closed.</summary>
    public event Action? OnInterstitialClosedEvent;

    /// <summary>As <see cref="OnInterstitialClosedEvent"/>, its listeners removed after each raise.</summary>
    public event Action? OnInterstitialClosedOnceEvent
    {
        add => _onInterstitialClosedOnce += value;
        remove => _onInterstitialClosedOnce -= value;
    }

    /// <summary>The network of the adapter.</summary>
    public abstract AdNetworkType NetworkType { get; }

    /// <summary>Whether the network mediates others.</summary>
    public abstract bool IsMediation { get; }

    /// <summary>The formats served; the base claims every one, so a subclass narrows it.</summary>
    public virtual AdTypes adTypes => AdTypes.all;

    /// <summary>The key the manager registers the adapter under; the same as <see cref="NetworkType"/>.</summary>
    public abstract AdNetworkType GetNetworkType();

    /// <summary>Keeps the settings asset, then starts the client.</summary>
    public virtual void Initialize(AdSettings? settings)
    {
        AdSettings = settings;
        Initialize();
    }

    /// <summary>Starts the network client.</summary>
    public abstract void Initialize();

    /// <summary>
    /// Builds fresh behaviours for the served formats from the configuration store's "AdsConfig" and
    /// "NativeFullScreenConfig" (a record missing there gives zero values, with a warning), dropping
    /// the old ones with their counters and close actions. Collapsible and native formats get none.
    /// </summary>
    public virtual void InitializeBehaviors()
    {
        var adsConfig = RemoteConfig.Get<AdsConfig>(AdManager.AdsConfigKey);
        var nativeConfig = RemoteConfig.Get<NativeFullScreenConfig>(AdManager.NativeFullScreenConfigKey);
        if (adsConfig is null)
        {
            TolvexLogger.LogWarning(GetNetworkType() + " adapter: no " + AdManager.AdsConfigKey + " in the configuration store; its behaviours use zero values");
            adsConfig = new AdsConfig();
        }
        if (nativeConfig is null)
        {
            if ((adTypes & (AdTypes.interstitial | AdTypes.native_fullscreen)) != 0)
                TolvexLogger.LogWarning(GetNetworkType() + " adapter: no " + AdManager.NativeFullScreenConfigKey + " in the configuration store; no native full-screen ad follows interstitials");
            nativeConfig = new NativeFullScreenConfig();
        }
        AdBehaviors.Clear();
        var served = adTypes;
        if (served.HasFlag(AdTypes.banner)) AdBehaviors[AdTypes.banner] = new BannerBehavior(adsConfig);
        if (served.HasFlag(AdTypes.interstitial)) AdBehaviors[AdTypes.interstitial] = new InterstitialBehavior(adsConfig, nativeConfig);
        if (served.HasFlag(AdTypes.rewarded)) AdBehaviors[AdTypes.rewarded] = new RewardedBehavior(adsConfig);
        if (served.HasFlag(AdTypes.app_open)) AdBehaviors[AdTypes.app_open] = new AppOpenBehavior(adsConfig);
        if (served.HasFlag(AdTypes.native_banner)) AdBehaviors[AdTypes.native_banner] = new NativeBannerBehavior(adsConfig);
        if (served.HasFlag(AdTypes.native_fullscreen)) AdBehaviors[AdTypes.native_fullscreen] = new NativeFullscreenBehavior(adsConfig, nativeConfig);
    }

    /// <summary>The behaviour of exactly that format value, or null.</summary>
    public AdBehavior? GetBehavior(AdTypes adType) => AdBehaviors.GetValueOrDefault(adType);

    /// <summary>Whether the format's behaviour allows a show now.</summary>
    public virtual bool CanShowAd(AdTypes adType) => GetBehavior(adType)?.CanShow() ?? false;

    /// <summary>Whether the format's behaviour allows another load.</summary>
    public virtual bool CanLoadAd(AdTypes adType) => GetBehavior(adType)?.CanLoad() ?? false;

    /// <summary>Whether the format's behaviour allows a refresh now.</summary>
    public virtual bool CanRefreshAd(AdTypes adType) => GetBehavior(adType)?.CanRefresh() ?? false;

    /// <summary>Marks a refresh on the format's behaviour.</summary>
    public virtual void RefreshAd(AdTypes adType) => GetBehavior(adType)?.Refresh();

    /// <summary>Keeps the close action of a show request on the format's behaviour.</summary>
    public virtual void SetOnClosedAction(AdTypes adType, Action<bool>? action) => GetBehavior(adType)?.SetOnClosedAction(action);

    /// <summary>The format's load-start step.</summary>
    public virtual void OnAdLoadStart(AdTypes adType) => GetBehavior(adType)?.OnLoadStart();

    /// <summary>The format's load-success step.</summary>
    public virtual void OnAdLoadSuccess(AdTypes adType) => GetBehavior(adType)?.OnLoadSuccess();

    /// <summary>The format's load-failure step.</summary>
    public virtual void OnAdLoadFailed(AdTypes adType, string error) => GetBehavior(adType)?.OnLoadFailed(error);

    /// <summary>The format's show-start step.</summary>
    public virtual void OnAdShowStart(AdTypes adType) => GetBehavior(adType)?.OnShowStart();

    /// <summary>The format's show-success step.</summary>
    public virtual void OnAdShowSuccess(AdTypes adType) => GetBehavior(adType)?.OnShowSuccess();

    /// <summary>The format's show-failure step.</summary>
    public virtual void OnAdShowFailed(AdTypes adType, string error) => GetBehavior(adType)?.OnShowFailed(error);

    /// <summary>The format's destroyed step.</summary>
    public virtual void OnAdDestroyed(AdTypes adType) => GetBehavior(adType)?.OnDestroyed();

    /// <summary>The format's closed step.</summary>
    public virtual void OnAdClosed(AdTypes adType) => GetBehavior(adType)?.OnClosed();

    /// <summary>Whether an ad of the format is on screen.</summary>
    public virtual bool IsAdShowed(AdTypes adType) => GetBehavior(adType)?.IsShowing ?? false;

    /// <summary>Whether an ad of the format is loaded and waits to be shown.</summary>
    public virtual bool IsAdReady(AdTypes adType) => GetBehavior(adType)?.IsReady() ?? false;

    /// <summary>Loads ahead once the configuration store has loaded; the base only says it has nothing to load.</summary>
    public virtual void Preload() => TolvexLogger.LogColor(Color.Green, "No preload set for " + GetNetworkType() + " adapter");

    /// <summary>Whether every format of <paramref name="type"/> is served.</summary>
    public bool IsSupported(AdTypes type) => (type & ~adTypes) == 0;

    /// <summary>Whether the editor's branches run.</summary>
    public static bool IsEditor() => PlatformSettings.IsEditor;

    /// <summary>Runs the callback now when the client is initialised, else once at the next <see cref="HandleInitSuccess"/>.</summary>
    public void WaitInitAndCall(Action callback)
    {
        if (IsLoaded) callback();
        else _waitingInitializationEvents += callback;
    }

    /// <summary>For the subclass once its client is ready: releases the waiting callbacks once, then waits for the configuration store and preloads.</summary>
    protected void HandleInitSuccess()
    {
        var waiting = _waitingInitializationEvents;
        _waitingInitializationEvents = null;
        waiting?.Invoke();
        PreloadAfterStore().Forget();
    }

    /// <summary>Raises <see cref="OnInitializedEvent"/> with this adapter's network.</summary>
    protected void RaiseInitialized(bool success) => OnInitializedEvent?.Invoke(success, GetNetworkType());

    /// <summary>Ends once the configuration store has loaded, looking every 100 ms of real time.</summary>
    protected static Task WaitForFirebase() => RealtimeTasks.WaitUntil(() => RemoteConfig.IsLoaded);

    private async Task PreloadAfterStore()
    {
        try
        {
            await WaitForFirebase();
        }
        finally
        {
            Preload();
        }
    }

    /// <summary>For the subclass: a native banner has loaded.</summary>
    protected void RaiseNativeBannerLoaded()
    {
        OnNativeBannerLoadedEvent?.Invoke();
        TakeOnce(ref _onNativeBannerLoadedOnce)?.Invoke();
    }

    /// <summary>For the subclass: a native banner failed to load.</summary>
    protected void RaiseNativeBannerLoadFailed()
    {
        OnNativeBannerLoadFailedEvent?.Invoke();
        TakeOnce(ref _onNativeBannerLoadFailedOnce)?.Invoke();
    }

    /// <summary>For the subclass: an interstitial is on screen.</summary>
    protected void RaiseInterstitialShowed() => OnInterstitialShowedEvent?.Invoke();

    /// <summary>For the subclass: an interstitial has closed.</summary>
    protected void RaiseInterstitialClosed()
    {
        OnInterstitialClosedEvent?.Invoke();
        TakeOnce(ref _onInterstitialClosedOnce)?.Invoke();
    }

    private void RaiseNativeFullscreenCloseOnce(bool closed) => TakeOnce(ref _onNativeFullscreenCloseOnce)?.Invoke(closed);

    private void RaiseInterstitialLoaded() => OnInterstitialLoadedEvent?.Invoke();

    // Listeners of a once-event: handed out and forgotten, so each hears one raise.
    private static T? TakeOnce<T>(ref T? listeners) where T : Delegate
    {
        var taken = listeners;
        listeners = null;
        return taken;
    }
}
