using System.Numerics;
using Engine.Objects;
using Engine.Skeletons;
using Game.Match.Look;

namespace Game.Match.Lobby;

/// <summary>
/// The movement of a lobby crewmate: its speeds, whether it runs and which way it faces (the
/// visual child is mirrored). When created it takes its scale from the child and stands "idle".
/// </summary>
public class CharacterMovement : Component
{
    public CharacterWatingRoomBase? characterControl;
    public CharacterAnimationController? animationControl;
    public Transform? childTrans;
    public float moveSpeed = 1f;
    public float currentMoveSpeed = 1f;
    public bool canMove = true;
    public bool isFacingRight = true;
    public bool isRunning;
    public float originalScale = 1f;
    public AnimationReferenceAsset? boxIdleLegAsset;
    public AnimationReferenceAsset? boxRunLegAsset;

    /// <inheritdoc />
    protected override void Awake()
    {
        if (childTrans is not null) originalScale = childTrans.LocalScale.X;
        animationControl?.SetAnimation(CharacterState.Idle, true, 1f);
    }

    /// <summary>Moves one frame; nothing here.</summary>
    public virtual void Move() { }

    /// <summary>Moves in a direction; nothing here.</summary>
    public virtual void MoveWithDirection(Vector2 direction) { }

    /// <summary>Chooses the clip for the movement; nothing here.</summary>
    public virtual void CheckAnimationMove() { }

    public void SetCanMove(bool value) => canMove = value;

    public void SetRunning(bool value) => isRunning = value;

    /// <summary>Sets both speeds.</summary>
    public void SetMoveSpeedOriginal(float speed)
    {
        moveSpeed = speed;
        currentMoveSpeed = speed;
    }

    public void SetCurrentMoveSpeed(float speed) => currentMoveSpeed = speed;

    public void ResetMoveSpeed() => currentMoveSpeed = moveSpeed;

    public void SetMoveSpeedWithWatingBox() => currentMoveSpeed = moveSpeed * 0.5f;

    public void SetFacing(bool right) => isFacingRight = right;

    /// <summary>Mirrors the child to the facing: (±scale, scale, scale).</summary>
    public void Flip()
    {
        if (childTrans is null) return;
        childTrans.LocalScale = new Vector3(isFacingRight ? originalScale : -originalScale, originalScale, originalScale);
    }
}
