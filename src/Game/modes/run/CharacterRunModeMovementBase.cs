using System.Collections;
using Engine.Objects;
using Engine.Physics;
using Engine.Routines;
using Engine.Tweens;
using Game.Foundation.Audio;
using Game.Foundation.Collections;
using Game.Match.Look;

namespace Game.Modes.Run;

/// <summary>
/// How the runner moves and looks while it does: the motion flags, the jump's speed, the vault's
/// lift, the slide's minimum time and the clip of each motion. The runner (<see cref="CharacterRunModeBase"/>)
/// decides when; this component only does. Each frame it reads the body's vertical speed: rising
/// (at least 0.02) is flying; dropping (at most −0.02) sets falling, which stays set until the body
/// rises again, so a landing the solver has already stopped still counts as a fall onto the ground.
/// </summary>
public class CharacterRunModeMovementBase : Component
{
    /// <summary>Seconds a vault takes to lift the runner.</summary>
    public const float ParkureLiftSeconds = 0.2f;

    /// <summary>How far a vault lifts the runner.</summary>
    public const float ParkureLift = 1f;

    /// <summary>The landing clips' speed.</summary>
    public const float JumpDownTimeScale = 2f;

    /// <summary>The runner this component moves.</summary>
    public CharacterRunModeBase? characterRunMode;

    /// <summary>The runner's body.</summary>
    public Rigidbody2D? myBody;

    /// <summary>The runner's body capsule.</summary>
    public CapsuleCollider2D? myCollider;

    /// <summary>The runner's clips.</summary>
    public CharacterAnimationController? animationControl;

    /// <summary>The runner's sounds.</summary>
    public CharacterAudioController? audioControl;

    public bool isIdling;
    public bool isRunning;
    public bool isJumping;
    public bool isFalling;
    public bool isFlying;
    public bool isSliding;
    public bool isParkuring;
    public bool waitJumpdown;
    public bool waitSlideEnd;
    public bool endTimeSlide;

    /// <summary>Which way the runner faces; nothing turns it, so every test looks right.</summary>
    public bool isFacingRight = true;

    public float originalMoveSpeed = 5f;
    public float originalJumpForce = 5f;

    /// <summary>Units per second of the victory run; it also sets the running clip's speed.</summary>
    public float moveSpeed = 5f;

    public float timeScaleAnimWithMoveSpeed = 3f;

    /// <summary>Vertical speed a jump gives, units per second.</summary>
    public float jumpForce = 5f;

    /// <summary>Seconds of sliding before the slide may end.</summary>
    public float timeSlide = 0.5f;

    private Routine? _slideTimer;

    /// <summary>Clears every motion flag.</summary>
    public virtual void SetupStart()
    {
        isIdling = isRunning = isJumping = isFalling = isFlying = isSliding = isParkuring = false;
        waitJumpdown = waitSlideEnd = endTimeSlide = false;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (myBody is null) return;
        float v = myBody.Velocity.Y;
        if (v >= 0.02f)
        {
            isFlying = true;
            isFalling = false;
        }
        else
        {
            isFlying = false;
            if (v <= -0.02f) isFalling = true;
        }
    }

    /// <summary>Loops "battle_idle", unless already idling.</summary>
    public void Idle()
    {
        if (isIdling) return;
        isIdling = true;
        isRunning = false;
        animationControl?.SetAnimation(CharacterState.BattleIdle, true, 1f);
    }

    /// <summary>Loops one of the five running clips at the running speed, unless already running.</summary>
    public void SetAnimationMove()
    {
        if (isRunning) return;
        isIdling = false;
        isJumping = false;
        isRunning = true;
        animationControl?.SetAnimation(Utils.GetRandom(CharacterState.BattleRun)!, true, TimeScaleRunAnimWithMoveSpeed());
    }

    /// <summary>Plays "jump_up" once.</summary>
    public void SetAnimationJumpUp()
    {
        isJumping = true;
        isRunning = false;
        waitJumpdown = false;
        animationControl?.SetAnimation(CharacterState.JumpUp, false, 1f);
    }

