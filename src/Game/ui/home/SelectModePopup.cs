using Engine.Objects;
using Engine.UI;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Foundation.Singletons;
using Game.Foundation.UI;
using Game.Services.Ads;
using Game.UI.Results;
using static Game.Services.Analytics.AnalyticID;

namespace Game.UI.Home;

/// <summary>
/// The home screen: a card per game mode under the top bar, the settings, spin, skin, pet and
/// no-ads buttons, and, half a second after it opens, the home popup chain (first-run profile,
/// Black Friday, daily reward, more diamonds; one at a time, by priority). Each show counts a
/// visit home, shows the banner and hides the native slot until the chain has had its say.
/// </summary>
public sealed partial class SelectModePopup : SingletonUI<SelectModePopup>
{
    public bool isShowFirstProfile;
    public bool isShowDaily;
    public bool isShowMoreDiamond;
    public bool isShowBlackFriday;
    public int count;
    public Button? settingBtn, noAdsButton, spinButton, skinButton, decorButton, petButton;
    public GameObject? nativeAd;

    [NonSerialized] private readonly Action<Component, object[]?> _onBuyRemoveAds;
    [NonSerialized] private bool _wired;

    /// <summary>Makes the screen with its event handler.</summary>
    public SelectModePopup() => _onBuyRemoveAds = (_, _) => CheckNoAds();

    /// <inheritdoc />
    public override void Init(object[]? initParams)
    {
        base.Init(initParams);
        Invoke(nameof(CheckShowPopup), 0.5f);
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        if (_wired) return;
        _wired = true;
        settingBtn?.OnClick.AddListener(() => CanvasManager.Push(GlobalUIInfo.SettingPopup, [true]));
        spinButton?.OnClick.AddListener(() => CanvasManager.Push(GlobalUIInfo.SpinPopup, null));
        skinButton?.OnClick.AddListener(() => CanvasManager.Push(GlobalUIInfo.SkinPopup, null));
        petButton?.OnClick.AddListener(() => CanvasManager.Push(GlobalUIInfo.PetPopup, null));
        CheckNoAds();
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        ResultServices.Live<API>()?.ShowBanner(false, BannerPosition.Bottom, false, LocationTracking.none, null);
        this.RegisterListener(EventID.BuyRemoveAds, _onBuyRemoveAds);
        var data = GameData.Instance;
        if (data is not null) data.CountGoBackHome += 1;
        nativeAd?.SetActive(false);
    }

    /// <inheritdoc />
    protected override void OnDisable() => this.RemoveListener(EventID.BuyRemoveAds, _onBuyRemoveAds);

    /// <summary>The no-ads button shows only while the ads were not bought off.</summary>
    public void CheckNoAds() => noAdsButton?.gameObject.SetActive(!API.IsRemoveAds);

    /// <summary>Opens the home popup again; nothing in the game calls it.</summary>
    public void OnSelectModeClick() => CanvasManager.Push(GlobalUIInfo.SelectModePopup, null);

    /// <summary>Posts StartGame; nothing in the game calls it.</summary>
    public void StartPlay() => this.PostEvent(EventID.StartGame);

    /// <summary>Shows or hides the native slot.</summary>
    public void ShowNativeAd(bool show) => nativeAd?.SetActive(show);

    /// <summary>Does nothing.</summary>
    public void PlayGame() { }

    /// <summary>Does nothing.</summary>
    public void GamePlayCount() { }
}
