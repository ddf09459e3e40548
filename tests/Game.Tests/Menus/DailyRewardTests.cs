/*
 * Tests the daily reward popup: which buttons and cards it shows, what a claim pays, and how it
 * closes. MenuRig starts the menus, the saved day index and last claim day are set up, and the
 * popup is opened and stepped once before anything is read. A claim moves IndexOfDayDaily on by
 * one and stores today in DayClamReward, and the cards are drawn from those two values.
 */
using Engine.Core;
using Game.Foundation.UI;
using Game.UI.Daily;

namespace Game.Tests.Menus;

public sealed class DailyRewardTests
{
    // Remote defaults: days 1..7 give 5 diamonds, 200, 300, 400, 500 coins, 10 diamonds, 1000 coins and 20 diamonds; skins 5, 8, 11.
    public static TheoryData<int, bool, bool, int, int, string[], int?> Days => new()
    {
        { 0, false, false, 0, 5, ["You got 5 diamonds"], null },
        { 0, false, true, 0, 11, ["You got 10 diamonds"], null },
        { 1, false, true, 400, 1, ["You got 400 coins"], null },
        { 2, true, false, 0, 0, ["Unlock New Skin"], 5 },
        { 2, false, true, 600, 1, ["You got 600 coins"], null },
        { 3, false, false, 400, 0, ["You got 400 coins"], null },
        { 4, true, false, 0, 0, ["Unlock New Skin"], 8 },
        { 4, false, false, 500, 0, ["You got 500 coins"], null },
        { 5, false, true, 0, 21, ["You got 20 diamonds"], null },
        { 6, true, false, 1000, 20, ["You got 1000 coins", "You got 20 diamonds", "Unlock New Skin And Get Some Item"], 11 },
        { 6, false, true, 2000, 41, ["You got 2000 coins", "You get 40 diamonds", "Get Some Item"], null },
    };

    /// <summary>
    /// In the doubled rows the player gains one diamond beyond twice the reward, and the toast
    /// leaves it out: day index 5 pays 2 × 10 + 1 = 21 diamonds but reads 20. A skin day whose skin
    /// is already owned pays coins instead, such as 300 at index 2, doubled to 600.
    /// </summary>
    [Theory]
    [MemberData(nameof(Days))]
    public void EachDayGrantsItsRewardPlainOrDoubledAndClosesAfterRealTimeIntoTheChain(
        int index, bool skinLocked, bool doubled, int coinsGained, int diamondsGained, string[] toasts, int? equipped)
    {
        using var t = new TestWorld();
        var rig = MenuRig.Start(t);
        var data = rig.Data;
        data.IndexOfDayDaily = index;
        // The last claim lies on a day other than today, which leaves the card at the index open
        // to claim.
        data.DayClamReward = 1;
        // Skins must be unlocked before the popup opens, since owning one decides whether its day
        // offers the skin or coins.
        foreach (var skin in new[] { 5, 8, 11 }) if (!skinLocked) data.UnlockSkin(skin);
        int coins = data.Coin, diamonds = data.Diamond, selected = data.SkinSelectedID;
        // This flag on the home screen is what makes the diamond popup follow when the reward
        // popup closes.
        MenuRig.Home(h => h.isShowMoreDiamond = true);
        var popup = MenuRig.Open<PopDailyRewardManager>(GlobalUIInfo.DailyRewardPopup);
        t.World.Step();

        // The pattern takes in all three indices before the && applies, so an unlocked skin is
        // never a skin day at any index.
        bool skinDay = skinLocked && index is 2 or 4 or 6;
        // A skin day offers its own button alone. On other days the doubled claim shows at once
        // and the plain one only after ShowBtnDelay.
        Assert.Equal((skinDay, !skinDay, false), (Active(popup.getstkinBtn), Active(popup.claimX2Button), Active(popup.claimButton)));
        Assert.True(popup.canGetObj[index].ActiveSelf);
        t.World.StepSeconds(PopDailyRewardManager.ShowBtnDelay + 0.1);
        Assert.Equal(!skinDay, Active(popup.claimButton));

        if (doubled) rig.Watch(() => popup.claimX2Button!.Press());
        else (skinDay ? popup.getstkinBtn! : popup.claimButton!).Press();

        Assert.Equal((coins + coinsGained, diamonds + diamondsGained), (data.Coin, data.Diamond));
        Assert.Equal(toasts, rig.Toasts);
        Assert.Equal(equipped ?? selected, data.SkinSelectedID);
        Assert.Equal((index + 1, PopDailyRewardManager.Today), (data.IndexOfDayDaily, data.DayClamReward));
        // Placements count days from 1 while the saved index counts from 0.
        string placement = "daily_reward_day" + (index + 1);
        Assert.All(MenuRig.Earnings(), e => Assert.EndsWith(" " + placement, e));
        Assert.Equal(equipped is null ? 0 : 2, MenuRig.Events().Count(n => n == "skin_tracking"));

        // The close counts real time: a paused game still closes it 1.5 s later.
        Time.TimeScale = 0f;
        t.World.StepSeconds(1.4);
        Assert.True(MenuRig.IsOpen(GlobalUIInfo.DailyRewardPopup));
        t.World.StepSeconds(0.2);
        Assert.False(MenuRig.IsOpen(GlobalUIInfo.DailyRewardPopup));
        Assert.True(MenuRig.IsOpen(GlobalUIInfo.MoreDiamondPopup));
    }

