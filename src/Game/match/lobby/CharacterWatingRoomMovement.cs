using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Match.Look;

namespace Game.Match.Lobby;

/// <summary>
/// The player's lobby movement: any deflection of the stick moves the body at full current speed;
/// the clips follow whether it moves (with legs under the box on track 1 during a box toggle) and
/// the character faces right unless it moves left.
/// </summary>
public sealed class CharacterWatingRoomMovement : CharacterMovement
{
    public Rigidbody2D? myBody;

    /// <inheritdoc />
    public override void MoveWithDirection(Vector2 direction)
    {
        if (!canMove || myBody is null) return;
        myBody.Velocity = direction * currentMoveSpeed;
        CheckAnimationMove();
    }

    /// <inheritdoc />
    public override void CheckAnimationMove()
    {
        var velocity = myBody?.Velocity ?? Vector2.Zero;
        bool inBox = characterControl?.isBox ?? false;
        bool toggling = characterControl?.wattingBox ?? false;
        if (velocity.LengthSquared() < 1e-10f)
        {
            if (isRunning)
            {
                isRunning = false;
                if (toggling)
                {
                    if (boxIdleLegAsset is not null) animationControl?.AddAnimation(boxIdleLegAsset, true, 1, 1f);
                }
                else
                {
                    animationControl?.ClearTrackAdd();
                    animationControl?.SetAnimation(inBox ? CharacterState.IdleBox : CharacterState.Idle, true, 1f);
                }
            }
        }
        else
        {
            if (!isRunning)
            {
                isRunning = true;
                if (toggling)
                {
                    if (boxRunLegAsset is not null) animationControl?.AddAnimation(boxRunLegAsset, true, 1, 1f);
                }
                else
                {
                    animationControl?.ClearTrackAdd();
                    if (inBox) animationControl?.SetAnimation(CharacterState.RunBox, true, 1f);
                    else animationControl?.SetAnimation(CharacterState.Run[Rng.Range(0, CharacterState.Run.Length)], true, 1.7f);
                }
            }
            isFacingRight = velocity.X >= 0f;
        }
        Flip();
    }
}
