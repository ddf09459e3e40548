using Game.Foundation.Remote;
using Game.UI.Shops;

namespace Game.Tests.Shops;

public sealed class PetShopTests
{
    // Diamond pets 1 to 5 on the ladder [3, 5, 8]: the price is the step for the diamond pets owned, the last beyond it.
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 5)]
    [InlineData(5, 8)]
    public void ThePriceIsTheLadderStepForTheDiamondPetsOwned(int owned, int price)
    {
        using var rig = ShopRig.Open();
        FirebaseRemote.I!.GetPetConfig().ListSkinUnlockWithDiamond = [1, 2, 3, 4, 5];
        FirebaseRemote.I!.GetPetConfig().ListDiamondUnlock = [3, 5, 8];
        for (int id = 1; id <= owned; id++) rig.Data.UnlockPet(id);
        var shop = rig.Push<PetPopup>(PetPopup.Path);
        Assert.Equal(price, shop.diamondUnlockPet);
        Assert.Equal(price.ToString(), shop.txtDiamondUnlock!.Value);
    }

    // Pet 4 (a diamond pet) for 3 diamonds: with 2 the not-enough popup opens for diamonds; with 3 it
    // is bought, equipped and shown, the price climbs to 5 and the spend names the pet.
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void BuyingADiamondPetChecksTheDiamondsFirst(int diamonds, bool bought)
    {
        using var rig = ShopRig.Open();
        rig.Data.Diamond = diamonds;
        var shop = rig.Push<PetPopup>(PetPopup.Path);
        rig.Tap(Card(shop, 4));
        Assert.True(shop.diamondButton!.gameObject.ActiveSelf);
        Assert.False(shop.adsGetButton!.gameObject.ActiveSelf);
        rig.Tap(shop.diamondButton);

        Assert.Equal(bought, rig.Data.CheckPetUnlock(4));
        Assert.Equal(bought ? 4 : -1, rig.Data.PetIdSelected);
        Assert.Equal(bought ? 0 : diamonds, rig.Data.Diamond);
        Assert.Equal(bought ? 0 : 1, rig.NotEnoughPushes.Count);
        if (!bought)
        {
            Assert.Equal([false], rig.NotEnoughPushes[0]!);
            return;
        }
        Assert.Equal(5, shop.diamondUnlockPet);
        Assert.False(shop.diamondButton.gameObject.ActiveSelf);
        Assert.True(shop.petShow!.ActiveSelf);
        Assert.Equal("currency=Diamond,value=3,state=spend,location=pet_shop,pet=4", Assert.Single(ShopRig.Events(), e => e.Name == "game_economy").Pairs);
    }

    // An ads pet that needs one ad, with a bonus of 2: the first watched ad pays 1 + 2 diamonds,
    // unlocks and equips the pet and hides both buttons; an ad closed early gives nothing.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnAdsPetNeedingOneAdIsUnlockedByTheFirstWatchedAd(bool watched)
    {
        using var rig = ShopRig.Open();
        FirebaseRemote.I!.GetPetConfig().ListProgressUnlock[1] = 1;
        FirebaseRemote.I!.GetGameRemote().BonusDiamondRewardAds = 2;
        var shop = rig.Push<PetPopup>(PetPopup.Path);
        rig.AdsReady();
        rig.Tap(Card(shop, 1));
        Assert.Equal("0/1", shop.progressText!.Value);
        rig.Tap(shop.adsGetButton!);
        rig.WatchAd(watched);

        Assert.Equal((watched, watched ? 1 : -1, watched ? 3 : 0), (rig.Data.CheckPetUnlock(1), rig.Data.PetIdSelected, rig.Data.Diamond));
        Assert.Equal(watched ? 1 : 0, rig.Data.GetPetAdsProgressData(1)?.currentProgress ?? 0);
        Assert.Equal(!watched, shop.adsGetButton!.gameObject.ActiveSelf);
        Assert.False(shop.diamondButton!.gameObject.ActiveSelf);
    }

    [Fact]
    public void TheNoPetCardIsAlwaysOwnedAndHidesThePreview()
    {
        using var rig = ShopRig.Open();
        rig.Data.UnlockPet(2);
        rig.Data.PetIdSelected = 2;
        var shop = rig.Push<PetPopup>(PetPopup.Path);
        Assert.True(shop.petShow!.ActiveSelf);
        var none = Card(shop, -1);
        Assert.False(none.iconLock!.ActiveSelf);
        rig.Tap(none);
        Assert.Equal(-1, rig.Data.PetIdSelected);
        Assert.False(shop.petShow.ActiveSelf);
        Assert.False(shop.adsGetButton!.gameObject.ActiveSelf);
        Assert.False(shop.diamondButton!.gameObject.ActiveSelf);
    }

    private static ItemPetPopup Card(PetPopup shop, int id) => shop.itemPets.First(c => c.idPet == id);
}
