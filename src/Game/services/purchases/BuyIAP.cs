using Engine.Logging;
using Engine.Objects;

namespace Game.Services.Purchases;

/// <summary>
/// A purchase button of the shops and offers. Store kinds start a store purchase through the
/// purchase manager; the goods are granted only when the purchase succeeds. The rewarded kinds
/// (offers paid with a rewarded ad) are not handled by this button yet.
/// </summary>
public sealed class BuyIAP : Component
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

    /// <summary>The tap: starts the store purchase of this button's kind.</summary>
    public void OnClick()
    {
        if (!IAPManager.IsStoreKind(itemType))
        {
            Log.Warning($"BuyIAP: the rewarded offer {itemType} is not available in this build.");
            return;
        }
        IAPManager.Instance?.Purchase(itemType);
    }
}
