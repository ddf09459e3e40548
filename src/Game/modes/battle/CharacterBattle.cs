using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Skeletons;
using Game.Foundation.Audio;
using Game.Foundation.Data;
using Game.Foundation.Pool;
using Game.Match;
using Game.Match.Characters;
using Game.Match.Look;

namespace Game.Modes.Battle;

/// <summary>
/// A fighter of the battle arena, the player's or a bot's. It holds the fighter's state and does
/// what every fighter shares: its two looks (the crewmate with its weapon, the blue monster), growth
/// by beans, the shield that takes one hit, death with its drops, the dances of a win, the revive,
/// and the start and end of its skill (the skill controller does the skill's own work).
///
/// Lifecycle: stands until the battle controller lets it move and attack → fights → dies on an
/// unshielded hit, or wins (last standing, or a survivor at time-up) and dances. A skill use blocks
/// moving and attacking from the use to its end step.
/// </summary>
public abstract partial class CharacterBattle : Component
{
    /// <summary>How a blood splash of a hit lasts, in seconds.</summary>
    public const float HitBloodSeconds = 2f;

    public CharacterType characterType;
    public CurrentSpine currentSpine;
    public SkillNameType currentSkillInfo;
    public CharacterAnimationController? characterAnimationControl;
    public CharacterAnimationController? characterAnimationControlNormal;
    public CharacterAnimationController? characterAnimationControlBlue;
    public CharacterBattleSkillController? characterBattleSkill;
    public CharacterAudioController? audioControl;
    public CapsuleCollider2D? charCollider;
    public Rigidbody2D? charRigidBody;
    public GameObject? shadowObj;
    public SkeletonGhost? skeletonGhost;
    public SkeletonAnimation? deadSkeleton;
    public SkeletonMeshRenderer? deadSkeletonMesh;
    public CharacterCanvasController? charCanvas;
    public LayerMask characterLayerMask;
    public GameObject? WaypointIndicatorObj;

    /// <summary>The fighter's weapon volume; it harms only while a swing is under way.</summary>
    public KnifeBattleController? weaponVolume;

    public bool isRunning;
    public bool isAttacking;
    public bool isDead { get; set; }
    public bool isWin { get; set; }
    public bool isLose { get; set; }

    /// <summary>A fighter can be targeted and harmed only while this is true.</summary>
    public bool canAim = true;

    public int skinID;
    public bool disMixSkin;
    public int hitCountBody;
    public Transform? childTrans;
    public float moveSpeed = 5f;
    public Vector2 directionMoveJoystick;
    public float timeScaleAnimWithMoveSpeed = 3.5f;
    public bool isFacingRight = true;
    public bool canMove;
    public bool canAttack;
    public bool shieldActivated { get; set; }
    public float sizeInscrease;
    public float originalScale = 0.6f;
    public float originalScaleNormal = 0.6f;
    public float originalScaleBlue = 0.4f;
    public Transform? childTransNormal;
    public Transform? childTransBlue;
    public Transform? attackBlueTrans;

    /// <inheritdoc />
    protected override void Awake() => CreateStep();

    /// <inheritdoc />
    protected override void Start() => StartStep();

    /// <summary>The creation step; nothing happens in it.</summary>
    protected virtual void CreateStep() { }

    /// <summary>The start step: <see cref="SetupStart"/>; bots and the player add their own.</summary>
    protected virtual void StartStep() => SetupStart();

    /// <summary>The normal look with its weapon, and the dead body's skin.</summary>
    public abstract void SetSkin(int id);

    /// <summary>The normal look without its weapon.</summary>
    public abstract void SetSkinNotMix(int id);

    /// <summary>Writes the label's name.</summary>
    public virtual void SetCharacterName(string text) => charCanvas?.SetCharacterNameText(text);

    /// <summary>The fighter's move of a frame.</summary>
    public abstract void Move();

    /// <summary>Idles the fighter when it may move; nothing calls it.</summary>
    public abstract void StopMove();

    /// <summary>A swing (or, in the blue look, a lunge and bite).</summary>
    public abstract void Attack();

    /// <summary>Growth by a bean: the value and 0.02 more; the whole fighter scales to 1 + growth.</summary>
    public virtual void InscreaseSizeOfAnotherChar(float value)
    {
        sizeInscrease = sizeInscrease + value + 0.02f;
        float s = 1f + sizeInscrease;
        transform.LocalScale = new Vector3(s, s, s);
    }

    /// <summary>The subclass's part of a death (its skill timer).</summary>
    public virtual void DeadPrivate() { }

    /// <summary>Starts the skill's active and cooldown timers after a use.</summary>
    public abstract void CountdownSkill();

    /// <summary>The end of a skill use: the fighter stops, may move, attack and be targeted again, and takes its weapon back.</summary>
    public virtual void DelayUsingSkill()
    {
        SetVelocity(Vector2.Zero);
        canMove = true;
        canAttack = true;
        canAim = true;
        if (!disMixSkin) return;
        disMixSkin = false;
        SetSkin(skinID);
    }

    /// <summary>Events of the normal look: a "hit" shows blood.</summary>
    public virtual void HandleAnimationStateEventNormal(TrackEntry trackEntry, SkeletonEvent e)
    {
        if (e.Name == "hit") ShowBloodHitVFX();
        else if (e.Name == "footstep") CharacterFootStepEvent();
    }

