using System.Numerics;
using Engine.Core;
using Engine.Objects;
using Engine.Physics;
using Engine.Skeletons;
using Engine.Tweens;
using Game.Foundation.Audio;
using Game.Foundation.Events;
using Game.Match.Look;

namespace Game.Modes.Run;

/// <summary>
/// The monster that chases the runner from the left edge of the run level. Before the run it walks
/// in to its start line; during the run it creeps right at <see cref="moveSpeed"/> while the runner
/// is held up and falls back at <see cref="moveSpeedDown"/> while the runner runs, never left of
/// <see cref="minPosXMove"/>. A runner touching its trigger is leapt on (it is stunned at once),
/// bitten and killed. A win or a death makes it stand, unless it is in the middle of its attack.
/// </summary>
public class BossRunModeBase : Component, ITriggerHandler
{
    /// <summary>How far left of the runner the leap lands.</summary>
    public const float LeapShort = 2f;

    /// <summary>The leap's height.</summary>
    public const float LeapHeight = 1f;

    /// <summary>The leap's seconds.</summary>
    public const float LeapSeconds = 0.2f;

    /// <summary>The speed of the leap's "jump" clip.</summary>
    public const float LeapClipTimeScale = 2f;

    /// <summary>The monster's clips.</summary>
    public CharacterAnimationController? animationControl;

    /// <summary>The monster's sounds.</summary>
    public CharacterAudioController? audioControl;

    /// <summary>Whether the per-frame chase runs.</summary>
    public bool canCheckMove;

    /// <summary>True while the runner is held up: the chase moves right at the chasing speed; else left at the falling-back speed.</summary>
    public bool moveRight = true;

    /// <summary>The leftmost x the monster takes during the run.</summary>
    public float minPosXMove;

    /// <summary>Units per second towards the runner.</summary>
    public float moveSpeed = 4f;

    /// <summary>Units per second falling back.</summary>
    public float moveSpeedDown = 2f;

    /// <summary>+1 towards the runner, −1 back.</summary>
    public float directionMove = 1f;

    /// <summary>True from the leap until the bite's clip ends.</summary>
    public bool isAttackingCharacter;

    /// <inheritdoc />
    protected override void Start() => SetupStart();

    /// <summary>The monster's own set-up when it starts; nothing in the base.</summary>
    public virtual void SetupStart() { }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        this.RegisterListener(EventID.VictoryRunMode, OnRunEnded);
        this.RegisterListener(EventID.DeadRunMode, OnRunEnded);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        this.RemoveListener(EventID.VictoryRunMode, OnRunEnded);
        this.RemoveListener(EventID.DeadRunMode, OnRunEnded);
    }

    private void OnRunEnded(Component sender, object[]? args) => Idle();

    /// <inheritdoc />
    protected override void Update()
    {
        if (!canCheckMove) return;
        float speed = moveRight ? moveSpeed : moveSpeedDown;
        var p = transform.Position;
        float x = p.X + speed * directionMove * Time.DeltaTime;
        transform.Position = p with { X = MathF.Max(x, minPosXMove) };
    }

    /// <summary>Loops "run" and walks to x at a speed (linear), then calls back.</summary>
    public void DoMoveToXPos(float x, float speed, Action? callback)
    {
        animationControl?.SetAnimation(BossAnimState.Run, true, 1f);
        float distance = MathF.Abs(x - transform.Position.X);
        var walk = transform.TweenMoveX(x, speed > 0f ? distance / speed : 0f).SetEase(Ease.Linear);
        if (callback is not null) walk.OnComplete(callback);
    }

    /// <summary>Sets the leftmost x of the chase.</summary>
    public void SetMinPosMove(float x) => minPosXMove = x;

    /// <summary>Switches the chase on or off.</summary>
    public void SetCanCheckMove(bool value) => canCheckMove = value;

    /// <summary>Right (towards the runner) when true, left when false.</summary>
    public void SetDirectionMove(bool value)
    {
        moveRight = value;
        directionMove = value ? 1f : -1f;
    }

    /// <summary>
    /// The leap, once at a time: the chase stops; the monster jumps to two units left of the runner
    /// (height 1, 0.2 s) playing "jump" at double speed while the runner is stunned; on landing it
    /// bites ("attack") and the runner dies to the monster; when the bite ends it stands.
    /// </summary>
    public void AttackCharacter(CharacterRunModeBase runner)
    {
        if (isAttackingCharacter) return;
        canCheckMove = false;
        isAttackingCharacter = true;
        var to = transform.Position with { X = runner.transform.Position.X - LeapShort };
        transform.TweenJump(to, LeapHeight, 1, LeapSeconds).SetEase(Ease.Linear).OnComplete(() =>
        {
            animationControl?.SetAnimation(BossAnimState.Attack, false, 1f, () =>
            {
                isAttackingCharacter = false;
                Idle();
            });
            runner.Dead(DeadType.BossBlue);
        });
        runner.Stun();
        animationControl?.SetAnimation(BossAnimState.Jump, false, LeapClipTimeScale);
    }

    /// <summary>Unless attacking: the chase stops and the monster loops "idle".</summary>
    public void Idle()
    {
        if (isAttackingCharacter) return;
        canCheckMove = false;
        animationControl?.SetAnimation(BossAnimState.Idle, true, 1f);
    }

    /// <summary>After a revive: back on the start line, no attack in hand.</summary>
    public void SetIfCharacterRevive()
    {
        transform.Position = transform.Position with { X = minPosXMove };
        isAttackingCharacter = false;
    }

    /// <summary>After the revive countdown: the chase again, running.</summary>
    public void RunIfCharacterRevive()
    {
        canCheckMove = true;
        animationControl?.SetAnimation(BossAnimState.Run, true, 1f);
    }

    /// <summary>Stops the monster's tweens.</summary>
    public void KillDoMove() => Tween.Kill(transform);

    /// <summary>Subscribes <see cref="HandleAnimationStateEvent"/> to the monster's clip events.</summary>
    public void SetAnimationStateEvent() => animationControl?.SetAnimationStateEvent(HandleAnimationStateEvent);

    /// <summary>The monster's clip events; the base does nothing with them, not even with "footstep".</summary>
    public virtual void HandleAnimationStateEvent(TrackEntry trackEntry, SkeletonEvent e) { }

    /// <inheritdoc />
    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Player")) return;
        var runner = other.GetComponentInParent<CharacterRunModeBase>();
        if (runner is not null && !runner.isDead) AttackCharacter(runner);
    }
}
