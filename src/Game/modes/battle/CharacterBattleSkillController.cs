using System.Collections;
using System.Numerics;
using Engine.Objects;
using Engine.Routines;
using Engine.Skeletons;
using Game.Foundation.Audio;
using Game.Foundation.Data;
using Game.Foundation.Pool;
using Game.Match;
using Game.Match.Characters;
using Game.Match.Look;
using Game.Match.View;

namespace Game.Modes.Battle;

/// <summary>
/// A fighter's one skill: it performs the use (hulk shockwave, shield, thunder, blue form, tumble),
/// keeps the active time and the cooldown, and owns the skill's visuals. A use runs from ready →
/// in use (<see cref="isUsingSkill"/>) → active time (<see cref="waitSkillEnd"/>) → cooldown → ready;
/// a death during the active time goes straight to the cooldown.
/// </summary>
public partial class CharacterBattleSkillController : Component
{
    /// <summary>Seconds after a shield goes up before another use may be tried.</summary>
    public const float ShieldUseSeconds = 0.2f;

    /// <summary>Seconds a shockwave and the blue form's burst stay out.</summary>
    public const float ShockwaveSeconds = 5f, BlueBurstSeconds = 3f;

    public CharacterBattle? character;
    public CharacterAnimationController? characterAnimationControl;
    public CharacterAudioController? audioControl;
    public CharacterCanvasController? canvasControl;
    public List<SkillCharacterInfo> listSkillCharacterInfo = new();
    public bool skillReady;
    public bool isUsingSkill;
    public bool waitSkillEnd;
    public SkeletonAnimation? mainSkeleton;
    public SkeletonAnimation? hulkSkeleton;
    public SkeletonAnimation? skeletonShield;
    public Transform? posSpawnShockwareHulk;
    public GameObject? slashObject;
    public float forceDash = 10f;
    public List<Vector3> listPosThunderTarget = new();

    [NonSerialized] private Routine? _countdown;

    /// <inheritdoc />
    protected override void Start()
    {
        if (hulkSkeleton is not null && MixSkinManager.Exists) MixSkinManager.I!.SetAnimationStateEvent(hulkSkeleton, OnHulkEvent);
    }

    /// <summary>Performs a skill, when it is ready; <paramref name="callBackEnd"/> is the fighter's end step.</summary>
    public void UseSkill(SkillNameType type, Action? callBackEnd)
    {
        if (!skillReady) return;
        isUsingSkill = true;
        switch (type)
        {
            case SkillNameType.Hulk:
                Hulk(callBackEnd);
                break;
            case SkillNameType.Shield:
                ActiveShield(callBackEnd);
                break;
            case SkillNameType.Thor:
                ThunderBolt(callBackEnd);
                break;
            case SkillNameType.Blue:
                Blue(callBackEnd);
                break;
            case SkillNameType.Tumble:
                Tumble(callBackEnd);
                break;
        }
    }

    private bool InPlay => character is { isDead: false, isWin: false, isLose: false };

    private void Hulk(Action? callBackEnd)
    {
        SetShown(mainSkeleton, false);
        if (hulkSkeleton is not null)
        {
            bool right = character?.isFacingRight ?? true;
            hulkSkeleton.transform.LocalScale = new Vector3(right ? 0.9f : -0.9f, 0.9f, 0.9f);
            hulkSkeleton.gameObject.SetActive(true);
            Play(hulkSkeleton, CharacterState.HulkShockware, false, () =>
            {
                hulkSkeleton.gameObject.SetActive(false);
                SetShown(mainSkeleton, true);
                isUsingSkill = false;
                if (!InPlay) return;
                Play(hulkSkeleton, "idle", false, null);
                callBackEnd?.Invoke();
            });
        }
        audioControl?.ShotAudioClip("HulkScream");
    }

    private void OnHulkEvent(TrackEntry entry, SkeletonEvent e)
    {
        if (e.Name == CharacterState.HulkShockware) ShockwareHulk();
    }

