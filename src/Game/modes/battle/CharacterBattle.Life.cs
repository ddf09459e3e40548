using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Routines;
using Game.Foundation.Data;
using Game.Foundation.Events;
using Game.Foundation.Pool;
using Game.Match;
using Game.Match.Look;
using Game.Modes.Run;

namespace Game.Modes.Battle;

// Hits, death and its drops, skill uses, the win's dances and the revive.
public abstract partial class CharacterBattle
{
    /// <summary>Seconds a fighter whose shield broke cannot be hit again.</summary>
    public const float ShieldBreakWindow = 0.2f;

    /// <summary>How far above the fighter a weapon death's blood shows, and for how long.</summary>
    public const float DeathBloodRise = 2f, DeathBloodSeconds = 3f;

    private Action? _endStep;

    /// <summary>
    /// A hit by a weapon, a shockwave, thunder or the blue form's bite. Ignored while the fighter
    /// cannot be targeted or is dead. Without a shield the fighter dies and drops its beans and coins;
    /// with one the shield breaks and the fighter cannot be hit for 0.2 s.
    /// </summary>
    public void CheckDead(bool killedByPlayer, DeadType deadType)
    {
        if (!canAim || isDead) return;
        if (!shieldActivated)
        {
            Dead(killedByPlayer, deadType);
            SpawnChickenLeg();
            SpawnCoin();
            return;
        }
        shieldActivated = false;
        characterBattleSkill?.DestroyShield();
        canAim = false;
        _aimBackAt = Time.GameTime + ShieldBreakWindow;
    }

    // The end of a broken shield's window, in game time (NaN when none runs); a kept time rather than a
    // routine, so a hit allocates nothing. Cancelled with the fighter's routines.
    private float _aimBackAt = float.NaN;

    /// <summary>Ends a broken shield's window when its time has come; the fighters' frames call it.</summary>
    protected void TickShieldWindow()
    {
        if (float.IsNaN(_aimBackAt) || Time.GameTime < _aimBackAt) return;
        _aimBackAt = float.NaN;
        canAim = true;
    }

    private void StopRoutines()
    {
        _aimBackAt = float.NaN;
        base.StopAllCoroutines();
    }

    /// <summary>
    /// Death (once): the normal look; not targetable, no moving or attacking; every delayed call and
    /// routine cancelled, the skill visuals, body collider and label off. The blue form's bite plays
    /// "battle_die_blue"; a weapon shows the dead body instead, with blood above it and "Die". The
    /// arrow goes, the shadow moves half a unit ahead, and the battle controller hears of it.
    /// </summary>
    public void Dead(bool killedByPlayer, DeadType deadType)
    {
        if (isDead) return;
        ChangeCurrentSpine(CurrentSpine.Normal);
        canAim = false;
        isDead = true;
        canMove = false;
        canAttack = false;
        CancelInvoke();
        StopRoutines();
        characterBattleSkill?.CancelAll();
        weaponVolume?.SetActive(false);
        ActiveCollider(false);
        charCanvas?.gameObject.SetActive(false);

        if (deadType == DeadType.BossBlue)
            characterAnimationControl?.SetAnimationWithLoopCount(CharacterState.BattleDieBlue, false, 1f);
        else if (deadType == DeadType.Knife)
            ShowDeadBody();

        ActiveWaypointIndicator(false);
        if (shadowObj is not null) shadowObj.transform.LocalPosition = new Vector3(isFacingRight ? 0.5f : -0.5f, 0f, 0f);
        DeadPrivate();
        if (characterType == CharacterType.Player) this.PostEvent(EventID.PlayerDeadBatle);
        if (BattleModeManager.Exists) BattleModeManager.I!.RemoveCharacterDead(this, killedByPlayer);
        SetVelocity(Vector2.Zero);
    }

