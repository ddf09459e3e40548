using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Match.Look;
using Game.Modes.Run;

namespace Game.Modes.Battle;

// The blue form's attack: a lunge, then a bite in a wide capsule ahead.
public partial class PlayerBattleController
{
    /// <summary>The lunge's impulse.</summary>
    public const float LungeForce = 5f;

    /// <summary>The bite's capsule: its size, and how far ahead of the fighter its centre is.</summary>
    public static readonly Vector2 BiteSize = new(6f, 2f);

    /// <summary>How far ahead of the fighter the bite reaches to its centre.</summary>
    public const float BiteAhead = 1f;

    private static readonly List<Collider2D> BiteHits = new();
    private static readonly List<CharacterBattle> BiteVictims = new();
    private Action? _bite, _biteEnd;

    private void Lunge()
    {
        canAim = false;
        AddForceWithDirection(LungeForce);
        characterAnimationControl?.SetAnimationWithLoopCount(BossAnimState.Jump, false, 1f, _bite ??= Bite);
        audioControl?.ShotAudioClip("BossBlueAttack1");
    }

    /// <summary>
    /// The bite at the lunge's end: of the targetable fighters in the capsule ahead, one at random is
    /// eaten (moved into the mouth and killed by the blue form, dropping nothing) or, shielded, only
    /// loses its shield; with nobody there the attack ends at once.
    /// </summary>
    public void Bite()
    {
        SetVelocity(Vector2.Zero);
        var here = transform.Position;
        var centre = new Vector2(here.X + (isFacingRight ? BiteAhead : -BiteAhead), here.Y);
        BiteHits.Clear();
        BiteVictims.Clear();
        Physics2D.OverlapCapsule(centre, BiteSize, CapsuleDirection2D.Horizontal, 0f, BiteHits, characterLayerMask.Value);
        foreach (var hit in BiteHits)
            if (hit.GetComponent<CharacterBattle>() is { } f && f != this && f.canAim && !BiteVictims.Contains(f)) BiteVictims.Add(f);
        BiteHits.Clear();
        if (BiteVictims.Count == 0)
        {
            EndBite();
            return;
        }
        var victim = BiteVictims[Rng.Range(0, BiteVictims.Count)];
        BiteVictims.Clear();
        if (victim.shieldActivated)
        {
            victim.CheckDead(true, DeadType.BossBlue);
            EndBite();
            return;
        }
        characterAnimationControl?.SetAnimationWithLoopCount(BossAnimState.AttackBlue, false, 1f, _biteEnd ??= EndBite);
        if (attackBlueTrans is not null) victim.transform.Position = attackBlueTrans.Position;
        victim.Dead(true, DeadType.BossBlue);
    }

    private void EndBite()
    {
        isAttacking = false;
        canAim = true;
        canMove = true;
        Idle();
    }
}
