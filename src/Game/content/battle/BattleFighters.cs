using System.Numerics;
using Engine.Audio;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Resources;
using Engine.Skeletons;
using Engine.UI;
using Engine.UI.WorldSpace;
using Game.Content.Look;
using Game.Content.Rigs;
using Game.Foundation.Audio;
using Game.Foundation.Data;
using Game.Match.Characters;
using Game.Match.Look;
using Game.Modes.Battle;
using static Game.Content.Levels.LevelPaint;
using Color = Engine.Rendering.Color;
using Palette = Game.Content.Look.Palette;

namespace Game.Content.Battle;

/// <summary>
/// The arena's fighters: the player's (the pool's "CharacterBattlePrefab" template, tagged
/// "Player") and the bots placed in the scene (tagged "Bot"), one build for both. On the root: a
/// dynamic body with no gravity and its turn frozen, the body capsule on the fighter layer, the
/// fighter and its skill controller, its sound. Under it: the normal look (the crewmate rig with
/// its weapon, drawn twice the rig's size under the look's own 0.6), the blue form (the blue monster,
/// hidden), the knocked-out body (hidden), the hulk form and the shield (hidden), a shadow, the
/// weapon's hit volume on its facing side, the points where a shockwave starts and the blue form
/// holds its prey, the name and skill label over the head and the arrow that points to the fighter
/// when few are left. Every fighter sorts by its height.
/// </summary>
public static class BattleFighters
{
    /// <summary>The player's template path.</summary>
    public const string PlayerPath = "Characters/CharacterBattlePrefab";

    /// <summary>How much larger than its rig a look is drawn inside the look's own scale.</summary>
    public const float RigScale = 2f;

    /// <summary>The body capsule: size and offset.</summary>
    public static readonly Vector2 BodySize = new(0.8f, 1.3f), BodyOffset = new(0f, 0.65f);

    /// <summary>Run speeds of the player's fighter and the bots, in units a second.</summary>
    public const float PlayerSpeed = 4.5f, BotSpeed = 3.6f;

    /// <summary>The weapon's reach: its circle's radius, its centre's height and how far ahead it sits.</summary>
    public const float WeaponRadius = 0.85f, WeaponHeight = 0.6f, WeaponAhead = 0.55f;

    /// <summary>The skills' rows on every fighter: cooldown and active time in seconds.</summary>
    public static IEnumerable<SkillCharacterInfo> SkillRows() =>
    [
        new() { skillType = SkillNameType.Hulk, timeCountdownSkill = 8f, timeSkillEnd = 1.5f },
        new() { skillType = SkillNameType.Shield, timeCountdownSkill = 10f, timeSkillEnd = 0.5f },
        new() { skillType = SkillNameType.Thor, timeCountdownSkill = 12f, timeSkillEnd = 3f },
        new() { skillType = SkillNameType.Blue, timeCountdownSkill = 12f, timeSkillEnd = 8f },
        new() { skillType = SkillNameType.Tumble, timeCountdownSkill = 5f, timeSkillEnd = 0.6f },
    ];

    /// <summary>Registers the player's template.</summary>
    public static void Register(ResourceStore store) => store.RegisterTemplate(PlayerPath, root =>
    {
        Build(root, player: true);
        root.SetActive(false);
    });

    /// <summary>Builds a bot standing at a point under a parent.</summary>
    public static BotBattleController Bot(Transform parent, Vector2 at, int number)
    {
        var root = new GameObject("Bot " + number);
        // Built asleep, so every part wakes with its fields set, as a template's copy does.
        root.SetActive(false);
        root.transform.SetParent(parent, false);
        root.transform.LocalPosition = new Vector3(at, 0f);
        var bot = (BotBattleController)Build(root, player: false);
        root.SetActive(true);
        return bot;
    }

