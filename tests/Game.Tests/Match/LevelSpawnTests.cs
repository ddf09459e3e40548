using System.Numerics;
using Engine.Logging;
using Engine.Objects;
using Game.Foundation.Data;
using Game.Foundation.Pool;
using Game.Match;
using Game.Match.Characters;
using Game.Match.Monsters;

namespace Game.Tests.Match;

public sealed class LevelSpawnTests
{
    // The player by role: the crewmate below the target, each steered monster at its spawn point
    // (the Murlow monster at the x of point 0 and the y of point 2); it becomes the camera's target.
    [Theory]
    [InlineData(TypeCharacter.Crewlet, NamePrefabPool.Character_Control, -1)]
    [InlineData(TypeCharacter.Cyravok, NamePrefabPool.BossBlue_Control, 0)]
    [InlineData(TypeCharacter.GreenMonster, NamePrefabPool.BossGreen_Control, 1)]
    [InlineData(TypeCharacter.OrangeMonster, NamePrefabPool.BossOrange_Control, 2)]
    [InlineData(TypeCharacter.MurlowMonster, NamePrefabPool.BossDruvane_Control, 3)]
    public void ThePlayerSpawnsByRole(TypeCharacter role, NamePrefabPool kind, int point)
    {
        using var rig = MatchRig.Open(night: 1, role: role, fixtures: true);
        rig.Wait(0.2);

        var player = Assert.Single(FixtureTemplates.Active(kind));
        var spawns = rig.Level.bossSpawnPositions.Select(p => new Vector2(p.Position.X, p.Position.Y)).ToArray();
        var expected = point switch
        {
            -1 => rig.Level.posKeyPoint + new Vector2(0, -3),
            3 => new Vector2(spawns[0].X, spawns[2].Y),
            _ => spawns[point],
        };
        Assert.Equal(expected, new Vector2(player.transform.Position.X, player.transform.Position.Y));
        Assert.Contains(Engine.Rendering.Camera.Main!.GetComponent<Engine.Camera2D.CameraRig>()!.CameraTargets, c => c.TargetTransform == player.transform);
        if (role == TypeCharacter.Crewlet) Assert.Same(player.GetComponent<CharacterManager>(), rig.Controller._charControl);
        else Assert.Same(player.GetComponent<BossBase>(), rig.Level.listMonster.Single());
        // Nine bots join the player's crewmate; ten bots run from the player's monster.
        Assert.Equal(GameData.CharacterInGame + 1, rig.Level.listCharacter.Count);
    }

    // The night's monsters, in the crewmate role only: a kind at each spawn point by night index.
    [Theory]
    [InlineData(0, "BossDruvane@0")]
    [InlineData(1, "BossBlue|BossDruvane@0 BossBrisum@1")]
    [InlineData(2, "BossBlue|BossDruvane@0! BossBrisum@1 BossOrange@2")]
    [InlineData(3, "BossBlue|BossDruvane@0! BossBrisum@1 BossOrange@2")]
    [InlineData(6, "BossBlue@0! BossGreen@1 BossOrangeModeRun@2")]
    [InlineData(4, "")]
    public void EachNightSpawnsItsMonstersAtTheirPoints(int night, string expected)
    {
        using var rig = MatchRig.Open(night: 1, fixtures: true);
        rig.Level.InstanceBoss(night);

        var wanted = expected.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(wanted.Length, rig.Level.listMonsterAI.Count);
        for (int i = 0; i < wanted.Length; i++)
        {
            var monster = rig.Level.listMonsterAI[i];
            var (kinds, rest) = (wanted[i].Split('@')[0].Split('|'), wanted[i].Split('@')[1]);
            Assert.Contains(monster.gameObject.Name, kinds);
            var spawn = rig.Level.bossSpawnPositions[rest[0] - '0'].Position;
            Assert.Equal(new Vector3(spawn.X, spawn.Y, 0), monster.transform.Position);
            Assert.Same(rig.Level.transform, monster.transform.Parent);
            // The roaming hunters, the orange runner and the green monster go idle at creation; the others wait for the level's start unless it gives one.
            bool idle = rest.EndsWith('!') || monster is BossHuelingBlueController or BossOrangeController or BossHuelingGreenController;
            Assert.Equal(idle ? BossState.Idle : BossState.None, monster.state);
        }
        // The purple traps of night 3 stand on the purple points and are not among the night's monsters.
        Assert.Equal(night == 3 ? rig.Level.bossPurpleManager!.listPosSpawn.Count : 0, FixtureTemplates.Active(NamePrefabPool.BossPurple).Count);
    }

