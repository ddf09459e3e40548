using Game.Foundation.Data;
using Game.Foundation.UI;
using Game.UI.Results;
using static Game.Services.Analytics.AnalyticID;

namespace Game.Tests.Results;

public sealed class WinPopupTests
{
    /// <summary>Coins and diamonds of every win in these tests.</summary>
    private const int Coins = 40, Diamonds = 3;

    // Opens the real win popup at home (no match, so the diamonds are the remote's) after a number
    // of earlier wins, and steps past its open animation and the skin bar's count.
    internal static WinPopup ShowWin(HomeRig rig, int winsBefore, bool xDiamond = false, bool newX2 = true, int skinBar = 0)
    {
        var remote = rig.Remote;
        (remote.CoinWinMode, remote.DiamondWinMode, remote.XRewardDiamondWin, remote.NewX2Logic) = ([Coins], Diamonds, xDiamond, newX2);
        rig.Data.CurrentNight = 0;
        rig.Data.CurrentWinCount = winsBefore;
        rig.Data.ProgressSkinVictoryCurrentCount = skinBar;
        CanvasManager.Push(GlobalUIInfo.WinPopup);
        var popup = rig.WaitFor<WinPopup>();
        rig.World.StepSeconds(1.5);
        return popup;
    }

    // With the new logic only every third win (counted after this one) offers the slider, and its
    // no thanks waits 3 s; the other wins offer the plain claim. Without it every win has the slider.
    [Theory]
    [InlineData(true, 0, false)]
    [InlineData(true, 1, false)]
    [InlineData(true, 2, true)]
    [InlineData(true, 5, true)]
    [InlineData(false, 0, true)]
    public void OnlyEveryThirdWinOffersTheSliderUnderTheNewLogic(bool newX2, int winsBefore, bool slider)
    {
        using var rig = HomeRig.Open();
        var popup = ShowWin(rig, winsBefore, newX2: newX2);
        bool noThanksEarly = popup.noThanksButton!.gameObject.ActiveSelf;
        rig.World.StepSeconds(1.6);

        Assert.Equal(winsBefore + 1, rig.Data.CurrentWinCount);
        Assert.Equal((slider, slider, !slider, !slider), (popup.slider!.ActiveSelf, popup.rewardCoinButton!.gameObject.ActiveSelf, popup.claimButton!.gameObject.ActiveSelf, popup.nextText!.ActiveSelf));
        Assert.Equal((false, slider), (noThanksEarly, popup.noThanksButton.gameObject.ActiveSelf));
        Assert.Equal(("40", "3"), (popup.valueCoinCollectedValueText!.Value, popup.valueDiamondCollectedValueText!.Value));
        if (!slider) Assert.Equal("40", popup.valueClaimCoinText!.Value);
    }

    // The ad waits on the x5 slot. Refused: the blocker lifts, the arrow runs again and nothing is
    // paid. Watched: the bonus diamond at once, then the coins times 5 (the diamonds too when the
    // remote says so) fly in, both reported for "victory", and the popup leaves for home.
    [Theory]
    [InlineData(false, false, 0, 0)]
    [InlineData(true, false, Coins * 5, 1 + Diamonds)]
    [InlineData(true, true, Coins * 5, 1 + Diamonds * 5)]
    public void TheAdPaysTheMultipliedRewardOrGivesTheSliderBack(bool rewarded, bool xDiamond, int coinsPaid, int diamondsPaid)
    {
        using var rig = HomeRig.Open();
        var popup = ShowWin(rig, winsBefore: 2, xDiamond: xDiamond);
        Assert.True(rig.World.StepUntil(() => popup.valueXCoin == 5, 60 * 5));
        Assert.Equal(((Coins * 5).ToString(), (Diamonds * 5).ToString()), (popup.valueRewardCoinText!.Value, popup.valueRewardDiamondText!.Value));
        var (coin, diamond) = (rig.Data.Coin, rig.Data.Diamond);
        rig.Network.RewardAnswer = rewarded;

        HomeRig.Press(popup.rewardCoinButton);
        float stoppedAt = popup.arrowRect!.AnchoredPosition.X;
        rig.World.StepSeconds(0.5);
        Assert.Equal((true, stoppedAt), (popup.blockClickObj!.ActiveSelf, popup.arrowRect.AnchoredPosition.X));
        Assert.True(rig.World.StepUntil(() => rig.Network.Rewarded.Count == 1 && !rig.Network.rewardAdShowing, 120));
        Assert.Equal([LocationTracking.X2RewardLosePopup], rig.Network.Rewarded);

        if (!rewarded)
        {
            rig.World.StepSeconds(0.3);
            Assert.False(popup.blockClickObj.ActiveSelf);
            Assert.NotEqual(stoppedAt, popup.arrowRect.AnchoredPosition.X);
            Assert.True(popup.rewardCoinButton!.gameObject.ActiveInHierarchy);
            Assert.Equal((coin, diamond), (rig.Data.Coin, rig.Data.Diamond));
            Assert.Empty(HomeRig.Economy("coin_earn"));
            return;
        }
        Assert.True(rig.World.StepUntil(() => rig.Data.Diamond != diamond, 60));
        Assert.Equal(diamond + 1, rig.Data.Diamond);
        Assert.True(rig.World.StepUntil(() => HomeRig.Live<WinPopup>() is null, 60 * 10));
        rig.World.StepSeconds(1);
        Assert.Equal("HomeScene", rig.World.Scenes.ActiveScene.Name);
        Assert.Equal((coin + coinsPaid, diamond + diamondsPaid), (rig.Data.Coin, rig.Data.Diamond));
        Assert.Equal([(coinsPaid.ToString(), "victory")], HomeRig.Economy("coin_earn"));
        Assert.Equal([((diamondsPaid - 1).ToString(), "victory")], HomeRig.Economy("diamond_earn"));
        Assert.DoesNotContain(LocationTracking.BackHome, rig.Network.Shown);
    }

    // The skin bar counts 0, 1, 2 and back to 0; the win that fills it runs to 100 %, opens the
    // new-skin popup over the win popup and shows 0 % again.
    [Theory]
    [InlineData(0, 1, "33%", false)]
    [InlineData(1, 2, "66%", false)]
    [InlineData(2, 0, "0%", true)]
    public void TheSkinBarOpensTheNewSkinPopupEveryThirdWin(int before, int after, string shown, bool newSkin)
    {
        using var rig = HomeRig.Open();
        var popup = ShowWin(rig, winsBefore: 0, skinBar: before);
        rig.World.StepSeconds(2.5);

        Assert.Equal((after, shown, false), (rig.Data.ProgressSkinVictoryCurrentCount, popup.progressValueText!.Value, popup.blockClickObj!.ActiveSelf));
        Assert.Equal(newSkin, HomeRig.Live<NewSkinPopup>() is not null);
        Assert.True(popup.gameObject.ActiveInHierarchy);
    }
}
