using Engine.Lighting;
using Engine.Objects;
using Engine.Physics;
using Engine.Tweens;

namespace Game.Match.Level;

/// <summary>
/// A door of the waiting room: its leaf blocks bodies (it is on the door layer, not on the path
/// grid's obstacles, so the grid scanned while it is shut keeps its passage) until the match starts
/// and it opens once: shadow off, the leaf slides to <see cref="posDoorMoveEnd"/> at 5 units a second,
/// and the collider goes off when it arrives.
/// </summary>
public sealed class DoorWaitingRoomController : Component
{
    /// <summary>Speed of the opening leaf in units a second.</summary>
    public const float OpenSpeed = 5f;

    /// <summary>The leaf's collider.</summary>
    public BoxCollider2D? myCollider;

    /// <summary>The leaf's shadow.</summary>
    public ShadowCaster2D? shadowCaster;

    /// <summary>The leaf.</summary>
    public Transform? doorTrans;

    /// <summary>Where the leaf goes when the door opens.</summary>
    public Transform? posDoorMoveEnd;

    /// <summary>Opens the door.</summary>
    public void OpenDoor()
    {
        if (shadowCaster is not null) shadowCaster.Enabled = false;
        if (doorTrans is null || posDoorMoveEnd is null)
        {
            if (myCollider is not null) myCollider.Enabled = false;
            return;
        }
        doorTrans.TweenMove(posDoorMoveEnd.Position, 1f).SetSpeed(OpenSpeed).SetEase(Ease.InOutQuad)
            .OnComplete(() => { if (myCollider is not null) myCollider.Enabled = false; });
    }
}