    // The body's x scale is its size signed by the facing, so a second death (after a revive) cannot flip it.
    private void ShowDeadBody()
    {
        characterAnimationControl?.ActiveSkeleton(false);
        if (deadSkeleton is not null)
        {
            var scale = deadSkeleton.transform.LocalScale;
            float x = MathF.Abs(scale.X);
            deadSkeleton.transform.LocalScale = scale with { X = isFacingRight ? x : -x };
            if (MixSkinManager.Exists) MixSkinManager.I!.SetAnimation(deadSkeleton, "die_red", false, 1f);
        }
        if (deadSkeletonMesh is not null) deadSkeletonMesh.Enabled = true;
        ShowBlood(transform.Position + new Vector3(0f, DeathBloodRise, 0f), DeathBloodSeconds);
        audioControl?.ShotAudioClip("Die");
    }

    /// <summary>
    /// The beans a death drops, with s the fighter's growth: one bean of s when s is below 0.05 or a
    /// coin toss says so; otherwise two, the first a random share in [s/2, s], the second the rest.
    /// </summary>
    public void SpawnChickenLeg()
    {
        float s = sizeInscrease;
        if (s < 0.05f || Rng.Range(1, 3) == 1)
        {
            SpawnBean(s);
            return;
        }
        float first = s >= 0.04f ? Rng.Range(s / 2f, s) : s;
        SpawnBean(first);
        float rest = s - first;
        if (rest > 0f) SpawnBean(rest);
    }

    private void SpawnBean(float value)
    {
        var here = transform.Position;
        float angle = Rng.Range(0f, MathF.Tau), radius = MathF.Sqrt(Rng.Value) * 0.5f;
        var at = here + new Vector3(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius, 0f);
        var copy = MatchPool.Take(NamePrefabPool.BeanIngamePrefab, at, null);
        if (copy?.GetComponent<BeanItemBattleController>() is not { } bean) return;
        bean.SetSizeInscrease(value);
        bean.EffectMoveItem(here.X, here.Y);
    }

    /// <summary>The coins a death drops: 0 to 4, each jumping away from the fighter.</summary>
    public void SpawnCoin()
    {
        int count = Rng.Range(0, 5);
        var here = transform.Position;
        for (int i = 0; i < count; i++)
        {
            var copy = MatchPool.Take(NamePrefabPool.CoinIngamePrefab, here, null);
            copy?.GetComponent<CoinIngameController>()?.EffectMoveItem(here.X, here.Y);
        }
    }

    /// <summary>
    /// Starts the fighter's skill, unless it is dead, has won or lost, is attacking, has no skill, or
    /// its skill is in use or not ready. The fighter stops; a shield is raised at once, Thor and the
    /// blue form take the weapon off, a tumble makes it untargetable; the skill controller does the
    /// rest with <see cref="DelayUsingSkill"/> as its end step, and the timers start.
    /// </summary>
    public void UseSkill()
    {
        if (IsOut || isAttacking || currentSkillInfo == SkillNameType.None) return;
        if (characterBattleSkill is not { } skill || skill.isUsingSkill || !skill.skillReady) return;
        SetVelocity(Vector2.Zero);
        canMove = false;
        canAttack = false;
        isRunning = false;
        switch (currentSkillInfo)
        {
            case SkillNameType.Shield:
                shieldActivated = true;
                break;
            case SkillNameType.Thor:
            case SkillNameType.Blue:
                disMixSkin = true;
                SetSkinNotMix(skinID);
                break;
            case SkillNameType.Tumble:
                canAim = false;
                break;
        }
        skill.UseSkill(currentSkillInfo, _endStep ??= DelayUsingSkill);
        CountdownSkill();
    }

    /// <summary>At the end of the blue form's active time: once the fighter neither attacks nor uses a skill, the normal look returns (a dancing winner keeps its look).</summary>
    public void EndSkillBlue()
    {
        if (currentSkillInfo != SkillNameType.Blue) return;
        StartCoroutine(WaitEndBlue());
    }

