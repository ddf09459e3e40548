using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Skeletons;
using Game.Foundation.Audio;
using Game.Match.Characters;
using Game.Match.Look;

namespace Game.Match.Monsters;

/// <summary>
/// Base of every monster of a night: a five-state machine driven once a frame. Each state has a
/// per-frame entry and each change of state runs one entry action (<see cref="InitChangeState"/>),
/// so a monster class changes its route, search and catch by overriding a few of them. A catch
/// always ends in <see cref="CharacterManager.Dead"/> of the crewmate, called from the start
/// callback of the attack move. Order: creation wires the movement and the attack move (the state
/// stays <see cref="BossState.None"/> until a subclass or the level's <see cref="SetupStart"/>
/// changes it) → enable listens to the match's events → each frame the state's entry, then the
/// proximity warning → disable stops listening. The state changes only through <see cref="ChangeState"/>.
/// </summary>
public partial class BossBase : Component, ITriggerHandler
{
    /// <summary>The current state.</summary>
    public BossState state;

    /// <summary>The state before the last change.</summary>
    public BossState previousState;

    /// <summary>The stats in force.</summary>
    public BossStats bossStats = new();

    /// <summary>Stats some monsters take instead at creation on the first night.</summary>
    public BossStats bossStatsEasy = new();

    /// <summary>Not read.</summary>
    public BossStats bossStatsNormal = new();

    /// <summary>Not read.</summary>
    public BossStats bossStatsHard = new();

    /// <summary>The monster's body (the match and the steered monsters set its velocity).</summary>
    public Rigidbody2D? myBody;

    /// <summary>The monster's solid collider.</summary>
    public Collider2D? myCollider;

    /// <summary>Its bounds give the search box of the green and orange monsters.</summary>
    public Collider2D? checkPlayerCollider;

    /// <summary>Plays the monster's sounds.</summary>
    public CharacterAudioController? audioControl;

    /// <summary>Path following and facing.</summary>
    public BossMovementController? movement;

    /// <summary>The attack move.</summary>
    public BossAttackController? attackController;

    /// <summary>The skeleton's clips.</summary>
    public CharacterAnimationController? animator;

    /// <summary>The speech bubble over the monster.</summary>
    public CharacterCanvasController? canvasController;

    /// <summary>Not read.</summary>
    public bool canMove = true;

    /// <summary>False: the monster never starts a chase.</summary>
    public bool canChase = true;

    /// <summary>Layers on which crewmates are searched.</summary>
    public LayerMask playerMask;

    /// <summary>Layers that block the monster's sight.</summary>
    public LayerMask wallLayerMask;

    /// <summary>Centre of the search circle and of the base distance tests.</summary>
    public Transform? checkRangePoint;

    /// <summary>Seconds between two proximity warnings.</summary>
    public float timeResetWarningSound = 20f;

    /// <summary>The warning's countdown.</summary>
    public float curTimeResetWarningSound;

    /// <summary>A warning may play.</summary>
    public bool canResetTimeWarning = true;

    /// <summary>A target was chosen by the search.</summary>
    public bool haveTarget;

    /// <summary>The chase of the current target has begun.</summary>
    public bool chaseTarget;

    /// <summary>The monster has already given up for want of a target (so it does not do so again every frame).</summary>
    public bool changeStateTarget;

    /// <summary>Candidates of the last search.</summary>
    public List<CharacterManager> listCharCanTarget = new();

    /// <summary>Bound of the random idle pause.</summary>
    public float timeIdle = 1f;

    /// <summary>The idle clip of the current Idle or None entry has been started.</summary>
    public bool isIdle;

    /// <summary>The patrol handler has run since the last Patrol entry.</summary>
    public bool isPatrol;

    /// <summary>Cleared by the ends of the match and more time; nothing sets it.</summary>
    public bool isAttack;

    /// <summary><see cref="WinState"/> has run.</summary>
    public bool isWin;

    /// <summary><see cref="LoseState"/> has run.</summary>
    public bool isLose;

