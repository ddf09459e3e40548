using Game.Foundation.Data;

namespace Game.Content.Data;

/// <summary>
/// The ids of the game's content, in one place: the data tables, the default remote records and the
/// character rigs all read these lists, and a test checks that they agree.
/// </summary>
public static class ContentIds
{
    /// <summary>Player skin ids ("Char/B" + id); all below the 32 slots of the saved ad progress.</summary>
    public static IReadOnlyList<int> PlayerSkinIds { get; } = Enumerable.Range(0, 12).ToArray();

    /// <summary>Bot skin ids ("Char/A" + id) of the run and battle modes' bots.</summary>
    public static IReadOnlyList<int> BotSkinIds { get; } = Enumerable.Range(0, 9).ToArray();

    /// <summary>
    /// Bot skin ids a night's crewmate can wear: a night's bots wear the skin of their index, and a
    /// monster role's night has ten bots, so one more than <see cref="BotSkinIds"/>.
    /// </summary>
    public static IReadOnlyList<int> NightBotSkinIds { get; } = Enumerable.Range(0, 10).ToArray();

    /// <summary>Pet ids; the pet table is indexed by these, so they run from 0 without gaps.</summary>
    public static IReadOnlyList<int> PetIds { get; } = Enumerable.Range(0, 6).ToArray();

    /// <summary>Reward kinds that the reward displays show.</summary>
    public static IReadOnlyList<ItemResourceType> ItemKinds { get; } = [ItemResourceType.Coin, ItemResourceType.Diamond, ItemResourceType.Skin];

    /// <summary>
    /// Night boosters in the order of the night booster shop: three common cards, then one booster per
    /// night at 3 + night index (boxes, food, fuses, batteries).
    /// </summary>
    public static IReadOnlyList<SkillNameType> NightBoosters { get; } =
    [
        SkillNameType.BoostSpeed, SkillNameType.ShowMap, SkillNameType.MoreTime,
        SkillNameType.MoreBox, SkillNameType.MoreFood, SkillNameType.MoreFuse, SkillNameType.MorePin,
    ];

    /// <summary>Battle skills in the order of the battle booster shop's cards.</summary>
    public static IReadOnlyList<SkillNameType> BattleSkills { get; } =
        [SkillNameType.Hulk, SkillNameType.Shield, SkillNameType.Thor, SkillNameType.Blue, SkillNameType.Tumble];

    /// <summary>Bot intelligence levels, by the index the remote value names.</summary>
    public static IReadOnlyList<AIDifficult> AIDifficulties { get; } =
        [AIDifficult.VeryEasy, AIDifficult.Easy, AIDifficult.Medium, AIDifficult.Hard];

    /// <summary>Every monster kind.</summary>
    public static IReadOnlyList<BossType> Bosses { get; } = Enum.GetValues<BossType>();

    /// <summary>Nights that are played, indexed by the night number (0-based).</summary>
    public const int PlayedNights = 4;
}
