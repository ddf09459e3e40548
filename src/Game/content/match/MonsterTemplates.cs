using System.Numerics;
using Engine.Audio;
using Engine.Objects;
using Engine.Paths;
using Engine.Physics;
using Engine.Resources;
using Engine.Skeletons;
using Game.Content.Rigs;
using Game.Foundation.Audio;
using Game.Foundation.Data;
using Game.Foundation.Pool;
using Game.Match.Look;
using Game.Match.Monsters;

namespace Game.Content.Match;

/// <summary>
/// The roaming hunters of the crewmate role, one template per pool kind: "BossBlue", "BossDruvane"
/// (the Druvane variant of the blue hunter), "BossBrisum" and the race night's "BossOrangeModeRun".
/// Each is tagged "Boss" on the monsters' layer (which the bots see), with a heavy round body whose
/// wall collider fits the grid's free nodes, a touch trigger a little wider than the body, the
/// centre of its search, the skeleton child it mirrors to face, the place where it holds a victim,
/// its path agent and attack move, its sound, and a confused "?" and an angry "!" over its head.
/// Speeds are fair: the player (5) outruns every hunter, a hunter outruns a bot (2.5), and the easy
/// stats of the first night are slower and shorter-sighted. Built inactive.
/// </summary>
public static class MonsterTemplates
{
    /// <summary>The monsters' layer.</summary>
    public const string Layer = MatchLayers.Boss;

    /// <summary>Radius of a hunter's body, within the 0.45 clearance the grid gives each free node.</summary>
    public const float BodyRadius = 0.42f;

    /// <summary>Radius of a hunter's touch.</summary>
    public const float TouchRadius = 0.75f;

    /// <summary>How close to its point the agent comes before it counts as there.</summary>
    public const float EndReachedDistance = 0.1f;

    /// <summary>The hunters by pool kind, with their template paths.</summary>
    public static readonly (NamePrefabPool Kind, string Path)[] Kinds =
    [
        (NamePrefabPool.BossBlue, "Monsters/BossBlue"),
        (NamePrefabPool.BossDruvane, "Monsters/BossDruvane"),
        (NamePrefabPool.BossBrisum, "Monsters/BossBrisum"),
        (NamePrefabPool.BossOrangeModeRun, "Monsters/BossOrangeModeRun"),
    ];

    /// <summary>A kind's stats and easy stats.</summary>
    public static (BossStats Normal, BossStats Easy) Stats(BossType type) => type switch
    {
        BossType.Druvane => (Make(type, 3.8f, 7f), Make(type, 3.0f, 5f)),
        BossType.Brisum => (Make(type, 3.4f, 7.5f), Make(type, 2.9f, 5f)),
        BossType.Orange => (Make(type, 3.6f, 7f), Make(type, 3.0f, 5f)),
        _ => (Make(type, 3.6f, 7f), Make(type, 3.0f, 5f)),
    };

    /// <summary>Distance at which a chase turns into the approach of a catch.</summary>
    public const float AttackRange = 1.3f;

    /// <summary>Registers the four templates.</summary>
    public static void Register(ResourceStore store)
    {
        store.RegisterTemplate(Kinds[0].Path, root => Build<BossHuelingBlueController, BossBlueAttackController>(root, "BossBlue", BossType.Blue, druvane: false));
        store.RegisterTemplate(Kinds[1].Path, root => Build<BossHuelingBlueController, BossBlueAttackController>(root, "BossDruvane", BossType.Druvane, druvane: true));
        store.RegisterTemplate(Kinds[2].Path, root => Build<BossBrisumController, BossBrisumAttackController>(root, "BossBrisum", BossType.Brisum, druvane: false));
        store.RegisterTemplate(Kinds[3].Path, root => Build<BossOrangeModeRun, BossOrangeAttackController>(root, "BossOrangeModeRun", BossType.Orange, druvane: false));
    }

