using Game.Foundation.Data;
using Game.Foundation.Remote;
using Game.Tests.Rewards;
using Game.UI;
using Game.UI.Home;
using Game.UI.Results;

namespace Game.Tests.Results;

public sealed class ResultRulesTests
{
    private static readonly float[] Bounds = [-450f, -270f, -90f, 90f, 270f, 450f];

    // Each slot takes its lower bound; the last bound and anything outside is in no slot.
    [Theory]
    [InlineData(-450f, 0)]
    [InlineData(-270.01f, 0)]
    [InlineData(-270f, 1)]
    [InlineData(0f, 2)]
    [InlineData(90f, 3)]
    [InlineData(449.9f, 4)]
    [InlineData(450f, -1)]
    [InlineData(-451f, -1)]
    public void TheArrowsSlotTakesItsLowerBound(float x, int slot) => Assert.Equal(slot, WinPopup.SlotAt(Bounds, x));

    // A mode beyond the list is brought back to its last entry and saved; an empty list pays
    // nothing and leaves the mode alone.
    [Theory]
    [InlineData(new[] { 100, 150, 200 }, 1, 150, 1)]
    [InlineData(new[] { 100, 150, 200 }, 7, 200, 2)]
    [InlineData(new int[0], 4, 0, 4)]
    public void TheWinsCoinsComeFromTheModesEntry(int[] coins, int night, int paid, int nightAfter)
    {
        using var rig = new RewardRig();
        rig.Data.CurrentNight = night;

        int value = WinPopup.WinCoins(rig.Data, new GameRemote { CoinWinMode = coins });

        Assert.Equal((paid, nightAfter), (value, rig.Data.CurrentNight));
    }

    // A fly-in of nothing never calls back, so the popups go straight to their end step.
    [Fact]
    public void PayingNothingRunsTheEndStepAtOnce()
    {
        using var rig = new RewardRig();
        int ends = 0;

        ResultServices.Pay(ItemResourceType.Coin, 0, TypeEffect.Type2, () => ends++);

        Assert.Equal((1, 0), (ends, rig.Data.Coin));
    }

    // The short way round a ring of ten pages; a target on the current page (or half way) goes
    // the given way, so the roulette's six turns still spin forward.
    [Theory]
    [InlineData(true, -1, 3, true, 1)]
    [InlineData(false, -1, 3, false, 1)]
    [InlineData(true, 1, 8, true, 3)]
    [InlineData(true, 4, 8, false, 4)]
    [InlineData(true, 5, 2, true, 3)]
    [InlineData(true, 9, 2, false, 3)]
    [InlineData(true, 3, 3, true, 0)]
    [InlineData(false, 5, 0, false, 5)]
    public void TheCarouselMovesTheShortWayRound(bool next, int target, int current, bool forward, int steps) =>
        Assert.Equal((forward, steps), SwipeSnap.Steps(next, target, current, 10));

    // The daily reward on the first day needs four visits home after exactly one win; later days
    // only an unclaimed day and fewer than seven claimed.
    [Theory]
    [InlineData(50, 49, 6, 0, 0, true)]
    [InlineData(50, 100, 6, 0, 0, false)]
    [InlineData(50, 49, 7, 0, 0, false)]
    [InlineData(100, 0, 0, 3, 1, false)]
    [InlineData(100, 0, 0, 4, 2, false)]
    [InlineData(100, 0, 0, 4, 1, true)]
    public void TheDailyRewardIsDueByTheDayRules(int firstDay, int claimedDay, int index, int homeVisits, int wins, bool due)
    {
        using var rig = new RewardRig();
        var data = rig.Data;
        (data.FirstDay, data.DayClamReward, data.IndexOfDayDaily, data.CountGoBackHome, data.CountGamePlay) = (firstDay, claimedDay, index, homeVisits, wins);

        Assert.Equal(due, SelectModePopup.IsDailyDue(data, 100));
    }
}
