using Engine.Logging;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Foundation.Remote;
using Game.Foundation.Singletons;
using Game.Services.Ads;
using Platform.Store;
using static Game.Services.Purchases.BuyIAP;

namespace Game.Services.Purchases;

/// <summary>
/// Buys the store products (remove ads, the coin and diamond packs, the limited-offer pack) through
/// the store, whose product ids come from the remote record IAPConfig, and grants them only when the
/// purchase succeeds: removing ads saves the marker and posts BuyRemoveAds (the facade then hides its
/// banners); a pack adds its amount and posts UpdateData; the limited-offer pack also unlocks skins 9
/// and 4, equips 4, posts UpdateShopSkin, marks the offer bought, posts BoughtBlackFriday and the toast.
/// A cancelled or failed purchase grants nothing. The optional callback gets the outcome, once.
/// </summary>
public sealed class IAPManager : SingletonComponent<IAPManager>
{
    /// <summary>The toast posted after the limited-offer pack was bought.</summary>
    public const string PurchaseToast = "Successfully Purchase";

    /// <summary>Skins given with the limited-offer pack; the last one is equipped.</summary>
    public static readonly int[] BlackFridaySkins = [9, 4];

    /// <summary>Whether a kind is bought in the store (the others are paid with rewarded ads).</summary>
    public static bool IsStoreKind(ItemType kind) =>
        kind is ItemType.removeAds or ItemType.coinPack or ItemType.diamondPack or ItemType.buyDiamondBlackFriday;

    /// <summary>The store product id of a kind, from the remote record; empty when it has none.</summary>
    public static string ProductId(ItemType kind)
    {
        var config = FirebaseRemote.Instance?.GetIAPConfig();
        if (config is null) return "";
        return kind switch
        {
            ItemType.removeAds => config.removeads_ID,
            ItemType.coinPack => config.coinpack_ID,
            ItemType.diamondPack => config.diamond_ID,
            ItemType.buyDiamondBlackFriday => config.diamondBlackFriday_ID,
            _ => "",
        };
    }

    /// <summary>Starts the store purchase of a kind; onDone gets whether it was bought.</summary>
    public void Purchase(ItemType kind, Action<bool>? onDone = null)
    {
        if (!IsStoreKind(kind))
        {
            Log.Warning($"IAPManager: {kind} is not a store product.");
            onDone?.Invoke(false);
            return;
        }
        PurchaseStore.Purchase(ProductId(kind), (productId, outcome) =>
        {
            bool bought = outcome == PurchaseOutcome.Purchased;
            if (bought) Grant(kind);
            else Log.Info($"IAPManager: the purchase of {kind} ended {outcome}; nothing is granted.");
            onDone?.Invoke(bought);
        });
    }

    private void Grant(ItemType kind)
    {
        var data = GameData.Instance;
        var config = FirebaseRemote.Instance?.GetIAPConfig() ?? new IAPConfig();
        if (data is null) return;
        switch (kind)
        {
            case ItemType.removeAds:
                API.IsRemoveAds = true;
                this.PostEvent(EventID.BuyRemoveAds);
                break;
            case ItemType.coinPack:
                data.Coin += config.coinPackAmount;
                this.PostEvent(EventID.UpdateData);
                break;
            case ItemType.diamondPack:
                data.Diamond += config.diamondPackAmount;
                this.PostEvent(EventID.UpdateData);
                break;
            case ItemType.buyDiamondBlackFriday:
                foreach (var skin in BlackFridaySkins) data.UnlockSkin(skin);
                data.SkinSelectedID = BlackFridaySkins[^1];
                this.PostEvent(EventID.UpdateShopSkin);
                data.Diamond += config.diamondIAPBlackFriday;
                data.BoughtBlackFridayReward = true;
                this.PostEvent(EventID.UpdateData);
                this.PostEvent(EventID.BoughtBlackFriday);
                this.PostEvent(EventID.ShowToast, new object[] { PurchaseToast });
                break;
        }
    }
}