    /// <summary>Events of the blue look: its steps.</summary>
    public virtual void HandleAnimationStateEventBlue(TrackEntry trackEntry, SkeletonEvent e)
    {
        if (e.Name == "l") audioControl?.ShotAudioClip("BossBlueMove1");
        else if (e.Name == "r") audioControl?.ShotAudioClip("BossBlueMove2");
    }

    /// <summary>Scales the fighter to 1 + growth, takes the normal look and listens to both looks' events.</summary>
    public void SetupStart()
    {
        float s = 1f + sizeInscrease;
        transform.LocalScale = new Vector3(s, s, s);
        ChangeCurrentSpine(CurrentSpine.Normal);
        characterAnimationControlNormal?.SetAnimationStateEvent(HandleAnimationStateEventNormal);
        characterAnimationControlBlue?.SetAnimationStateEvent(HandleAnimationStateEventBlue);
    }

    /// <summary>Switches the look, keeping the facing; the shield moves and scales to the new look; then idles.</summary>
    public void ChangeCurrentSpine(CurrentSpine look)
    {
        currentSpine = look;
        bool blue = look == CurrentSpine.Blue;
        originalScale = blue ? originalScaleBlue : originalScaleNormal;
        childTrans = blue ? childTransBlue : childTransNormal;
        characterAnimationControl = blue ? characterAnimationControlBlue : characterAnimationControlNormal;
        childTransNormal?.gameObject.SetActive(!blue);
        childTransBlue?.gameObject.SetActive(blue);
        characterBattleSkill?.SetShieldPosition(0f, blue ? -0.7f : -0.4f);
        SetScale(isFacingRight ? 1f : -1f);
        characterBattleSkill?.UpdateSizeSkeletonShield(0.35f / originalScale);
        Idle();
    }

    /// <summary>Stops running and loops the look's idle.</summary>
    public void Idle()
    {
        isRunning = false;
        characterAnimationControl?.SetAnimation(currentSpine == CurrentSpine.Blue ? BossAnimState.Idle : CharacterState.BattleIdle, true, 1f);
    }

    /// <summary>Faces right for x above 0, left below 0, and keeps the facing at 0.</summary>
    public void SetScale(float x)
    {
        if (x == 0f) return;
        isFacingRight = x > 0f;
        float s = originalScale;
        if (childTrans is not null) childTrans.LocalScale = new Vector3(isFacingRight ? s : -s, s, s);
        weaponVolume?.Face(isFacingRight);
    }

    /// <summary>The running clip's speed: move speed over 3.5, kept within 0–5.</summary>
    public float TimeScaleRunAnimWithMoveSpeed() => Math.Clamp(moveSpeed / timeScaleAnimWithMoveSpeed, 0f, 5f);

    /// <summary>Of a list of objects, the one nearest the fighter; the first on a tie; none for an empty list.</summary>
    public GameObject? GetClosestEnemy(IReadOnlyList<GameObject> enemies)
    {
        GameObject? best = null;
        float bestDistance = float.MaxValue;
        var here = transform.Position;
        foreach (var enemy in enemies)
        {
            float d = Vector3.Distance(here, enemy.transform.Position);
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = enemy;
        }
        return best;
    }

    /// <summary>An impulse along the wanted direction, or along the facing when that is zero.</summary>
    public void AddForceWithDirection(float force)
    {
        var impulse = directionMoveJoystick == Vector2.Zero
            ? new Vector2(isFacingRight ? force : -force, 0f)
            : directionMoveJoystick * force;
        charRigidBody?.AddForce(impulse, ForceMode2D.Impulse);
    }

    /// <summary>A blood splash at the fighter for 2 s; every fifth hit a cry.</summary>
    public void ShowBloodHitVFX()
    {
        ShowBlood(transform.Position, HitBloodSeconds);
        if (hitCountBody % 5 == 0) audioControl?.ShotAudioClip("BodyHitExpressions");
        hitCountBody++;
    }

    /// <summary>A footstep's sound.</summary>
    public void CharacterFootStepEvent() => audioControl?.ShotAudioClipNoAdd("CharacterFootStep");

    /// <summary>Shows or hides the arrow pointing at this fighter.</summary>
    public void ActiveWaypointIndicator(bool value) => WaypointIndicatorObj?.SetActive(value);

    /// <summary>The wanted direction; nothing calls it.</summary>
    public Vector2 GetDirectionMove() => directionMoveJoystick;

    public void CharacterCanMove(bool value) => canMove = value;
    public void CharacterCanAttack(bool value) => canAttack = value;
    public void CharacterCanAim(bool value) => canAim = value;
    public void SetSkill(SkillNameType skill) => currentSkillInfo = skill;

    /// <summary>Switches the body collider on or off.</summary>
    public void ActiveCollider(bool value)
    {
        if (charCollider is not null) charCollider.Enabled = value;
    }

    /// <summary>Sets the body's velocity.</summary>
    protected void SetVelocity(Vector2 velocity)
    {
        if (charRigidBody is not null) charRigidBody.Velocity = velocity;
    }

    /// <summary>Whether the fighter's mind and moves are stopped for good (dead, won or lost).</summary>
    protected bool IsOut => isDead || isWin || isLose;

    private static void ShowBlood(Vector3 at, float seconds)
    {
        var blood = MatchPool.Take(NamePrefabPool.Blood, at, null);
        if (blood is not null) MatchPool.Release(blood, seconds);
    }
}
