using System.Collections;
using Engine.Logging;
using Engine.Objects;
using Engine.Routines;
using Engine.UI;
using Game.Foundation.Events;
using Game.Services.Ads;
using Platform.AudioAds;

namespace Game.Services.Slots;

/// <summary>
/// One audio-ad placement on a screen. Enabled, it listens for <see cref="EventID.RemoveAudioAd"/>
/// and starts two routines side by side in real time: the load (after its delay and once the
/// client has started: create the placement, place it, join its callbacks) and, when set to show by
/// itself, the show (after its own delay; a show that comes before the load finds no ad). Disabled,
/// it stops both and stops listening. A unit joins the callbacks of its placement once, however
/// often it is enabled, so each callback (an impression and its revenue above all) is handled once.
/// With ads removed it creates, shows and keeps nothing.
/// </summary>
public sealed partial class OdeeoAudioAdAUnit : Component
{
    /// <summary>The icon size in points given when the unit sets its icon's position.</summary>
    public const int IconSize = 84;

    public string placementID = "";
    public AudioPlacementType placementType = AudioPlacementType.AudioIcon;
    public TypeShowPosition typeShowPosition;
    public bool isAutoShowInEnable;
    public float timeDelayLoad;
    public float timeDelayShow;
    public AudioBannerPosition bannerPosition = AudioBannerPosition.BottomCenter;
    public AudioIconPosition iconPositionWithPositon;
    public int xOffset;
    public int yOffset;

    /// <summary>Declared with the unit; nothing reads it.</summary>
    public int size = 84;

    public AudioAdIconAnchor? odeeoIconAnchor;
    public AudioIconPosition iconPositionWithRectTransform;
    public Canvas? canvas;
    public RectTransform? rect;

    private Routine? _load;
    private Routine? _show;
    private Action<Component, object[]?>? _onRemove;

    /// <summary>Whether the unit's kind is a banner (read by the editor's inspector).</summary>
    public bool CheckShowBannerPosition() => placementType is AudioPlacementType.AudioBanner or AudioPlacementType.RewardedAudioBanner;

    protected override void OnEnable()
    {
        _onRemove ??= (_, _) => RemoveOdeeoAdUnit();
        this.RegisterListener(EventID.RemoveAudioAd, _onRemove);
        this.RegisterListener(EventID.BuyRemoveAds, _onRemove);
        _load = StartCoroutine(LoadRoutine());
        if (isAutoShowInEnable) _show = StartCoroutine(ShowRoutine());
    }

    protected override void OnDisable()
    {
        if (_onRemove is not null)
        {
            this.RemoveListener(EventID.RemoveAudioAd, _onRemove);
            this.RemoveListener(EventID.BuyRemoveAds, _onRemove);
        }
        if (_load is not null) StopCoroutine(_load);
        if (_show is not null) StopCoroutine(_show);
        _load = _show = null;
    }

    protected override void OnDestroy() => Unsubscribe();

    /// <summary>Creates the placement of the unit's kind, places it and joins its callbacks.</summary>
    public void LoadOdeeoAdUnit()
    {
        if (API.IsRemoveAds) return;
        switch (placementType)
        {
            case AudioPlacementType.AudioBanner: AudioAdClient.CreateAudioBannerAd(placementID); break;
            case AudioPlacementType.RewardedAudioBanner: AudioAdClient.CreateRewardedAudioBannerAd(placementID); break;
            case AudioPlacementType.RewardedAudioIcon: AudioAdClient.CreateRewardedAudioIconAd(placementID); break;
            default: AudioAdClient.CreateAudioIconAd(placementID); break;
        }
        SetPositionAdUnit();
        SubscribePlacement();
    }

    /// <summary>Places the placement: a banner at its position, an icon by the unit's way of placing it.</summary>
    public void SetPositionAdUnit()
    {
        if (CheckShowBannerPosition())
        {
            AudioAdClient.SetBannerPosition(placementID, bannerPosition);
            return;
        }
        switch (typeShowPosition)
        {
            case TypeShowPosition.LinkToIconAnchor:
                if (odeeoIconAnchor is not null) AudioAdClient.LinkIconToIconAnchor(placementID, odeeoIconAnchor);
                else Log.Warning("OdeeoAd: the unit " + Name + " has no icon anchor.");
                break;
            case TypeShowPosition.SetIconPosition:
                AudioAdClient.SetIconPosition(placementID, iconPositionWithPositon, xOffset, yOffset);
                AudioAdClient.SetIconSize(placementID, IconSize);
                break;
            case TypeShowPosition.LinkIconRectTransform:
                if (rect is not null) AudioAdClient.LinkToIconRectTransform(placementID, iconPositionWithRectTransform, rect, canvas, true);
                else Log.Warning("OdeeoAd: the unit " + Name + " has no rect to link its icon to.");
                break;
        }
    }

    /// <summary>Plays the placement's ad when an audio ad may play now and one is available; a rewarded kind marks its offer first.</summary>
    public void ShowOdeeoAdUnit()
    {
        Log.Info("OdeeoAd:ShowOdeeoAdUnit");
        if (API.IsRemoveAds) return;
        var manager = OdeeoAudioAdManager.Instance;
        if (manager is null || !manager.CanShowAudioAd() || !AudioAdClient.IsAdAvailable(placementID)) return;
        if (placementType is AudioPlacementType.RewardedAudioBanner or AudioPlacementType.RewardedAudioIcon) AudioAdClient.SetRewardedOffer(placementID);
        AudioAdClient.ShowAd(placementID);
    }

    /// <summary>Takes the placement's ad off while it plays.</summary>
    public void RemoveOdeeoAdUnit()
    {
        if (AudioAdClient.IsAdPlaying(placementID)) AudioAdClient.RemoveAd(placementID);
    }

    private IEnumerator LoadRoutine()
    {
        if (timeDelayLoad > 0f) yield return new WaitForSecondsRealtime(timeDelayLoad);
        yield return new WaitUntil(() => OdeeoAudioAdManager.Exists && OdeeoAudioAdManager.I!.isOdeeoInitDone);
        _load = null;
        LoadOdeeoAdUnit();
    }

    private IEnumerator ShowRoutine()
    {
        if (timeDelayShow > 0f) yield return new WaitForSecondsRealtime(timeDelayShow);
        _show = null;
        ShowOdeeoAdUnit();
    }
}
