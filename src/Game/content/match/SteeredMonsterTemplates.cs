using System.Numerics;
using Engine.Audio;
using Engine.Lighting;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Resources;
using Engine.Skeletons;
using Engine.Tweens;
using Game.Foundation.Audio;
using Game.Foundation.Data;
using Game.Foundation.Pool;
using Game.Match.Look;
using Game.Match.Monsters;
using static Game.Content.Levels.LevelPaint;

namespace Game.Content.Match;

/// <summary>
/// The monsters the player steers, one template per pool kind: "BossBlue_Control",
/// "BossDruvane_Control" (the Murlow monster on the Druvane rig), "BossGreen_Control" and
/// "BossOrange_Control". Each has a round body with its wall collider (it meets walls and door
/// leaves, and the doors are on its sight's wall layers), its own light, the afterimage trail of
/// its skeleton, a golden reach indicator that pulses under it while a crewmate is in reach, its
/// attack move, and the tag "Boss" on the monsters' layer, so the bots flee it. It outruns a bot.
/// Built inactive.
/// </summary>
public static class SteeredMonsterTemplates
{
    /// <summary>The kinds with their template paths.</summary>
    public static readonly (NamePrefabPool Kind, string Path)[] Kinds =
    [
        (NamePrefabPool.BossBlue_Control, "Monsters/BossBlue_Control"),
        (NamePrefabPool.BossDruvane_Control, "Monsters/BossDruvane_Control"),
        (NamePrefabPool.BossGreen_Control, "Monsters/BossGreen_Control"),
        (NamePrefabPool.BossOrange_Control, "Monsters/BossOrange_Control"),
    ];

    /// <summary>A steered monster's top speed: above a bot's (2.5), a little above the player's crewmate.</summary>
    public const float Speed = 5.5f;

    /// <summary>How large a steered monster is drawn, whatever its facing factor.</summary>
    public const float DrawnSize = 1.1f;

    /// <summary>Registers the four templates.</summary>
    public static void Register(ResourceStore store)
    {
        store.RegisterTemplate(Kinds[0].Path, root => Build<BossBluePlayerControl, BossBlueAttackController>(root, "BossBlue_Control", BossType.Blue, false, 0.7f));
        store.RegisterTemplate(Kinds[1].Path, root => Build<BossMurlowPlayerController, BossMurloAttackController>(root, "BossDruvane_Control", BossType.Druvane, true, 0.7f));
        store.RegisterTemplate(Kinds[2].Path, root => Build<BossGreenPlayerControl, BossGreenAttackController>(root, "BossGreen_Control", BossType.Green, false, 1f));
        store.RegisterTemplate(Kinds[3].Path, root => Build<BossOrangePlayerControl, BossOrangeAttackController>(root, "BossOrange_Control", BossType.Orange, false, 1f));
    }

    private static void Build<TMonster, TAttack>(GameObject root, string name, BossType type, bool druvane, float rootScale)
        where TMonster : BossPlayerControl, new() where TAttack : BossAttackController, new()
    {
        root.Name = name;
        root.Tag = "Boss";
        root.Layer = MatchLayers.BossLayer;
        root.transform.LocalScale = new Vector3(rootScale, rootScale, 1f);
        var monster = root.AddComponent<TMonster>();
        monster.bossStats = new BossStats { BossType = type, MoveSpeed = Speed, ChaseRange = 6f, AttackRange = 1.5f };
        monster.bossStatsEasy = monster.bossStats;
        monster.playerMask = 1 << MatchLayers.CharacterLayer;
        monster.wallLayerMask = (1 << MatchLayers.ObstacleLayer) | (1 << MatchLayers.DoorLayer);
        monster.checkRangePoint = MonsterTemplates.Point(root.transform, "CheckRange", new Vector2(0f, 0.6f / rootScale));

        var body = root.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        body.LinearDamping = 12f;
        body.Mass = 6f;
        var wall = root.AddComponent<CircleCollider2D>();
        wall.Radius = MonsterTemplates.BodyRadius / rootScale;
        monster.myBody = body;
        monster.myCollider = wall;

        // The green monster faces by its skeleton alone, at 0.5: a holder under it keeps it drawn full size.
        var holder = root;
        if (type == BossType.Green)
        {
            holder = new GameObject("Size");
            holder.transform.SetParent(root.transform, false);
            float s = DrawnSize / 0.5f;
            holder.transform.LocalScale = new Vector3(s, s, 1f);
        }
        var look = MonsterTemplates.Skeleton(holder, type, druvane);
        if (type != BossType.Green)
        {
            float s = DrawnSize / rootScale;
            look.transform.LocalScale = new Vector3(s, s, 1f);
        }
        else look.transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        monster.animator = look.GetComponent<CharacterAnimationController>();
        var ghost = look.AddComponent<SkeletonGhost>();
        ghost.Color = new Color(1f, 0.4f, 0.35f, 0.5f);
        monster.ghost = ghost;

        var attack = root.AddComponent<TAttack>();
        if (attack is BossBlueAttackController bite)
        {
            bite.isDruvane = druvane;
            bite.posAttackEnemy = MonsterTemplates.Point(look.transform, "PosAttackEnemy", new Vector2(0.55f, 0.15f));
        }
        monster.attackController = attack;

        var light = root.AddComponent<Light2D>();
        light.Color = new Color(1f, 0.86f, 0.8f);
        light.PointLightInnerRadius = 6f;
        light.PointLightOuterRadius = 16f;
        light.Intensity = 1f;
        light.ShadowIntensity = 1f;
        monster.lightBodyNormal = light;

        var audio = root.AddComponent<CharacterAudioController>();
        audio.audioSource = root.AddComponent<AudioSource>();
        monster.audioControl = audio;
        monster.warningAttack = Indicator(root.transform, rootScale);
        root.SetActive(false);
    }

    // A golden ring on the floor under the monster that pulses while someone is in reach.
    private static TweenAnimation Indicator(Transform parent, float rootScale)
    {
        float w = 2.6f / rootScale;
        var ring = Piece(parent, "ReachIndicator", Vector2.Zero,
        [
            Ring(0f, 0f, w, w * 0.4f, new Color(1f, 0.85f, 0.25f, 0.95f), 0.12f / rootScale),
            Oval(0f, 0f, w * 0.92f, w * 0.36f, new Color(1f, 0.8f, 0.2f, 0.22f)),
        ], "Background", 30);
        var pulse = ring.gameObject.AddComponent<TweenAnimation>();
        pulse.animationType = TweenAnimationType.Scale;
        pulse.endValue = new Vector3(1.18f, 1.18f, 1f);
        pulse.duration = 0.35f;
        pulse.loops = -1;
        pulse.loopType = LoopType.Yoyo;
        pulse.easeType = EaseType.InOutSine;
        ring.gameObject.SetActive(false);
        return pulse;
    }
}
