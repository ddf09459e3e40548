using Game.Foundation.Data;
using Game.Foundation.UI;
using Game.Services.Mediation;
using Game.Tests.AdNetworks;
using Game.Tests.UI;
using Game.UI;
using Platform.Analytics;
using static Game.Foundation.Data.SkillNameType;

namespace Game.Tests.Boosters;

public sealed class BattleBoosterShopTests
{
    // A card as a letter for its panel (N not chosen, O owned, S selected) and its buttons (E equip, B buy, T try).
    private static string State(BoosterItemShopBattleController c)
    {
        string panel = c.displayPanelImage!.Sprite == c.displayPanelSelectedSprite ? "S"
            : c.displayPanelImage.Sprite == c.displayPanelOwnerSprite ? "O" : "N";
        string buttons = (c.equipButton!.gameObject.ActiveSelf ? "E" : "") + (c.buyWithDiamondButton!.gameObject.ActiveSelf ? "B" : "")
            + (c.tryButton!.gameObject.ActiveSelf ? "T" : "");
        return panel + ":" + buttons;
    }

    private static string States(BattleShopRig rig) => string.Join(" ", rig.Shop.listItem.Select(State));

    private static string[] ShopEvents() => BattleShopRig.Analytics.Where(n => n.Contains("Battle_Booster", StringComparison.Ordinal) || n == "diamond_spend").ToArray();

    // Owns the hulk (equipped) and the shield, with 20 diamonds.
    private static void Owned(GameData data)
    {
        data.UnlockSkillBattle(Hulk);
        data.UnlockSkillBattle(Shield);
        data.BattleSkillSelected = Hulk;
        data.Diamond = 20;
    }

    private static void WatchAd(BattleShopRig rig)
    {
        Assert.True(AdNetworksRig.Overlay.IsOpen);
        rig.World.StepSeconds(8.2);
        rig.World.Input.SimulateTap(ScreenWorld.CentreOf(AdNetworksRig.Overlay.CloseButton));
        Assert.True(rig.World.StepUntil(() => !Game.Services.Ads.API.Instance!.HaveRewardInFlight, 30));
        rig.World.StepFrames(2);
    }

    // Cards in order: hulk, shield, thunder, monster, tumble. A try marks the tried card chosen
    // (keeping its price, without a second try) and every owned card equippable, and changes only
    // the match's skill; an equip and a buy change the saved choice; the shop deals the cards from
    // the saved state each time it shows.
    [Theory]
    [InlineData("shown", "S: O:E N:BT N:BT N:BT", Hulk, Hulk, 20, "")]
    [InlineData("equip", "O:E S: N:BT N:BT N:BT", Shield, Shield, 20, "Equip_Battle_Booster_Shield")]
    [InlineData("buy", "O:E O:E S: N:BT N:BT", Thor, Thor, 12, "Equip_Battle_Booster_Thor Buy_Battle_Booster_diamondThor diamond_spend")]
    [InlineData("try", "O:E O:E N:BT S:B N:BT", Hulk, Blue, 21, "Equip_Battle_Booster_Blue Try_Battle_Booster_Blue")]
    [InlineData("try, then equip the saved skill", "S: O:E N:BT N:BT N:BT", Hulk, Hulk, 21, "Equip_Battle_Booster_Blue Try_Battle_Booster_Blue Equip_Battle_Booster_Hulk")]
    [InlineData("equip the saved skill in play", "S: O:E N:BT N:BT N:BT", Hulk, Hulk, 20, "")]
    public void EachActionLeavesTheCardsTheSavedChoiceAndTheMatchsSkillAsItShould(string action, string states, SkillNameType saved,
        SkillNameType inPlay, int diamonds, string events)
    {
        using var rig = BattleShopRig.Open(manager: true, data: Owned);
        var mediation = (IronScrManager)Game.Services.Ads.API.Instance!.adsManager!;
        Assert.True(rig.World.StepUntil(mediation.IsRewardAdReady, 600));
        rig.Manager!.SetSkillPlayerGame(Hulk);
        switch (action)
        {
            case "equip": rig.Tap(rig.Card(Shield).equipButton!); break;
            case "buy": rig.Tap(rig.Card(Thor).buyWithDiamondButton!); break;
            case "try":
                rig.Tap(rig.Card(Blue).tryButton!);
                WatchAd(rig);
                break;
            case "try, then equip the saved skill":
                rig.Tap(rig.Card(Blue).tryButton!);
                WatchAd(rig);
                rig.Tap(rig.Card(Hulk).equipButton!);
                break;
            case "equip the saved skill in play": rig.Card(Hulk).EquipButtonClick(); break;
        }

        Assert.Equal(states, States(rig));
        Assert.Equal((saved, inPlay, diamonds), (rig.Data.BattleSkillSelected, rig.Manager.currentItemGame, rig.Data.Diamond));
        Assert.Equal(action == "buy" ? [Hulk, Shield, Thor] : [Hulk, Shield], rig.Data.Data.ListSkillBattleUnlocked);
        Assert.Equal(events, string.Join(" ", ShopEvents()));
    }

