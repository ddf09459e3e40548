using System.Collections;
using Engine.Physics;
using Engine.Routines;
using Engine.Skeletons;
using Game.Match.Look;

namespace Game.Modes.Run;

/// <summary>
/// A sewer flame: every <see cref="timeBetweenAttack"/> seconds it bursts ("attack") and then
/// flickers ("idle"); only between the clip's "attack" and "attack_end" events is its damage box on.
/// Removed, it only goes out: its cycle stops and its box stays off, but the grate stays.
/// </summary>
public sealed class FlameSewerModeRunController : ObstacleRunModeBase
{
    /// <summary>The box of the flame's damage (a damage volume on its object does the harm).</summary>
    public BoxCollider2D? colliderDamage;

    /// <summary>Seconds between bursts.</summary>
    public float timeBetweenAttack = 2f;

    private Routine? _cycle;
    private bool _stopped;

    /// <inheritdoc />
    public override void SetupStart()
    {
        SetAnimationStateEvent();
        StartCycle();
    }

    private void StartCycle()
    {
        if (_cycle is not null) StopCoroutine(_cycle);
        _cycle = StartCoroutine(Cycle());
    }

    private IEnumerator Cycle()
    {
        yield return new WaitForSeconds(timeBetweenAttack);
        _cycle = null;
        if (mainSkeleton is null || !MixSkinManager.Exists) yield break;
        MixSkinManager.I!.SetAnimation(mainSkeleton, "attack", false, 1f, () =>
        {
            if (!IsActiveAndEnabled || _stopped) return;
            MixSkinManager.I?.SetAnimation(mainSkeleton, "idle", true, 1f);
            StartCycle();
        });
    }

    /// <inheritdoc />
    public override void HandleAnimationStateEvent(TrackEntry trackEntry, SkeletonEvent e)
    {
        if (colliderDamage is null || _stopped) return;
        if (e.Name == "attack") colliderDamage.Enabled = true;
        else if (e.Name == "attack_end") colliderDamage.Enabled = false;
    }

    /// <inheritdoc />
    public override void DestroyObject()
    {
        _stopped = true;
        if (_cycle is not null) StopCoroutine(_cycle);
        _cycle = null;
        if (mainSkeleton is not null && MixSkinManager.Exists) MixSkinManager.I!.SetAnimation(mainSkeleton, "idle", true, 1f);
        if (colliderDamage is not null) colliderDamage.Enabled = false;
    }
}
