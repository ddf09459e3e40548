/*
 * Puts the characters of a match into the level, taking each from the pool and recording it in the
 * lists the rest of the level reads. Set-up first spawns the player, which empties the crewmate
 * and player-monster lists, and then the bots, which only append; the reverse order would drop the
 * bots from the list. The AI monsters come later, when the waiting room ends, and have their own
 * list. Crewmates are placed relative to the delivery target, so it must exist by then, while
 * monsters use the level's spawn points.
 */
using System.Numerics;
using Engine.Core;
using Engine.Objects;
using Game.Foundation.Data;
using Game.Foundation.Pool;
using Game.Match.Characters;
using Game.Match.Monsters;
using Game.Match.View;

namespace Game.Match.Level;

public sealed partial class LevelController
{
    /// <summary>Where the player's crewmate starts, from the target.</summary>
    public static readonly Vector3 PlayerOffset = new(0f, -3f, 0f);

    /// <summary>Sight radius of a sharp bot.</summary>
    public const float SharpBotSight = 6.8f;

    /// <summary>Spawns the player by role: a crewmate below the target, a monster at its spawn point; it becomes the camera's target.</summary>
    public void Instance_CharacterControl()
    {
        listCharacter.Clear();
        listMonster.Clear();
        var controller = GameController.Instance;
        var role = controller?.typeCharacter ?? TypeCharacter.Crewlet;
        GameObject? player;
        if (role == TypeCharacter.Crewlet)
        {
            player = MatchPool.Take(NamePrefabPool.Character_Control, character_point);
            if (player is null) return;
            // Without a delivery target posKeyPoint is zero, so the crewmate would start at (0,
            // -3).
            player.transform.Position = new Vector3(posKeyPoint, 0f) + PlayerOffset;
            var crewmate = player.GetComponent<CharacterManager>();
            if (crewmate is not null)
            {
                var data = GameData.Instance;
                crewmate.SetDataInit(0, data?.SkinSelectedID ?? 0, data?.PlayerName ?? "", true, false);
                listCharacter.Add(crewmate);
            }
        }
        else
        {
            // A role without a steered monster ends here with both lists empty, and neither the
            // controller nor the camera receives a player.
            if (MonsterKind(role) is not var (kind, at)) return;
            player = MatchPool.Take(kind, character_point);
            if (player is null) return;
            player.transform.Position = new Vector3(at.X, at.Y, 0f);
            if (player.GetComponent<BossBase>() is { } monster) listMonster.Add(monster);
        }
        controller?.GetCharacterControl(player);
        CameraController.Instance?.followCamera?.AddCameraTarget(player.transform, 1f, 1f, 0f, Vector2.Zero);
    }

    // The steered monsters and where each starts.
    private (NamePrefabPool Kind, Vector2 At)? MonsterKind(TypeCharacter role)
    {
        // A level with too few spawn points yields the world origin instead of an index error.
        Vector2 Point(int i) => i < bossSpawnPositions.Count ? new Vector2(bossSpawnPositions[i].Position.X, bossSpawnPositions[i].Position.Y) : Vector2.Zero;
        // The last kind has no point of its own: it combines the X of point 0 with the Y of point
        // 2.
        return role switch
        {
            TypeCharacter.Cyravok => (NamePrefabPool.BossBlue_Control, Point(0)),
            TypeCharacter.GreenMonster => (NamePrefabPool.BossGreen_Control, Point(1)),
            TypeCharacter.OrangeMonster => (NamePrefabPool.BossOrange_Control, Point(2)),
            TypeCharacter.MurlowMonster => (NamePrefabPool.BossDruvane_Control, new Vector2(Point(0).X, Point(2).Y)),
            _ => null,
        };
    }

