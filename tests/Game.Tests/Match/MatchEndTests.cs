using System.Numerics;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Foundation.UI;
using Game.Match;

namespace Game.Tests.Match;

public sealed class MatchEndTests
{
    private const float Frame = 0.1f;

    // A delivery that meets the target in the last second wins in the crewmate role and loses in a
    // monster role: the win moves the camera to the target and opens the win popup 3.2 s after it
    // arrives; the monster's loss opens the lose popup (no revive) 5 s after it.
    [Theory]
    [InlineData(TypeCharacter.Crewlet)]
    [InlineData(TypeCharacter.OrangeMonster)]
    public void ALastSecondDeliveryThatMeetsTheTargetEndsTheNightAtOnce(TypeCharacter role)
    {
        using var rig = MatchRig.Open(night: 1, role: role, waiting: 1, match: 6);
        rig.ToMatch();
        rig.ToClock(1f);
        int target = GameData.NightTargetObjects[1];
        if (role == TypeCharacter.Crewlet) rig.Deliver(target);
        else rig.Controller.CheckWin(target, false, true);
        double at = rig.Now;
        rig.Wait(8);

        if (role == TypeCharacter.Crewlet)
        {
            Assert.True(rig.Controller.isWin);
            Assert.Equal([at], rig.TimesOf(EventID.Victory));
            Assert.Equal(0, rig.Controller.currentCollectObject);
            var win = Assert.Single(rig.PushesOf(GlobalUIInfo.WinPopup));
            Assert.InRange(win.At - at, 3.2, 3.2 + CameraTravel(rig) + 2 * Frame);
            Assert.Empty(rig.PushesOf(GlobalUIInfo.LosePopup));
            Assert.Equal(["Play_Mode_1", "F_Play_Mode_1", "Win_Mode_1", "F_Win_Mode_1"], rig.ModeAnalytics);
            Assert.Equal(1, rig.Record.CountWinNights);
            Assert.True(rig.Record.FirstWinNights);
            Assert.All(rig.Level.targetkeylevel!.listSpriteRenderItem.Take(target), s => Assert.True(s.gameObject.ActiveSelf));
            // The camera went to the target keeping its own depth.
            var eye = Engine.Rendering.Camera.Main!.transform.Position;
            Assert.Equal(rig.Level.posKeyPoint, new Vector2(eye.X, eye.Y));
            Assert.Equal(-10f, eye.Z);
            // The clock stopped with the win: no time-up came after it.
            Assert.Empty(rig.TimesOf(EventID.EndTimeCountdown));
        }
        else
        {
            Assert.True(rig.Controller.isLose);
            Assert.Contains(at, rig.TimesOf(EventID.Lose));
            var lose = Assert.Single(rig.PushesOf(GlobalUIInfo.LosePopup));
            Assert.Equal([false], lose.Args!);
            Assert.InRange(lose.At - at, 5 - Frame, 5 + Frame);
            Assert.Empty(rig.PushesOf(GlobalUIInfo.WinPopup));
            Assert.True(rig.Controller.isFirstLoseTimeUp == false);
        }
    }

    // The lose popup comes 3 s after the catch and offers a revive only when more than 10 s are
    // left then (caught with 14 s left: 11 s at the popup; with 13 s: 10 s); a challenge night opens
    // its own lose popup, without arguments.
    [Theory]
    [InlineData(14f, false, true)]
    [InlineData(13f, false, false)]
    [InlineData(14f, true, null)]
    public void ACaughtPlayerGetsTheLosePopupThreeSecondsLater(float left, bool challenge, bool? revive)
    {
        using var rig = MatchRig.Open(night: challenge ? 2 : 1, challenge: challenge, waiting: 1, match: 20);
        rig.ToMatch();
        rig.ToClock(left);
        rig.Catch(BossType.Green);
        double at = rig.Now;
        rig.Wait(3.5);

        Assert.Equal(BossType.Green, rig.Controller.bossPlayerDieType);
        var path = challenge ? GlobalUIInfo.ChallengeLosePopup : GlobalUIInfo.LosePopup;
        var push = Assert.Single(rig.PushesOf(path));
        Assert.InRange(push.At - at, 3 - Frame, 3 + Frame);
        if (revive is bool r) Assert.Equal([r], push.Args!);
        else Assert.Null(push.Args);
        string n = challenge ? "2" : "1";
        Assert.Contains("Dead_Mode_" + n, rig.ModeAnalytics);
        Assert.Contains("F_Dead_Mode_" + n, rig.ModeAnalytics);
        Assert.True(rig.Record.FirstDeadNights);
    }

