using System.Globalization;
using Game.Foundation.Data;
using Game.Foundation.Remote;
using Game.Services.Ads;
using Game.Services.Analytics;
using Game.UI;
using Engine.Tweens;
using static Game.Services.Analytics.AnalyticID;

namespace Game.Services.Purchases;

// The rewarded offers: coins (kind 3) or diamonds (kinds 4 and 5) for a rewarded ad watched to its
// reward, with one diamond more for every kind.
public sealed partial class BuyIAP
{
    /// <summary>Where the earned currency is reported as coming from.</summary>
    public const string EarnPlacement = "ads_shop";

    /// <summary>Whether a kind is paid with a rewarded ad.</summary>
    public static bool IsRewardedKind(ItemType kind) => kind is ItemType.coinFree or ItemType.diamonFree or ItemType.diamondFreeBlackFriday;

    /// <summary>The ad placement a rewarded kind asks under.</summary>
    public static LocationTracking PlacementOf(ItemType kind) => kind == ItemType.coinFree ? LocationTracking.GetCoinAds : LocationTracking.GetDiamondAds;

    /// <summary>The amount a rewarded kind pays, from the remote record.</summary>
    public static int AmountOf(ItemType kind, IAPConfig config) => kind switch
    {
        ItemType.coinFree => config.coinAdsAmount,
        ItemType.diamonFree => config.diamondAdsAmount,
        ItemType.diamondFreeBlackFriday => config.diamondAdsBlackFriday,
        _ => 0,
    };

    // The amount label, "+" and the remote amount, once the remote client exists.
    private void ShowAmount()
    {
        if (!IsRewardedKind(itemType) || !FirebaseRemote.Exists) return;
        var label = itemType == ItemType.coinFree ? txtAmountCoin : txtAmountDiamon;
        if (label is null) return;
        label.Value = string.Format(CultureInfo.InvariantCulture, "+{0}", AmountOf(itemType, FirebaseRemote.I!.GetIAPConfig()));
    }

    private void WatchForReward()
    {
        var kind = itemType;
        API.Instance?.ShowReward(earned => OnRewardClosed(kind, earned), PlacementOf(kind), null);
    }

    private static void OnRewardClosed(ItemType kind, bool earned)
    {
        if (!earned) return;
        var data = GameData.Instance;
        if (data is null) return;
        data.Diamond += 1;
        int amount = AmountOf(kind, FirebaseRemote.Instance?.GetIAPConfig() ?? new IAPConfig());
        var value = amount.ToString(CultureInfo.InvariantCulture);
        var tracking = TrackingManager.Instance;
        if (kind == ItemType.coinFree)
        {
            FlyIn(ItemResourceType.Coin, amount);
            tracking?.TrackEvent("coin_earn", new Dictionary<string, object> { ["value"] = value, ["placement"] = EarnPlacement });
            return;
        }
        tracking?.TrackEvent("diamond_earn", new Dictionary<string, object> { ["value"] = value, ["placement"] = EarnPlacement });
        FlyIn(ItemResourceType.Diamond, amount);
    }

    private static void FlyIn(ItemResourceType kind, int amount) =>
        AddItemEffectManager.Instance?.ShowItemsUI(kind, amount, 10, 1f, 1f, 0.1f, 1f, Ease.InOutQuad, TypeEffect.Type2, null, null, true);
}