    /// <summary>
    /// Spawns <paramref name="count"/> bots below the target: the first half with pets, at most one
    /// with the extra-carry ability and one (two on the first night index) with the speed ability,
    /// never both; the sharp ones (the night's intelligence ratio of them) see farther.
    /// </summary>
    public void Instance_CharAI(int count)
    {
        int night = Night;
        int ratio = night >= 0 && night < GameData.Night_ratio_Intelligence.Length ? GameData.Night_ratio_Intelligence[night] : 1;
        // The ratio counts tenths, and exact halves go to the even number: ratio 5 gives 2 sharp
        // bots of 5 (2.5) but 4 of 7 (3.5).
        int sharp = (int)Math.Round(ratio / 10.0 * count, MidpointRounding.ToEven);
        int carryBudget = 1;
        int speedBudget = night == 0 ? 2 : 1;
        int pets = GameData.Instance?.petResourceData?.listPetResource.Length ?? 0;
        var targetAt = new Vector3(posKeyPoint, 0f);
        for (int i = 0; i < count; i++)
        {
            var bot = MatchPool.Take(NamePrefabPool.Character_AI, character_point);
            if (bot is null) return;
            // Whole-number draws that exclude the upper bound: X offset -3 to 2, Y offset -7 to
            // -5, so bots start lower than the player's -3. Two bots may draw the same place.
            bot.transform.Position = targetAt + new Vector3(Rng.Range(-3, 3), Rng.Range(-7, -4), 0f);
            var crewmate = bot.GetComponent<CharacterManager>();
            // Unlike an empty pool, which ends the loop, this skips one bot; its object stays
            // spawned but unlisted.
            if (crewmate is null) continue;
            // Bots are numbered from 1 because a crewmate player holds 0.
            crewmate.SetDataInit(i + 1, BotValue(GameController.listIdSkinBot, i, i), BotValue(GameController.listNamePlayer, i, ""),
                BotValue(GameController.listBotHasSkin, i, false), false);
            // Integer division: of 5 bots, only 0 and 1 get pets.
            if (i < count / 2 && pets > 0) crewmate.SpawnPet(Rng.Range(0, pets));
            // The speed roll happens only when this branch fails, which keeps the two abilities
            // exclusive. Once the carry budget is spent, every bot reaches the speed roll.
            if (Rng.Value < 0.15f && carryBudget > 0)
            {
                crewmate.Plustotalbox_Skill();
                carryBudget--;
            }
            else if (Rng.Value < 0.15f && speedBudget > 0)
            {
                crewmate.Accelation_Skill();
                speedBudget--;
            }
            // Sharp bots are the lowest indices, so they overlap with those given pets.
            crewmate.viewRadius = i < sharp ? SharpBotSight : Rng.Range(1f, 2.15f);
            listCharacter.Add(crewmate);
        }
    }

    private static T BotValue<T>(List<T> list, int i, T fallback) => i < list.Count ? list[i] : fallback;

    /// <summary>
    /// Spawns the night's AI monsters at their spawn points, under the level (only for a crewmate
    /// player); a kind without a template is skipped by the pool.
    /// </summary>
    public void InstanceBoss(int night)
    {
        // Returns before the clear, so a monster player leaves listMonsterAI as it was.
        if ((GameController.Instance?.typeCharacter ?? TypeCharacter.Crewlet) != TypeCharacter.Crewlet) return;
        listMonsterAI.Clear();
        // Night indices without a case, such as 4, spawn nothing.
        switch (night)
        {
            case 0:
                SpawnMonster(NamePrefabPool.BossDruvane, 0, idle: false);
                break;
            case 1:
                SpawnMonster(BlueOrDruvane(), 0, idle: false);
                SpawnMonster(NamePrefabPool.BossBrisum, 1, idle: false);
                break;
            case 2:
            case 3:
                SpawnMonster(BlueOrDruvane(), 0, idle: true);
                SpawnMonster(NamePrefabPool.BossBrisum, 1, idle: false);
                SpawnMonster(NamePrefabPool.BossOrange, 2, idle: false);
                // The purple traps go through their own manager and are not added to listMonsterAI
                // here.
                if (night == 3) bossPurpleManager?.SpawnBossPurple();
                break;
            case 6:
                SpawnMonster(NamePrefabPool.BossBlue, 0, idle: true);
                SpawnMonster(NamePrefabPool.BossGreen, 1, idle: false);
                SpawnMonster(NamePrefabPool.BossOrangeModeRun, 2, idle: false);
                break;
        }
    }

    private static NamePrefabPool BlueOrDruvane() => Rng.Range(0, 2) == 0 ? NamePrefabPool.BossBlue : NamePrefabPool.BossDruvane;

    private void SpawnMonster(NamePrefabPool kind, int point, bool idle)
    {
        var at = point < bossSpawnPositions.Count ? bossSpawnPositions[point].Position : Vector3.Zero;
        var copy = MatchPool.Take(kind, new Vector3(at.X, at.Y, 0f), transform);
        // A copy lacking BossBase remains under the level but is never listed.
        if (copy?.GetComponent<BossBase>() is not { } monster) return;
        if (idle) monster.SetupStart();
        listMonsterAI.Add(monster);
    }
}