    private IEnumerator WaitEndBlue()
    {
        while (isAttacking || (characterBattleSkill?.isUsingSkill ?? false)) yield return null;
        if (!isWin && !isDead) ChangeCurrentSpine(CurrentSpine.Normal);
    }

    /// <summary>
    /// The last one standing wins (once): routines stop, the fighter cannot be hit, move or attack,
    /// its arrow goes and the player's fighter posts <see cref="EventID.VictoryBatle"/>; once it
    /// neither attacks nor uses a skill it takes the normal look and loops a battle dance with "Wee".
    /// </summary>
    public void Win()
    {
        if (isWin) return;
        StopRoutines();
        canAim = false;
        isWin = true;
        canMove = false;
        canAttack = false;
        weaponVolume?.SetActive(false);
        ActiveWaypointIndicator(false);
        if (characterType == CharacterType.Player) this.PostEvent(EventID.VictoryBatle);
        StartCoroutine(WaitDance());
    }

    private IEnumerator WaitDance()
    {
        while (isAttacking || (characterBattleSkill?.isUsingSkill ?? false)) yield return null;
        ChangeCurrentSpine(CurrentSpine.Normal);
        characterBattleSkill?.CancelAll();
        SetVelocity(Vector2.Zero);
        ActiveCollider(false);
        characterAnimationControl?.SetAnimation(CharacterState.BattleDance[Rng.Range(0, CharacterState.BattleDance.Length)], true, 1f);
        audioControl?.ShotAudioClip("Wee");
    }

    /// <summary>
    /// A survivor's dance at time-up (once): delayed calls cancelled, the fighter stops where it
    /// stands in its current look, its body collider off, idles, and after <paramref name="delay"/>
    /// seconds loops a dance with "Wee"; the player's fighter then posts <see cref="EventID.VictoryBatle"/>.
    /// </summary>
    public void SetDelayWinAnim(float delay)
    {
        if (isWin) return;
        CancelInvoke();
        isWin = true;
        canMove = false;
        canAttack = false;
        weaponVolume?.SetActive(false);
        SetVelocity(Vector2.Zero);
        ActiveCollider(false);
        Idle();
        Invoke(nameof(DanceAtTimeUp), delay);
    }

    private void DanceAtTimeUp()
    {
        characterAnimationControl?.SetAnimation(CharacterState.Win[Rng.Range(0, CharacterState.Win.Length)], true, 1f);
        audioControl?.ShotAudioClip("Wee");
        if (characterType == CharacterType.Player) this.PostEvent(EventID.VictoryBatle);
    }

    /// <summary>
    /// The player's fighter back after a rewarded video: alive, free to move, attack and be hit, its
    /// look, collider, label and shadow back, idle, with a free shield; posts <see cref="EventID.PlayerRevive"/>.
    /// </summary>
    public void Revive()
    {
        isDead = false;
        canMove = true;
        canAttack = true;
        canAim = true;
        isRunning = false;
        isAttacking = false;
        if (deadSkeletonMesh is not null) deadSkeletonMesh.Enabled = false;
        characterAnimationControl?.ActiveSkeleton(true);
        characterAnimationControl?.SetAnimationWithLoopCount(CharacterState.BattleIdle, false, 1f);
        ActiveCollider(true);
        charCanvas?.gameObject.SetActive(true);
        if (shadowObj is not null) shadowObj.transform.LocalPosition = Vector3.Zero;
        Idle();
        shieldActivated = true;
        characterBattleSkill?.ShowFreeShield();
        this.PostEvent(EventID.PlayerRevive);
    }

    /// <summary>A loss (once): delayed calls and routines stop, the fighter can no longer move, attack or be hit; nothing calls it.</summary>
    public void Lose()
    {
        if (isLose) return;
        CancelInvoke();
        StopRoutines();
        canMove = false;
        canAttack = false;
        isLose = true;
        canAim = false;
    }
}
