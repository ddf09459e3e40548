/*
 * Builds the arena's skill effects in code and publishes them as templates. Register ties each
 * path to a builder; ContentRows then loads two of those paths, so it needs Register to have run
 * first, and PoolKinds pairs pool kinds with paths. Each builder wires its components together and
 * leaves its root inactive. In the shockwave and the thunder an animation clip sets the timing:
 * its events name methods on a component beside the animator, so clip keys, child names and length
 * constants have to stay in step.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Resources;
using Engine.Tweens;
using Engine.UI;
using Game.Content.Match;
using Game.Foundation.Pool;
using Game.Foundation.UI;
using Game.Modes.Battle;
using static Game.Content.Levels.LevelPaint;
using Color = Engine.Rendering.Color;

namespace Game.Content.Battle;

/// <summary>
/// The skills' effects. Pool templates: the hulk's shockwave (a ring on the floor whose state
/// "HulkShockware" spreads it, switches its hit capsule on as it leaves the fists and puts it away
/// at its end), the shield's break (cyan shards) and the blue form's burst (blue sparks). Content
/// rows: "Warning" (a red target ring that pulses on the floor) and "Thunder" (a bolt whose state
/// "Thunder" drops it, switches its hit volume on as it lands with the explosion, and puts it away).
/// </summary>
public static class BattleEffects
{
    /// <summary>
    /// These paths are the keys that registration, the content rows and the pool table share, so a
    /// template is renamed here and nowhere else.
    /// </summary>
    public const string ShockwavePath = "Battle/HulkShockware";
    public const string ShieldBreakPath = "Battle/ShieldBreakVFX";
    public const string BlueBurstPath = "Battle/MysticExplosionBlueVFX";
    public const string WarningPath = "Battle/Warning";
    public const string ThunderPath = "Battle/Thunder";

    /// <summary>Seconds of the shockwave's spread, and when its hit capsule comes on.</summary>
    public const float ShockwaveLength = 0.6f, ShockwaveHitAt = 0.05f;

    /// <summary>Seconds of the bolt, when it lands and when its hit volume goes.</summary>
    public const float BoltLength = 0.7f, BoltLandsAt = 0.25f, BoltHitUntil = 0.45f;

    /// <summary>Registers every template.</summary>
    public static void Register(ResourceStore store)
    {
        store.RegisterTemplate(ShockwavePath, Shockwave);
        // Both bursts come from one builder and differ in name, colours and particle count. The
        // end colours have alpha 0, which is what makes the sparks fade out instead of vanishing
        // at full strength.
        store.RegisterTemplate(ShieldBreakPath, root => Burst(root, "ShieldBreakVFX", new Color(0.6f, 0.95f, 1f), new Color(0.2f, 0.6f, 1f, 0f), 26));
        store.RegisterTemplate(BlueBurstPath, root => Burst(root, "MysticExplosionBlueVFX", new Color(0.45f, 0.7f, 1f), new Color(0.3f, 0.2f, 1f, 0f), 60));
        store.RegisterTemplate(WarningPath, Warning);
        store.RegisterTemplate(ThunderPath, Thunder);
    }

    /// <summary>The content table's rows: "Warning" and "Thunder".</summary>
    public static IEnumerable<ContentType> ContentRows(ResourceStore store) =>
    [
        new() { itemType = "Warning", go = store.Load(WarningPath) },
        new() { itemType = "Thunder", go = store.Load(ThunderPath) },
    ];

    private static void Shockwave(GameObject root)
    {
        root.Name = "HulkShockware";
        root.Layer = BattleLayers.HitLayer;
        var capsule = root.AddComponent<CapsuleCollider2D>();
        capsule.Size = new Vector2(3.4f, 2.2f);
        capsule.Direction = CapsuleDirection2D.Horizontal;
        capsule.IsTrigger = true;
        // The capsule starts disabled, so an activated shockwave has no hit area until the clip's
        // event at ShockwaveHitAt. The knife and the wave controller are both handed this same
        // collider, so a change to it reaches both.
        capsule.Enabled = false;
        var knife = root.AddComponent<KnifeBattleController>();
        knife.hitCollider = capsule;
        var ring = Piece(root.transform, "Ring", Vector2.Zero,
            [Ring(0f, 0f, 3.4f, 2.2f, new Color(0.55f, 1f, 0.45f, 0.95f), 0.16f), Ring(0f, 0f, 2.8f, 1.8f, new Color(1f, 1f, 0.7f, 0.6f), 0.08f), Oval(0f, 0f, 3.2f, 2.05f, new Color(0.4f, 0.9f, 0.3f, 0.22f))],
            "Background", 40);
        // Order 41 puts the dust just over the ring at 40, and both lie above the fighters'
        // shadows at 30 in the same layer.
        var dust = Particles(root.transform, "Dust", new Color(0.85f, 0.95f, 0.6f), new Color(0.5f, 0.7f, 0.3f, 0f), 34, "Background", 41);
        dust.Speed = 3.5f;
        var wave = root.AddComponent<ShockwareBattleController>();
        wave.myCollider = capsule;
        wave.dead = knife;
        wave.shockwareParticle = dust;
        var animator = root.AddComponent<UIAnimator>();
        // A clip of zero length that only holds a pose: the ring at a fifth of its size, the same
        // value the spread starts from, so entering the spread causes no jump.
        animator.AddState("Idle", new UIAnimationClip("Idle", 0f).Track("Ring", UIAnimatedProperty.Scale, Ease.Linear, (0f, 0.2f)));
        // The ring grows from 0.2 to full size by 0.42 s (0.6 × 0.7), then creeps to 1.08 at 0.6
        // s, when the end event puts the wave away. Only the "Ring" child is scaled; the capsule
        // sits on the root, so from 0.05 s it covers its full 3.4 by 2.2 even while the drawn ring
        // is still small.
        animator.AddState(ShockwareBattleController.State, new UIAnimationClip(ShockwareBattleController.State, ShockwaveLength)
            .Track("Ring", UIAnimatedProperty.Scale, Ease.OutQuad, (0f, 0.2f), (ShockwaveLength * 0.7f, 1f), (ShockwaveLength, 1.08f))
            .Event(ShockwaveHitAt, nameof(ShockwareBattleController.ActiveCapsule))
            .EndEvent(nameof(ShockwareBattleController.DisableObject)));
        wave.animator = animator;
        // The animator reaches the ring by its child name, "Ring", not through this variable, so
        // renaming the piece means changing both tracks.
        _ = ring;
        root.SetActive(false);
    }

    private static void Burst(GameObject root, string name, Color from, Color to, int count)
    {
        root.Name = name;
        var p = Setup(root.AddComponent<ParticleSystem>(), from, to, count, "Foreground", 5);
        // These values replace the shorter, slower defaults that Setup has just written, so they
        // must come after that call. Lifetime and Duration are kept equal, as they are in Setup.
        p.Lifetime = 0.8f;
        p.Duration = 0.8f;
        p.Speed = 4.5f;
        p.StartSize = 0.32f;
        root.AddComponent<EffectBurst>();
        root.SetActive(false);
    }

    private static ParticleSystem Particles(Transform parent, string name, Color from, Color to, int count, string layer, int order)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        return Setup(go.AddComponent<ParticleSystem>(), from, to, count, layer, order);
    }

    // One burst that plays when asked: fast sparks that shrink and fade.
    private static ParticleSystem Setup(ParticleSystem p, Color from, Color to, int count, string layer, int order)
    {
        p.SortingLayerName = layer;
        p.SortingOrder = order;
        p.PlayOnAwake = false;
        p.Loop = false;
        // With no steady emission and no loop, the whole count comes out in one burst, and
        // PlayOnAwake being off means something else has to start it. Callers that want other
        // speeds, sizes or times set them on the returned system.
        p.EmissionRate = 0f;
        p.Burst = count;
        p.Lifetime = 0.6f;
        p.Duration = 0.6f;
        p.Speed = 3f;
        p.SpeedVariation = 0.6f;
        p.StartSize = 0.28f;
        p.EndSize = 0.05f;
        p.StartColor = from;
        p.EndColor = to;
        return p;
    }
    private static void Warning(GameObject root)
    {
        root.Name = "Warning";
        var ring = Piece(root.transform, "Ring", Vector2.Zero,
            [Oval(0f, 0f, 2.2f, 1.3f, new Color(1f, 0.2f, 0.15f, 0.28f)), Ring(0f, 0f, 2.2f, 1.3f, new Color(1f, 0.3f, 0.2f, 0.95f), 0.12f), Ring(0f, 0f, 1.1f, 0.65f, new Color(1f, 0.85f, 0.3f, 0.9f), 0.08f)],
            "Background", 45);
        // The tween sits on the ring child, so the root's own scale stays free for whoever places
        // the warning. This builder adds no collider or hit component: the ring only marks a spot.
        var pulse = ring.gameObject.AddComponent<TweenAnimation>();
        pulse.animationType = TweenAnimationType.Scale;
        pulse.endValue = new Vector3(1.2f, 1.2f, 1f);
        pulse.duration = 0.3f;
        pulse.easeType = EaseType.InOutSine;
        // A count of -1 repeats without end, and Yoyo plays each second pass backwards, so a full
        // swell and shrink takes 0.6 s.
        pulse.loops = -1;
        pulse.loopType = LoopType.Yoyo;
        root.SetActive(false);
    }

    private static void Thunder(GameObject root)
    {
        root.Name = "Thunder";
        var thunder = root.AddComponent<ThunderBattleController>();
        var bolt = new GameObject("Bolt");
        bolt.transform.SetParent(root.transform, false);
        var sprite = bolt.AddComponent<SpriteRenderer>();
        // The outer bolt's tip lies at height 0 and its top at 9, so the object's origin is the
        // strike point. Scaling its height therefore keeps the tip on the floor and moves only the
        // upper end. The pale core is drawn second, over the blue glow.
        sprite.Sprite = Sprite.FromShapes("ThunderBolt",
        [
            Poly(new Color(0.3f, 0.5f, 1f, 0.55f), new Vector2(-0.2f, 9f), new Vector2(0.7f, 9f), new Vector2(0.25f, 5.2f), new Vector2(0.8f, 5.2f), new Vector2(-0.35f, 0f), new Vector2(0f, 4f), new Vector2(-0.55f, 4f)),
            Poly(new Color(0.95f, 0.98f, 1f), new Vector2(-0.05f, 9f), new Vector2(0.45f, 9f), new Vector2(0.12f, 5.4f), new Vector2(0.55f, 5.4f), new Vector2(-0.25f, 0.4f), new Vector2(0.02f, 4.3f), new Vector2(-0.35f, 4.3f)),
        ]);
        sprite.SortingLayerName = "Foreground";
        // The animator goes on the bolt, so the component whose methods its events name has to be
        // there too; it holds a reference to the controller on the root.
        bolt.AddComponent<EventAnimThunder>().thunderController = thunder;
        var hit = new GameObject("Hit") { Layer = BattleLayers.HitLayer };
        hit.transform.SetParent(bolt.transform, false);
        var circle = hit.AddComponent<CircleCollider2D>();
        circle.Radius = 1.1f;
        circle.IsTrigger = true;
        var knife = hit.AddComponent<KnifeBattleController>();
        knife.hitCollider = circle;
        // Here the whole object is switched rather than the collider, which stays enabled: the
        // clip's Active track on "Hit" turns the volume on and off.
        hit.SetActive(false);

        // Sparks, explosion and scorch hang from the root, not from the bolt, so the bolt's
        // changing height does not squash them.
        var sparks = Particles(root.transform, "Sparks", new Color(0.8f, 0.9f, 1f), new Color(0.3f, 0.5f, 1f, 0f), 20, "Foreground", 0);
        var order = sparks.gameObject.AddComponent<SortingOrderParticle>();
        order.listParticleRender = [sparks];
        var blast = Particles(root.transform, "Explosion", new Color(1f, 0.95f, 0.6f), new Color(1f, 0.5f, 0.1f, 0f), 40, "Foreground", 0);
        blast.Speed = 5f;
        var blastOrder = blast.gameObject.AddComponent<SortingOrderParticle>();
        blastOrder.listParticleRender = [blast];
        // The explosion stays hidden until the bolt lands, when the clip calls
        // ShowExplosionThunder.
        blast.gameObject.SetActive(false);
        var scorch = Piece(root.transform, "Scorch", Vector2.Zero, [Oval(0f, 0f, 1.6f, 0.8f, new Color(0.1f, 0.1f, 0.2f, 0.45f))], "Background", 44);

        var animator = bolt.AddComponent<UIAnimator>();
        animator.AddState("Idle", new UIAnimationClip("Idle", 0f).Track("Hit", UIAnimatedProperty.Active, Ease.Linear, (0f, 0f)));
        // The empty name targets the bolt itself. Its height scale goes from 0.05 (0.45 units
        // tall) to 1 at 0.25 s, holds until 0.56 s (0.7 × 0.8) and drops to 0.3 at the end. "Hit"
        // is a child of the bolt and inherits that scale, so its on and off keys, 0.25 and 0.45 s,
        // lie within the full-size stretch; moving BoltHitUntil past 0.56 would leave the volume
        // active while it is being flattened.
        animator.AddState(ThunderBattleController.State, new UIAnimationClip(ThunderBattleController.State, BoltLength)
            .Track("", UIAnimatedProperty.ScaleY, Ease.OutQuad, (0f, 0.05f), (BoltLandsAt, 1f), (BoltLength * 0.8f, 1f), (BoltLength, 0.3f))
            .Track("Hit", UIAnimatedProperty.Active, Ease.Linear, (0f, 0f), (BoltLandsAt, 1f), (BoltHitUntil, 0f))
            .Event(BoltLandsAt, nameof(EventAnimThunder.ShowExplosionThunder))
            .EndEvent(nameof(EventAnimThunder.DisableObject)));
        thunder.animator = animator;
        thunder.dead = knife;
        thunder.thunderSpriteRender = sprite;
        thunder.mainParticleSystem = sparks;
        thunder.explosionParticleSystem = blast;
        // Both particle systems' order components go to the controller as one list, so a further
        // particle child that should be sorted with them has to be added here as well.
        thunder.listSortingOrderParticle = [order, blastOrder];
        _ = scorch;
        root.SetActive(false);
    }

    /// <summary>The pool kinds of the arena and their templates.</summary>
    public static readonly (NamePrefabPool Kind, string Path, int Count)[] PoolKinds =
    [
        (NamePrefabPool.CharacterBattlePrefab, BattleFighters.PlayerPath, 0),
        (NamePrefabPool.CoinIngamePrefab, BattlePickups.CoinPath, 8),
        (NamePrefabPool.BeanIngamePrefab, BattlePickups.BeanPath, 8),
        (NamePrefabPool.HulkShockware, ShockwavePath, 1),
        (NamePrefabPool.ShieldBreakVFX, ShieldBreakPath, 1),
        (NamePrefabPool.MysticExplosionBlueVFX, BlueBurstPath, 1),
    ];
}