    private static BossStats Make(BossType type, float speed, float chase) =>
        new() { BossType = type, MoveSpeed = speed, SpeedBooster = 0f, ChaseRange = chase, AttackRange = AttackRange };

    private static void Build<TMonster, TAttack>(GameObject root, string name, BossType type, bool druvane)
        where TMonster : BossHuelingBlueController, new() where TAttack : BossAttackController, new()
    {
        root.Name = name;
        root.Tag = "Boss";
        root.Layer = MatchLayers.BossLayer;
        var monster = root.AddComponent<TMonster>();
        (monster.bossStats, monster.bossStatsEasy) = Stats(type);
        monster.bossStatsNormal = Stats(type).Normal;
        monster.bossStatsHard = Stats(type).Normal;
        monster.playerMask = 1 << MatchLayers.CharacterLayer;
        monster.wallLayerMask = (1 << MatchLayers.ObstacleLayer) | (1 << MatchLayers.DoorLayer);

        var body = root.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        body.LinearDamping = 12f;
        body.Mass = 6f;
        var wall = root.AddComponent<CircleCollider2D>();
        wall.Radius = BodyRadius;
        var touch = root.AddComponent<CircleCollider2D>();
        touch.Radius = TouchRadius;
        touch.Offset = new Vector2(0f, 0.35f);
        touch.IsTrigger = true;
        monster.myBody = body;
        monster.myCollider = wall;
        monster.checkPlayerCollider = touch;
        monster.checkRangePoint = Point(root.transform, "CheckRange", new Vector2(0f, 0.6f));

        var look = Skeleton(root, type, druvane);
        var agent = root.AddComponent<PathAgent>();
        agent.EndReachedDistance = EndReachedDistance;
        agent.RepathRate = 0.5f;
        agent.CanMove = false;
        var movement = root.AddComponent<BossMovementController>();
        movement.aiPath = agent;
        movement.isDruvane = druvane;
        movement.childTrans = look.transform;
        monster.movement = movement;
        monster.animator = look.GetComponent<CharacterAnimationController>();

        var attack = root.AddComponent<TAttack>();
        if (attack is BossBlueAttackController bite)
        {
            bite.isDruvane = druvane;
            bite.posAttackEnemy = Point(look.transform, "PosAttackEnemy", new Vector2(0.55f, 0.15f));
        }
        monster.attackController = attack;

        var audio = root.AddComponent<CharacterAudioController>();
        audio.audioSource = root.AddComponent<AudioSource>();
        monster.audioControl = audio;

        float top = RigLibrary.Look(type).Height * Scale(type) + 0.35f;
        monster.confusePrefab = MonsterSigns.Confused(root.transform, top);
        monster.angryPrefab = MonsterSigns.Angry(root.transform, top);
        root.SetActive(false);
    }

    /// <summary>How much larger than its rig a hunter is drawn.</summary>
    public static float Scale(BossType type) => type == BossType.Druvane ? 0.95f : 1.05f;

    internal static GameObject Skeleton(GameObject root, BossType type, bool druvane)
    {
        var look = new GameObject("Skeleton");
        look.transform.SetParent(root.transform, false);
        float s = Scale(type);
        look.transform.LocalScale = new Vector3(s, s, 1f);
        var renderer = look.AddComponent<SkeletonMeshRenderer>();
        renderer.SortingLayerName = "Characters";
        renderer.SortingOrder = 14;
        var ske = look.AddComponent<SkeletonAnimation>();
        ske.skeletonDataAsset = RigLibrary.Get(RigLibrary.Boss(type));
        ske.startingAnimation = druvane ? "transform_idle" : CharacterState.Idle;
        var wrapper = look.AddComponent<CharacterAnimationController>();
        wrapper.characterSkeleton = ske;
        wrapper.meshSkeleton = renderer;
        return look;
    }

    internal static Transform Point(Transform parent, string name, Vector2 at)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.LocalPosition = new Vector3(at, 0f);
        return go.transform;
    }
}