    private static CharacterBattle Build(GameObject root, bool player)
    {
        root.Name = player ? "CharacterBattlePrefab" : root.Name;
        root.Tag = player ? BattleTags.Player : BattleTags.Bot;
        root.Layer = BattleLayers.FighterLayer;
        CharacterBattle fighter = player ? root.AddComponent<PlayerBattleController>() : root.AddComponent<BotBattleController>();
        fighter.characterType = player ? CharacterType.Player : CharacterType.Bot;
        fighter.moveSpeed = player ? PlayerSpeed : BotSpeed;
        fighter.characterLayerMask = BattleLayers.FighterMask;
        var body = root.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        body.LinearDamping = 6f;
        var capsule = root.AddComponent<CapsuleCollider2D>();
        capsule.Size = BodySize;
        capsule.Offset = BodyOffset;
        fighter.charRigidBody = body;
        fighter.charCollider = capsule;
        var audio = root.AddComponent<CharacterAudioController>();
        audio.audioSource = root.AddComponent<AudioSource>();
        fighter.audioControl = audio;
        var sort = root.AddComponent<BattleDepthSort>();

        var shadow = Piece(root.transform, "Shadow", Vector2.Zero, [Oval(0f, 0.02f, 1.1f, 0.32f, new Color(0f, 0f, 0f, 0.28f))], "Background", 30);
        fighter.shadowObj = shadow.gameObject;

        var (normal, normalSke, normalClips) = Look(root.transform, "Normal", RigLibrary.Crewmate, player ? "Char/B0" : "Char/A0", CharacterState.BattleIdle, sort, 0);
        fighter.childTransNormal = normal;
        fighter.characterAnimationControlNormal = normalClips;
        var (blue, _, blueClips) = Look(root.transform, "Blue", RigLibrary.BattleBlue, "default", BossAnimState.Idle, sort, 0);
        blue.gameObject.SetActive(false);
        fighter.childTransBlue = blue;
        fighter.characterAnimationControlBlue = blueClips;
        var hold = new GameObject("AttackBlue");
        hold.transform.SetParent(blue, false);
        hold.transform.LocalPosition = new Vector3(3.5f, 1.5f, 0f);
        fighter.attackBlueTrans = hold.transform;

        var (dead, deadMesh) = Skeleton(root.transform, "DeadSkeleton", RigLibrary.CrewmateDead, CharacterSkinPath.SkinCharacterDiePath + "0", "", 0.6f * RigScale, sort, 0);
        deadMesh.Enabled = false;
        fighter.deadSkeleton = dead;
        fighter.deadSkeletonMesh = deadMesh;

        var skill = root.AddComponent<CharacterBattleSkillController>();
        skill.character = fighter;
        skill.characterAnimationControl = normalClips;
        skill.audioControl = audio;
        skill.mainSkeleton = normalSke;
        skill.skillReady = true;
        skill.listSkillCharacterInfo.AddRange(SkillRows());
        var (hulk, _) = Skeleton(root.transform, "Hulk", RigLibrary.BattleHulk, "default", "idle", 0.9f, sort, 0);
        hulk.gameObject.SetActive(false);
        skill.hulkSkeleton = hulk;
        var (shield, _) = Skeleton(root.transform, "Shield", RigLibrary.BattleShield, "default", "idle", 1f, sort, 2);
        shield.gameObject.SetActive(false);
        skill.skeletonShield = shield;
        var spawn = new GameObject("PosSpawnShockware");
        spawn.transform.SetParent(root.transform, false);
        skill.posSpawnShockwareHulk = spawn.transform;
        fighter.characterBattleSkill = skill;

        fighter.weaponVolume = Weapon(root, player);
        fighter.charCanvas = Label(root.transform, player);
        skill.canvasControl = fighter.charCanvas;
        fighter.WaypointIndicatorObj = Arrow(root.transform, player);
        return fighter;
    }

