using System.Numerics;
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
}
