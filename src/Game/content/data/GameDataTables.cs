using Game.Content.Look;
using Game.Content.Rigs;
using Game.Foundation.Data;

namespace Game.Content.Data;

/// <summary>
/// The game's data tables, built from <see cref="ContentIds"/>. Icons are the names of
/// <see cref="GameIcons"/>; rigs are <see cref="RigLibrary"/> names.
/// </summary>
public static class GameDataTables
{
    /// <summary>Crewmate stats shared by the player and the bots.</summary>
    public static StatsCharacter StatsCharacter() => new()
    {
        idCharacter = 0,
        element = ELEMENT.CONTROL,
        speedMove = 5f,
        totalBoxPlayer = 1,
        totalBoxBot = 1,
        skillplayer = new SkillsPlayer { plusSpeedMove = 2f, plusBoxContainer = 1f },
    };

    /// <summary>One row per reward kind.</summary>
    public static ItemResourceData ItemResources() => new()
    {
        listItemResource = ContentIds.ItemKinds
            .Select(k => new ItemResourceInfo { nameItem = k.ToString(), type = k, icon = GameIcons.Item(k), detail = "" })
            .ToArray(),
    };

    /// <summary>One row per player skin, at the position of its id.</summary>
    public static SkinResourceData SkinResources() => new()
    {
        listSkinResource = ContentIds.PlayerSkinIds.Select(id => new SkinResourceInfo { id = id, icon = GameIcons.Skin(id) }).ToArray(),
    };

    /// <summary>One row per pet, at the position of its id.</summary>
    public static PetResourceData PetResources() => new()
    {
        listPetResource = ContentIds.PetIds
            .Select(id => new PetResourceInfo { id = id, icon = GameIcons.Pet(id), mainSkeletonDataAsset = RigLibrary.Pet(id) })
            .ToArray(),
    };

    /// <summary>The night boosters, in the night shop's order.</summary>
    public static SkillInfoData NightBoosters() => new()
    {
        listSkillInfo = ContentIds.NightBoosters.Select((s, i) => Skill(s, i, NightText(s))).ToArray(),
    };

    /// <summary>The battle skills, in the battle shop's order.</summary>
    public static SkillInfoData BattleSkills() => new()
    {
        listSkillInfo = ContentIds.BattleSkills.Select((s, i) => Skill(s, i, BattleText(s))).ToArray(),
    };

    /// <summary>Bot intelligence levels from careless to sharp.</summary>
    public static AIIntelligenceData AIIntelligence() => new()
    {
        aIIntelligenceInfos = ContentIds.AIDifficulties.Select(d =>
        {
            float r = 0.2f + 0.2f * (int)d;
            return new AIIntelligenceInfo
            {
                difficult = d,
                stats = new AIStats
                {
                    moveToTargetKeyRatio = r,
                    getKeyWhenNearRatio = r + 0.1f,
                    getKeyWhenDropRatio = r,
                    hideInBoxRatio = 0.9f - r,
                    getTwoKeyRatio = r * 0.5f,
                },
            };
        }).ToArray(),
    };

    /// <summary>Every monster kind with its rig and jump-scare rig.</summary>
    public static BossInfoData Bosses() => new()
    {
        listBossInfoData = ContentIds.Bosses
            .Select(b => new BossInfo { bossType = b, bossSkeletonDataAsset = RigLibrary.Boss(b), bossFearSkeletonDataAsset = RigLibrary.BossFear(b) })
            .ToArray(),
    };

    /// <summary>Item icons and waypoint icons per played night, and the avatars.</summary>
    public static AssetReference Assets() => new()
    {
        iconKeychapter = Enumerable.Range(0, ContentIds.PlayedNights)
            .Select(n => new ChapterKey { iconKey = [GameIcons.NightItem(n), GameIcons.KeyGlow(GameIcons.NightItems[n])] })
            .ToArray(),
        avatarPlayer = ContentIds.PlayerSkinIds.Select(GameIcons.PlayerAvatar).ToArray(),
        avatarBot = ContentIds.NightBotSkinIds.Select(GameIcons.BotAvatar).ToArray(),
        iconDisplaywaypoint = Enumerable.Range(0, ContentIds.PlayedNights).Select(n => GameIcons.Waypoint(GameIcons.NightItems[n])).ToArray(),
    };

    private static SkillInfo Skill(SkillNameType s, int id, (string Name, string Detail) text) => new()
    {
        skillNameString = text.Name,
        id = id,
        skillName = s,
        // The speed booster has one icon per role: crewmate, then each monster.
        icons = s == SkillNameType.BoostSpeed
            ? Enumerable.Range(1, GameIcons.SpeedRoles).Select(r => GameIcons.Skill(s, r)).ToArray()
            : [GameIcons.Skill(s)],
        iconOff = GameIcons.SkillOff(s),
        detail = text.Detail,
        skillInfoText = text.Detail,
        levelMax = 1,
        stats = [new StatsSkillInfo { statsModifier = 1f }],
    };

    private static (string, string) NightText(SkillNameType s) => s switch
    {
        SkillNameType.BoostSpeed => ("Speed", "Run faster all night"),
        SkillNameType.ShowMap => ("Light", "Light up the whole map"),
        SkillNameType.MoreTime => ("More Time", "Extra seconds on the clock"),
        SkillNameType.MoreBox => ("Big Bag", "Carry one more block"),
        SkillNameType.MoreFood => ("Big Bag", "Carry one more food"),
        SkillNameType.MoreFuse => ("Big Bag", "Carry one more fuse"),
        _ => ("Big Bag", "Carry one more battery"),
    };

    private static (string, string) BattleText(SkillNameType s) => s switch
    {
        SkillNameType.Hulk => ("Hulk", "Grow huge and shake the ground"),
        SkillNameType.Shield => ("Shield", "Block every hit for a while"),
        SkillNameType.Thor => ("Thunder", "Call lightning on your foes"),
        SkillNameType.Blue => ("Monster", "Turn into the blue monster"),
        _ => ("Tumble", "Dash forward with a somersault"),
    };
}
