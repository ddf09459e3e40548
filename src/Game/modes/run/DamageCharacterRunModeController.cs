using Engine.Objects;
using Engine.Physics;

namespace Game.Modes.Run;

/// <summary>
/// A damage volume of the run level: a runner entering its trigger is stunned (the monster then
/// comes for it) or killed at once with <see cref="deadType"/>. The runner ignores a stun or a death it already had.
/// </summary>
public sealed class DamageCharacterRunModeController : Component, ITriggerHandler
{
    /// <summary>True: stuns; false: kills.</summary>
    public bool isStun = true;

    /// <summary>The death a killing volume deals.</summary>
    public DeadType deadType;

    /// <inheritdoc />
    public void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag("Player")) return;
        var runner = other.GetComponentInParent<CharacterRunModeBase>();
        if (runner is null) return;
        if (isStun) runner.Stun();
        else runner.Dead(deadType);
    }
}
