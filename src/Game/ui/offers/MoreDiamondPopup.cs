using System.Collections;
using System.Globalization;
using Engine.Objects;
using Engine.Routines;
using Engine.Tweens;
using Engine.UI;
using Game.Foundation.Data;
using Game.Foundation.UI;
using Game.Services.Ads;
using Game.Services.Analytics;
using Game.UI.Home;
using static Game.Services.Analytics.AnalyticID;

namespace Game.UI.Offers;

/// <summary>
/// The free-diamonds gift the home chain opens after every fifth win: one rewarded ad pays the
/// remote gift through the fly-in (plus the ad's own diamond at once), and the fly-in's end closes
/// the popup. "No thanks" shows 3 s after each opening and never again once the ad paid. Hiding
/// it puts the bottom banner back; when it has closed the home chain goes on.
/// </summary>
public sealed class MoreDiamondPopup : BaseUIMenu
{
    public PopupAnimatorController? popupAnimatorController;
    public Button? closeButton;
    public Button? getAdsButton;
    public Text? valueRewardText;
    public GameObject? blockClickObj;
    public int valueReward;

    /// <inheritdoc />
    public override void Init(object[]? initParams) => base.Init(initParams);

    /// <inheritdoc />
    protected override void Start()
    {
        closeButton?.OnClick.AddListener(() => popupAnimatorController?.CloseAnimator());
        getAdsButton?.OnClick.AddListener(GetAdsButtonClick);
        popupAnimatorController?.SetEventEndAnimClosePopup(() =>
        {
            Pop();
            if (SelectModePopup.IsInstanceValid) SelectModePopup.I.CheckShowOnlyPopup();
        });
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        valueReward = OfferValues.Game.DiamondGetInGift;
        if (valueRewardText is not null) valueRewardText.Value = "+" + valueReward.ToString(CultureInfo.InvariantCulture);
        blockClickObj?.SetActive(false);
        StopCoroutine(nameof(DelayShowNoThanks));
        StartCoroutine(nameof(DelayShowNoThanks));
        popupAnimatorController?.OpenAnimator();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (EngineObject.FindFirstObjectOfType<API>() is { } api) api.ShowBanner(false, BannerPosition.Bottom, false, LocationTracking.none);
    }

    /// <summary>Hides "no thanks", then shows it after 3 seconds.</summary>
    public IEnumerator DelayShowNoThanks()
    {
        closeButton?.gameObject.SetActive(false);
        yield return new WaitForSeconds(3f);
        closeButton?.gameObject.SetActive(true);
    }

    /// <summary>Starts the close animation.</summary>
    public void CloseButtonClick() => popupAnimatorController?.CloseAnimator();

    /// <summary>The gift's ad: the blocker goes up; a failure takes it down, a success pays through the fly-in.</summary>
    public void GetAdsButtonClick()
    {
        blockClickObj?.SetActive(true);
        if (EngineObject.FindFirstObjectOfType<API>() is not { } api)
        {
            blockClickObj?.SetActive(false);
            return;
        }
        api.ShowReward(success =>
        {
            if (!success)
            {
                blockClickObj?.SetActive(false);
                return;
            }
            if (GameData.Instance is { } data) data.Diamond += 1;
            StopCoroutine(nameof(DelayShowNoThanks));
            closeButton?.gameObject.SetActive(false);
            var flyIn = EngineObject.FindFirstObjectOfType<AddItemEffectManager>();
            if (flyIn is not null && valueReward > 0)
                flyIn.ShowItemsUI(ItemResourceType.Diamond, valueReward, 10, 1f, 1f, 0.1f, 1f, Ease.InOutQuad, TypeEffect.Type1, null,
                    () => popupAnimatorController?.CloseAnimator(), true);
            else
            {
                // Nothing flies: the gift is credited at once and the popup closes.
                if (GameData.Instance is { } d && valueReward > 0) d.Diamond += valueReward;
                popupAnimatorController?.CloseAnimator();
            }
            TrackingManager.Instance?.TrackEvent("diamond_earn", new Dictionary<string, object>
            {
                ["value"] = valueReward.ToString(CultureInfo.InvariantCulture),
                ["placement"] = "morediamond",
            });
        }, LocationTracking.GetDiamondAdsMoreDiamond);
    }
}
