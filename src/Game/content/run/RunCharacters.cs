using System.Numerics;
using Engine.Audio;
using Engine.Objects;
using Engine.Physics;
using Engine.Skeletons;
using Engine.UI;
using Engine.UI.WorldSpace;
using Game.Content.Look;
using Game.Content.Rigs;
using Game.Foundation.Audio;
using Game.Foundation.Data;
using Game.Match.Characters;
using Game.Match.Look;
using Game.Modes.Run;

namespace Game.Content.Run;

/// <summary>
/// The run level's two characters. The runner (tagged "Player", layer "Runner"): a dynamic body
/// with its rotation frozen, a standing capsule that shrinks to a ball for a slide, the crewmate
/// rig in the selected skin (set when it starts), the knocked-out body beside it (hidden), the name
/// label over its head and its sound. The monster (tagged "Enemy", on the trigger layer): the blue
/// monster's rig and a trigger box reaching two units and a bit in front of it, so the runner it
/// touches is two units or more ahead and the leap lands behind the runner.
/// </summary>
public static class RunCharacters
{
    /// <summary>How much larger than their rigs the characters are drawn.</summary>
    public const float RunnerScale = 1.25f, MonsterScale = 1.3f;

    /// <summary>The standing capsule: size and offset.</summary>
    public static readonly Vector2 RunnerSize = new(0.7f, 1.35f), RunnerOffset = new(0f, 0.675f);

    /// <summary>The sliding capsule (a ball): size and offset.</summary>
    public static readonly Vector2 SlideSize = new(0.7f, 0.7f), SlideOffset = new(0f, 0.35f);

    /// <summary>How strongly gravity pulls the runner (1.1 of the scene's).</summary>
    public const float RunnerGravityScale = 1.1f;

    /// <summary>The monster's trigger: size and offset from its feet.</summary>
    public static readonly Vector2 MonsterReach = new(3f, 2.2f), MonsterReachOffset = new(0.7f, 1.1f);

    /// <summary>Builds the runner standing at a point under a parent.</summary>
    public static CharacterRunModeController Runner(Transform parent, Vector2 at)
    {
        var root = new GameObject("Runner") { Tag = "Player", Layer = RunLayers.RunnerLayer };
        root.transform.SetParent(parent, false);
        root.transform.LocalPosition = new Vector3(at, 0f);
        var runner = root.AddComponent<CharacterRunModeController>();
        var movement = root.AddComponent<CharacterRunModeMovementController>();
        var body = root.AddComponent<Rigidbody2D>();
        body.GravityScale = RunnerGravityScale;
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        var capsule = root.AddComponent<CapsuleCollider2D>();
        capsule.Size = RunnerSize;
        capsule.Offset = RunnerOffset;
        var audio = root.AddComponent<CharacterAudioController>();
        audio.audioSource = root.AddComponent<AudioSource>();

        var (ske, look) = Skeleton(root.transform, "Skeleton", RigLibrary.Crewmate, "Char/B0", CharacterState.BattleIdle, RunnerScale, 12);
        var clips = ske.gameObject.AddComponent<CharacterAnimationController>();
        clips.characterSkeleton = ske;
        clips.meshSkeleton = look;
        var (dead, deadLook) = Skeleton(root.transform, "DeadSkeleton", RigLibrary.CrewmateDead, CharacterSkinPath.SkinCharacterDiePath + "0", "", RunnerScale, 12);
        deadLook.Enabled = false;

        runner.myCollider = capsule;
        runner.myRigidbody = body;
        runner.animationControl = clips;
        runner.audioControl = audio;
        runner.characterRunModeMovement = movement;
        runner.deadSkeleton = dead;
        runner.deadSkeletonMesh = deadLook;
        runner.groundLayermask = RunLayers.GroundMask;
        runner.colliderSizeSlide = SlideSize;
        runner.colliderOffsetSlide = SlideOffset;
        runner.canvasControl = NameLabel(root.transform);
        movement.characterRunMode = runner;
        movement.myBody = body;
        movement.myCollider = capsule;
        movement.animationControl = clips;
        movement.audioControl = audio;
        return runner;
    }

    /// <summary>Builds the monster standing at a point under a parent.</summary>
    public static BossBlueRunModeController Monster(Transform parent, Vector2 at)
    {
        var root = new GameObject("Boss") { Tag = "Enemy", Layer = RunLayers.TriggerLayer };
        root.transform.SetParent(parent, false);
        root.transform.LocalPosition = new Vector3(at, 0f);
        var reach = root.AddComponent<BoxCollider2D>();
        reach.Size = MonsterReach;
        reach.Offset = MonsterReachOffset;
        reach.IsTrigger = true;
        var boss = root.AddComponent<BossBlueRunModeController>();
        var audio = root.AddComponent<CharacterAudioController>();
        audio.audioSource = root.AddComponent<AudioSource>();
        var (ske, look) = Skeleton(root.transform, "Skeleton", RigLibrary.Boss(BossType.Blue), "default", BossAnimState.Idle, MonsterScale, 11);
        var clips = ske.gameObject.AddComponent<CharacterAnimationController>();
        clips.characterSkeleton = ske;
        clips.meshSkeleton = look;
        boss.animationControl = clips;
        boss.audioControl = audio;
        return boss;
    }

    private static (SkeletonAnimation, SkeletonMeshRenderer) Skeleton(Transform parent, string name, string rig, string skin, string clip, float scale, int order)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.LocalScale = new Vector3(scale, scale, 1f);
        var renderer = go.AddComponent<SkeletonMeshRenderer>();
        renderer.SortingLayerName = "Characters";
        renderer.SortingOrder = order;
        var ske = go.AddComponent<SkeletonAnimation>();
        ske.skeletonDataAsset = RigLibrary.Get(rig);
        ske.initialSkinName = skin;
        ske.startingAnimation = clip;
        return (ske, renderer);
    }

    // The player's name over the runner's head, in the crewmates' gold.
    private static CharacterCanvasController NameLabel(Transform parent)
    {
        var label = WorldSpaceCanvas.Create(parent, "Name Canvas", new Vector2(360, 60), new Vector3(0f, 1.85f, 0f));
        var canvas = label.gameObject.AddComponent<CharacterCanvasController>();
        canvas.characterNameText = LookKit.Label(label.transform, "Name", "", 30f, Look.Palette.GoldLight, TextAnchor.MiddleCenter, null, 3f);
        return canvas;
    }
}
