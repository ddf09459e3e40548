using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using Engine.Routines;
using Engine.UI;
using Game.Foundation.Events;
using Game.Services.Ads;
using Platform.PubScale;

namespace Game.Services.Slots;

/// <summary>
/// One native-ad slot over a PubScale holder. Enabled, it switches its holder off, pushes itself on
/// the slot stack and (unless told not to) asks for its ad, at once or after a real-time delay; it
/// shows only while it is the stack's top and no registered rect covers it; shown, it fetches a new
/// ad when the last fetch is older than its refresh time (15 s unless set above 0), else shows the
/// loaded one. Disabled, it hides and gives the top back to the slot below. Covered slots are
/// tracked every frame. Loads, failures, clicks, impressions and paid impressions go to analytics.
/// With ads removed a slot shows and fetches nothing.
/// </summary>
public sealed partial class PubscaleAdItemController : Component
{
    /// <summary>The refresh time used when <see cref="timeRefreshNativeAd"/> is not above 0.</summary>
    public const float DefaultRefreshSeconds = 15f;

    public PubScaleNativeAdHolder? nativeAd;
    public bool isFetchAdOnEnable = true;
    public float timeDelayCheckFetchAd;
    public float timeRefreshNativeAd = -1f;
    public bool isNativeAdCanDisableByOtherObj;
    public RectTransform? rectTransformCheckCover;
    public bool isNativeAdInShowAreaInGame;
    public float timeLoaded = -20f;
    public bool isLoadingAd;
    public bool isShowAd;
    public bool isHaveAdReal;
    public Dictionary<string, object> nativeDictTracking = new();
    public bool isCover;

    /// <summary>Declared with the slot; nothing reads it.</summary>
    public bool isRequestAd;

    /// <summary>Declared with the slot; nothing reads it.</summary>
    public bool IsAdsIngame;

    /// <summary>The real time at the last refresh test; nothing reads it.</summary>
    public float currentTime;

    private Routine? _refreshTimer;
    private Action<Component, object[]?>? _onRemoveAds;

    /// <summary>The slot's tag as the log lines write it (the holder's).</summary>
    private string HolderTag => nativeAd?.tag ?? "";

    private string RefreshDelayText => nativeAd?.refreshDelay?.ToString(CultureInfo.InvariantCulture) ?? "";

    protected override void Awake()
    {
        if (nativeAd is not null) Subscribe(nativeAd);
        _onRemoveAds ??= (_, _) => HideNativeAd();
        this.RegisterListener(EventID.BuyRemoveAds, _onRemoveAds);
    }

    protected override void OnEnable()
    {
        nativeAd?.HideAdDisplay(true);
        isShowAd = false;
        StartCoroutine(EnableRoutine());
    }

    protected override void OnDisable() => DeleteNativeAd();

    protected override void OnDestroy()
    {
        Unsubscribe();
        if (_onRemoveAds is not null) this.RemoveListener(EventID.BuyRemoveAds, _onRemoveAds);
    }

    protected override void Update()
    {
        if (!isNativeAdCanDisableByOtherObj) return;
        bool covered = Covered();
        if (covered && isShowAd && !isCover)
        {
            isCover = true;
            HideNativeAd();
        }
        else if (!covered && !isShowAd && isCover)
        {
            isCover = false;
            UnHideNativeAd();
        }
    }

    /// <summary>Shows the slot's ad when it is the top and nothing covers it; else hides it.</summary>
    public void AddNativeAd()
    {
        bool covered = Covered();
        Log.Info("PubScalse: cover" + Bool(covered));
        if (!IsOnTop() || covered)
        {
            if (covered) isCover = true;
            if (nativeAd is not null) Log.Info("PubScale: Add Not Show : " + HolderTag);
            HideNativeAd();
            return;
        }
        UnHideNativeAd();
    }

    /// <summary>Switches the holder on when the slot may show, then fetches a new ad when the refresh is due.</summary>
    public void UnHideNativeAd()
    {
        if (nativeAd is null || isCover || !IsOnTop()) return;
        if (API.IsRemoveAds)
        {
            nativeAd.HideAdDisplay(true);
            isShowAd = false;
            return;
        }
        nativeAd.HideAdDisplay(false);
        isShowAd = true;
        if (CheckTimeLastRequest() && !isLoadingAd)
        {
            FetchNativeAd();
            return;
        }
        if (isHaveAdReal)
        {
            Log.Info("PubScale: Request Old : " + HolderTag + " " + RefreshDelayText);
            return;
        }
        Log.Info("PubScale: No Ad, disable:" + Bool(isHaveAdReal) + " " + Bool(isLoadingAd));
        nativeAd.HideAdDisplay(true);
    }

    /// <summary>Switches the holder off.</summary>
    public void HideNativeAd()
    {
        if (nativeAd is null) return;
        Log.Info("PubScale: HideAd:" + HolderTag);
        nativeAd.HideAdDisplay(true);
        isShowAd = false;
    }

    /// <summary>Asks the holder for a new ad and notes the time of the request.</summary>
    public void FetchNativeAd()
    {
        if (nativeAd is null || API.IsRemoveAds) return;
        Log.Info("PubScale: Request New : " + HolderTag + " " + RefreshDelayText);
        timeLoaded = Now;
        isLoadingAd = true;
        isHaveAdReal = false;
        nativeAd.FetchAd();
    }

    /// <summary>Hides the slot and leaves the stack, so the slot below shows again.</summary>
    public void DeleteNativeAd()
    {
        HideNativeAd();
        if (PubScaleNativeAdManager.Exists) PubScaleNativeAdManager.I!.PopNativeAd(this);
        isShowAd = false;
    }

    /// <summary>Whether the last fetch is older than the refresh time.</summary>
    public bool CheckTimeLastRequest()
    {
        currentTime = Now;
        float refresh = timeRefreshNativeAd > 0f ? timeRefreshNativeAd : DefaultRefreshSeconds;
        return currentTime - timeLoaded >= refresh;
    }

    /// <summary>Whether a registered rect covers the slot's cover rect (false while none is registered).</summary>
    public bool CheckCover()
    {
        var manager = PubScaleNativeAdManager.Exists ? PubScaleNativeAdManager.I : null;
        if (manager is null || manager.listUICanDisableNativeAd.Count == 0 || rectTransformCheckCover is null) return false;
        return NativeSlotCover.AnyCovers(manager.listUICanDisableNativeAd, rectTransformCheckCover);
    }

    private bool Covered() => isNativeAdCanDisableByOtherObj && CheckCover();

    private bool IsOnTop() => !PubScaleNativeAdManager.Exists || PubScaleNativeAdManager.I!.CheckLastNativeAd(this);

    private IEnumerator EnableRoutine()
    {
        PubScaleNativeAdManager.Instance?.PushNaviteAD(this);
        if (!isFetchAdOnEnable) yield break;
        if (timeDelayCheckFetchAd > 0f) yield return new WaitForSecondsRealtime(timeDelayCheckFetchAd);
        AddNativeAd();
    }

    private IEnumerator RefreshTimer()
    {
        yield return new WaitForSecondsRealtime(timeRefreshNativeAd);
        _refreshTimer = null;
        UnHideNativeAd();
    }

    private static float Now => Time.RealtimeSinceStartup;

    private static string Bool(bool value) => value ? "True" : "False";
}
