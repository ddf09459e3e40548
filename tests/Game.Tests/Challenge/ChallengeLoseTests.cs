using Engine.Objects;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Foundation.UI;
using Game.Match;
using Game.Tests.AdNetworks;
using Game.Tests.Match;
using Game.UI;
using Game.UI.Results;

namespace Game.Tests.Challenge;

public sealed class ChallengeLoseTests
{
    private static T? Shown<T>() where T : LosePopup => EngineObject.FindObjectsOfType<T>().FirstOrDefault(p => p.gameObject.ActiveInHierarchy);

    private static string[] LoseEvents(MatchRig rig) => rig.Analytics
        .Where(n => n.Contains("challenge", StringComparison.Ordinal) || n.Contains("_Mode_", StringComparison.Ordinal) || n == "Time_play_mode" || n == "diamond_earn")
        .Where(n => !n.Contains("Play_Mode_", StringComparison.Ordinal) && !n.Contains("Dead_Mode_", StringComparison.Ordinal)).ToArray();

    // Caught on day 2 of play list 1 (the night Night2): the challenge's popup offers the revive. A
    // watched ad revives the player and leaves; an ad closed early lets the countdown go on from
    // where it stood into the lose view, which plays the scare but counts no loss in the mode's
    // record, sends no mode events and credits none of the night's diamonds.
    [Theory]
    [InlineData(8.2, true)]
    [InlineData(2.0, false)]
    public void ACaughtPlayerIsOfferedTheReviveOfTheDay(double watched, bool rewarded)
    {
        using var rig = ChallengeRig.Night(step: 1, day: 2);
        int noRevive = 0;
        EventDispatcher.RegisterListener(EventID.LoseNoRevive, (_, _) => noRevive++);
        rig.ToMatch();
        rig.Wait(1);
        rig.Controller.DiamondCollect = 3;
        int diamonds = GameData.Instance!.Diamond, losses = GameController.losedCount;
        rig.Catch(BossType.Green);
        Assert.True(rig.World.StepUntil(() => Shown<ChallengeLosePopup>() is not null, 60));
        var popup = Shown<ChallengeLosePopup>()!;
        Assert.All(EngineObject.FindObjectsOfType<LosePopup>(), p => Assert.IsType<ChallengeLosePopup>(p));
        rig.Wait(1.05);
        Assert.Equal(("4", true), (popup.waitTimeReviveText!.Value, popup.btnRevive!.gameObject.ActiveSelf));

        ChallengeRig.TapOn(rig.World, popup.btnRevive!);
        Assert.True(AdNetworksRig.Overlay.IsOpen);
        rig.Wait(watched);
        ChallengeRig.TapOn(rig.World, AdNetworksRig.Overlay.CloseButton);
        rig.Wait(0.5);

        if (rewarded)
        {
            Assert.False(popup.gameObject.ActiveInHierarchy);
            Assert.False(rig.Controller.isLose);
            Assert.Equal(diamonds + 1, GameData.Instance.Diamond);
            Assert.Equal(["lose_challenge_1_2", "revive_challenge_1_2"], LoseEvents(rig));
            Assert.Equal(0, noRevive);
            return;
        }
        Assert.Equal("4", popup.waitTimeReviveText!.Value);
        rig.Wait(6.1);
        Assert.True(popup.gameObject.ActiveInHierarchy);
        Assert.Equal("KNOCKED OUT", popup.titleText!.Value);
        Assert.True(rig.World.StepUntil(() => popup.btnReplay!.gameObject.ActiveSelf, 100));
        Assert.Equal((diamonds, losses + 1, 1), (GameData.Instance.Diamond, GameController.losedCount, noRevive));
        Assert.Equal(0, rig.Record.CountLoseNights);
        Assert.Equal(["lose_challenge_1_2"], LoseEvents(rig));
    }

    // Declining the revive leads to the lose view; giving up goes home through one interstitial,
    // however often HOME is tapped while it shows, and reports the give-up of the day once.
    [Fact]
    public void GivingUpOnDayTwoOfTheSecondListGoesHomeOnce()
    {
        using var rig = ChallengeRig.Night(step: 1, day: 2);
        rig.ToMatch();
        rig.Wait(1);
        rig.Catch();
        Assert.True(rig.World.StepUntil(() => Shown<ChallengeLosePopup>() is not null, 60));
        var popup = Shown<ChallengeLosePopup>()!;
        rig.Wait(3.1);
        ChallengeRig.TapOn(rig.World, popup.btnNoThanks!);
        Assert.True(rig.World.StepUntil(() => popup.btnReplay!.gameObject.ActiveSelf, 100));

        ChallengeRig.TapOn(rig.World, popup.btnReplay!);
        Assert.True(AdNetworksRig.Overlay.IsOpen);
        ChallengeRig.TapOn(rig.World, popup.btnReplay!);
        rig.Wait(5.1);
        ChallengeRig.TapOn(rig.World, AdNetworksRig.Overlay.CloseButton);
        Assert.True(rig.World.StepUntil(() => rig.World.Scenes.ActiveScene.Name == "HomeScene", 100));

        Assert.Equal(["lose_challenge_1_2", "giveup_challenge_1_2"], LoseEvents(rig));
    }

    // A challenge night lost by time-up ends in the ordinary lose popup, straight in its lose view:
    // no revive, and nothing of the challenge's lose popup.
    [Fact]
    public void RunningOutOfTimeOnAChallengeNightShowsThePlainLosePopupWithoutRevive()
    {
        using var rig = ChallengeRig.Night(step: 1, day: 2, match: 3, remote: r => r.CanMoreTimeLoseNormal = false);
        rig.ToMatch();
        rig.ToClock(0f);
        Assert.True(rig.World.StepUntil(() => Shown<LosePopup>() is not null, 60));
        var popup = Shown<LosePopup>()!;

        Assert.IsNotType<ChallengeLosePopup>(popup);
        Assert.False(popup.btnRevive!.gameObject.ActiveSelf);
        Assert.Equal("", popup.waitTimeReviveText!.Value);
        Assert.DoesNotContain(rig.Analytics, n => n.Contains("challenge", StringComparison.Ordinal));
        Assert.Equal(1, rig.Record.CountLoseNights);
    }
}
