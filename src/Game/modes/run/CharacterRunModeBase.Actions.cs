using System.Collections;
using System.Numerics;
using Engine.Physics;
using Engine.Routines;
using Engine.Skeletons;
using Engine.Tweens;
using Game.Foundation.Audio;
using Game.Foundation.Collections;
using Game.Foundation.Events;
using Game.Foundation.Pool;
using Game.Match;
using Game.Match.Look;

namespace Game.Modes.Run;

// What happens to the runner: the player's jump, vault and slide, the start of the run, a trap's
// stun, the three deaths, the revive and the run off at the win line, and its clip events.
public partial class CharacterRunModeBase
{
    /// <summary>Seconds after a jump during which its landing is not looked for.</summary>
    public const float JumpdownCheckDelay = 0.1f;

    /// <summary>Seconds a knife's or flame's blood stays.</summary>
    public const float DeadBloodSeconds = 3f;

    /// <summary>Seconds the blood of a "hit" event stays.</summary>
    public const float HitBloodSeconds = 2f;

    /// <summary>How far right the runner runs off at the win line.</summary>
    public const float VictoryRunDistance = 10f;

    private static readonly WaitForSeconds JumpdownWait = new(JumpdownCheckDelay);
    private Routine? _jumpdownWait;

    /// <summary>
    /// The jump button, only with control, on the ground and running: with a wall in vault reach the
    /// runner vaults; otherwise it jumps, and its landing is not looked for during the next 0.1 s.
    /// </summary>
    public virtual void Jump()
    {
        if (!canControl || !isGround || currentAction != CharacterActionType.Moving) return;
        if (isCanParkure)
        {
            canCheckJumpdown = false;
            characterRunModeMovement?.JumpWithParkure();
            currentAction = CharacterActionType.Parkuring;
            return;
        }
        if (_jumpdownWait is not null) StopCoroutine(_jumpdownWait);
        _jumpdownWait = StartCoroutine(WaitCheckJumpdown());
        characterRunModeMovement?.JumpWithForce();
        currentAction = CharacterActionType.Jumping;
    }

    /// <summary>The slide button, only with control, on the ground and running: the capsule shrinks to its sliding size and the runner slides.</summary>
    public virtual void Slide()
    {
        if (!canControl || !isGround || currentAction != CharacterActionType.Moving) return;
        SetColliderSize(colliderSizeSlide.X, colliderSizeSlide.Y);
        SetColliderOffset(colliderOffsetSlide.X, colliderOffsetSlide.Y);
        characterRunModeMovement?.Slide();
        currentAction = CharacterActionType.Sliding;
    }

    /// <summary>Starts running (the run begins).</summary>
    public void StartMovement()
    {
        isStartRun = true;
        characterRunModeMovement?.SetAnimationMove();
        currentAction = CharacterActionType.Moving;
    }

    /// <summary>A trap's stun, once: the runner stops as if at a wall (the level stands, the monster comes), "caught".</summary>
    public void Stun()
    {
        if (isStun) return;
        isStun = true;
        isFacingWall = true;
        ResetVelocityY();
        animationControl?.SetAnimation(CharacterState.Caught, false, 1f);
        currentAction = CharacterActionType.None;
    }

    /// <summary>
    /// The death, once: the runner stops; a knife or a flame shows the dead body ("die_red") with blood
    /// a unit above the runner for 3 s, the monster's bite plays "battle_die_blue" on the runner itself;
    /// a haptic, then <see cref="EventID.DeadRunMode"/>. A runner caught mid-vault gets its solid capsule
    /// back, so it does not fall through the floor.
    /// </summary>
    public void Dead(DeadType deadType)
    {
        if (isDead) return;
        isDead = true;
        isFacingWall = true;
        EndPass();
        SetFreezePosition(false, false);
        ResetVelocityY();
        if (deadType is DeadType.Knife or DeadType.Flame)
        {
            animationControl?.ActiveSkeleton(false);
            if (deadSkeletonMesh is not null) deadSkeletonMesh.Enabled = true;
            if (deadSkeleton is not null && MixSkinManager.Exists) MixSkinManager.I!.SetAnimation(deadSkeleton, "die_red", false, 1f);
            ShowBlood(transform.Position + Vector3.UnitY, DeadBloodSeconds);
        }
        else
        {
            animationControl?.SetAnimation(CharacterState.BattleDieBlue, false, 1f);
        }
        currentAction = CharacterActionType.None;
        if (VibrationManager.Exists) VibrationManager.I!.Vibrate(HapticType.MediumImpact);
        this.PostEvent(EventID.DeadRunMode);
    }