    // The buy checks the diamonds before anything changes: one short opens the not-enough popup on
    // its diamond panel; exactly the price leaves none, owns and equips the skill and reports the spend.
    [Theory]
    [InlineData(7, false)]
    [InlineData(8, true)]
    public void ABuyNeedsThePriceInDiamonds(int diamonds, bool bought)
    {
        using var rig = BattleShopRig.Open(manager: true, data: d => d.Diamond = diamonds);
        rig.Tap(rig.Card(Thor).buyWithDiamondButton!);

        var short_ = CanvasManager.IsSpecificUIShown(GlobalUIInfo.NotEnoughCoinPopup) as ProbeScreen;
        Assert.Equal(bought, short_ is null);
        if (!bought) Assert.Equal([false], short_!.Inits.Single()!);
        Assert.Equal(bought ? 0 : 7, rig.Data.Diamond);
        Assert.Equal(bought, rig.Data.IsSkillBattleUnlocked(Thor));
        Assert.Equal(bought ? Thor : None, rig.Data.BattleSkillSelected);
        Assert.Equal(bought ? Thor : None, rig.Manager!.currentItemGame);
        Assert.Equal(bought ? "N:BT N:BT S: N:BT N:BT" : "N:BT N:BT N:BT N:BT N:BT", States(rig));
        Assert.Equal(bought ? ["Equip_Battle_Booster_Thor", "Buy_Battle_Booster_diamondThor", "diamond_spend"] : [], ShopEvents());
        if (bought)
        {
            var spend = FirebaseAnalyticsClient.EventsNamed("diamond_spend").Single().Parameters.Select(p => (p.Name, p.StringValue));
            Assert.Equal([("value", "8"), ("placement", "booster_battle_popup")], spend);
        }
    }

    // Without a battle manager the shop still buys and equips into the saved record.
    [Fact]
    public void WithoutABattleManagerTheShopStillBuysAndEquips()
    {
        using var rig = BattleShopRig.Open(manager: false, data: Owned);
        rig.Tap(rig.Card(Tumble).buyWithDiamondButton!);
        rig.Tap(rig.Card(Shield).equipButton!);

        Assert.Equal((Shield, 10), (rig.Data.BattleSkillSelected, rig.Data.Diamond));
        Assert.Equal("O:E S: N:BT N:BT O:E", States(rig));
    }

    // A card whose position has no price logs it and offers no purchase, never a free one.
    [Fact]
    public void ACardWithoutAPriceOffersNoPurchase()
    {
        using var rig = BattleShopRig.Open(manager: true, data: d => d.Diamond = 20, prices: [5, 5, 8]);
        Assert.Equal("N:BT N:BT N:BT N:T N:T", States(rig));
        Assert.Equal("", rig.Card(Tumble).valueDiamondText!.Value);

        rig.Card(Tumble).BuyWithDiamondButtonClick();

        Assert.False(rig.Data.IsSkillBattleUnlocked(Tumble));
        Assert.Equal((20, None), (rig.Data.Diamond, rig.Manager!.currentItemGame));
        Assert.Contains(rig.T.LogSink.Messages, m => m.Contains("no price for card 4", StringComparison.Ordinal));
    }
}
