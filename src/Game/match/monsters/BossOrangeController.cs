using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Objects;
using Engine.Physics;
using Engine.Routines;
using Game.Foundation.Events;
using Game.Match.Characters;
using Game.Match.Look;

namespace Game.Match.Monsters;

/// <summary>
/// The orange line runner (spawn point 2 from night index 2): it waits at the line's start point,
/// a random line is drawn on the floor, and it runs the line point by point, catching every visible
/// crewmate that comes into its box (also while it waits); after the last point it is put back at
/// the start point, the line goes and the next lap begins. It never chases. It hears the match's
/// events itself: a win or the time-up stops it in every role, more time starts a new lap.
/// Routines by name: "ReSpawn", "MoveToNextTarget", "MoveSound", "AttackSound".
/// </summary>
public class BossOrangeController : BossBase
{
    /// <summary>The orange monster's facing scale.</summary>
    public const float FacingScale = 0.4f;

    /// <summary>Distance to a route point within which it counts as reached.</summary>
    public const float PointReached = 0.5f;

    /// <summary>Seconds between the two orange steps.</summary>
    public const float StepSeconds = 0.6f;

    /// <summary>Not read.</summary>
    public LineOrangeController? lineOrange;

    /// <summary>Seconds at the start point before the next line.</summary>
    public float timeReSpawn = 5f;

    /// <summary>Seconds between the line and the start.</summary>
    public float timeStartPatrol = 2f;

    /// <summary>Index of the route point being approached.</summary>
    public int point;

    /// <summary>The arrival at <see cref="point"/> may be taken.</summary>
    public bool canSetNewTarget;

    [NonSerialized] private Action<Component, object[]?>? _victory, _endTime, _moreTime;
    [NonSerialized] private RoutineSteps? _move, _attack;
    [NonSerialized] private WaitUntil? _notAttacking, _hasRoute;
    [NonSerialized] private readonly List<Collider2D> _inBox = new();
    [NonSerialized] private bool _placed;

    private static LineOrangeManager? Lines => LineOrangeManager.Exists ? LineOrangeManager.I : null;

    /// <summary>Creation: the base's wiring, the facing scale, then the first lap.</summary>
    protected override void Awake()
    {
        base.Awake();
        movement?.SetDefaultScale(FacingScale);
        StartCoroutine(nameof(ReSpawn));
    }

    /// <summary>Listens to its own Victory, EndTimeCountdown and MoreTime handlers while active.</summary>
    protected override void OnEnable()
    {
        this.RegisterListener(EventID.Victory, _victory ??= OrangeVictoryListener);
        this.RegisterListener(EventID.EndTimeCountdown, _endTime ??= OrangeEndTimeCountdownListener);
        this.RegisterListener(EventID.MoreTime, _moreTime ??= OrangeMoreTimeListener);
    }

    /// <summary>Removes exactly those three.</summary>
    protected override void OnDisable()
    {
        if (_victory is not null) this.RemoveListener(EventID.Victory, _victory);
        if (_endTime is not null) this.RemoveListener(EventID.EndTimeCountdown, _endTime);
        if (_moreTime is not null) this.RemoveListener(EventID.MoreTime, _moreTime);
    }

    /// <summary>A win stops it, in every role and on every night.</summary>
    public void OrangeVictoryListener(Component sender, object[]? args) => ChangeState(BossState.None);

    /// <summary>The time-up stops it.</summary>
    public void OrangeEndTimeCountdownListener(Component sender, object[]? args) => ChangeState(BossState.None);

    /// <summary>More time: a new lap from the start point.</summary>
    public void OrangeMoreTimeListener(Component sender, object[]? args)
    {
        movement?.SetDefaultScale(FacingScale);
        StopCoroutine(nameof(ReSpawn));
        StartCoroutine(nameof(ReSpawn));
    }

    /// <summary>Every frame: the base's step, then the route.</summary>
    protected override void Update()
    {
        // The level places a new monster at its spawn point after its creation; its first lap starts at the start point.
        if (!_placed)
        {
            _placed = true;
            if (point == 0 && Lines is { listRandomTargetPoint.Count: 0 }) PutAtStart();
        }
        base.Update();
        FollowLine();
    }

    // Closer than 0.5 to the point in hand: on to the next, or at the last back to the start and the line goes.
    private void FollowLine()
    {
        var manager = Lines;
        if (manager is null || manager.listRandomTargetPoint.Count == 0 || !canSetNewTarget) return;
        var route = manager.listRandomTargetPoint;
        if (point >= route.Count) point = route.Count - 1;
        if (PlaneDistance(transform.Position, route[point].Position) >= PointReached) return;
        canSetNewTarget = false;
        if (point < route.Count - 1)
        {
            point++;
            StopCoroutine(nameof(MoveToNextTarget));
            StartCoroutine(nameof(MoveToNextTarget));
        }
        else
        {
            StartCoroutine(nameof(ReSpawn));
            manager.ClearCurrentLine();
        }
    }


