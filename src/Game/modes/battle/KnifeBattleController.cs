using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Game.Modes.Run;

namespace Game.Modes.Battle;

/// <summary>
/// A hit volume: the weapon of a fighter, the ring of a shockwave or a thunder strike. A fighter
/// ("Player" or "Bot") that its trigger touches takes a knife hit, unless it is the volume's owner.
/// A weapon harms only while its owner swings, never from a dead, dancing or winning owner; its
/// <see cref="isPlayer"/> says whether a kill counts as the player's.
/// </summary>
public class KnifeBattleController : Component, ITriggerHandler
{
    /// <summary>The owner's object.</summary>
    public GameObject? player;

    /// <summary>Whether the owner is the player's fighter.</summary>
    public bool isPlayer;

    /// <summary>The damage; nothing reads it.</summary>
    public int dame;

    /// <summary>The volume's trigger.</summary>
    public Collider2D? hitCollider;

    /// <summary>Whether this is a fighter's own weapon (its harm is bound to the owner's swing).</summary>
    public bool isWeapon;

    /// <summary>How far ahead of the owner a weapon reaches out.</summary>
    public float reachX;

    [NonSerialized] private CharacterBattle? _owner;

    // The fighters a weapon's current swing has hit: a swing hits each fighter once, also one that was
    // already inside the volume when the swing began (its contact then goes on from the last swing).
    [NonSerialized] private readonly HashSet<CharacterBattle> _hitThisSwing = new();

    /// <summary>Sets the owner; nothing calls it.</summary>
    public void SetPlayer(GameObject charac)
    {
        player = charac;
        _owner = null;
    }

    /// <summary>Makes a fighter the owner, and the kill the player's when that fighter is the player's (one pool serves every fighter).</summary>
    public void SetOwner(CharacterBattle charac)
    {
        player = charac.gameObject;
        _owner = charac;
        isPlayer = charac.characterType == CharacterType.Player;
    }

    /// <summary>Sets the damage; nothing calls it.</summary>
    public void SetDame(int value) => dame = value;

    /// <summary>Switches the volume's trigger on or off.</summary>
    public void SetActive(bool value)
    {
        _hitThisSwing.Clear();
        if (hitCollider is not null) hitCollider.Enabled = value;
    }

    /// <summary>Puts a weapon on the owner's facing side.</summary>
    public void Face(bool right)
    {
        var p = transform.LocalPosition;
        transform.LocalPosition = p with { X = right ? reachX : -reachX };
    }

    /// <inheritdoc />
    public void OnTriggerEnter2D(Collider2D other) => Touch(other);

    /// <inheritdoc />
    public void OnTriggerStay2D(Collider2D other)
    {
        if (isWeapon) Touch(other);
    }

    private void Touch(Collider2D other)
    {
        if (!BattleModeManager.Exists || player is null) return;
        if (!other.CompareTag("Player") && !other.CompareTag("Bot")) return;
        if (other.GetComponent<CharacterBattle>() is not { } victim || victim.gameObject == player) return;
        if (isWeapon)
        {
            var owner = _owner ??= player.GetComponent<CharacterBattle>();
            if (owner is null || owner.isDead || owner.isWin || owner.isLose || !owner.isAttacking) return;
            if (!_hitThisSwing.Add(victim)) return;
        }
        victim.CheckDead(isPlayer, DeadType.Knife);
    }
}