    [Fact]
    public void AMonsterPlayerMeetsNoMonstersOfTheNight()
    {
        using var rig = MatchRig.Open(night: 2, role: TypeCharacter.Cyravok, fixtures: true, waiting: 1);
        rig.ToMatch();

        Assert.Empty(rig.Level.listMonsterAI);
        Assert.Equal(GameData.CharacterInGame + 1, rig.Level.listCharacter.Count);
    }

    // Over many draws: the first half of the bots get pets, at most one bot the extra-carry ability
    // and one (two on night index 0) the speed ability, never both; the sharp one (1 in 10 on every
    // night, rounded half to even) sees 6.8, the others 1 to 2.15; all stand below the target.
    [Theory]
    [InlineData(0, 9)]
    [InlineData(1, 9)]
    [InlineData(1, 10)]
    public void TheBotsGetPetsAbilitiesAndSightsByTheTable(int night, int count)
    {
        using var rig = MatchRig.Open(night: night, fixtures: true);
        rig.Wait(0.2);
        var level = rig.Level;
        int carried = 0, sped = 0;
        for (int draw = 0; draw < 60; draw++)
        {
            // Each draw gets fresh bots, as each night does.
            foreach (var c in level.listCharacter) EngineObject.DestroyImmediate(c.gameObject);
            foreach (var pet in FixtureTemplates.Active(NamePrefabPool.Pet)) pet.SetActive(false);
            level.listCharacter.Clear();
            level.Instance_CharAI(count);

            var bots = level.listCharacter;
            Assert.Equal(count, bots.Count);
            Assert.Equal(count / 2, FixtureTemplates.Active(NamePrefabPool.Pet).Count);
            int carry = bots.Count(b => b.totalBox == 2), speed = bots.Count(b => b.plusSpeed > 0f);
            Assert.InRange(carry, 0, 1);
            Assert.InRange(speed, 0, night == 0 ? 2 : 1);
            Assert.DoesNotContain(bots, b => b.totalBox == 2 && b.plusSpeed > 0f);
            carried += carry;
            sped += speed;
            Assert.Equal(6.8f, bots[0].viewRadius);
            Assert.All(bots.Skip(1), b => Assert.InRange(b.viewRadius, 1f, 2.15f));
            for (int i = 0; i < count; i++)
            {
                Assert.Equal(i + 1, bots[i].id_Player);
                var offset = new Vector2(bots[i].transform.Position.X, bots[i].transform.Position.Y) - level.posKeyPoint;
                Assert.True(offset.X is >= -3 and <= 2 && offset.Y is >= -7 and <= -5 && offset.X == MathF.Round(offset.X), $"bot at {offset}");
            }
        }
        Assert.True(carried > 0 && sped > 0, $"over 60 draws {carried} extra-carry and {sped} speed abilities");
    }

    // Names are drawn from the remote list without empties or repeats; when the list runs short the
    // rest are generated, so the draw always ends.
    [Theory]
    [InlineData("Milo;Luna;Pip;Nova;Ziggy;Bean;Echo;Kiko;Rusty;Sunny", 0)]
    [InlineData("Milo;;Milo; Luna ;Pip", 7)]
    [InlineData("", 10)]
    public void BotNamesAreDistinctAndFilledUpWhenTheListRunsShort(string list, int generated)
    {
        using var rig = MatchRig.Open(night: 1, role: TypeCharacter.Cyravok);
        GameData.ListNamePlayerRandom = list.Split(';');
        rig.Controller.GetCharacterStart();

        var names = GameController.listNamePlayer;
        Assert.Equal(GameData.CharacterInGame + 1, names.Count);
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.DoesNotContain(names, n => n.Trim().Length == 0 || n != n.Trim());
        Assert.Equal(generated, names.Count(n => n.StartsWith("Crew ", StringComparison.Ordinal)));
        Assert.Equal(Enumerable.Range(0, names.Count), GameController.listIdSkinBot);
        if (generated > 0) Assert.True(rig.T.LogSink.Contains(LogLevel.Warning, $"The bot name list holds {names.Count - generated} usable names for {names.Count} bots; the others get generated names."));
    }
}
