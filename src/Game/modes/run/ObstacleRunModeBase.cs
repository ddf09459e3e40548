using Engine.Objects;
using Engine.Physics;
using Engine.Skeletons;
using Game.Match.Look;

namespace Game.Modes.Run;

/// <summary>
/// An obstacle on the run level's carrier. A touch of the runner ("Player", trigger or solid)
/// makes it the level's <see cref="RunModeLevelController.obstaclePlayerCollider"/>, the newest
/// winning, so a revive removes what caused the death; a touch of the monster ("Enemy") removes it.
/// What it blocks is given by its colliders; the harm is done by damage volumes
/// (<see cref="DamageCharacterRunModeController"/>).
/// </summary>
public class ObstacleRunModeBase : Component, ITriggerHandler, ICollisionHandler
{
    /// <summary>The obstacle's own collider.</summary>
    public Collider2D? myCollider;

    /// <summary>The obstacle's skeleton, where it has one.</summary>
    public SkeletonAnimation? mainSkeleton;

    /// <summary>The clip the obstacle loops when it is set going.</summary>
    public string nameAnimActive = "idle";

    /// <summary>The obstacle's clips.</summary>
    public CharacterAnimationController? animationControl;

    /// <inheritdoc />
    protected override void Start() => SetupStart();

    /// <summary>The kind's own set-up at start; nothing in the base.</summary>
    public virtual void SetupStart() { }

    /// <summary>Sets the obstacle going; nothing in the base.</summary>
    public virtual void ActiveObstacle() { }

    /// <summary>Takes the obstacle out of the level (its object is switched off).</summary>
    public virtual void DestroyObject() => gameObject.SetActive(false);

    /// <summary>The obstacle's clip events; the base does nothing with them, not even with "attack".</summary>
    public virtual void HandleAnimationStateEvent(TrackEntry trackEntry, SkeletonEvent e) { }

    /// <summary>Subscribes <see cref="HandleAnimationStateEvent"/> to the obstacle's skeleton.</summary>
    public void SetAnimationStateEvent()
    {
        if (mainSkeleton is not null && MixSkinManager.Exists) MixSkinManager.I!.SetAnimationStateEvent(mainSkeleton, HandleAnimationStateEvent);
    }

    /// <summary>Switches the obstacle's collider on or off.</summary>
    public void SetActiveCollider(bool value)
    {
        if (myCollider is not null) myCollider.Enabled = value;
    }

    /// <inheritdoc />
    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag("Enemy")) DestroyObject();
        else if (other.CompareTag("Player")) Touched();
    }

    /// <inheritdoc />
    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.gameObject.CompareTag("Player")) Touched();
    }

    private void Touched()
    {
        if (RunModeLevelController.Exists) RunModeLevelController.I!.SetObstacleRunModeCollider(this);
    }
}
