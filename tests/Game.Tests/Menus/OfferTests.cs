/*
 * Drives MoreDiamondPopup, NotEnughtCoinPopup and BlackFridayPopup by button presses and checks
 * what reaches the balances, the reports and the screen stack. A test makes a TestWorld, starts
 * MenuRig in it, opens a popup and steps the world before it presses anything. Where a payment is
 * checked, the balance is read just before the press, so the asserts compare differences and do
 * not depend on the starting amounts. The result of an ad comes from rig.Watch and the answer of
 * the store from PurchaseStore, so the test decides when each one is settled.
 */
using Game.Foundation.Events;
using Game.Foundation.UI;
using Game.Services.Purchases;
using Game.Tests.Services;
using Game.UI.Offers;
using Platform.Store;
using static Game.Services.Analytics.AnalyticID;

namespace Game.Tests.Menus;

public sealed class OfferTests
{
    /// <summary>
    /// The remote value 5 arrives in two parts: the ad itself adds 1 diamond at once and the 5 of
    /// the gift follow with the fly-in, so the balance goes from +1 to +6. The reported earning is
    /// 5, without the extra diamond.
    /// </summary>
    [Fact]
    public void AGiftOfFiveAddsSixAndClosesWhenTheFlyInEndsWithNoThanksHiddenForGood()
    {
        using var t = new TestWorld();
        var rig = MenuRig.Start(t, """{ "GameRemote": { "DiamondGetInGift": 5 } }""");
        // With the daily popup due at home, closing the offer has a successor to open, which the
        // assert on DailyRewardPopup relies on.
        MenuRig.Home(h => h.isShowDaily = true);
        var popup = MenuRig.Open<MoreDiamondPopup>(GlobalUIInfo.MoreDiamondPopup);
        // Steps of 2.9 and then 0.2 seconds bracket the moment, three seconds in, when the close
        // button appears.
        t.World.StepSeconds(2.9);
        Assert.False(popup.closeButton!.gameObject.ActiveSelf);
        t.World.StepSeconds(0.2);
        Assert.True(popup.closeButton.gameObject.ActiveSelf);
        Assert.Equal("+5", popup.valueRewardText!.Value);
        int diamonds = rig.Data.Diamond;

        rig.Watch(() => popup.getAdsButton!.Press());
        Assert.Equal(LocationTracking.GetDiamondAdsMoreDiamond, rig.Mediation.mRewardPlaceID);
        Assert.Equal(diamonds + 1, rig.Data.Diamond);
        Assert.Equal(["diamond_earn 5 morediamond"], MenuRig.Earnings());
        Assert.True(popup.blockClickObj!.ActiveSelf);
        t.World.StepSeconds(5);

        Assert.Equal(diamonds + 6, rig.Data.Diamond);
        Assert.False(MenuRig.IsOpen(GlobalUIInfo.MoreDiamondPopup));
        Assert.True(MenuRig.IsOpen(GlobalUIInfo.DailyRewardPopup));
        Assert.False(popup.closeButton.gameObject.ActiveSelf);
    }

    [Fact]
    public void AFailedGiftAdHidesTheBlockerAndGivesNothing()
    {
        using var t = new TestWorld();
        var rig = MenuRig.Start(t);
        var popup = MenuRig.Open<MoreDiamondPopup>(GlobalUIInfo.MoreDiamondPopup);
        t.World.Step();
        int diamonds = rig.Data.Diamond;
        // Only the close event is sent, without the reward event before it, which is how an ad
        // broken off early looks to the popup.
        rig.Watch(() => popup.getAdsButton!.Press(), toTheReward: false);
        // Goes past the three seconds that the close button needs, so its assert below checks that
        // the failed ad did not keep it hidden.
        t.World.StepSeconds(3.5);

        Assert.False(popup.blockClickObj!.ActiveSelf);
        Assert.Equal(diamonds, rig.Data.Diamond);
        Assert.True(MenuRig.IsOpen(GlobalUIInfo.MoreDiamondPopup));
        Assert.True(popup.closeButton!.gameObject.ActiveSelf);
    }