    private static (Transform Look, SkeletonAnimation Ske, CharacterAnimationController Clips) Look(Transform parent, string name, string rig, string skin, string clip, BattleDepthSort sort, int offset)
    {
        var look = new GameObject(name);
        look.transform.SetParent(parent, false);
        look.transform.LocalScale = new Vector3(0.6f);
        var (ske, mesh) = Skeleton(look.transform, "Skeleton", rig, skin, clip, RigScale, sort, offset);
        var clips = ske.gameObject.AddComponent<CharacterAnimationController>();
        clips.characterSkeleton = ske;
        clips.meshSkeleton = mesh;
        return (look.transform, ske, clips);
    }

    private static (SkeletonAnimation, SkeletonMeshRenderer) Skeleton(Transform parent, string name, string rig, string skin, string clip, float scale, BattleDepthSort sort, int offset)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.LocalScale = new Vector3(scale, scale, 1f);
        var renderer = go.AddComponent<SkeletonMeshRenderer>();
        renderer.SortingLayerName = "Characters";
        var ske = go.AddComponent<SkeletonAnimation>();
        ske.skeletonDataAsset = RigLibrary.Get(rig);
        ske.initialSkinName = skin;
        ske.startingAnimation = clip;
        sort.parts.Add(renderer);
        sort.offsets.Add(offset);
        return (ske, renderer);
    }

    // The weapon's volume: a trigger circle ahead of the fighter, off until a swing.
    private static KnifeBattleController Weapon(GameObject root, bool player)
    {
        var go = new GameObject("Weapon") { Layer = BattleLayers.HitLayer };
        go.transform.SetParent(root.transform, false);
        go.transform.LocalPosition = new Vector3(WeaponAhead, 0f, 0f);
        var circle = go.AddComponent<CircleCollider2D>();
        circle.Radius = WeaponRadius;
        circle.Offset = new Vector2(0f, WeaponHeight);
        circle.IsTrigger = true;
        circle.Enabled = false;
        var knife = go.AddComponent<KnifeBattleController>();
        knife.player = root;
        knife.isPlayer = player;
        knife.isWeapon = true;
        knife.reachX = WeaponAhead;
        knife.hitCollider = circle;
        return knife;
    }

    // The name over the head (gold for the player, white for bots) with the skill icon and its radial fill beside it.
    private static CharacterCanvasController Label(Transform parent, bool player)
    {
        var label = WorldSpaceCanvas.Create(parent, "Name Canvas", new Vector2(360, 70), new Vector3(0f, 1.95f, 0f));
        var canvas = label.gameObject.AddComponent<CharacterCanvasController>();
        canvas.characterNameText = LookKit.Label(label.transform, "Name", "", 32f, player ? Palette.GoldLight : Palette.White, TextAnchor.MiddleCenter, null, 3f);
        var skill = LookKit.Icon(label.transform, "Skill", GameIcons.Skill(SkillNameType.Hulk), 64f);
        skill.RectTransform!.Place(new Vector2(0f, 0.5f), new Vector2(-30, 0), new Vector2(64, 64));
        var fill = UiBuilder.Image(skill.transform, "Progress", null, new Vector2(64, 64));
        fill.Color = new Color(0f, 0f, 0f, 0.5f);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        canvas.skillImage = skill;
        canvas.skillProgress = fill;
        skill.gameObject.SetActive(false);
        return canvas;
    }

    // The arrow at the screen's edge that points to the fighter while it is out of view.
    private static GameObject Arrow(Transform parent, bool player)
    {
        var go = new GameObject("WaypointIndicator");
        go.transform.SetParent(parent, false);
        var arrow = go.AddComponent<OffscreenArrow>();
        arrow.Target = parent;
        arrow.OffScreenSprite = GameIcons.Get(GameIcons.ActionAttack);
        arrow.ArrowColor = player ? Palette.GoldLight : new Color(1f, 0.3f, 0.3f);
        go.SetActive(false);
        return go;
    }
}
