using System.Numerics;
using Engine.Objects;
using Game.Foundation.Events;
using Game.Foundation.UI;
using Game.Match.Characters;
using Game.UI.Results;
using Game.Foundation.Data;
using Game.Match;
using Game.Match.Monsters;
using Game.Tests.Match;

namespace Game.Tests.Hunt;

/// <summary>The monsters the player steers: movement and boosters, and whole nights won by the autoplayer.</summary>
public class SteeredMonsterTests
{
    // Any deflection moves at full speed (with the booster's share, applied twice yet once), facing by the sign of x.
    [Theory]
    [InlineData(TypeCharacter.Cyravok, 0.01f, 0f, 0.7f)]
    [InlineData(TypeCharacter.OrangeMonster, -1f, 1f, -1f)]
    [InlineData(TypeCharacter.GreenMonster, -0.3f, 0f, -0.5f)]
    public void AnyDeflectionMovesAtFullSpeed(TypeCharacter role, float x, float y, float facing)
    {
        using var rig = MatchRig.Open(night: 1, waiting: 1, role: role);
        rig.ToMatch();
        var monster = (BossPlayerControl)rig.Controller._bossControl!;
        GameController.listSkillAdded.AddRange([SkillNameType.BoostSpeed, SkillNameType.BoostSpeed]);
        monster.CheckDataSkill();
        monster.CheckDataSkill();
        float plus = GameData.Instance!.statsCharacter!.skillplayer.plusSpeedMove;
        Assert.Equal(plus, monster.skillSpeed);
        monster.ChangeState(BossState.Patrol);
        monster.move_arrow = new Vector2(x, y);
        monster.Move_rb2D();
        Assert.Equal(monster.bossStats.MoveSpeed + plus, monster.myBody!.Velocity.Length(), 3);
        float scale = role == TypeCharacter.GreenMonster ? monster.animator!.characterSkeleton!.transform.LocalScale.X : monster.transform.LocalScale.X;
        Assert.Equal(facing, scale, 3);
    }

    // In each monster role the autoplayer catches ten crewmates: the win, its analytics, the saved count and the win popup.
    [Theory]
    [InlineData(TypeCharacter.Cyravok, 1)]
    [InlineData(TypeCharacter.OrangeMonster, 2)]
    [InlineData(TypeCharacter.GreenMonster, 1)]
    [InlineData(TypeCharacter.MurlowMonster, 3)]
    public void TheAutoplayerWinsAMonsterNight(TypeCharacter role, int night)
    {
        using var rig = MatchRig.Open(night: night, role: role, seed: 3);
        int wins = rig.Record.CountWinNights;
        var player = Game.ToolAutoplayer.Install(true)!;
        rig.ToMatch();
        Assert.True(rig.World.StepUntil(() => rig.PushesOf("Popup/WinPopup").Count > 0, 200 * 10),
            $"{role}: {rig.Controller.currentCharacterCollect} caught by {rig.Controller.currentTimeCountdown} s left");
        Assert.Single(rig.TimesOf(Game.Foundation.Events.EventID.Victory));
        Assert.Contains("Win_Mode_" + night, rig.Analytics);
        Assert.Equal(wins + 1, rig.Record.CountWinNights);
        Assert.True(rig.Controller._bossControl!.isWin);
        Engine.Objects.EngineObject.Destroy(player.gameObject);
    }

    // Unsteered, the crewmates held short of their target: the time runs out into the lose card.
    [Fact]
    public void AnUnsteeredNightEndsAtTimeUp()
    {
        using var rig = MatchRig.Open(night: 1, role: TypeCharacter.Cyravok, waiting: 1, match: 20, remote: r => r.CanMoreTimeLoseNormal = false);
        rig.ToMatch();
        foreach (var bot in rig.Level.listCharacter) bot.gameObject.SetActive(false);
        Assert.True(rig.World.StepUntil(() => rig.PushesOf("Popup/LosePopup").Count > 0, 40 * 10));
        Assert.Equal(false, rig.PushesOf("Popup/LosePopup")[0].Args![0]);
        Assert.Empty(rig.PushesOf("Popup/WinPopup"));
    }

    // The nearest crewmate in reach, measured from the monster (its reach box stands 0.6 above it):
    // the nearer one is passed over behind a wall, hidden or dead; on a tie the earlier in the
    // query stays; with nobody in reach the target and the indicator go.
    [Theory]
    [InlineData("nearer", 1.0f, -0.6f, 0f, 1.4f, 0)]
    [InlineData("wall", 1.2f, 0f, -2.5f, 0f, 1)]
    [InlineData("hidden", 1.2f, 0f, -2.5f, 0f, 1)]
    [InlineData("dead", 1.2f, 0f, -2.5f, 0f, 1)]
    [InlineData("tie", 2f, 0f, -2f, 0f, -1)]
    [InlineData("nobody", 30f, 0f, -30f, 0f, -2)]
    public void TheTargetIsTheNearestCrewmateInSight(string spoil, float ax, float ay, float bx, float by, int expected)
    {
        using var rig = MatchRig.Open(night: 1, waiting: 1, role: TypeCharacter.Cyravok);
        rig.ToMatch();
        var monster = (BossPlayerControl)rig.Controller._bossControl!;
        var bots = rig.Level.listCharacter.OfType<CharAI>().ToList();
        foreach (var other in bots.Skip(2)) other.gameObject.SetActive(false);
        var at = monster.transform.Position;
        // First someone in reach, so the indicator shows.
        Held.At(bots[0], at + new Vector3(1f, 0f, 0f));
        Held.At(bots[1], at + new Vector3(-40f, 0f, 0f));
        rig.World.Step();
        Assert.Same(bots[0], monster.charTarget);
        Assert.True(monster.IndicatorShown);

        Held.At(bots[0], at + new Vector3(ax, ay, 0f));
        Held.At(bots[1], at + new Vector3(bx, by, 0f));
        switch (spoil)
        {
            case "wall":
                var wall = new GameObject("Wall") { Layer = Game.Content.Match.MatchLayers.ObstacleLayer };
                wall.AddComponent<Engine.Physics.BoxCollider2D>().Size = new Vector2(0.2f, 3f);
                wall.transform.Position = at + new Vector3(0.6f, 0f, 0f);
                break;
            case "hidden": bots[0].isHide = true; break;
            case "dead": bots[0].shadow!.SetActive(false); break;
        }
        rig.World.Step();
        rig.World.Step();

        if (expected == -2)
        {
            Assert.Null(monster.charTarget);
            Assert.False(monster.IndicatorShown);
            return;
        }
        var want = expected == -1 ? monster.listCharCanTarget[0] : bots[expected];
        Assert.Equal(spoil is "nearer" or "tie" ? 2 : 1, monster.listCharCanTarget.Count);
        Assert.Same(want, monster.charTarget);
        Assert.True(monster.IndicatorShown);
    }

