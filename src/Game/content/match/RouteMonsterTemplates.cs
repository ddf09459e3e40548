using System.Numerics;
using Engine.Audio;
using Engine.Lighting;
using Engine.Objects;
using Engine.Paths;
using Engine.Physics;
using Engine.Rendering;
using Engine.Resources;
using Engine.Skeletons;
using Game.Content.Rigs;
using Game.Foundation.Audio;
using Game.Foundation.Data;
using Game.Foundation.Pool;
using Game.Match.Look;
using Game.Match.Monsters;
using static Game.Content.Levels.LevelPaint;

namespace Game.Content.Match;

/// <summary>
/// The monsters that hunt by rules of their own, one template per pool kind: the orange line runner
/// "BossOrange" (its search box a square round it), the purple trap "BossPurple" (fixed in the
/// floor over a puddle, its hand and the marker its pull moves), the green skin-taker "BossGreen"
/// (its half-size box), and the line's segment "LineOrange" (a glowing orange trail with running
/// chevrons). All monsters are tagged "Boss" on the monsters' layer, so the bots see and flee
/// them. Built inactive.
/// </summary>
public static class RouteMonsterTemplates
{
    /// <summary>The kinds with their template paths.</summary>
    public static readonly (NamePrefabPool Kind, string Path)[] Kinds =
    [
        (NamePrefabPool.BossOrange, "Monsters/BossOrange"),
        (NamePrefabPool.BossPurple, "Monsters/BossPurple"),
        (NamePrefabPool.BossGreen, "Monsters/BossGreen"),
        (NamePrefabPool.LineOrange, "Monsters/LineOrange"),
    ];

    /// <summary>The orange runner's search box, in units.</summary>
    public const float OrangeBox = 3.2f;

    /// <summary>The green monster's check box (it catches within half of it each way).</summary>
    public static readonly Vector2 GreenBox = new(3f, 2.4f);

    /// <summary>The orange line's colour.</summary>
    public static readonly Color LineColour = new(1f, 0.55f, 0.12f);

    /// <summary>Registers the four templates.</summary>
    public static void Register(ResourceStore store)
    {
        store.RegisterTemplate(Kinds[0].Path, Orange);
        store.RegisterTemplate(Kinds[1].Path, Purple);
        store.RegisterTemplate(Kinds[2].Path, Green);
        store.RegisterTemplate(Kinds[3].Path, Line);
    }

    /// <summary>The orange runner's stats: it runs its line a little faster than a bot and catches at a stride.</summary>
    public static BossStats OrangeStats => new() { BossType = BossType.Orange, MoveSpeed = 3.2f, ChaseRange = 6f, AttackRange = 1.4f };

    private static void Orange(GameObject root)
    {
        var monster = Common<BossOrangeController>(root, "BossOrange", BossType.Orange);
        monster.bossStats = OrangeStats;
        monster.bossStatsEasy = OrangeStats;
        var box = root.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(OrangeBox, OrangeBox);
        box.IsTrigger = true;
        monster.checkPlayerCollider = box;
        // Its facing scale is 0.4, so the skeleton under the facing child is drawn larger to match.
        var facing = new GameObject("Facing");
        facing.transform.SetParent(root.transform, false);
        facing.transform.LocalScale = new Vector3(BossOrangeController.FacingScale, BossOrangeController.FacingScale, 1f);
        var look = MonsterTemplates.Skeleton(facing, BossType.Orange, druvane: false);
        float s = MonsterTemplates.Scale(BossType.Orange) / BossOrangeController.FacingScale;
        look.transform.LocalScale = new Vector3(s, s, 1f);
        monster.animator = look.GetComponent<CharacterAnimationController>();
        Agent(root, monster, facing.transform);
        monster.attackController = root.AddComponent<BossOrangeAttackController>();
        Glow(root, new Color(1f, 0.6f, 0.25f), 3.5f);
        root.SetActive(false);
    }

    private static void Purple(GameObject root)
    {
        var trap = Common<BossPurple>(root, "BossPurple", BossType.Purple);
        trap.bossStats = new BossStats { BossType = BossType.Purple, MoveSpeed = 0f, ChaseRange = 2.4f, AttackRange = 2.4f };
        trap.bossStatsEasy = trap.bossStats;
        // A trap holds its place: no agent, no chase.
        trap.canChase = false;
        var body = root.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        trap.myBody = body;
        var water = Piece(root.transform, "Water", new Vector2(0f, 0.25f), [Oval(0f, 0f, 3.4f, 1.3f, new Color(0.22f, 0.1f, 0.36f, 0.85f))], "Background", 25);
        trap.water = water;
        trap.listWaterSprite = [Puddle(0), Puddle(1), Puddle(2)];
        var look = MonsterTemplates.Skeleton(root, BossType.Purple, druvane: false);
        trap.animator = look.GetComponent<CharacterAnimationController>();
        var attack = root.AddComponent<BossPurpleAttackController>();
        attack.hand = MonsterTemplates.Point(root.transform, "Hand", new Vector2(0.2f, 0.35f));
        var marker = Piece(root.transform, "Marker", Vector2.Zero, [Ring(0f, 0f, 1.2f, 0.45f, new Color(0.75f, 0.45f, 1f, 0.8f), 0.08f)], "Characters", 0);
        attack.target = marker.transform;
        trap.attackController = attack;
        Glow(root, new Color(0.7f, 0.45f, 1f), 3f);
        root.SetActive(false);
    }

