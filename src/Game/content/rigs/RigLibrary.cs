using Engine.Resources;
using Engine.Skeletons;
using Game.Content.Data;
using Game.Foundation.Data;
using static Game.Content.Rigs.Art;

namespace Game.Content.Rigs;

/// <summary>
/// Every character rig of the game by name: "Crewmate", "CrewmateDead", "Bubble", "Boss/" and
/// "BossFear/" + each <see cref="BossType"/>, "Pet/" + each pet id, the run's traps "Run/Knife" and "Run/Flame", and the battle's "Battle/Blue", "Battle/Hulk" and "Battle/Shield". Rigs are built once on first
/// use and shared; <see cref="Register"/> puts them in a world's resource store under the same names.
/// </summary>
public static class RigLibrary
{
    private static readonly object Gate = new();
    private static Dictionary<string, Func<SkeletonData>>? _makers;
    private static readonly Dictionary<string, SkeletonData> Built = new(StringComparer.Ordinal);

    /// <summary>The crewmate rig's name.</summary>
    public const string Crewmate = CrewmateRig.Name;

    /// <summary>The knocked-out crewmate's rig name.</summary>
    public const string CrewmateDead = CrewmateDeadRig.Name;

    /// <summary>The speech bubble's rig name.</summary>
    public const string Bubble = BubbleRig.Name;

    /// <summary>The run's knife trap rig name.</summary>
    public const string RunKnife = RunTrapRigs.Knife;

    /// <summary>The run's sewer flame rig name.</summary>
    public const string RunFlame = RunTrapRigs.Flame;

    /// <summary>The battle skills' rig names: the blue form, the hulk and the shield.</summary>
    public const string BattleBlue = BattleRigs.Blue, BattleHulk = BattleRigs.Hulk, BattleShield = BattleRigs.Shield;

    /// <summary>The rig name of a monster.</summary>
    public static string Boss(BossType type) => "Boss/" + type;

    /// <summary>The rig name of a monster's jump-scare.</summary>
    public static string BossFear(BossType type) => "BossFear/" + type;

    /// <summary>The rig name of a pet.</summary>
    public static string Pet(int id) => "Pet/" + id;

    /// <summary>Every rig name, in a stable order.</summary>
    public static IReadOnlyList<string> Names => Makers.Keys.ToArray();

    /// <summary>The rig of a name (built on first use), or null when there is none.</summary>
    public static SkeletonData? Get(string name)
    {
        lock (Gate)
        {
            if (Built.TryGetValue(name, out var data)) return data;
            if (!Makers.TryGetValue(name, out var make)) return null;
            data = make();
            Built[name] = data;
            return data;
        }
    }

    /// <summary>Puts every rig into a resource store under its name.</summary>
    public static void Register(ResourceStore store)
    {
        foreach (var name in Names)
        {
            string n = name;
            store.RegisterAsset(n, () => Get(n)!);
        }
    }

    /// <summary>The look of each monster kind.</summary>
    internal static MonsterLook Look(BossType type) => type switch
    {
        BossType.Blue => new("Blue", Hex("#3D7BF0"), Hex("#A9C9FF"), 1.3f, 1.9f, 2, Hex("#FFD83A"), Spikes: true, ArmLength: 0.6f),
        BossType.Green => new("Green", Hex("#3FBF4A"), Hex("#B8F0A0"), 1.3f, 1.7f, 2, Hex("#FF3B3B")),
        BossType.Orange => new("Orange", Hex("#F58A22"), Hex("#FFD29A"), 1.7f, 1.5f, 1, Hex("#4FC3F7"), Horns: true, ArmLength: 0.45f, LegLength: 0.26f),
        BossType.Purple => new("Purple", Hex("#8B4FE0"), Hex("#D2B8FF"), 1.5f, 1.4f, 2, Hex("#FFD83A")),
        BossType.Red => new("Red", Hex("#E03A3A"), Hex("#FFB0A0"), 1.5f, 1.6f, 3, Hex("#FFE45C"), Horns: true, Spikes: true, LegLength: 0.4f),
        BossType.Druvane => new("Druvane", Hex("#2E7F86"), Hex("#9CE0D8"), 1.2f, 2.2f, 2, Hex("#9CFFEA"), Antlers: true, ArmLength: 0.62f),
        _ => new("Brisum", Hex("#8A5A35"), Hex("#E3C48F"), 1.6f, 1.8f, 2, Hex("#F7DA3A"), ArmLength: 0.7f, LegLength: 0.28f),
    };

    private static Dictionary<string, Func<SkeletonData>> Makers
    {
        get
        {
            lock (Gate)
            {
                if (_makers is not null) return _makers;
                var m = new Dictionary<string, Func<SkeletonData>>(StringComparer.Ordinal)
                {
                    [Crewmate] = CrewmateRig.Build,
                    [CrewmateDead] = CrewmateDeadRig.Build,
                    [Bubble] = BubbleRig.Build,
                    [RunKnife] = RunTrapRigs.BuildKnife,
                    [RunFlame] = RunTrapRigs.BuildFlame,
                    [BattleBlue] = BattleRigs.BuildBlue,
                    [BattleHulk] = BattleRigs.BuildHulk,
                    [BattleShield] = BattleRigs.BuildShield,
                };
                foreach (var type in ContentIds.Bosses)
                {
                    var t = type;
                    m[Boss(t)] = t switch
                    {
                        BossType.Green => () => GreenMonsterRig.Build(Boss(t)),
                        BossType.Purple => () => PurpleTrapRig.Build(Boss(t)),
                        _ => () => Monster(Boss(t), Look(t), fear: false),
                    };
                    m[BossFear(t)] = () => Monster(BossFear(t), Look(t), fear: true);
                }
                foreach (int id in ContentIds.PetIds)
                {
                    int i = id;
                    m[Pet(i)] = () => PetRig.Build(Pet(i), i);
                }
                return _makers = m;
            }
        }
    }

    private static SkeletonData Monster(string name, MonsterLook look, bool fear)
    {
        var b = MonsterRig.Skeleton(name, look);
        if (fear) MonsterClips.Fear(b, look.Height);
        else MonsterClips.Add(b, look.Height);
        return b.Build();
    }
}
