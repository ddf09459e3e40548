using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Skeletons;
using Game.Foundation.Audio;
using Game.Foundation.Data;
using Game.Match.Characters;
using Game.Match.Look;

namespace Game.Modes.Run;

/// <summary>
/// The runner of the run mode. It keeps its place across the screen while the level scrolls past;
/// each frame (with control, alive and not stunned) four thin box tests against the ground layer
/// tell it whether it stands, whether ground is near below while it falls, whether a wall is right
/// in front (the level then stops) and whether one is near enough to vault; then its current action
/// decides what plays: running (or idling at a wall), the landing of a jump or a vault, or the end
/// of a slide. The jump and slide buttons reach it through <see cref="RunModeGameControlCharacter"/>.
///
/// Actions: None → Moving at the start of the run → Jumping, Parkuring or Sliding on the buttons →
/// Moving when the landing or slide-out clip ends; a stun or a death → None; a revive → WaitRevive
/// → Moving after the countdown. A stunned runner stays so until it dies or is revived.
/// </summary>
public partial class CharacterRunModeBase : Component, ITriggerHandler
{
    /// <summary>The tag of a vaultable wall's trigger; leaving it ends a vault.</summary>
    public const string WallTag = "Wall";

    /// <summary>The body capsule.</summary>
    public CapsuleCollider2D? myCollider;

    /// <summary>The body.</summary>
    public Rigidbody2D? myRigidbody;

    /// <summary>The runner's clips.</summary>
    public CharacterAnimationController? animationControl;

    /// <summary>The runner's sounds.</summary>
    public CharacterAudioController? audioControl;

    /// <summary>The name label; the level controller writes it.</summary>
    public CharacterCanvasController? canvasControl;

    /// <summary>The movement that carries out the actions.</summary>
    public CharacterRunModeMovementBase? characterRunModeMovement;

    /// <summary>The body shown instead of the runner after a knife or a flame.</summary>
    public SkeletonAnimation? deadSkeleton;

    /// <summary>The dead body's renderer.</summary>
    public SkeletonMeshRenderer? deadSkeletonMesh;

    public bool canControl = true;
    public bool isDead;
    public bool isStun;
    public bool canMove = true;
    public bool canJump = true;
    public bool canSlide = true;
    public bool isStartRun;
    public bool isGround;
    public bool isFallNearGround;
    public bool isFacingWall;
    public bool isCanParkure;
    public bool canCheckJumpdown = true;
    public bool isInsideWallParkure;

    /// <summary>What the runner is doing.</summary>
    public CharacterActionType currentAction = CharacterActionType.None;

    /// <summary>"hit" clip events so far.</summary>
    public int hitCountBody;

    /// <summary>The layers of the ground and the walls, which the four box tests look at.</summary>
    public LayerMask groundLayermask;

    /// <summary>The body capsule's size while sliding.</summary>
    public Vector2 colliderSizeSlide;

    /// <summary>The body capsule's offset while sliding.</summary>
    public Vector2 colliderOffsetSlide;

    /// <summary>The capsule's size at the start.</summary>
    public Vector2 originalColliderSize;

    /// <summary>The capsule's offset at the start.</summary>
    public Vector2 originalColliderOffset;

    /// <summary>Seconds until the next running scream.</summary>
    public float maxTimeRunScream;

    /// <summary>Seconds since the last running scream.</summary>
    public float currentTimeRunScream;