    private static void Green(GameObject root)
    {
        var monster = Common<BossHuelingGreenController>(root, "BossGreen", BossType.Green);
        monster.bossStats = new BossStats { BossType = BossType.Green, MoveSpeed = 3.4f, ChaseRange = 6f, AttackRange = 1.4f };
        monster.bossStatsEasy = monster.bossStats;
        var box = root.AddComponent<BoxCollider2D>();
        box.Size = GreenBox;
        box.Offset = new Vector2(0f, 0.6f);
        box.IsTrigger = true;
        monster.checkPlayerCollider = box;
        var look = MonsterTemplates.Skeleton(root, BossType.Green, druvane: false);
        monster.animator = look.GetComponent<CharacterAnimationController>();
        Agent(root, monster, look.transform);
        monster.attackController = root.AddComponent<BossGreenAttackController>();
        root.SetActive(false);
    }

    private static void Line(GameObject root)
    {
        root.Name = "LineOrange";
        var segment = root.AddComponent<LineOrangeController>();
        segment.line = Drawer(root.transform, "Glow", 0.9f, LineColour with { A = 0.35f }, 0);
        segment.core = Drawer(root.transform, "Core", 0.28f, Light(LineColour, 0.35f), 1);
        var chevron = Drawer(root.transform, "Chevron", 0.12f, new Color(1f, 0.95f, 0.75f), 2);
        chevron.gameObject.SetActive(false);
        segment.chevron = chevron;
        Glow(root, LineColour, 2.5f).Intensity = 0.8f;
        root.SetActive(false);
    }

    // What every one of these monsters has: the tag and layer, the crewmates' and walls' layers, the check point, the sound.
    private static T Common<T>(GameObject root, string name, BossType type) where T : BossBase, new()
    {
        root.Name = name;
        root.Tag = "Boss";
        root.Layer = MatchLayers.BossLayer;
        var monster = root.AddComponent<T>();
        monster.playerMask = 1 << MatchLayers.CharacterLayer;
        monster.wallLayerMask = (1 << MatchLayers.ObstacleLayer) | (1 << MatchLayers.DoorLayer);
        monster.checkRangePoint = MonsterTemplates.Point(root.transform, "CheckRange", new Vector2(0f, 0.6f));
        var audio = root.AddComponent<CharacterAudioController>();
        audio.audioSource = root.AddComponent<AudioSource>();
        monster.audioControl = audio;
        return monster;
    }

    // A walking monster: a heavy round body, its wall collider, the path agent and the movement over it.
    internal static void Agent(GameObject root, BossBase monster, Transform facing)
    {
        var body = root.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        body.LinearDamping = 12f;
        body.Mass = 6f;
        var wall = root.AddComponent<CircleCollider2D>();
        wall.Radius = MonsterTemplates.BodyRadius;
        monster.myBody = body;
        monster.myCollider = wall;
        var agent = root.AddComponent<PathAgent>();
        agent.EndReachedDistance = MonsterTemplates.EndReachedDistance;
        agent.RepathRate = 0.5f;
        agent.CanMove = false;
        var movement = root.AddComponent<BossMovementController>();
        movement.aiPath = agent;
        movement.childTrans = facing;
        monster.movement = movement;
    }

    private static Light2D Glow(GameObject root, Color colour, float radius)
    {
        var light = root.AddComponent<Light2D>();
        light.Color = colour;
        light.PointLightInnerRadius = 0.2f;
        light.PointLightOuterRadius = radius;
        light.Intensity = 0.9f;
        light.ShadowIntensity = 0f;
        return light;
    }

    private static LineRenderer Drawer(Transform parent, string name, float width, Color colour, int order)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var line = go.AddComponent<LineRenderer>();
        line.Width = width;
        line.Color = colour;
        line.SortingLayerName = "Background";
        line.SortingOrder = 20 + order;
        line.Points = [Vector2.Zero, Vector2.Zero];
        return line;
    }

    // Three puddles of dark violet water, each its own shape.
    private static Sprite Puddle(int n)
    {
        var dark = new Color(0.22f, 0.1f, 0.36f, 0.85f);
        var shine = new Color(0.6f, 0.4f, 0.9f, 0.45f);
        SpriteShape[] shapes = n switch
        {
            0 => [Oval(0f, 0f, 3.4f, 1.3f, dark), Oval(-0.7f, 0.15f, 1.2f, 0.35f, shine)],
            1 => [Oval(-0.3f, 0f, 2.8f, 1.2f, dark), Oval(0.9f, -0.1f, 1.5f, 0.8f, dark), Oval(0.6f, 0.2f, 0.9f, 0.25f, shine)],
            _ => [Oval(0f, 0f, 3f, 1.4f, dark), Oval(-1.2f, -0.3f, 0.8f, 0.5f, dark), Oval(0.3f, 0.3f, 1.1f, 0.3f, shine)],
        };
        return Sprite.FromShapes("Puddle" + n, shapes, new Vector2(3.6f, 1.5f));
    }
}
