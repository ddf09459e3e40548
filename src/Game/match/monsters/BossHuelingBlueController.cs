using System.Collections;
using Engine.Core;
using Engine.Objects;
using Engine.Routines;
using Game.Foundation.Data;
using Game.Match.Characters;

namespace Game.Match.Monsters;

/// <summary>
/// A roaming hunter of the crewmate role (the blue and Druvane monsters; the Brisum and the race
/// night's orange monster differ in a few clips and sounds). It roams random free points, pausing
/// 0.1 s to <see cref="BossBase.timeIdle"/> at each; it picks a random visible crewmate within its
/// chase range and follows it; its touch catches. A crewmate that hides under its box before the
/// monster has been within attack range of it for <see cref="timeCanAttackCharHide"/> escapes; one
/// that hides later gets its warning sign and is still caught. Each time the monster loses its prey
/// it shows the confused sign, every sixth time the angry one. Its routines are started and
/// stopped by name: "WaitIdleDone", "CheckTimeCharacterHideCanAttack", "MoveSound", "ChaseSound",
/// "AttackSound".
/// </summary>
public partial class BossHuelingBlueController : BossBase
{
    /// <summary>Give-ups that show the confused sign before the angry one shows.</summary>
    public const int GiveUpsBeforeAngry = 5;

    /// <summary>Seconds the target must have been within attack range before hiding stops protecting it.</summary>
    public float timeCanAttackCharHide = 0.5f;

    /// <summary>That time has passed for the present approach.</summary>
    public bool canAttackCharHide;

    /// <summary>The present approach has begun.</summary>
    public bool isCheckCharacterCantarget;

    /// <summary>The warning sign was shown through the in-range rule; never cleared.</summary>
    public bool showCharacterWaring;

    /// <summary>The angry sign over the monster (optional).</summary>
    public GameObject? angryPrefab;

    /// <summary>The confused sign over the monster (optional).</summary>
    public GameObject? confusePrefab;

    /// <summary>Give-ups since the last angry sign.</summary>
    public int angryStatus;

    /// <summary>The clip of the idle pause.</summary>
    protected virtual string IdleClip => "transform_idle";

    /// <summary>
    /// Creation: on the first night, while it has never been won, the easy stats; then the base's
    /// wiring (the agent takes the speed of the stats in force), then Idle.
    /// </summary>
    protected override void Awake()
    {
        var data = GameData.Instance;
        if (data is not null && data.CurrentNight == (int)ModeGameType.Night1 && data.GetNightGamePlayData(ModeGameType.Night1).CountWinNights <= 0)
            bossStats = bossStatsEasy;
        base.Awake();
        ChangeState(BossState.Idle);
    }

    /// <summary>Every entry first stops the movement sounds, then runs the base's.</summary>
    protected override void InitChangeState(BossState bossState)
    {
        StopCoroutine(nameof(MoveSound));
        StopCoroutine(nameof(ChaseSound));
        base.InitChangeState(bossState);
    }

    /// <summary>The idle clip once per entry, and unless the match is won, a new random pause.</summary>
    protected override void Idling()
    {
        if (isIdle) return;
        isIdle = true;
        animator?.SetAnimation(IdleClip, true, 1f);
        if (GameController.Exists && GameController.I!.isWin) return;
        StopCoroutine(nameof(WaitIdleDone));
        StartCoroutine(nameof(WaitIdleDone));
    }

    // Not stopped when the state leaves Idle: ending during a chase, it cuts the chase to a patrol.
    private IEnumerator WaitIdleDone() => PauseSteps.Restart();

    /// <summary>The search: without a target, a random visible crewmate within the chase range; then the approach.</summary>
    public override void GetPlayerTarget()
    {
        if (state == BossState.Attack) return;
        if (charTarget is null && !haveTarget)
        {
            FindCandidates();
            DrawCandidate(dropChase: true);
        }
        CheckPlayerDistance();
    }