    // One lap: at the start point 5 s, the line, 2 s, no catch running, then along the line.
    private IEnumerator ReSpawn()
    {
        point = 0;
        ChangeState(BossState.Idle);
        PutAtStart();
        movement?.CanMove(false);
        yield return new WaitForSeconds(timeReSpawn);
        Lines?.SpawnLine();
        yield return new WaitForSeconds(timeStartPatrol);
        yield return _notAttacking ??= new WaitUntil(() => state != BossState.Attack);
        isIdle = false;
        canSetNewTarget = true;
        point = 0;
        movement?.CanMove(true);
        StopCoroutine(nameof(MoveToNextTarget));
        StartCoroutine(nameof(MoveToNextTarget));
        ChangeState(BossState.Patrol);
    }

    private void PutAtStart()
    {
        if (Lines?.startPoint is not { } start) return;
        var at = new Vector2(start.Position.X, start.Position.Y);
        if (movement?.aiPath is { } agent) agent.Teleport(at);
        transform.Position = new Vector3(at, 0f);
        // The agent's destination is the start point too, so a catch made while waiting ends there.
        movement?.SetTarget(start);
    }

    private IEnumerator MoveToNextTarget()
    {
        yield return _hasRoute ??= new WaitUntil(() => Lines is { listRandomTargetPoint.Count: > 0 });
        var route = Lines!.listRandomTargetPoint;
        movement?.SetTarget(route[Math.Min(point, route.Count - 1)]);
        canSetNewTarget = true;
    }

    /// <summary>
    /// Every entry first stops the steps. None and Idle as the base (None stops every routine, the
    /// laps included); Patrol drops the target, then as Chase: the steps and the agent moves (the
    /// route gives the destination); Attack clears the move's flag.
    /// </summary>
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

    /// <summary>The idle clip once, and the line cleared on every frame the match is stopped.</summary>
    protected override void NoneState()
    {
        base.NoneState();
        Lines?.ClearCurrentLine();
    }

    /// <summary>The idle clip once per entry; the lap's routine ends the wait.</summary>
    protected override void Idling()
    {
        if (isIdle) return;
        isIdle = true;
        animator?.SetAnimation(CharacterState.Idle, true, 1f);
    }

    /// <summary>Runs along the line (the route decides the arrivals).</summary>
    protected override void Patrolling()
    {
        isPatrol = true;
        movement?.MoveToTarget(true, "");
    }

    /// <summary>The base's move, then it faces its victim.</summary>
    protected override void Attacking()
    {
        base.Attacking();
        movement?.SetFlip(transform.Position.X - PosCharTarget().X > 0f ? -1f : 1f);
    }

    /// <summary>
    /// The box search (nothing in Attack): without a target, every crewmate in the box of the check
    /// collider's size round the monster that is visible, or closer than the attack range to the
    /// check point, is a candidate and one is drawn; then the decision.
    /// </summary>
    public override void GetPlayerTarget()
    {
        if (state == BossState.Attack) return;
        if (charTarget is null && !haveTarget)
        {
            listCharCanTarget.Clear();
            var size = checkPlayerCollider?.Bounds.Size ?? Vector2.Zero;
            Physics2D.OverlapBox(new Vector2(transform.Position.X, transform.Position.Y), size, 0f, _inBox, playerMask);
            foreach (var collider in _inBox)
            {
                var crewmate = collider.GetComponent<CharacterManager>();
                if (crewmate is null || listCharCanTarget.Contains(crewmate)) continue;
                bool visible = !crewmate.isHide && crewmate.shadow is not { ActiveSelf: false };
                if (visible || PlaneDistance(crewmate.transform.Position, RangeCentre) < bossStats.AttackRange) listCharCanTarget.Add(crewmate);
            }
            if (listCharCanTarget.Count == 0)
            {
                charTarget = null;
                haveTarget = false;
                chaseTarget = false;
            }
            else if (!haveTarget)
            {
                haveTarget = true;
                chaseTarget = false;
                charTarget = Foundation.Collections.Utils.GetRandom(listCharCanTarget);
            }
        }
        CheckPlayerDistance();
    }

    /// <summary>
    /// The decision: a visible live target is attacked at once (from Idle too); a hidden one is
    /// dropped in the same frame; without one the monster runs on (once).
    /// </summary>
    public override void CheckPlayerDistance()
    {
        if (charTarget is not { } target || !haveTarget || target.isHide || target.shadow is { ActiveSelf: false })
        {
            charTarget = null;
            haveTarget = false;
            if (changeStateTarget || isIdle) return;
            changeStateTarget = true;
            chaseTarget = false;
            ChangeState(BossState.Patrol);
            return;
        }
        if (target.isDead)
        {
            if (changeStateTarget) return;
            changeStateTarget = true;
            chaseTarget = false;
            ChangeState(BossState.Patrol);
            return;
        }
        changeStateTarget = false;
        chaseTarget = false;
        ChangeState(BossState.Attack);
    }

    /// <summary>The orange steps, repeated.</summary>
    public override void SetMoveSound() => StartCoroutine(nameof(MoveSound));

    /// <summary>The roar of a catch.</summary>
    public override void SetAttackSound() => StartCoroutine(nameof(AttackSound));

    private IEnumerator MoveSound() => (_move ??= new RoutineSteps()
        .Then(() => audioControl?.ShotAudioClip("BossOrangeMove1")).Wait(StepSeconds)
        .Then(() => audioControl?.ShotAudioClip("BossOrangeMove2")).Wait(StepSeconds).Repeat()).Restart();

    private IEnumerator AttackSound() => (_attack ??= new RoutineSteps().Then(() => audioControl?.ShotAudioClip("BossOrangeAttack"))).Restart();
}
