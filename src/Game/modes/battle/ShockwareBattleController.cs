using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;

namespace Game.Modes.Battle;

/// <summary>
/// The hulk's shockwave: a pooled ring whose animator state "HulkShockware" switches its hit
/// volume on as the ring spreads and deactivates it at its end.
/// </summary>
public class ShockwareBattleController : Component
{
    /// <summary>The state the ring plays.</summary>
    public const string State = "HulkShockware";

    public UIAnimator? animator;
    public CapsuleCollider2D? myCollider;
    public ParticleSystem? shockwareParticle;
    public KnifeBattleController? dead;

    /// <summary>Starts the ring for a fighter: its capsule off until the animation switches it on, the fighter the owner, the state and particles playing.</summary>
    public void EnableShockware(CharacterBattle charac)
    {
        if (myCollider is not null) myCollider.Enabled = false;
        dead?.SetOwner(charac);
        animator?.Play(State);
        shockwareParticle?.Play();
    }

    /// <summary>The animation's event that switches the hit volume on.</summary>
    public void ActiveCapsule()
    {
        if (myCollider is not null) myCollider.Enabled = true;
    }

    /// <summary>The animation's end: the capsule off and the ring deactivated.</summary>
    public void DisableObject()
    {
        if (myCollider is not null) myCollider.Enabled = false;
        gameObject.SetActive(false);
    }

    /// <summary>Sets the hit volume's damage; nothing calls it.</summary>
    public void SetDame(int value) => dead?.SetDame(value);
}
