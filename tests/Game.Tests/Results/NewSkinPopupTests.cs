using Engine.Objects;
using Game.Foundation.Events;
using Game.Foundation.Remote;
using Game.Foundation.UI;
using Game.UI.Results;
using static Game.Services.Analytics.AnalyticID;

namespace Game.Tests.Results;

public sealed class NewSkinPopupTests
{
    /// <summary>The skins of the shop in these tests.</summary>
    private static readonly int[] Skins = [4, 5, 6];

    private const int Gift = 7;

    // The shop holds three skins, owned or not; the gift is 7 diamonds and closing shows no interstitial.
    private static void Shop(HomeRig rig, bool owned)
    {
        FirebaseRemote.I!.GetSkinConfig().ListTotalSkin = Skins;
        foreach (int id in Skins)
            if (owned) rig.Data.UnlockSkin(id);
            else rig.Data.LockSkin(id);
        rig.Data.ClearSkinVictoryProgressDisplay();
        rig.Remote.DiamondGetInGift = Gift;
        rig.Remote.UseInterOnClosePopup = false;
    }

    // Opened by the third win's skin bar over the win popup. A watched ad pays the bonus diamond and
    // then either the skin (unlocked and worn, the shop told) or the gift's diamonds ("newskin"),
    // and the popup goes, leaving the win popup as it was; a refused ad leaves the same offer.
    [Theory]
    [InlineData(false, true)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void TheAdPaysTheOfferedSkinOrTheGiftAndLeavesTheWinPopupAsItWas(bool allOwned, bool rewarded)
    {
        using var rig = HomeRig.Open();
        Shop(rig, allOwned);
        int shopUpdates = 0;
        EventDispatcher.RegisterListener(EventID.UpdateShopSkin, (_, _) => shopUpdates++);
        var win = WinPopupTests.ShowWin(rig, winsBefore: 0, skinBar: 2);
        var popup = rig.WaitFor<NewSkinPopup>(5);
        int skin = popup.idSkin;
        var (diamonds, worn) = (rig.Data.Diamond, rig.Data.SkinSelectedID);
        Assert.Equal((!allOwned, allOwned), (popup.skinRewardObj!.ActiveSelf, popup.itemRewardObj!.ActiveSelf));
        Assert.Equal("+" + Gift, popup.valueItemText!.Value);
        Assert.True(allOwned ? skin == -1 : Skins.Contains(skin));
        rig.Network.RewardAnswer = rewarded;

        HomeRig.Press(popup.getAdsButton);
        rig.World.StepSeconds(4);

        Assert.Equal([allOwned ? LocationTracking.GetDiamondNewSkinVictory : LocationTracking.GetSkinNewSkinVictory], rig.Network.Rewarded);
        Assert.True(win.gameObject.ActiveInHierarchy);
        Assert.True(win.claimButton!.gameObject.ActiveInHierarchy);
        if (!rewarded)
        {
            Assert.True(popup.gameObject.ActiveInHierarchy);
            Assert.Equal((false, skin, diamonds, worn), (popup.blockClickObj!.ActiveSelf, popup.idSkin, rig.Data.Diamond, rig.Data.SkinSelectedID));
            Assert.True(allOwned || !rig.Data.CheckSkinUnlock(skin));
            return;
        }
        Assert.False(popup.gameObject.ActiveInHierarchy);
        if (allOwned)
        {
            Assert.Equal(diamonds + 1 + Gift, rig.Data.Diamond);
            Assert.Equal([(Gift.ToString(), "newskin")], HomeRig.Economy("diamond_earn"));
            return;
        }
        Assert.Equal((diamonds + 1, skin, true, 1), (rig.Data.Diamond, rig.Data.SkinSelectedID, rig.Data.CheckSkinUnlock(skin), shopUpdates));
        Assert.Empty(HomeRig.Economy("diamond_earn"));
    }

    // Each third win opens a new popup object (a new night scene): three of them offer the three
    // locked skins once each; the fourth starts the offered list over. The same object, shown again,
    // keeps a declined offer.
    [Fact]
    public void ThreeLockedSkinsAreOfferedOnceEachBeforeAnyRepeats()
    {
        using var rig = HomeRig.Open();
        Shop(rig, owned: false);
        var offers = new List<int>();

        for (int i = 0; i < 4; i++)
        {
            var popup = Decline(rig);
            offers.Add(popup.idSkin);
            if (i < 3) EngineObject.DestroyImmediate(popup.gameObject);
        }
        int again = Decline(rig).idSkin;

        Assert.Equal(Skins, offers.Take(3).Order());
        Assert.Contains(offers[3], Skins);
        Assert.Equal([offers[3]], Skins.Where(rig.Data.IsSkinVictoryProgressDisplayed));
        Assert.Equal(offers[3], again);
    }

    // Opens the popup, waits for its close button (3 s) and closes it.
    private static NewSkinPopup Decline(HomeRig rig)
    {
        CanvasManager.Push(GlobalUIInfo.NewSkinPopup);
        var popup = rig.WaitFor<NewSkinPopup>();
        rig.World.StepSeconds(2.5);
        Assert.False(popup.closeButton!.gameObject.ActiveSelf);
        rig.World.StepSeconds(1);
        HomeRig.Press(popup.closeButton);
        Assert.True(rig.World.StepUntil(() => !popup.gameObject.ActiveSelf, 120));
        return popup;
    }
}