    // The attack button with nobody in reach: no move, no catch, and the monster goes on with the stick.
    [Fact]
    public void AnAttackWithNobodyInReachDoesNothing()
    {
        using var rig = MatchRig.Open(night: 1, waiting: 1, role: TypeCharacter.Cyravok);
        rig.ToMatch();
        var monster = (BossPlayerControl)rig.Controller._bossControl!;
        foreach (var bot in rig.Level.listCharacter.OfType<CharAI>()) Held.At(bot, monster.transform.Position + new Vector3(40f, 0f, 0f));
        rig.World.Step();
        monster.ChangeState(BossState.Attack);
        rig.World.Input.SimulateKey(Engine.Input.KeyCode.RightArrow, true);
        rig.Wait(0.5);
        Assert.False(monster.attackController!.isAttacking);
        Assert.Equal(0, rig.Controller.currentCharacterCollect);
        Assert.DoesNotContain(rig.Level.listCharacter, c => c.isDead);
        Assert.Equal(BossState.Patrol, monster.state);
        Assert.True(monster.myBody!.Velocity.X > 0f);
    }

    // The time-up in a monster role: the monster goes to None and is back on the stick the next
    // frame; the more-time offer comes a second later. Taken, the monster has 30 s more, moves and
    // catches; declined, the lose popup without a revive.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TimeUpInAMonsterRoleOffersMoreTime(bool taken)
    {
        using var rig = MatchRig.Open(night: 1, waiting: 1, match: 4, role: TypeCharacter.OrangeMonster, real: [GlobalUIInfo.MoreTimePopup],
            remote: r => r.CanMoreTimeLoseNormal = true);
        rig.ToMatch();
        var monster = (BossPlayerControl)rig.Controller._bossControl!;
        Assert.True(rig.World.StepUntil(() => rig.TimesOf(EventID.EndTimeCountdown).Count > 0, 100));
        Assert.Equal(BossState.None, monster.state);
        rig.World.Step();
        Assert.Equal(BossState.Idle, monster.state);
        rig.Wait(1.2);
        var popup = Assert.Single(EngineObject.FindObjectsOfType<MoreTimePopup>(), p => p.gameObject.ActiveSelf);
        if (!taken)
        {
            popup.EventEndAnimClose();
            rig.Wait(1);
            Assert.Equal([false], Assert.Single(rig.PushesOf(GlobalUIInfo.LosePopup)).Args!);
            Assert.Empty(rig.TimesOf(EventID.MoreTime));
            return;
        }
        rig.Controller.MoreTime();
        Assert.Equal(30f, rig.Controller.currentTimeCountdown);
        Assert.False(rig.Controller.isLose);
        rig.World.Step();
        Assert.Equal(BossState.Idle, monster.state);
        var bot = rig.Level.listCharacter.OfType<CharAI>().First();
        Held.At(bot, monster.transform.Position + new Vector3(1f, 0f, 0f));
        rig.World.Step();
        monster.ChangeState(BossState.Attack);
        rig.Wait(2);
        Assert.True(bot.isDead);
        Assert.Equal(1, rig.Controller.currentCharacterCollect);
        Assert.Empty(rig.PushesOf(GlobalUIInfo.LosePopup));
    }

    // The tenth catch and the crew's last delivery in one frame, either way round: one result popup.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATenthCatchWithTheLastDeliveryOpensOnePopup(bool catchFirst)
    {
        using var rig = MatchRig.Open(night: 1, waiting: 1, role: TypeCharacter.Cyravok);
        rig.ToMatch();
        for (int i = 0; i < GameData.CharacterInGame; i++) rig.MonsterCatch();
        rig.Controller.currentCollectObject = GameData.NightTargetObjects[1] - 1;
        if (catchFirst) rig.MonsterCatch();
        rig.Deliver(1, byPlayer: false);
        if (!catchFirst) rig.MonsterCatch();
        rig.Wait(10);
        var results = rig.Pushes.Where(p => p.Path == GlobalUIInfo.WinPopup || p.Path == GlobalUIInfo.LosePopup).ToList();
        Assert.Equal(catchFirst ? GlobalUIInfo.WinPopup : GlobalUIInfo.LosePopup, Assert.Single(results).Path);
        Assert.Equal(catchFirst ? 1 : 0, rig.TimesOf(EventID.Victory).Count);
    }
}
