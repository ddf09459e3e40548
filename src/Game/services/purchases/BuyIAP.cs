using Engine.Logging;
using Engine.Objects;
using Engine.UI;

namespace Game.Services.Purchases;

/// <summary>
/// A purchase button of the shops and offers. Store kinds start a store purchase through the
/// purchase manager; the goods are granted only when the purchase succeeds. Rewarded kinds (coins
/// or diamonds for a watched rewarded ad) show their amount and pay it through the reward fly-in
/// when the ad was watched to its reward. The button's tap is wired when the component starts.
/// </summary>
public sealed partial class BuyIAP : Component
{
    /// <summary>The kind of offer.</summary>
    public enum ItemType
    {
        removeAds = 0,
        coinPack = 1,
        diamondPack = 2,
        coinFree = 3,
        diamonFree = 4,
        diamondFreeBlackFriday = 5,
        buyDiamondBlackFriday = 6,
    }

    /// <summary>What this button sells.</summary>
    public ItemType itemType;

    /// <summary>The button whose tap buys; optional (the tap may also be wired to <see cref="OnClick"/> by whoever builds it).</summary>
    public Button? button;

    /// <summary>The label of a coin offer's amount; optional.</summary>
    public Text? txtAmountCoin;

    /// <summary>The label of a diamond offer's amount; optional.</summary>
    public Text? txtAmountDiamon;

    protected override void OnEnable() => ShowAmount();

    protected override void Start() => button?.OnClick.AddListener(OnClick);

    /// <summary>The tap: a store purchase of this button's kind, or a rewarded ad for a rewarded kind.</summary>
    public void OnClick()
    {
        if (IsRewardedKind(itemType))
        {
            WatchForReward();
            return;
        }
        if (!IAPManager.IsStoreKind(itemType))
        {
            Log.Warning($"BuyIAP: {itemType} is not an offer of this build.");
            return;
        }
        IAPManager.Instance?.Purchase(itemType);
    }
}