    [Fact]
    public void AClaimOnNewYearsEveIsDueOnNewYearsDayButNotAgainAYearLater()
    {
        using var t = new TestWorld();
        // The date is set before the menus start, so that they start on that day. December 31 of
        // 2025 is day 365 of its year.
        t.Clock.StartLocal = new DateTime(2025, 12, 31, 12, 0, 0, DateTimeKind.Local);
        var rig = MenuRig.Start(t);
        var popup = MenuRig.Open<PopDailyRewardManager>(GlobalUIInfo.DailyRewardPopup);
        t.World.Step();
        popup.claimX2Button!.gameObject.SetActive(false);
        rig.Watch(() => popup.ClaimClick());
        t.World.StepSeconds(2);
        Assert.Equal(365, rig.Data.DayClamReward);

        var highlights = new List<bool>();
        // The saved claim day is a day of the year without the year. Later on the same day it
        // still matches 365, on January 1 the day is 1 and the card opens, and on the next
        // December 31 it is 365 again and the card stays closed.
        foreach (var day in new[] { new DateTime(2025, 12, 31, 18, 0, 0), new DateTime(2026, 1, 1, 9, 0, 0), new DateTime(2026, 12, 31, 9, 0, 0) })
        {
            // The jump is measured from the present time, so each round lands on its date however
            // long the earlier steps took.
            t.Clock.NextFrame((day - Time.Now).TotalSeconds);
            t.World.Step();
            MenuRig.Open<PopDailyRewardManager>(GlobalUIInfo.DailyRewardPopup);
            t.World.Step();
            // The claim moved the index to 1, so it is the second card that lights up when a
            // reward is due.
            highlights.Add(popup.canGetObj[1].ActiveSelf);
            popup.Pop();
        }
        Assert.Equal([false, true, false], highlights);
    }

    [Fact]
    public void AfterTheSeventhClaimEveryCardShowsReceivedAndTheSkinFacesStay()
    {
        using var t = new TestWorld();
        var rig = MenuRig.Start(t);
        rig.Data.IndexOfDayDaily = 6;
        rig.Data.DayClamReward = 1;
        var popup = MenuRig.Open<PopDailyRewardManager>(GlobalUIInfo.DailyRewardPopup);
        t.World.Step();
        // The faces are read before the claim because the claim unlocks the day 7 skin, and an
        // owned skin would otherwise turn its card to the other face.
        var faces = (popup.skinDay3!.ActiveSelf, popup.coinDay5!.ActiveSelf, popup.skinDay7!.ActiveSelf);
        popup.getstkinBtn!.Press();

        Assert.Equal(7, rig.Data.IndexOfDayDaily);
        Assert.All(popup.receivedObj, r => Assert.True(r.ActiveSelf));
        Assert.All(popup.canGetObj, c => Assert.False(c.ActiveSelf));
        Assert.Equal(faces, (popup.skinDay3.ActiveSelf, popup.coinDay5.ActiveSelf, popup.skinDay7.ActiveSelf));
        Assert.Equal((true, false, true), faces);
    }

    [Fact]
    public void ASkinWithoutARowShowsNoIconAndSaysSo()
    {
        using var t = new TestWorld();
        // The remote settings point day 3 at a skin that does not exist; day 5 keeps its default
        // and shows that the other cards are unaffected.
        MenuRig.Start(t, """{ "DailyRewardConfig": { "DailySkinDay3": 99 } }""");
        var popup = MenuRig.Open<PopDailyRewardManager>(GlobalUIInfo.DailyRewardPopup);
        t.World.Step();
        Assert.False(popup.iconskinday3!.Enabled);
        Assert.True(popup.iconskinday5!.Enabled);
        Assert.True(t.LogSink.Contains("skin 99 has no row"));
    }

    private static bool Active(Engine.UI.Button? b) => b!.gameObject.ActiveSelf;
}