    // The first time-up offers more time 1 s later when the remote allows it; with the offer off,
    // or on the second time-up, the defeat follows 2 s later with the lose popup (no revive), the
    // night's screens closed.
    [Theory]
    [InlineData(true, false, "more time")]
    [InlineData(false, false, "defeat")]
    [InlineData(true, true, "defeat")]
    public void TimeUpOffersMoreTimeOnceElseEndsInDefeat(bool offer, bool second, string expected)
    {
        using var rig = MatchRig.Open(night: 1, waiting: 1, match: 3, remote: r => r.CanMoreTimeLoseNormal = offer);
        rig.ToMatch();
        if (second)
        {
            rig.ToClock(0f);
            rig.Wait(1.5);
            rig.Controller.MoreTime();
        }
        rig.ToClock(0f);
        double at = rig.Now;
        rig.Wait(2.5);

        Assert.Contains(at, rig.TimesOf(EventID.EndTimeCountdown));
        Assert.Contains(at, rig.TimesOf(EventID.Lose));
        Assert.Equal("TIME UP", rig.Menu.timeCountdownGamePlayText!.Value);
        Assert.Equal(BossType.Red, rig.Controller.bossPlayerDieType);
        var offers = rig.PushesOf(GlobalUIInfo.MoreTimePopup);
        var loses = rig.PushesOf(GlobalUIInfo.LosePopup);
        if (expected == "more time")
        {
            var push = Assert.Single(offers);
            Assert.InRange(push.At - at, 1 - Frame, 1 + Frame);
            Assert.Empty(loses);
            Assert.True(rig.Controller.isLose);
        }
        else
        {
            Assert.Equal(second ? 1 : 0, offers.Count);
            var push = Assert.Single(loses);
            Assert.Equal([false], push.Args!);
            Assert.InRange(push.At - at, 2 - Frame, 2 + Frame);
            Assert.False(rig.Menu.gameObject.ActiveSelf);
        }
    }

    [Fact]
    public void MoreTimeGivesTheRemoteSecondsAndTheTimePlayedCountsThem()
    {
        using var rig = MatchRig.Open(night: 1, waiting: 1, match: 3);
        rig.ToMatch();
        rig.ToClock(0f);
        rig.Wait(1.5);
        rig.Controller.MoreTime();

        Assert.Equal(30f, rig.Controller.currentTimeCountdown);
        Assert.False(rig.Controller.isLose);
        Assert.Single(rig.TimesOf(EventID.MoreTime));
        Assert.Equal("00:30", rig.Menu.timeCountdownGamePlayText!.Value);
        rig.Wait(10.01);
        Assert.Equal(20f, rig.Controller.currentTimeCountdown);
        Assert.Equal(13, rig.Controller.GetTimePlayGame());
    }

    // The 10th catch in the 2 s between a time-up without offer and its defeat wins: the defeat is skipped.
    [Fact]
    public void TheTenthCatchBeforeTheDefeatWins()
    {
        using var rig = MatchRig.Open(night: 1, role: TypeCharacter.Cyravok, waiting: 1, match: 3, remote: r => r.CanMoreTimeLoseNormal = false);
        rig.ToMatch();
        for (int i = 0; i < GameData.CharacterInGame; i++) rig.MonsterCatch();
        rig.ToClock(0f);
        rig.Wait(1);
        rig.MonsterCatch();
        rig.Wait(8);

        Assert.True(rig.Controller.isWin);
        Assert.Single(rig.TimesOf(EventID.Victory));
        Assert.Empty(rig.PushesOf(GlobalUIInfo.LosePopup));
        Assert.Single(rig.PushesOf(GlobalUIInfo.WinPopup));
        Assert.Equal(0, rig.Controller.currentCharacterCollect);
    }