    /// <summary>
    /// The argument passed on opening picks the coin panel (true) or the diamond panel (false). Two
    /// ads in a row show that the first payment neither closes the popup nor uses up its button.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EachPanelPaysItsAdAgainAndAgainAndStaysOpen(bool money)
    {
        using var t = new TestWorld();
        var rig = MenuRig.Start(t);
        const string path = GlobalUIInfo.NotEnoughCoinPopup;
        var popup = MenuRig.Open<NotEnughtCoinPopup>(path, money);
        t.World.Step();
        Assert.Equal((money, !money), (popup.moneyContent!.ActiveSelf, popup.diamondContent!.ActiveSelf));
        int coins = rig.Data.Coin, diamonds = rig.Data.Diamond;
        var updates = ServicesRig.RecordEvents(EventID.UpdateData);

        var button = money ? popup.getMoneyBtn! : popup.getDiamondBtn!;
        rig.Watch(() => button.Press());
        rig.Watch(() => button.Press());

        int c = popup.coinGetInReward, d = popup.diamondGetInReward;
        Assert.Equal(money ? LocationTracking.GetCoinAds : LocationTracking.GetDiamondAds, rig.Mediation.mRewardPlaceID);
        // Each ad pays the panel's amount and one diamond on top: two ads give coins + 2c and
        // diamonds + 2 on the coin panel, or diamonds + 2d + 2 with the coins unchanged on the
        // other.
        Assert.Equal(money ? (coins + 2 * c, diamonds + 2) : (coins, diamonds + 2 * d + 2), (rig.Data.Coin, rig.Data.Diamond));
        string toast = money ? $"You got {c} coins" : $"You got {d} diamonds";
        Assert.Equal([toast, toast], rig.Toasts);
        // The # is put there by MenuRig.Earnings for an amount sent as a number; the gift of
        // MoreDiamondPopup sends its 5 as text and so shows none.
        string earning = money ? $"coin_earn #{c} ads_shop" : $"diamond_earn #{d} ads_shop";
        Assert.Equal([earning, earning], MenuRig.Earnings());
        Assert.True(updates.Count >= 2);
        Assert.True(MenuRig.IsOpen(path));
    }

    /// <summary>
    /// The switch alone is not enough: with it on, a rewarded ad watched in the same opening still
    /// suppresses the interstitial.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void TheCloseAsksForAnInterstitialOnlyWhenSwitchedOnAndNoAdPaid(bool switchOn, bool watched, bool interstitial)
    {
        using var t = new TestWorld();
        var rig = MenuRig.Start(t, $$"""{ "GameRemote": { "UseInterOnClosePopup": {{(switchOn ? "true" : "false")}} } }""", admob: true);
        var popup = MenuRig.Open<NotEnughtCoinPopup>(GlobalUIInfo.NotEnoughCoinPopup, true);
        t.World.Step();
        if (watched) rig.Watch(() => popup.getMoneyBtn!.Press());

        // The second press reaches a popup that is already closing and must do no harm.
        popup.closeButton!.Press();
        popup.outsideCloseButton!.Press();
        t.World.StepSeconds(1);

        Assert.Equal(interstitial, rig.Services.Admob.mInterPlaceID == LocationTracking.NotEnughtCoinPopup);
        Assert.False(MenuRig.IsOpen(GlobalUIInfo.NotEnoughCoinPopup));
    }

    [Theory]
    [InlineData(PurchaseOutcome.Purchased, true)]
    [InlineData(PurchaseOutcome.Cancelled, false)]
    public void TheLimitedOfferClosesOnlyWhenTheStoreConfirmsThePack(PurchaseOutcome answer, bool bought)
    {
        using var t = new TestWorld();
        var rig = MenuRig.Start(t);
        new Engine.Objects.GameObject("IAP").AddComponent<IAPManager>();
        var popup = MenuRig.Open<BlackFridayPopup>(GlobalUIInfo.BlackFridayPopup);
        t.World.StepSeconds(1);
        Assert.Equal(("+10", "+200", "+5"), (popup.adsDiamondText!.Value, popup.iapDiamondText!.Value, popup.oldIapDiamondText!.Value));
        int diamonds = rig.Data.Diamond;

        popup.iapButton!.Press();
        // The press only starts the purchase; the 200 diamonds, the bought flag and the closing
        // depend on this answer.
        if (answer == PurchaseOutcome.Purchased) PurchaseStore.Confirm(); else PurchaseStore.Cancel();
        t.World.StepSeconds(1);

        Assert.Equal(bought ? diamonds + 200 : diamonds, rig.Data.Diamond);
        Assert.Equal(bought, rig.Data.BoughtBlackFridayReward);
        Assert.Equal(!bought, MenuRig.IsOpen(GlobalUIInfo.BlackFridayPopup));
    }
}
