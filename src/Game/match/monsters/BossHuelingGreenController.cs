using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Objects;
using Engine.Routines;
using Game.Match.Characters;
using Game.Match.Look;

namespace Game.Match.Monsters;

/// <summary>
/// The green skin-taker (spawn point 1 on night index 6): it walks the points of
/// <see cref="BossGreenManager"/> in order, pausing 0 to <see cref="BossBase.timeIdle"/> at each,
/// with "run" or "run1" chosen per leg. It never chases: a present crewmate standing inside its
/// half-size box is caught, and the monster takes on that crewmate's skin ("A" + skin id for a
/// bot, the bare id for the player) until its next catch. Routines by name: "WaitIdleDone",
/// "MoveSound", "AttackSound".
/// </summary>
public class BossHuelingGreenController : BossBase
{
    /// <summary>Seconds between the two green steps.</summary>
    public const float StepSeconds = 1.5f;

    /// <summary>A hide timer that nothing starts.</summary>
    public float timeCanAttackCharHide = 0.5f;

    /// <summary>Cleared at each decision.</summary>
    public bool canAttackCharHide;

    /// <summary>Suffix of the run clip of the present leg.</summary>
    public string addedAnim = "";

    /// <summary>The next point.</summary>
    public int lastPosIndex;

    [NonSerialized] private RoutineSteps? _pause, _move, _attack;
    [NonSerialized] private readonly string[] _skin = new string[1];

    /// <summary>A crewmate's skin name on the green rig: "A" + skin id for a bot, the bare id for the player (id 0).</summary>
    public static string CharacterName(int id, int idSkin) =>
        id != 0 ? "A" + idSkin.ToString(CultureInfo.InvariantCulture) : idSkin.ToString(CultureInfo.InvariantCulture);

    /// <summary>A crewmate's skin name on the green rig.</summary>
    public string GetCharacterName(int id, int idSkin) => CharacterName(id, idSkin);

    /// <summary>Puts on one skin of the green rig.</summary>
    public void SetSkin(string skinName) => SetGreenSkin(animator, _skin, skinName);

    /// <summary>Puts one named skin on a green rig's skeleton (shared with the steered green monster).</summary>
    public static void SetGreenSkin(CharacterAnimationController? animator, string[] buffer, string skinName)
    {
        if (animator?.characterSkeleton is not { } ske || !MixSkinManager.Exists) return;
        buffer[0] = skinName;
        MixSkinManager.I!.SetSkinSkeleton(ske, buffer);
    }

    /// <summary>Creation: the base's wiring, its own skin, then the first pause.</summary>
    protected override void Awake()
    {
        base.Awake();
        SetSkin("0");
        ChangeState(BossState.Idle);
    }

    /// <summary>The base's listeners; the agent heads for its marker.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        movement?.SetDefaultTarget();
    }

    /// <summary>Every entry stops the steps; Patrol heads for the next point with the steps; Chase moves; the rest as the base.</summary>
    protected override void InitChangeState(BossState bossState)
    {
        StopCoroutine(nameof(MoveSound));
        switch (bossState)
        {
            case BossState.Patrol:
                isPatrol = false;
                charTarget = null;
                haveTarget = false;
                SetMoveSound();
                var route = BossGreenManager.Exists ? BossGreenManager.I!.listPosPatrol : null;
                if (route is { Count: > 0 })
                {
                    if (lastPosIndex >= route.Count) lastPosIndex = 0;
                    movement?.SetTarget(route[lastPosIndex]);
                    lastPosIndex = (lastPosIndex + 1) % route.Count;
                }
                movement?.CanMove(true);
                break;
            case BossState.Chase:
                SetMoveSound();
                movement?.CanMove(true);
                break;
            default:
                base.InitChangeState(bossState);
                break;
        }
    }

    /// <summary>The idle clip once per entry and, unless the match is won, a new pause.</summary>
    protected override void Idling()
    {
        if (isIdle) return;
        isIdle = true;
        animator?.SetAnimation(CharacterState.Idle, true, 1f);
        if (GameController.Exists && GameController.I!.isWin) return;
        StopCoroutine(nameof(WaitIdleDone));
        StartCoroutine(nameof(WaitIdleDone));
    }

    /// <summary>At the point a new run clip for the next leg and a pause; on the way the leg's run clip.</summary>
    protected override void Patrolling()
    {
        if (movement is null) return;
        if (movement.DistanceToTarget() <= ArrivalDistance)
        {
            addedAnim = Rng.Range(0, 2) == 0 ? "" : "1";
            ChangeState(BossState.Idle);
        }
        movement.MoveToTarget(true, addedAnim);
        isPatrol = true;
    }

    /// <summary>The base's search with hidden crewmates among the candidates; then the box decision.</summary>
    public override void GetPlayerTarget()
    {
        if (state == BossState.Attack) return;
        DrawAnyPresentTarget();
        CheckPlayerDistance();
    }

    /// <summary>
    /// A present live target inside the box (half the check collider's width across, half its
    /// height up and down) is caught and its skin taken; otherwise the monster pauses, once.
    /// </summary>
    public override void CheckPlayerDistance()
    {
        if (state == BossState.Attack) return;
        if (charTarget is { } target && haveTarget && target.shadow is not { ActiveSelf: false } && !target.isDead && InBox(target))
        {
            chaseTarget = false;
            changeStateTarget = false;
            canAttackCharHide = false;
            SetSkin(GetCharacterName(target.id_Player, target.id_Skin));
            ChangeState(BossState.Attack);
            return;
        }
        if (changeStateTarget) return;
        chaseTarget = false;
        changeStateTarget = true;
        canAttackCharHide = false;
        ChangeState(BossState.Idle);
    }

    /// <summary>Whether a crewmate stands inside the half-size box round the monster.</summary>
    public bool InBox(CharacterManager crewmate)
    {
        var half = (checkPlayerCollider?.Bounds.Size ?? default) * 0.5f;
        var d = crewmate.transform.Position - transform.Position;
        return MathF.Abs(d.X) <= half.X && MathF.Abs(d.Y) <= half.Y;
    }

    /// <summary>The green steps, repeated.</summary>
    public override void SetMoveSound() => StartCoroutine(nameof(MoveSound));

    /// <summary>The two clips of a catch.</summary>
    public override void SetAttackSound() => StartCoroutine(nameof(AttackSound));

    private IEnumerator WaitIdleDone() => (_pause ??= new RoutineSteps().Wait(() => Rng.Range(0f, timeIdle)).Then(() =>
    {
        if (state == BossState.Attack) return;
        isIdle = false;
        ChangeState(BossState.Patrol);
    })).Restart();

    private IEnumerator MoveSound() => (_move ??= new RoutineSteps()
        .Then(() => audioControl?.ShotAudioClip("BossGreenMove1")).Wait(StepSeconds)
        .Then(() => audioControl?.ShotAudioClip("BossGreenMove2")).Wait(StepSeconds).Repeat()).Restart();

    private IEnumerator AttackSound() => (_attack ??= new RoutineSteps().Wait(0.7f)
        .Then(() => audioControl?.ShotAudioClip("BossGreenAttack1")).Wait(1.5f)
        .Then(() => audioControl?.ShotAudioClip("BossGreenAttack2"))).Restart();
}