    // Once the crew has met the target in a monster role the night is lost; later catches win nothing.
    [Fact]
    public void AfterTheMonsterRolesLossACatchNoLongerWins()
    {
        using var rig = MatchRig.Open(night: 1, role: TypeCharacter.Cyravok, waiting: 1, match: 30);
        rig.ToMatch();
        rig.Controller.CheckWin(GameData.NightTargetObjects[1], false, true);
        for (int i = 0; i <= GameData.CharacterInGame; i++) rig.MonsterCatch();
        rig.Wait(6);

        Assert.False(rig.Controller.isWin);
        Assert.Empty(rig.TimesOf(EventID.Victory));
        Assert.Single(rig.PushesOf(GlobalUIInfo.LosePopup));
        Assert.Empty(rig.PushesOf(GlobalUIInfo.WinPopup));
    }

    // Under the lose popup the caught player's clock runs on: at 0 the timer reads "TIME UP" and
    // the end is posted, but no banner, offer or second popup follows.
    [Fact]
    public void ACaughtPlayersClockEndsWithoutAnotherEnding()
    {
        using var rig = MatchRig.Open(night: 1, waiting: 1, match: 8);
        rig.ToMatch();
        rig.Catch();
        rig.ToClock(0f);
        rig.Wait(3);

        Assert.Single(rig.TimesOf(EventID.EndTimeCountdown));
        Assert.Equal("TIME UP", rig.Menu.timeCountdownGamePlayText!.Value);
        Assert.Equal("", rig.Menu.timeUpText!.Value);
        Assert.Empty(rig.PushesOf(GlobalUIInfo.MoreTimePopup));
        Assert.Single(rig.PushesOf(GlobalUIInfo.LosePopup));
    }

    [Fact]
    public void AfterMoreTimeACaughtPlayerStillGetsTheLosePopupThreeSecondsLater()
    {
        using var rig = MatchRig.Open(night: 1, waiting: 1, match: 2);
        rig.ToMatch();
        rig.ToClock(0f);
        rig.Wait(1.5);
        rig.Controller.MoreTime();
        rig.Wait(2);
        rig.Catch();
        double at = rig.Now;
        rig.Wait(3.5);

        var push = Assert.Single(rig.PushesOf(GlobalUIInfo.LosePopup));
        Assert.InRange(push.At - at, 3 - Frame, 3 + Frame);
        Assert.Equal([true], push.Args!);
    }

    // A revive within the 3 s after a catch cancels the pending lose popup; the night goes on.
    [Fact]
    public void ARevivedPlayerIsBackBelowTheTargetAndThePendingLosePopupIsCancelled()
    {
        using var rig = MatchRig.Open(night: 1, waiting: 1, match: 30);
        rig.ToMatch();
        rig.Catch();
        rig.Wait(1);
        rig.Controller.PlayerRevive();
        rig.Wait(0.1);
        // Measured at once: the bots walking past may nudge the player's body later.
        var offset = new Vector2(rig.Player.transform.Position.X, rig.Player.transform.Position.Y) - rig.Level.posKeyPoint;
        rig.Wait(4);

        Assert.Empty(rig.PushesOf(GlobalUIInfo.LosePopup));
        Assert.Equal([0], rig.Events.Single(e => e.Id == EventID.PlayerRevive).Args!);
        Assert.False(rig.Player.isDead);
        Assert.InRange(offset.X, -3, 2);
        Assert.InRange(offset.Y, -9, -4);
    }

    // Nights 0 to 3 are played; any other index (and the race night without its template) has no
    // data: the night logs an error and goes home instead of playing a night without a target.
    [Theory]
    [InlineData(4)]
    [InlineData(6)]
    [InlineData(9)]
    public void ANightWithoutDataGoesHome(int night)
    {
        using var rig = MatchRig.Open(night: night);

        Assert.True(rig.World.StepUntil(() => rig.World.Scenes.ActiveScene.Name == "HomeScene", 60));
        Assert.True(rig.T.LogSink.Contains(Engine.Logging.LogLevel.Error, $"Night {night} has no match data; going home."));
        Assert.Null(Game.Match.Level.LevelController.Instance);
    }

    private static double CameraTravel(MatchRig rig)
    {
        var camera = Engine.Rendering.Camera.Main!.transform.Position;
        return Vector2.Distance(new Vector2(camera.X, camera.Y), rig.Level.posKeyPoint) / GameController.EndCameraSpeed + 0.5;
    }
}