    /// <summary>Plays the landing "jump_down" once at double speed; the callback runs when it ends.</summary>
    public void SetAnimationJumpDown(Action? callback)
    {
        waitJumpdown = true;
        animationControl?.SetAnimation(CharacterState.JumpDown, false, JumpDownTimeScale, callback);
    }

    /// <summary>Plays the vault "jump_up1" once.</summary>
    public void SetAnimationParkure()
    {
        isParkuring = true;
        waitJumpdown = false;
        isRunning = false;
        animationControl?.SetAnimation(CharacterState.JumpUpParkure, false, 1f);
    }

    /// <summary>Plays the vault's landing "jump_down1" once; the callback runs when it ends.</summary>
    public void SetAnimationParkureEnd(Action? callback)
    {
        waitJumpdown = true;
        animationControl?.SetAnimation(CharacterState.JumpDownParkure, false, 1f, callback);
    }

    /// <summary>Jumps: the vertical speed becomes the jump force (the horizontal one stays), "jump_up" and "Jump"; skipped while a landing is waiting.</summary>
    public void JumpWithForce()
    {
        if (waitJumpdown) return;
        isIdling = false;
        isRunning = false;
        if (myBody is not null) myBody.Velocity = myBody.Velocity with { Y = jumpForce };
        SetAnimationJumpUp();
        audioControl?.ShotAudioClip("Jump");
    }

    /// <summary>
    /// Vaults: the runner's tweens stop, it rises one unit in 0.2 s and holds that height, its capsule
    /// becomes a trigger so it passes through the wall, "jump_up1" and "JumpParkure"; skipped while a
    /// landing is waiting. Leaving the wall's trigger ends the vault (the runner's own step).
    /// </summary>
    public void JumpWithParkure()
    {
        if (waitJumpdown) return;
        isIdling = false;
        isRunning = false;
        Tween.Kill(transform);
        transform.TweenMoveY(transform.Position.Y + ParkureLift, ParkureLiftSeconds).SetEase(Ease.Linear);
        if (myBody is not null) myBody.Constraints = RigidbodyConstraints2D.FreezePositionY | RigidbodyConstraints2D.FreezeRotation;
        if (myCollider is not null) myCollider.IsTrigger = true;
        SetAnimationParkure();
        audioControl?.ShotAudioClip("JumpParkure");
    }

    /// <summary>Slides: "slide_in" then a looping "slide_loop", the slide timer starts again, "Slide"; nothing when already sliding.</summary>
    public void Slide()
    {
        if (isSliding) return;
        isIdling = false;
        isRunning = false;
        isSliding = true;
        waitSlideEnd = false;
        SetAnimationSliding();
        if (_slideTimer is not null) StopCoroutine(_slideTimer);
        _slideTimer = StartCoroutine(SlideTimer());
        audioControl?.ShotAudioClip("Slide");
    }

    /// <summary>Plays "slide_in" once, then loops "slide_loop" while the slide goes on.</summary>
    public void SetAnimationSliding()
    {
        if (animationControl is not { } clips) return;
        clips.SetAnimation(CharacterState.SlideIn, false, 1f, () =>
        {
            // A stun, a death or the slide's end may have taken the clip over meanwhile.
            if (isSliding && clips.currentAnimationState == CharacterState.SlideIn) clips.SetAnimation(CharacterState.SlideLoop, true, 1f);
        });
    }

    /// <summary>Plays "slide_out" once; the callback runs when it ends.</summary>
    public void SetAnimationSlideEnd(Action? callback)
    {
        waitSlideEnd = true;
        animationControl?.SetAnimation(CharacterState.SlideOut, false, 1f, callback);
    }

    /// <summary>The running clip's speed: the move speed over its scale, between 0 and 5.</summary>
    public float TimeScaleRunAnimWithMoveSpeed() => Math.Clamp(moveSpeed / timeScaleAnimWithMoveSpeed, 0f, 5f);

    /// <summary>Stops the slide timer.</summary>
    public void SetStatusDead()
    {
        if (_slideTimer is not null) StopCoroutine(_slideTimer);
        _slideTimer = null;
    }

    private IEnumerator SlideTimer()
    {
        endTimeSlide = false;
        yield return new WaitForSeconds(timeSlide);
        endTimeSlide = true;
        _slideTimer = null;
    }
}