    /// <summary>
    /// Back on its feet where it fell, waiting for the countdown: the runner shows again, idles, has its
    /// standing capsule, solid, with only the turn frozen, and posts <see cref="EventID.PlayerRevive"/>.
    /// It stays dead and without control until <see cref="RunIfRevive"/>.
    /// </summary>
    public void Revive()
    {
        isStun = false;
        animationControl?.ActiveSkeleton(true);
        if (deadSkeletonMesh is not null) deadSkeletonMesh.Enabled = false;
        characterRunModeMovement?.SetupStart();
        characterRunModeMovement?.Idle();
        EndPass();
        ResetCollider();
        currentAction = CharacterActionType.WaitRevive;
        this.PostEvent(EventID.PlayerRevive);
    }

    /// <summary>After the revive countdown: control back, alive, running.</summary>
    public void RunIfRevive()
    {
        canControl = true;
        isDead = false;
        StartMovement();
    }

    /// <summary>
    /// At the win line: no more control, the runner runs 10 units to the right at its move speed and
    /// <see cref="EventID.VictoryRunMode"/> goes out at once; when it arrives it dances and cries "Wee".
    /// </summary>
    public void RunToVictory()
    {
        canControl = false;
        Tween.Kill(transform);
        float speed = characterRunModeMovement?.moveSpeed ?? 5f;
        transform.TweenMoveX(transform.Position.X + VictoryRunDistance, VictoryRunDistance / speed).SetSpeed(speed).SetEase(Ease.Linear).OnComplete(() =>
        {
            canControl = false;
            animationControl?.SetAnimation(Utils.GetRandom(CharacterState.BattleDance)!, true, 1f);
            audioControl?.ShotAudioClip("Wee");
        });
        this.PostEvent(EventID.VictoryRunMode);
    }

    /// <summary>The runner's clip events: "footstep" sounds a step; "hit" splashes blood for 2 s, with a cry on the first hit and every fifth after.</summary>
    public virtual void HandleAnimationStateEvent(TrackEntry trackEntry, SkeletonEvent e)
    {
        if (e.Name == "footstep")
        {
            audioControl?.ShotAudioClipNoAdd("CharacterFootStep");
            return;
        }
        if (e.Name != "hit") return;
        ShowBlood(transform.Position, HitBloodSeconds);
        if (hitCountBody % 5 == 0) audioControl?.ShotAudioClipNoAdd("BodyHitExpressions");
        hitCountBody++;
    }

    /// <inheritdoc />
    public void OnTriggerStay2D(Collider2D other)
    {
        if (IsVaultingThrough(other)) isInsideWallParkure = true;
    }

    /// <inheritdoc />
    public void OnTriggerExit2D(Collider2D other)
    {
        if (!IsVaultingThrough(other)) return;
        EndPass();
        SetFreezePosition(false, false);
    }

    private bool IsVaultingThrough(Collider2D other) =>
        currentAction == CharacterActionType.Parkuring && !isDead && other.CompareTag(WallTag);

    // The end of a pass through a wall: landings are looked for again, the runner is out of the wall and solid.
    private void EndPass()
    {
        canCheckJumpdown = true;
        isInsideWallParkure = false;
        SetTriggerCollider(false);
    }

    private static void ShowBlood(Vector3 at, float seconds)
    {
        var blood = MatchPool.Take(NamePrefabPool.Blood, at, null);
        if (blood is not null) MatchPool.Release(blood, seconds);
    }

    private IEnumerator WaitCheckJumpdown()
    {
        canCheckJumpdown = false;
        yield return JumpdownWait;
        canCheckJumpdown = true;
        _jumpdownWait = null;
    }
}