    /// <summary>
    /// The approach, measured from the monster itself: within attack range the hide timer starts and
    /// a crewmate hidden too early escapes (one hidden later gets its warning sign); beyond it the
    /// approach is reset and a live crewmate within chase range is chased; otherwise the monster gives up.
    /// </summary>
    public override void CheckPlayerDistance()
    {
        if (state == BossState.Attack) return;
        if (charTarget is not { } target || !haveTarget)
        {
            IdleIfChangeStateTarget();
            return;
        }
        float d = PlaneDistance(transform.Position, target.transform.Position);
        bool present = target.shadow is not { ActiveSelf: false };
        if (d <= bossStats.AttackRange)
        {
            if (!present)
            {
                IdleIfChangeStateTarget();
                return;
            }
            if (!isCheckCharacterCantarget)
            {
                isCheckCharacterCantarget = true;
                StopCoroutine(nameof(CheckTimeCharacterHideCanAttack));
                StartCoroutine(nameof(CheckTimeCharacterHideCanAttack));
            }
            if (!target.isHide) return;
            if (canAttackCharHide)
            {
                if (showCharacterWaring) return;
                showCharacterWaring = true;
                target.Warning();
                return;
            }
            IdleIfChangeStateTarget();
            return;
        }
        if (isCheckCharacterCantarget)
        {
            isCheckCharacterCantarget = false;
            StopCoroutine(nameof(CheckTimeCharacterHideCanAttack));
            canAttackCharHide = false;
            if (showCharacterWaring && !target.isDead) target.Warning();
        }
        if (d <= bossStats.ChaseRange && !target.isDead)
        {
            if (canChase && !chaseTarget) StartChase(target);
            return;
        }
        IdleIfChangeStateTarget();
    }

    private IEnumerator CheckTimeCharacterHideCanAttack() => HideSteps.Restart();

    /// <summary>Gives up the prey (once until a new chase or catch): the hide timer stops, a sign shows, and the monster goes idle.</summary>
    public void IdleIfChangeStateTarget()
    {
        if (changeStateTarget) return;
        chaseTarget = false;
        changeStateTarget = true;
        StopCoroutine(nameof(CheckTimeCharacterHideCanAttack));
        canAttackCharHide = false;
        isCheckCharacterCantarget = false;
        if (angryStatus < GiveUpsBeforeAngry)
        {
            ShowSign(confusePrefab);
            angryPrefab?.SetActive(false);
            angryStatus++;
        }
        else
        {
            confusePrefab?.SetActive(false);
            ShowSign(angryPrefab);
            angryStatus = 0;
        }
        ChangeState(BossState.Idle);
    }

    /// <summary>Starts the catch.</summary>
    public void AttackStateTarget()
    {
        chaseTarget = false;
        changeStateTarget = false;
        StopCoroutine(nameof(CheckTimeCharacterHideCanAttack));
        canAttackCharHide = false;
        ChangeState(BossState.Attack);
    }

    /// <summary>
    /// The touch: a live crewmate (tag "Player", layer "Character") is caught unless it hides or
    /// is out of sight; touching the target after the hide timer, a wall between or a cabinet makes
    /// the monster give up; before it, hiding or a cabinet does, and a wall only hides it.
    /// </summary>
    public override void OnTriggerEnter2D(Engine.Physics.Collider2D other)
    {
        base.OnTriggerEnter2D(other);
        if (state is BossState.None or BossState.Attack) return;
        if (!other.CompareTag("Player") || other.gameObject.Layer != Engine.Physics.LayerMask.NameToLayer(Content.Match.MatchLayers.Character)) return;
        if (other.GetComponent<CharacterManager>() is not { isDead: false } touched) return;
        bool present = touched.shadow is not { ActiveSelf: false };
        if (charTarget is not null && ReferenceEquals(touched, charTarget))
        {
            if (canAttackCharHide)
            {
                if (IsPlayerHide(touched.transform) || !present)
                {
                    IdleIfChangeStateTarget();
                    return;
                }
            }
            else
            {
                if (!present || touched.isHide)
                {
                    IdleIfChangeStateTarget();
                    return;
                }
                if (IsPlayerHide(touched.transform)) return;
            }
        }
        else if (IsPlayerHide(touched.transform) || touched.isHide || !present)
        {
            return;
        }
        charTarget = touched;
        AttackStateTarget();
    }

    // A sign pops up again at each give-up (its look plays on being switched on).
    private static void ShowSign(GameObject? sign)
    {
        if (sign is null) return;
        if (sign.ActiveSelf) sign.SetActive(false);
        sign.SetActive(true);
    }
}
