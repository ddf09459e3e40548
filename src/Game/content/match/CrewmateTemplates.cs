using System.Numerics;
using Engine.Audio;
using Engine.Lighting;
using Engine.Objects;
using Engine.Paths;
using Engine.Physics;
using Engine.Rendering;
using Engine.Resources;
using Engine.Skeletons;
using Engine.UI;
using Engine.UI.WorldSpace;
using Game.Content.Look;
using Game.Content.Rigs;
using Game.Foundation.Audio;
using Game.Match.Characters;
using Game.Match.Look;
using static Game.Content.Levels.LevelPaint;
using Color = Engine.Rendering.Color;
using Palette = Game.Content.Look.Palette;

namespace Game.Content.Match;

/// <summary>
/// The crewmates of a night, one template per pool kind: the player's ("Character_Control") and a
/// bot's ("Character_AI"). Each is tagged "Player" on the "Character" layer, with, on its root, a
/// round solid body whose damping brings a released crewmate to rest within a step or two (so one
/// that hides in a locker stays inside its trigger) and a capsule trigger that reaches items,
/// lockers and the target; the crewmate rig with its trail and its state graph, a shadow, the name
/// over its head on a character canvas, a warning sign and its sound. The player's adds the body
/// light, the dark night's flashlight with its aim point and the marker ring under its feet; a
/// bot's adds its path agent, the centre of its sight, its sight layers (crewmates, hunters and the
/// items on the default layer) and its speech bubble.
/// Built inactive; the pool wakes a copy when it hands it out.
/// </summary>
public static class CrewmateTemplates
{
    public const string PlayerPath = "Characters/Character_Control";
    public const string BotPath = "Characters/Character_AI";

    /// <summary>The empty node a bot's agent walks to.</summary>
    public const string BotTargetPath = "Characters/TargetAI_player";

    /// <summary>Where a crewmate's round feet collider sits above its position.</summary>
    public static readonly Vector2 FeetOffset = new(0f, 0.28f);

    /// <summary>How much larger than the rig the crewmates are drawn.</summary>
    public const float Scale = 1.3f;

    /// <summary>How fast a released crewmate's body slows (per second).</summary>
    public const float Damping = 14f;

    /// <summary>Registers both templates and the bots' target node.</summary>
    public static void Register(ResourceStore store)
    {
        store.RegisterTemplate(PlayerPath, root => Build(root, player: true));
        store.RegisterTemplate(BotPath, root => Build(root, player: false));
        store.RegisterTemplate(BotTargetPath, root =>
        {
            root.Name = "TargetAI_player";
            root.SetActive(false);
        });
    }

    private static void Build(GameObject root, bool player)
    {
        root.Name = player ? "Character_Control" : "Character_AI";
        root.Tag = "Player";
        root.Layer = MatchLayers.CharacterLayer;
        CharacterManager crewmate = player ? root.AddComponent<CharControl>() : root.AddComponent<CharAI>();
        var body = root.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        body.LinearDamping = Damping;
        var feet = root.AddComponent<CircleCollider2D>();
        feet.Radius = 0.34f;
        feet.Offset = FeetOffset;
        var reach = root.AddComponent<CapsuleCollider2D>();
        reach.Size = new Vector2(0.9f, 1.5f);
        reach.Offset = new Vector2(0f, 0.7f);
        reach.IsTrigger = true;
        crewmate.myCollider = reach;

        var look = Skeleton(root, crewmate, player);
        var shadow = Piece(root.transform, "Shadow", new Vector2(0f, 0.02f), [Oval(0f, 0f, 1.05f, 0.26f, new Color(0f, 0f, 0f, 0.22f))], "Characters", -1);
        crewmate.shadow = shadow.gameObject;
        NameCanvas(root, crewmate, player);
        var warning = new GameObject("Warning");
        warning.transform.SetParent(root.transform, false);
        warning.transform.LocalPosition = new Vector3(0f, 2.35f, 0f);
        var sign = warning.AddComponent<SpriteRenderer>();
        sign.Sprite = GameIcons.Get(GameIcons.Warning);
        sign.Size = new Vector2(0.7f);
        sign.SortingLayerName = "UI";
        warning.SetActive(false);
        crewmate.warningObj = warning;

        var audio = root.AddComponent<CharacterAudioController>();
        audio.audioSource = root.AddComponent<AudioSource>();
        crewmate.audioControl = audio;
        if (crewmate is CharControl control) PlayerParts(root, control, body, look);
        if (crewmate is CharAI bot) BotParts(root, bot);
        if (player) PlayerSight.AddTo(root);
        // Last on the object, so the triggers the crewmate sets in its frame are taken in the same frame.
        crewmate.animator = CrewmateAnimator.AddTo(root, RigLibrary.Get(RigLibrary.Crewmate));
        root.SetActive(false);
    }

    private static GameObject Skeleton(GameObject root, CharacterManager crewmate, bool player)
    {
        var wrapper = CrewmateRig(root.transform, player);
        var look = wrapper.gameObject;
        crewmate.ske_animation = wrapper.characterSkeleton;
        var ghost = look.AddComponent<SkeletonGhost>();
        ghost.Color = new Color(0.55f, 0.9f, 1f, 0.5f);
        crewmate.ghost = ghost;
        crewmate.animationControl = wrapper;
        return look;
    }

