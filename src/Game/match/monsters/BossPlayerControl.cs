using System.Collections;
using System.Numerics;
using Engine.Input;
using Engine.Lighting;
using Engine.Objects;
using Engine.Routines;
using Engine.Tweens;
using Engine.UI;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Match.Look;

namespace Game.Match.Monsters;

/// <summary>
/// The monster the player steers in a monster role (one design, four monsters; see the classes
/// below it). It takes the stick once the display hands it over, or the raw "Horizontal" and
/// "Vertical" axes while the stick rests, and moves on the physics step at full speed for any
/// deflection; the attack button sends it to <see cref="BossState.Attack"/>, and the move catches
/// the nearest visible crewmate within its reach box. Ten catches win the match. It starts in
/// <see cref="BossState.None"/> and takes input from its first frame; it never chases.
/// </summary>
public abstract partial class BossPlayerControl : BossBase
{
    /// <summary>Input below this squared length counts as none.</summary>
    public const float NoInput = 1e-10f;

    /// <summary>Run clip speed added by the speed booster.</summary>
    public const float BoostAnimSpeed = 0.5f;

    /// <summary>Light radius of the light booster and of the ends of the match: the whole map is lit.</summary>
    public const float WholeMapRadius = 100f;

    /// <summary>The clips of the ends of the match.</summary>
    public const string WinClip = "win", LoseClip = "lose", LoseLoopClip = "lose_loop";

    /// <summary>Reach indicator: shown, with its tween restarted, while a crewmate is within reach.</summary>
    public TweenAnimation? warningAttack;

    /// <summary>Set in the template, not read.</summary>
    public GameObject? ik_Attack;

    /// <summary>The monster's own light.</summary>
    public Light2D? lightBodyNormal;

    /// <summary>The on-screen stick, once the display has handed it over.</summary>
    public Joystick? joystick;

    /// <summary>The last stick (or raw axes) input.</summary>
    public Vector2 move_arrow;

    /// <summary>Distance to the nearest candidate of the last search.</summary>
    public float minTarget;

    /// <summary>Not read.</summary>
    public Vector2 targetMiss;

    [NonSerialized] private Action<Component, object[]?>? _updateSkill;
    [NonSerialized] private Action? _start, _end;
    [NonSerialized] private WaitUntil? _stickReady;

    /// <summary>The horizontal facing factor (0.7; green 0.5; orange 1).</summary>
    protected virtual float FacingFactor => 0.7f;

    /// <summary>Whether the facing goes on in the physics step after a win (green and orange).</summary>
    protected virtual bool FacesAfterWin => false;

    /// <summary>Creation: the move is wired to this monster, the stick awaited, the boosters applied; it listens to UpdateSkill.</summary>
    protected override void Awake()
    {
        attackController?.Init(this, animator);
        movement?.Init(this, animator);
        Init();
        dir_face = new Vector2(FacingFactor, FacingFactor);
        this.RegisterListener(EventID.UpdateSkill, _updateSkill ??= UpdateSkillListener);
    }

    /// <summary>Stops listening to UpdateSkill.</summary>
    protected override void OnDestroy()
    {
        if (_updateSkill is not null) this.RemoveListener(EventID.UpdateSkill, _updateSkill);
    }

    /// <summary>Awaits the stick and applies the boosters.</summary>
    public void Init()
    {
        StartCoroutine(nameof(WaitJoystick));
        CheckDataSkill();
    }

    private IEnumerator WaitJoystick()
    {
        yield return _stickReady ??= new WaitUntil(() => GameController.Exists && GameController.I!.fixedJoystick is not null);
        joystick = GameController.I!.fixedJoystick;
    }

    /// <summary>Applies every booster of the match again (values are set, never added).</summary>
    public void CheckDataSkill()
    {
        foreach (var skill in GameController.listSkillAdded)
        {
            switch (skill)
            {
                case SkillNameType.MoreTime: MoreTime(); break;
                case SkillNameType.ShowMap: GlobalLight_Skill(); break;
                case SkillNameType.BoostSpeed: Accelation_Skill(); break;
            }
        }
    }

    /// <summary>A booster was added: all of them again.</summary>
    public void UpdateSkillListener(Component sender, object[]? args) => CheckDataSkill();

    /// <summary>Every frame: the state's entry and the warning, then input unless a move runs, it is held or the match ended for it.</summary>
    protected override void Update()
    {
        base.Update();
        if (attackController is { isAttacking: true } || isStopMove || isWin || isLose) return;
        if (joystick is not null) GetIndexJoystick();
    }

    /// <summary>Reads the stick (the raw axes while it rests): at rest Idle (the trail off with the speed booster), else Patrol.</summary>
    public void GetIndexJoystick()
    {
        var input = joystick?.Direction ?? Vector2.Zero;
        if (input.LengthSquared() < NoInput) input = new Vector2(Inputs.GetAxisRaw("Horizontal"), Inputs.GetAxisRaw("Vertical"));
        move_arrow = input;
        if (input.LengthSquared() < NoInput)
        {
            ChangeState(BossState.Idle);
            if (skillSpeed != 0f && ghost is { GhostingEnabled: true }) ghost.GhostingEnabled = false;
            return;
        }
        ChangeState(BossState.Patrol);
    }

    /// <summary>Each physics step: moving while it patrols, no move runs and it is free.</summary>
    protected override void FixedUpdate()
    {
        if (!isPatrol || attackController is { isAttacking: true } || isStopMove) return;
        if (isWin && !FacesAfterWin) return;
        Move_rb2D();
    }

