using System.Globalization;
using Engine.Core;
using Engine.Logging;
using Engine.Objects;
using Engine.UI;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Services.Ads;
using Game.Services.Analytics;
using static Game.Services.Analytics.AnalyticID;

namespace Game.UI.Offers;

/// <summary>
/// The not-enough-currency popup any screen opens when the player cannot pay: its one boolean
/// argument shows the coin panel (true) or the diamond panel (false), each with a rewarded ad that
/// pays a fixed amount and may be watched again and again; the popup stays open after an ad. Its
/// close asks for an interstitial first only when the remote switch is on and no ad paid during
/// this showing.
/// </summary>
public sealed class NotEnughtCoinPopup : Game.Foundation.UI.BaseUIMenu
{
    public PopupAnimatorController? popupAnimatorController;
    public GameObject? moneyContent;
    public GameObject? diamondContent;
    public Text? txtcoin;
    public Text? txtDiamond;
    public Button? closeButton;
    public Button? outsideCloseButton;
    public Button? getMoneyBtn;
    public Button? getDiamondBtn;
    public static bool isDecorHome;
    public bool isMoney;
    public bool isClosePop;
    public int coinGetInReward = 300;
    public int diamondGetInReward = 5;
    public bool isWatchedAds;

    static NotEnughtCoinPopup() => EngineStatics.RegisterReset(() => isDecorHome = false);

    /// <inheritdoc />
    public override void Init(object[]? initParams)
    {
        base.Init(initParams);
        if (initParams is not { Length: > 0 } || initParams[0] is not bool money)
        {
            Log.Warning("NotEnughtCoinPopup: opened without its boolean argument; the coin panel shows.");
            money = true;
        }
        isMoney = money;
        moneyContent?.SetActive(isMoney);
        diamondContent?.SetActive(!isMoney);
    }

    /// <inheritdoc />
    protected override void Awake() => popupAnimatorController?.SetEventEndAnimClosePopup(Pop);

    /// <inheritdoc />
    protected override void Start()
    {
        closeButton?.OnClick.AddListener(CloseButtonClick);
        outsideCloseButton?.OnClick.AddListener(CloseButtonClick);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        isClosePop = false;
        popupAnimatorController?.OpenAnimator();
        isWatchedAds = false;
    }

    /// <summary>The coin ad: on success one diamond, the coins, UpdateData, the toast and "coin_earn".</summary>
    public void GetMoneyRewardClick() => Watch(LocationTracking.GetCoinAds, data =>
    {
        data.Coin += coinGetInReward;
        Paid("You got " + Number(coinGetInReward) + " coins", "coin_earn", coinGetInReward);
    });

    /// <summary>The diamond ad: on success one diamond, the diamonds, UpdateData, the toast and "diamond_earn".</summary>
    public void GetDiamondRewardClick() => Watch(LocationTracking.GetDiamondAds, data =>
    {
        data.Diamond += diamondGetInReward;
        Paid("You got " + Number(diamondGetInReward) + " diamonds", "diamond_earn", diamondGetInReward);
    });

    /// <summary>Closes once: at once, or after an interstitial when the remote switch asks for one and no ad paid.</summary>
    public void CloseButtonClick()
    {
        if (isClosePop) return;
        isClosePop = true;
        var api = EngineObject.FindFirstObjectOfType<API>();
        if (!OfferValues.Game.UseInterOnClosePopup || isWatchedAds || api is null)
        {
            popupAnimatorController?.CloseAnimator();
            return;
        }
        api.ShowFullAdmob(_ => popupAnimatorController?.CloseAnimator(), LocationTracking.NotEnughtCoinPopup, null, true, true);
    }

    private void Watch(LocationTracking placement, Action<GameData> pay)
    {
        if (EngineObject.FindFirstObjectOfType<API>() is not { } api) return;
        api.ShowReward(success =>
        {
            if (!success || GameData.Instance is not { } data) return;
            data.Diamond += 1;
            isWatchedAds = true;
            pay(data);
        }, placement);
    }

    private void Paid(string toast, string earning, int amount)
    {
        this.PostEvent(EventID.UpdateData);
        this.PostEvent(EventID.ShowToast, new object[] { toast });
        TrackingManager.Instance?.TrackEvent(earning, new Dictionary<string, object> { ["value"] = amount, ["placement"] = "ads_shop" });
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
