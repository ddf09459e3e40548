using Engine.Objects;
using Game.Foundation.Data;
using Game.Services.Ads;
using Game.Tests.Match;
using Game.UI.Results;
using static Game.Services.Analytics.AnalyticID;

namespace Game.Tests.Results;

public sealed class MoreTimePopupTests
{
    // The clock of a real night runs out with more time allowed: the offer reads "+20s" and its
    // close button comes after 3 s. Watched: the bonus diamond, the offer goes and the night runs on
    // with the 20 s; refused: the offer stays with its blocker lifted; declined: the night ends by
    // time-up in the lose popup, which offers no revive.
    [Theory]
    [InlineData("watched")]
    [InlineData("refused")]
    [InlineData("declined")]
    public void TheOfferResumesTheNightOrEndsItByTimeUp(string answer)
    {
        using var rig = MatchRig.Open(night: 1, probes: false, waiting: 1, match: 3, remote: r => (r.CanMoreTimeLoseNormal, r.MoreTimeLoseNormal) = (true, 20));
        var api = EngineObject.FindFirstObjectOfType<API>()!;
        var network = api.gameObject.AddComponent<RoadNetwork>();
        api.adsManager = network;
        rig.ToMatch();
        rig.ToClock(0f);
        Assert.True(rig.World.StepUntil(() => HomeRig.Live<MoreTimePopup>() is not null, 30));
        var popup = HomeRig.Live<MoreTimePopup>()!;
        Assert.Equal("+20s", popup.valueRewardText!.Value);
        rig.Wait(2.5);
        Assert.False(popup.closeButton!.gameObject.ActiveSelf);
        rig.Wait(0.6);
        int diamonds = GameData.Instance!.Diamond;

        network.RewardAnswer = answer == "watched";
        HomeRig.Press(answer == "declined" ? popup.closeButton : popup.getAdsButton);
        rig.Wait(3);

        var lose = HomeRig.Live<LosePopup>();
        Assert.Equal(answer == "declined" ? [] : [LocationTracking.GetMoreTimeLose], network.Rewarded);
        Assert.Equal(answer == "watched" ? diamonds + 1 : diamonds, GameData.Instance.Diamond);
        Assert.Equal(answer == "refused", popup.gameObject.ActiveInHierarchy);
        Assert.False(popup.blockClickObj!.ActiveSelf);
        switch (answer)
        {
            case "watched":
                Assert.Null(lose);
                Assert.InRange(rig.Controller.currentTimeCountdown, 15f, 19f);
                break;
            case "refused":
                Assert.Null(lose);
                Assert.Equal(0f, rig.Controller.currentTimeCountdown);
                break;
            default:
                Assert.NotNull(lose);
                Assert.False(lose!.canShowRevive);
                Assert.False(lose.btnRevive!.gameObject.ActiveSelf);
                break;
        }
    }
}