    /// <summary>The velocity of the last input at full speed (in Patrol), the facing, and the booster's trail.</summary>
    public void Move_rb2D()
    {
        if (move_arrow == Vector2.Zero)
        {
            if (myBody is not null) myBody.Velocity = Vector2.Zero;
            return;
        }
        if (state == BossState.Patrol && myBody is not null)
        {
            float length = move_arrow.Length();
            var direction = length > 1e-5f ? move_arrow / length : Vector2.Zero;
            myBody.Velocity = direction * (bossStats.MoveSpeed + skillSpeed);
        }
        if (move_arrow.X > 0f) dir_face.X = FacingFactor;
        else if (move_arrow.X < 0f) dir_face.X = -FacingFactor;
        if (dir_face.X != 0f) ApplyFacing(dir_face.X, dir_face.Y);
        if (skillSpeed != 0f && ghost is { GhostingEnabled: false } && state == BossState.Patrol) ghost.GhostingEnabled = true;
    }

    /// <summary>Puts the facing scale on what faces (the whole monster; green: its skeleton only).</summary>
    protected virtual void ApplyFacing(float x, float y) => transform.LocalScale = new Vector3(x, y, 1f);

    /// <summary>The current horizontal facing scale.</summary>
    protected virtual float CurrentFacing => transform.LocalScale.X;

    /// <summary>None drops the target and every routine; Idle drops the target; Patrol drops it too; Attack clears the move's flag. No agent is touched.</summary>
    protected override void InitChangeState(BossState bossState)
    {
        switch (bossState)
        {
            case BossState.None:
                isIdle = false;
                haveTarget = false;
                charTarget = null;
                StopAllCoroutines();
                break;
            case BossState.Idle:
                charTarget = null;
                isIdle = false;
                haveTarget = false;
                break;
            case BossState.Patrol:
                isPatrol = false;
                haveTarget = false;
                charTarget = null;
                SetMoveSound();
                break;
            case BossState.Attack:
                attackController?.SetAttacking(false);
                break;
        }
    }

    /// <summary>Idle: the idle clip once, then the search.</summary>
    protected override void IdleState()
    {
        Idling();
        GetPlayerTarget();
    }

    /// <summary>Patrol: the run clip once, then the search.</summary>
    protected override void PatrolState()
    {
        Patrolling();
        GetPlayerTarget();
    }

    /// <summary>Attack: the move, then the search (nothing in Attack).</summary>
    protected override void AttackState()
    {
        Attacking();
        GetPlayerTarget();
    }

    /// <summary>Once per entry: the run clip at 1 + the booster's share.</summary>
    protected override void Patrolling()
    {
        if (isPatrol) return;
        animator?.SetAnimation(BossAnimState.Run, true, 1f + percentAnimSpeed);
        isPatrol = true;
    }

    /// <summary>The move, unless the match is decided.</summary>
    protected override void Attacking()
    {
        if (GameController.Exists && GameController.I! is { } c && (c.isWin || c.isLose)) return;
        attackController?.Attack(_start ??= OnStart, _end ??= OnEnd);
    }

    /// <summary>The catch counts for the match here (in the end callback; orange at the start).</summary>
    protected virtual bool CountsAtStart => false;

    /// <summary>What a monster does with its victim before it dies (green: takes its skin; orange: turns to it).</summary>
    protected virtual void BeforeCatch(Characters.CharacterManager victim) { }

    private void OnStart()
    {
        if (CountsAtStart) CountCatch();
        SetAttackSound();
        if (myBody is not null) myBody.Velocity = Vector2.Zero;
        if (charTarget is { } victim)
        {
            BeforeCatch(victim);
            victim.Dead(bossStats.BossType);
        }
        else
        {
            attackController?.SetAttacking(false);
            ChangeState(BossState.Patrol);
        }
    }

    private void OnEnd()
    {
        if (!CountsAtStart) CountCatch();
        if (!GameController.Exists || !GameController.I!.isWin) ChangeState(BossState.Patrol);
    }

    private static void CountCatch()
    {
        if (GameController.Exists) GameController.I!.CheckWin(1, false, false);
    }

    /// <summary>The win: the base's, the indicator and trail off, "win" looped; it stays still and takes no input.</summary>
    public override void WinState()
    {
        base.WinState();
        ShowIndicator(false);
        if (ghost is not null) ghost.GhostingEnabled = false;
        animator?.SetAnimation(WinClip, true, 1f);
    }

    /// <summary>The loss: the base's, the indicator and trail off, "lose" once and then "lose_loop" looped.</summary>
    public override void LoseState()
    {
        base.LoseState();
        ShowIndicator(false);
        if (ghost is not null) ghost.GhostingEnabled = false;
        animator?.SetAnimation(LoseClip, false, 1f, () => animator?.SetAnimation(LoseLoopClip, true, 1f));
    }

    /// <summary>The speed booster: the booster's extra speed and a faster run from the next patrol, with the trail while running.</summary>
    public override void Accelation_Skill()
    {
        skillSpeed = GameData.Instance?.statsCharacter?.skillplayer.plusSpeedMove ?? 0f;
        percentAnimSpeed = BoostAnimSpeed;
    }

    /// <summary>The light booster: the monster's light lights the whole map.</summary>
    public override void GlobalLight_Skill()
    {
        if (lightBodyNormal is null) return;
        lightBodyNormal.ShadowIntensity = 0f;
        lightBodyNormal.PointLightInnerRadius = WholeMapRadius;
        lightBodyNormal.PointLightOuterRadius = WholeMapRadius;
    }

    /// <summary>More time clears the ends of the match for the monster.</summary>
    public override void MoreTime()
    {
        isLose = false;
        isAttack = false;
        isStopMove = false;
    }
}