    /// <summary>The hulk's shockwave at its spawn point, (growth + 1) × 1.2 in size, out for 5 s; the player's shakes the camera.</summary>
    public void ShockwareHulk()
    {
        if (character is null || character.isDead) return;
        var at = posSpawnShockwareHulk?.Position ?? transform.Position;
        var copy = MatchPool.Take(NamePrefabPool.HulkShockware, at with { Z = 0f }, null);
        if (copy is null) return;
        float s = (character.sizeInscrease + 1f) * 1.2f;
        copy.transform.LocalScale = new Vector3(s, s, s);
        copy.GetComponent<ShockwareBattleController>()?.EnableShockware(character);
        MatchPool.Release(copy, ShockwaveSeconds);
        if (character.characterType == CharacterType.Player) if (CameraController.Exists) CameraController.I!.ShakeCamera(0);
    }

    /// <summary>Raises the shield: shown, "spawn" then a looping "idle", "ShieldBattle"; in use for 0.2 s more; the end step at once.</summary>
    public void ActiveShield(Action? callbackEnd)
    {
        ShowFreeShield();
        CancelInvoke(nameof(EndShieldUse));
        Invoke(nameof(EndShieldUse), ShieldUseSeconds);
        callbackEnd?.Invoke();
    }

    /// <summary>Shows the shield with its "spawn" and looping "idle" and its sound, without counting as a use (a revive's free shield).</summary>
    public void ShowFreeShield()
    {
        if (skeletonShield is null) return;
        skeletonShield.gameObject.SetActive(true);
        var shield = skeletonShield;
        Play(shield, "spawn", false, () => Play(shield, "idle", true, null));
        audioControl?.ShotAudioClip("ShieldBattle");
    }

    private void EndShieldUse() => isUsingSkill = false;

    /// <summary>A broken shield: when it shows, it hides and a break effect plays there for 2 s.</summary>
    public void DestroyShield()
    {
        if (skeletonShield is null || !skeletonShield.gameObject.ActiveSelf) return;
        skeletonShield.gameObject.SetActive(false);
        var copy = MatchPool.Take(NamePrefabPool.ShieldBreakVFX, skeletonShield.transform.Position, null);
        if (copy is not null) MatchPool.Release(copy, 2f);
    }

    /// <summary>Places the shield under the fighter.</summary>
    public void SetShieldPosition(float x, float y)
    {
        if (skeletonShield is not null) skeletonShield.transform.LocalPosition = new Vector3(x, y, 0f);
    }

    /// <summary>Scales the shield on all axes.</summary>
    public void UpdateSizeSkeletonShield(float value)
    {
        if (skeletonShield is not null) skeletonShield.transform.LocalScale = new Vector3(value, value, value);
    }

    private void Blue(Action? callBackEnd)
    {
        var copy = MatchPool.Take(NamePrefabPool.MysticExplosionBlueVFX, transform.Position, null);
        if (copy is not null) MatchPool.Release(copy, BlueBurstSeconds);
        character?.ChangeCurrentSpine(CurrentSpine.Blue);
        callBackEnd?.Invoke();
    }

    private void Tumble(Action? callBackEnd)
    {
        if (character is null) return;
        character.SetScale(character.directionMoveJoystick.X);
        characterAnimationControl?.SetAnimationWithLoopCount(CharacterState.Somersaults, false, 1f, () =>
        {
            if (InPlay)
            {
                callBackEnd?.Invoke();
                character.Idle();
            }
            isUsingSkill = false;
        });
        character.AddForceWithDirection(forceDash);
        audioControl?.ShotAudioClip("Dash");
    }

    /// <summary>Hides the slash and the hulk form.</summary>
    public void CancelAll()
    {
        slashObject?.SetActive(false);
        hulkSkeleton?.gameObject.SetActive(false);
        SetShown(mainSkeleton, true);
    }

    /// <summary>Nothing; nothing calls it.</summary>
    public void ActiveSlashKatana(Action? callbackEnd) { }

    /// <summary>Nothing; nothing calls it.</summary>
    public void DelayDisableSlash() { }

    private static void SetShown(SkeletonAnimation? ske, bool show)
    {
        if (ske?.MeshRenderer is { } mesh) mesh.Enabled = show;
    }

    private static void Play(SkeletonAnimation ske, string name, bool loop, Action? then)
    {
        if (MixSkinManager.Exists) MixSkinManager.I!.SetAnimation(ske, name, loop, 1f, then);
    }
}