    /// <summary>
    /// The crewmate rig in a "Skeleton" child at the crewmates' size, in a player or bot skin, standing
    /// "idle", drawn on the characters' layer (the player's above the bots), with its animation controller.
    /// </summary>
    public static CharacterAnimationController CrewmateRig(Transform parent, bool player)
    {
        var look = new GameObject("Skeleton");
        look.transform.SetParent(parent, false);
        look.transform.LocalScale = new Vector3(Scale, Scale, 1f);
        var renderer = look.AddComponent<SkeletonMeshRenderer>();
        renderer.SortingLayerName = "Characters";
        renderer.SortingOrder = player ? 12 : 10;
        var ske = look.AddComponent<SkeletonAnimation>();
        ske.skeletonDataAsset = RigLibrary.Get(RigLibrary.Crewmate);
        ske.initialSkinName = player ? "Char/B0" : "Char/A0";
        ske.startingAnimation = CharacterManager.Idle;
        var wrapper = look.AddComponent<CharacterAnimationController>();
        wrapper.characterSkeleton = ske;
        wrapper.meshSkeleton = renderer;
        return wrapper;
    }

    // The name over the head, with the chat bubble and the skill icon the other modes use.
    private static void NameCanvas(GameObject root, CharacterManager crewmate, bool player)
    {
        var label = WorldSpaceCanvas.Create(root.transform, "Name Canvas", new Vector2(320, 60), new Vector3(0f, 1.7f, 0f));
        var canvas = label.gameObject.AddComponent<CharacterCanvasController>();
        var name = LookKit.Label(label.transform, "Name", "", 30f, player ? Palette.GoldLight : Palette.White, TextAnchor.MiddleCenter, null, 3f);
        canvas.characterNameText = name;
        crewmate.nameDisplay = name;
        var bubble = UiBuilder.Panel(label.transform, "BoxChat", Palette.White, new Vector2(90, 80), 30f);
        bubble.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0, 50), new Vector2(90, 80));
        bubble.RaycastTarget = false;
        canvas.boxChatImage = bubble;
        canvas.iconItemBoxChat = LookKit.Icon(bubble.transform, "Icon", GameIcons.NightItem(0), 60f);
        bubble.gameObject.SetActive(false);
        var skill = LookKit.Icon(label.transform, "Skill", GameIcons.Skill(Foundation.Data.SkillNameType.BoostSpeed), 60f);
        skill.RectTransform!.Place(new Vector2(0f, 0.5f), new Vector2(-40, 0), new Vector2(60, 60));
        var fill = UiBuilder.Image(skill.transform, "Progress", null, new Vector2(60, 60));
        fill.Color = new Color(0f, 0f, 0f, 0.45f);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        canvas.skillImage = skill;
        canvas.skillProgress = fill;
        skill.gameObject.SetActive(false);
    }

    // A bot walks the grid on its own agent (through its dynamic body, so it meets the door leaves),
    // sees from the middle of its body, and talks in a bubble over its name.
    private static void BotParts(GameObject root, CharAI bot)
    {
        var agent = root.AddComponent<PathAgent>();
        agent.CanMove = false;
        agent.RepathRate = BotRepathSeconds;
        agent.EndReachedDistance = 0.1f;
        // The feet walk the grid's free nodes, so the body drawn above them does not brush the props.
        agent.Offset = FeetOffset;
        bot.aiPath = agent;
        var eye = new GameObject("PosCenterPhysic");
        eye.transform.SetParent(root.transform, false);
        eye.transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        bot.posCenterPhysic = eye.transform;
        bot.layer = (1 << MatchLayers.CharacterLayer) | (1 << MatchLayers.BossLayer) | 1;
        var bubble = new GameObject("Bubble");
        bubble.transform.SetParent(root.transform, false);
        bubble.transform.LocalPosition = new Vector3(0f, 2.15f, 0f);
        var renderer = bubble.AddComponent<SkeletonMeshRenderer>();
        renderer.SortingLayerName = "UI";
        renderer.SortingOrder = 20;
        var ske = bubble.AddComponent<SkeletonAnimation>();
        ske.skeletonDataAsset = RigLibrary.Get(RigLibrary.Bubble);
        ske.startingAnimation = "idle";
        bot.textSkeleton = ske;
    }

    /// <summary>Seconds between a bot's path searches while its target stands still.</summary>
    public const float BotRepathSeconds = 1f;

    private static void PlayerParts(GameObject root, CharControl control, Rigidbody2D body, GameObject look)
    {
        control.rb2D = body;
        var light = root.AddComponent<Light2D>();
        light.Color = new Color(1f, 0.93f, 0.78f);
        light.PointLightInnerRadius = 8f;
        light.PointLightOuterRadius = 20f;
        light.Intensity = 1f;
        control.lightBodyNormal = light;

        var bulb = new GameObject("Flashlight");
        bulb.transform.SetParent(root.transform, false);
        bulb.transform.LocalPosition = new Vector3(0.5f, 0.6f, 0f);
        var flashlight = bulb.AddComponent<Light2D>();
        flashlight.Color = new Color(1f, 0.96f, 0.8f);
        flashlight.Intensity = 1.4f;
        flashlight.PointLightInnerRadius = 1f;
        flashlight.PointLightOuterRadius = 11f;
        flashlight.PointLightInnerAngle = 34f;
        flashlight.PointLightOuterAngle = 62f;
        flashlight.ShadowIntensity = 1f;
        bulb.SetActive(false);
        control.lightBulb = flashlight;

        var aim = new GameObject("ik_light");
        aim.transform.SetParent(look.transform, false);
        aim.transform.LocalPosition = new Vector3(0.45f, 0f, 0f);
        control.ik_light = aim.transform;

        var marker = Piece(root.transform, "Arrow", new Vector2(0f, 0.02f),
            [Ring(0f, 0f, 1.35f, 0.42f, Palette.GoldLight, 0.07f)],
            "Characters", -1);
        marker.gameObject.SetActive(false);
        control.arrowDisplay = marker.gameObject;
    }
}