    /// <summary>Facing scale of the steered monsters.</summary>
    public Vector2 dir_face = new(0.7f, 0.7f);

    /// <summary>Reach box of the steered monsters.</summary>
    public Vector2 radiusAttack = new(6f, 4.5f);

    /// <summary>Not read.</summary>
    public Vector2 radiusDetect = new(12f, 10f);

    /// <summary>Query result of the steered monsters.</summary>
    public Collider2D[] targetInViewRadius = [];

    /// <summary>Used by the steered monsters.</summary>
    public List<Transform> lstTargetAttack = new();

    /// <summary>The steered monster's victim.</summary>
    public Transform? targetAction;

    /// <summary>Not read.</summary>
    public Transform? targetPursue;

    /// <summary>The monster is held still (set by the match controller).</summary>
    public bool isStopMove;

    /// <summary>Speed added by the speed booster (steered monsters).</summary>
    public float skillSpeed;

    /// <summary>Afterimage trail of the skeleton (steered monsters).</summary>
    public SkeletonGhost? ghost;

    /// <summary>Extra speed of the steered monsters' run clip.</summary>
    public float percentAnimSpeed;

    [NonSerialized] private Action? _attackStart, _attackEnd;

    /// <summary>The crewmate targeted now.</summary>
    public CharacterManager? charTarget { get; set; }

    /// <summary>The monster's kind; read by the bots.</summary>
    public Foundation.Data.BossType BossType => bossStats.BossType;

    /// <summary>The current state.</summary>
    public BossState GetBossState => state;

    /// <summary>Extra speed of the run clip.</summary>
    public float PercentAnimSpeed => percentAnimSpeed;

    /// <summary>The stats in force.</summary>
    public BossStats BossStats() => bossStats;

    /// <summary>Where the target stands in the plane, or the monster itself without one.</summary>
    public Vector2 PosCharTarget()
    {
        var at = charTarget is { } target ? target.transform.Position : transform.Position;
        return new Vector2(at.X, at.Y);
    }

    /// <summary>The one way the state changes: nothing when it is the current state, else the entry action of the new one.</summary>
    public void ChangeState(BossState stateChange)
    {
        if (stateChange == state) return;
        previousState = state;
        state = stateChange;
        InitChangeState(stateChange);
    }

    /// <summary>Puts a monster the level spawned into <see cref="BossState.Idle"/>.</summary>
    public void SetupStart() => ChangeState(BossState.Idle);

    /// <summary>Runs the per-frame entry of the current state.</summary>
    public void UpdateState()
    {
        switch (state)
        {
            case BossState.None: NoneState(); break;
            case BossState.Idle: IdleState(); break;
            case BossState.Patrol: PatrolState(); break;
            case BossState.Chase: ChaseState(); break;
            case BossState.Attack: AttackState(); break;
        }
    }

    /// <summary>Creation: the movement and the attack move are wired, the agent takes the speed of the stats in force.</summary>
    protected override void Awake()
    {
        if (movement is not null)
        {
            movement.Init(this, animator);
            movement.SetMoveSpeed(bossStats.MoveSpeed);
        }
        if (attackController is not null)
        {
            attackController.bossControl = this;
            attackController.animationControl = animator;
        }
        curTimeResetWarningSound = 0f;
    }

    /// <summary>Every frame: the state's entry, then the proximity warning.</summary>
    protected override void Update()
    {
        UpdateState();
        CheckPlayWarningSound();
    }

    /// <summary>Another collider enters the monster's trigger: nothing here.</summary>
    public virtual void OnTriggerEnter2D(Collider2D other) { }

    /// <summary>Shows or hides the speech bubble.</summary>
    public virtual void ShowBoxChat(bool value) => canvasController?.ShowBoxChat(value);

    // The two callbacks of a catch, made once: the move ignores further calls while it runs.
    private Action AttackStart => _attackStart ??= OnAttackStart;

    private Action AttackEnd => _attackEnd ??= OnAttackEnd;
}
