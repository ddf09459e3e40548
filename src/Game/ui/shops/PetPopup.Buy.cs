using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Foundation.Save;
using Game.Foundation.UI;
using Game.Services.Analytics;
using static Game.Services.Analytics.AnalyticID;
using Game.UI.Results;

namespace Game.UI.Shops;

// Getting pets: buying a diamond pet (checked first: short of diamonds, the not-enough popup opens
// with [false] and nothing is spent), counting ads toward an ads pet, the coin ad, and closing.
public sealed partial class PetPopup
{
    /// <summary>Buys the previewed pet for the diamond price and equips it; the argument is not used.</summary>
    public void UnlockWithDiamond(int _)
    {
        var data = Data;
        if (data is null) return;
        int price = diamondUnlockPet;
        if (data.Diamond < price)
        {
            CanvasManager.Push(SkinShopPopup.NotEnoughPath, [false]);
            return;
        }
        data.AddCurrency(ItemResourceType.Diamond, -price);
        Economy("Diamond", price, GameEconomyState.spend, LocationTracking.pet_shop, new Dictionary<string, object> { ["pet"] = selectedPet });
        data.UnlockPet(selectedPet);
        data.PetIdSelected = selectedPet;
        OnSkinclick(data.PetIdSelected);
        this.PostEvent(EventID.UpdateData);
        this.PostEvent(EventID.UpdateSkin);
        ResultServices.Sound("Wee");
    }

    /// <summary>The unlock ad: its diamond and the remote bonus, one more ad toward the pet, and the pet once the count is reached.</summary>
    public void UnlockWithAds() => ResultServices.ShowReward(LocationTracking.UnlockPet, success =>
    {
        var data = Data;
        if (!success || data is null) return;
        data.Diamond += 1;
        Bonus(LocationTracking.bonus_pet_ads_pet_shop);
        int id = selectedPet;
        int max = AdsNeeded(id);
        var record = data.GetPetAdsProgressData(id);
        record = record is null ? new SkinAdsProgress(id, 1) : new SkinAdsProgress(id, record.currentProgress + 1);
        data.SetPetAdsProgressData(record);
        if (record.currentProgress < max)
        {
            UpdateProgress(true, record.currentProgress, max);
            return;
        }
        data.UnlockPet(id);
        data.PetIdSelected = id;
        OnSkinclick(data.PetIdSelected);
        this.PostEvent(EventID.UpdateSkin);
        if (TrackingManager.Exists)
        {
            TrackingManager.I!.TrackGameSkin("Pet", id, GameItemState.unlock, LocationTracking.unlock_by_ads_pet_shop, null);
            TrackingManager.I!.TrackGameSkin("Pet", id, GameItemState.select, LocationTracking.unlock_by_ads_pet_shop, null);
        }
        ResultServices.Sound("Wee");
    });

    /// <summary>The coin ad: its diamond, the remote bonus and the remote coins flying in.</summary>
    public void CoinAdsClick() => ResultServices.ShowReward(LocationTracking.coin_ads_pet_shop, success =>
    {
        if (!success || Data is null) return;
        Data.Diamond += 1;
        Bonus(LocationTracking.bonus_coin_ads_pet_shop);
        int coins = ShopCalls.Remote(r => r.GetGameRemote()).CoinGetInReward;
        ResultServices.Pay(ItemResourceType.Coin, coins, TypeEffect.Type1, null);
        Economy("Coin", coins, GameEconomyState.earn, LocationTracking.skin_popup, null);
    });

    /// <summary>The close button: ignored once closing; the interstitial first when the remote flag asks for it.</summary>
    public void CloseClick()
    {
        if (isCloseing) return;
        isCloseing = true;
        ShopCalls.CloseWithInterstitial(LocationTracking.PetPopup, () =>
        {
            if (popupAnimatorController is null) CloseEvent();
            else popupAnimatorController.CloseAnimator();
        });
    }

    /// <summary>The end of the close animation: pops the shop.</summary>
    public void CloseEvent() => Pop();

    private void Bonus(LocationTracking location)
    {
        int bonus = ShopCalls.Remote(r => r.GetGameRemote()).BonusDiamondRewardAds;
        if (bonus <= 0) return;
        Data!.AddCurrency(ItemResourceType.Diamond, bonus);
        Economy("Diamond", bonus, GameEconomyState.earn, location, null);
    }

    private static void Economy(string currency, int value, GameEconomyState state, LocationTracking location, Dictionary<string, object>? extra)
    {
        if (TrackingManager.Exists) TrackingManager.I!.TrackGameEconomy(currency, value, state, location, extra);
    }
}
