using System.Globalization;
using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using Engine.Skeletons;
using Engine.UI;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Foundation.Remote;
using Game.Foundation.Save;
using Game.Foundation.Singletons;
using Game.Match.Look;
using Game.UI.Shops;
using static Game.Services.Analytics.AnalyticID;

namespace Game.UI.Spin;

/// <summary>
/// The lucky spin "Popup/SpinPopup": a prize wheel built from the remote spin record (coins,
/// diamonds or one locked skin), free once every <c>TimeResetSpin</c> hours from the last free spin
/// and for a rewarded ad in between. Each showing rebuilds the prizes, dresses the crewmate, checks
/// the free-spin timer, opens the window and grows the pieces in. The timer and the reward panel are
/// in the other files of this class.
/// </summary>
public sealed partial class SpinPopup : SingletonUI<SpinPopup>
{
    /// <summary>The popup's path under the screens folder.</summary>
    public const string Path = "Popup/SpinPopup";

    /// <summary>Coins of a skin piece when no skin can be offered.</summary>
    public const int SkinFallbackCoins = 1000;

    public PopupAnimatorController? popupAnimatorController;
    public List<RewardConfig> itemSpinDataInfo = new();
    public PickerWheel? wheel;
    public Button? spinButton;
    public Button? spinAdsButton;
    public Button? closeButton;
    public GameObject? lockClickSpiningPanel;
    public SkeletonGraphic? playerSke;
    public float timeRemaining;
    public bool isFreeSpin;
    public GameObject? rewardPanel;
    public GameObject? rewardPanelChild;
    public GameObject? listBtnRewardPanelChild;
    public GameObject? rewardItem;
    public GameObject? rewardSkin;
    public Image? rewardItemIconImage;
    public SkeletonGraphic? rewardSkinSkeleton;
    public Text? rewardItemValueText;
    public Button? getItRewardButton;
    public Button? getX2RewardButton;
    public Button? noThanksButton;
    public Text? noThanksText;
    public Text? noThanksValueText;
    public Image? iconRewardNoThanks;
    public RewardConfig? itemReward;
    public int pieceIndex;

    private readonly Action<Component, object[]?> _updateShopSkin;

    /// <summary>Makes the popup with its event handler.</summary>
    public SpinPopup() => _updateShopSkin = UpdateShopSkinListener;

    private static GameData? Data => GameData.Instance;

    private static SpinConfig Config => ShopCalls.Remote(r => r.GetSpinConfig());

    /// <inheritdoc />
    public override void Init(object[]? initParams) => base.Init(initParams);

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        spinAdsButton?.OnClick.AddListener(() => SpinButtonClick(true));
        spinButton?.OnClick.AddListener(() => SpinButtonClick(false));
        closeButton?.OnClick.AddListener(CloseButtonClick);
        getItRewardButton?.OnClick.AddListener(GetItRewardButtonClick);
        noThanksButton?.OnClick.AddListener(GetItRewardButtonClick);
        getX2RewardButton?.OnClick.AddListener(GetX2RewardButtonClick);
        popupAnimatorController?.SetEventEndAnimClosePopup(EventEndAnimClose);
        wheel?.SetNotifText("");
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        this.RegisterListener(EventID.UpdateShopSkin, _updateShopSkin);
        GetData();
        SetData();
        SetSkin();
        CheckTimeSpin();
        popupAnimatorController?.OpenAnimator();
        wheel?.StartFX();
    }

    /// <inheritdoc />
    protected override void OnDisable() => this.RemoveListener(EventID.UpdateShopSkin, _updateShopSkin);

    /// <summary>Handler of <see cref="EventID.UpdateShopSkin"/>: dresses the crewmate again.</summary>
    public void UpdateShopSkinListener(Component sender, object[]? args) => SetSkin();

    /// <summary>
    /// Builds the prizes from the remote spin record: a skin piece offers the skin kept for the wheel,
    /// or 1000 coins when there is none or it is owned. Only the pieces that all four lists cover are built.
    /// </summary>
    public void GetData()
    {
        var data = Data;
        if (data is not null && !data.FirstTimeOpenSpin)
        {
            data.FirstTimeOpenSpin = true;
            ResetIdSkinSpin();
        }
        itemSpinDataInfo.Clear();
        var config = Config;
        int count = new[] { config.ListTypeSpinReward.Length, config.ListTypeSpin.Length, config.ListValueSpin.Length, config.ListPercentageSpin.Length }.Min();
        if (count < config.ListTypeSpinReward.Length)
            Log.Error($"SpinConfig lists {config.ListTypeSpinReward.Length} pieces but its lists of kinds, amounts and chances cover only {count}; the wheel has {count}.");
        for (int i = 0; i < count; i++)
        {
            var item = new RewardConfig
            {
                rewardType = (RewardType)config.ListTypeSpinReward[i],
                itemResourceType = (ItemResourceType)config.ListTypeSpin[i],
                listRewardValue = [config.ListValueSpin[i]],
                rate = config.ListPercentageSpin[i],
            };
            if (item.rewardType == RewardType.Skin)
            {
                int offered = data?.IdSkinSpin ?? -1;
                if (offered == -1 || data!.CheckSkinUnlock(offered))
                {
                    item.rewardType = RewardType.Item;
                    item.itemResourceType = ItemResourceType.Coin;
                    item.listRewardValue = [SkinFallbackCoins];
                }
                else item.listRewardValue = [offered];
            }
            itemSpinDataInfo.Add(item);
        }
    }

    /// <summary>Hands the prizes to the wheel.</summary>
    public void SetData() => wheel?.SetData(itemSpinDataInfo);

    /// <summary>The crewmate beside the wheel wears the equipped skin.</summary>
    public void SetSkin()
    {
        if (playerSke is not null) MixSkinManager.Instance?.SetSkinSkeleton(playerSke, [CharacterSkinPath.SkinCharacterPath + (Data?.SkinSelectedID ?? 0)]);
    }

    /// <summary>Keeps a random locked skin of the shop list for the wheel, or -1 when every skin is owned.</summary>
    public void ResetIdSkinSpin()
    {
        var data = Data;
        if (data is null) return;
        var locked = data.ListIdSkinLock();
        data.IdSkinSpin = locked.Count > 0 ? locked[Rng.Range(0, locked.Count)] : -1;
    }

    /// <summary>The close: the window's close animation, whose end pops the popup.</summary>
    public void CloseButtonClick()
    {
        if (popupAnimatorController is null) EventEndAnimClose();
        else popupAnimatorController.CloseAnimator();
    }

    /// <summary>The end of the close animation: pops the popup.</summary>
    public void EventEndAnimClose() => Pop();

    /// <summary>The no-thanks label: "No, thanks" alone for a currency prize, else "Claim" with the prize's icon.</summary>
    public void CheckShowNoThanksRemote()
    {
        bool currency = itemReward is { rewardType: RewardType.Item };
        if (noThanksText is not null) noThanksText.Value = currency ? "No, thanks" : "Claim";
        iconRewardNoThanks?.gameObject.SetActive(!currency);
        noThanksValueText?.gameObject.SetActive(!currency);
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
