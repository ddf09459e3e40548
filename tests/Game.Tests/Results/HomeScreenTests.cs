using Engine.Core;
using Game.Foundation.Data;
using Game.Foundation.UI;
using Game.Services.Ads;
using Game.Tests.Startup;
using Game.UI.Home;
using static Game.Services.Analytics.AnalyticID;

namespace Game.Tests.Results;

public sealed class HomeScreenTests
{
    // The chain's pushes, without the home popup itself.
    private static string[] Chain(HomeRig rig) => rig.Pushed.Where(p => p.StartsWith("Popup/", StringComparison.Ordinal) && p != GlobalUIInfo.SelectModePopup).ToArray();

    // First open: the profile alone, the player named "player" and five digits (the top bar shows it),
    // the native slot hidden. Later, with Black Friday, the daily reward and more diamonds all due,
    // Black Friday alone (its counter reset); the next visit the daily reward, whose close opens the
    // more-diamonds gift (its counter reset); then nothing, with the native slot shown.
    [Fact]
    public void TheHomeChainOpensOnePopupAVisitByPriority()
    {
        using var rig = HomeRig.Open();
        var home = HomeRig.Live<SelectModePopup>()!;
        Assert.Equal([GlobalUIInfo.FirstEditProfilePopup], Chain(rig));
        Assert.Matches("^player[0-9]{5}$", rig.Data.PlayerName);
        Assert.Equal(rig.Data.PlayerName, home.GetComponentsInChildren<Engine.UI.Text>().Single(t => t.gameObject.Name == "PlayerName").Value);
        Assert.False(home.nativeAd!.ActiveSelf);

        var data = rig.Data;
        rig.Remote.countToShowBlackFriday = 2;
        (data.CurrentWinCount, data.BoughtBlackFridayReward, data.CountWinShowMoreDiamond) = (3, false, GameData.MaxCountWinShowMoreDiamond);
        (data.FirstDay, data.DayClamReward, data.IndexOfDayDaily) = (Time.Now.DayOfYear == 1 ? 2 : 1, -1, 0);
        rig.GoHome();
        Assert.Equal([GlobalUIInfo.BlackFridayPopup], Chain(rig));
        Assert.Equal((0, GameData.MaxCountWinShowMoreDiamond), (data.CurrentWinCount, data.CountWinShowMoreDiamond));

        rig.GoHome();
        Assert.Equal([GlobalUIInfo.DailyRewardPopup], Chain(rig));
        home = HomeRig.Live<SelectModePopup>()!;
        home.CheckShowOnlyPopup();
        Assert.Equal([GlobalUIInfo.DailyRewardPopup, GlobalUIInfo.MoreDiamondPopup], Chain(rig));
        Assert.Equal(0, data.CountWinShowMoreDiamond);
        home.CheckShowOnlyPopup();
        Assert.Equal(2, Chain(rig).Length);
        Assert.True(home.nativeAd!.ActiveSelf);
    }

    // A tap on a locked card: a toast while its predecessor was never won, the not-enough popup
    // when short, an unlock (that starts nothing) for the price, the rewarded unlocks of the battle
    // and the run; the later nights are coming soon.
    [Theory]
    [InlineData(ModeGameType.Night2, 9, false, true, "Complete Find the Blocks first", null, 9, false)]
    [InlineData(ModeGameType.Night4, 9, false, true, "Complete Fix the Machine first", null, 9, false)]
    [InlineData(ModeGameType.Night3, 4, true, true, null, GlobalUIInfo.NotEnoughCoinPopup, 4, false)]
    [InlineData(ModeGameType.Night2, 5, true, true, null, null, 0, true)]
    [InlineData(ModeGameType.Night5, 2, false, false, null, null, 2, false)]
    [InlineData(ModeGameType.Night6, 2, false, true, null, null, 3, true)]
    [InlineData(ModeGameType.Night7, 2, false, true, "Coming soon", null, 2, false)]
    public void ALockedCardUnlocksOrTellsWhatIsMissing(ModeGameType mode, int diamonds, bool predecessorWon, bool adWatched,
        string? toast, string? push, int diamondsAfter, bool unlocked)
    {
        using var rig = HomeRig.Open();
        var data = rig.Data;
        (data.Night2, data.Night3, data.Night4, data.Night5, data.Night6, data.Diamond) = (false, false, false, false, false, diamonds);
        if (predecessorWon && mode is > ModeGameType.Night1 and <= ModeGameType.Night4)
        {
            var record = data.GetNightGamePlayData(mode - 1);
            record.FirstWinNights = true;
            data.SetNightGamePlayData(record);
        }
        rig.Network.RewardAnswer = adWatched;
        rig.Pushes.Clear();

        StartupRig.Press(mode.ToString());
        rig.World.StepSeconds(2);

        Assert.Equal("HomeScene", rig.World.Scenes.ActiveScene.Name);
        Assert.Equal(toast is null ? [] : [toast], rig.Toasts.Where(t => t != API.RewardToast));
        Assert.Equal(push is null ? [] : [push], Chain(rig));
        if (push is not null) Assert.Equal([false], rig.Pushes[^1].Args!);
        Assert.Equal((diamondsAfter, unlocked), (data.Diamond, ItemSelectModeController.IsUnlocked(data, mode)));
        var rewarded = mode switch { ModeGameType.Night5 => [LocationTracking.UnlockMode5], ModeGameType.Night6 => [LocationTracking.UnlockMode6], _ => Array.Empty<LocationTracking>() };
        Assert.Equal(rewarded, rig.Network.Rewarded);
        bool bought = unlocked && mode <= ModeGameType.Night4;
        Assert.Equal(bought ? [("5", "select_mode_popup")] : [], HomeRig.Economy("diamond_spend"));
    }
}