    /// <inheritdoc />
    protected override void Start()
    {
        int skin = GameData.Exists ? GameData.I!.SkinSelectedID : 0;
        animationControl?.SetSkin([CharacterSkinPath.SkinCharacterPath + skin]);
        // The dead body is a template of its own and cannot know the selected skin.
        if (deadSkeleton is not null && MixSkinManager.Exists)
            MixSkinManager.I!.SetSkinSkeleton(deadSkeleton, [CharacterSkinPath.SkinCharacterDiePath + skin]);
        if (myCollider is not null)
        {
            originalColliderSize = myCollider.Size;
            originalColliderOffset = myCollider.Offset;
        }
        characterRunModeMovement?.SetupStart();
        characterRunModeMovement?.Idle();
        animationControl?.ActiveSkeleton(true);
        if (deadSkeletonMesh is not null) deadSkeletonMesh.Enabled = false;
        animationControl?.SetAnimationStateEvent(HandleAnimationStateEvent);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!canControl || isDead || isStun) return;
        CheckSurroundings();
        if (!isStartRun || !isGround) return;
        var movement = characterRunModeMovement;
        if (movement is null) return;
        switch (currentAction)
        {
            case CharacterActionType.Moving when canCheckJumpdown:
                if (isFacingWall)
                {
                    movement.Idle();
                    break;
                }
                movement.SetAnimationMove();
                RunScream();
                break;
            case CharacterActionType.Jumping when canCheckJumpdown:
                if (movement.isJumping && isFallNearGround && !movement.waitJumpdown)
                    movement.SetAnimationJumpDown(_endJump ??= EndJump);
                break;
            case CharacterActionType.Sliding:
                if (movement.isSliding && movement.endTimeSlide && !movement.waitSlideEnd)
                    movement.SetAnimationSlideEnd(_endSlide ??= EndSlide);
                break;
            case CharacterActionType.Parkuring when canCheckJumpdown:
                if (movement.isParkuring && !isInsideWallParkure && isFallNearGround && !movement.waitJumpdown)
                    movement.SetAnimationParkureEnd(_endParkure ??= EndParkure);
                break;
        }
    }

    // The ends of the landing and slide-out clips; kept as delegates so a frame of running allocates nothing.
    private Action? _endJump, _endSlide, _endParkure;

    private void EndJump()
    {
        if (characterRunModeMovement is not { } movement) return;
        movement.isJumping = false;
        movement.waitJumpdown = false;
        currentAction = CharacterActionType.Moving;
    }

    private void EndSlide()
    {
        if (characterRunModeMovement is { } movement) movement.isSliding = false;
        SetColliderSize(originalColliderSize.X, originalColliderSize.Y);
        SetColliderOffset(originalColliderOffset.X, originalColliderOffset.Y);
        currentAction = CharacterActionType.Moving;
    }

    private void EndParkure()
    {
        if (characterRunModeMovement is not { } movement) return;
        movement.isParkuring = false;
        movement.waitJumpdown = false;
        currentAction = CharacterActionType.Moving;
    }

    // The running scream, every one to three seconds of running.
    private void RunScream()
    {
        if (currentTimeRunScream < maxTimeRunScream)
        {
            currentTimeRunScream += Engine.Core.Time.DeltaTime;
            return;
        }
        currentTimeRunScream = 0f;
        maxTimeRunScream = Engine.Core.Rng.Range(1f, 3f);
        audioControl?.ShotAudioClip("RunScream");
    }

    /// <summary>
    /// The four box tests of the body capsule's bounds b (width w, height h) against the ground layer:
    /// standing (a 0.8w × 0.03 box at the feet), ground near below while falling (0.8w × 1 just under
    /// the feet), a wall right in front (0.6 × 0.8h from the front) and a wall in vault reach (1.5 ×
    /// 0.8h from the front). The two wall tests answer false during a vault.
    /// </summary>
    public void CheckSurroundings()
    {
        if (myCollider is null) return;
        var b = myCollider.Bounds;
        float w = b.Size.X, h = b.Size.Y;
        var centre = b.Center;
        int mask = groundLayermask.Value;
        float front = characterRunModeMovement is { isFacingRight: false } ? -1f : 1f;
        float edge = front > 0 ? b.Max.X : b.Min.X;
        isGround = Hits(new Vector2(centre.X, b.Min.Y + 0.01f), new Vector2(0.8f * w, 0.03f), mask);
        isFallNearGround = characterRunModeMovement is { isFalling: true } && Hits(new Vector2(centre.X, b.Min.Y - 1f), new Vector2(0.8f * w, 1f), mask);
        bool vaulting = currentAction == CharacterActionType.Parkuring;
        isFacingWall = !vaulting && Hits(new Vector2(edge + front * 0.3f, centre.Y), new Vector2(0.6f, 0.8f * h), mask);
        isCanParkure = !vaulting && Hits(new Vector2(edge + front * 0.75f, centre.Y), new Vector2(1.5f, 0.8f * h), mask);
    }

    private static bool Hits(Vector2 centre, Vector2 size, int mask) => Physics2D.OverlapBox(centre, size, 0f, mask) is not null;

    /// <summary>Sets the action.</summary>
    public void ChangeCurrentAction(CharacterActionType type) => currentAction = type;

    /// <summary>Sets the body capsule's size.</summary>
    public void SetColliderSize(float x, float y)
    {
        if (myCollider is not null) myCollider.Size = new Vector2(x, y);
    }

    /// <summary>Sets the body capsule's offset.</summary>
    public void SetColliderOffset(float x, float y)
    {
        if (myCollider is not null) myCollider.Offset = new Vector2(x, y);
    }

    /// <summary>Gives or takes the player's control.</summary>
    public void SetCanControl(bool value) => canControl = value;

    /// <summary>Makes the body capsule a trigger (it passes through walls) or solid.</summary>
    public void SetTriggerCollider(bool value)
    {
        if (myCollider is not null) myCollider.IsTrigger = value;
    }

    /// <summary>Freezes the turn always, and the x and y positions as asked.</summary>
    public void SetFreezePosition(bool freezeX, bool freezeY)
    {
        if (myRigidbody is null) return;
        var c = RigidbodyConstraints2D.FreezeRotation;
        if (freezeX) c |= RigidbodyConstraints2D.FreezePositionX;
        if (freezeY) c |= RigidbodyConstraints2D.FreezePositionY;
        myRigidbody.Constraints = c;
    }

    /// <summary>Stops the body's vertical motion.</summary>
    public void ResetVelocityY()
    {
        if (myRigidbody is not null) myRigidbody.Velocity = myRigidbody.Velocity with { Y = 0f };
    }

    /// <summary>Stops the body's horizontal motion.</summary>
    public void ResetVelocityX()
    {
        if (myRigidbody is not null) myRigidbody.Velocity = myRigidbody.Velocity with { X = 0f };
    }

    /// <summary>Stops the body.</summary>
    public void ResetVelocity()
    {
        if (myRigidbody is not null) myRigidbody.Velocity = Vector2.Zero;
    }

    /// <summary>The capsule as at the start: its saved size and offset, solid, only the turn frozen.</summary>
    public void ResetCollider()
    {
        SetColliderSize(originalColliderSize.X, originalColliderSize.Y);
        SetColliderOffset(originalColliderOffset.X, originalColliderOffset.Y);
        SetTriggerCollider(false);
        SetFreezePosition(false, false);
    }
}
