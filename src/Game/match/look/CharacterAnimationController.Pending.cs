using System.Collections;
using Engine.Objects;
using Engine.Routines;
using Engine.Skeletons;

namespace Game.Match.Look;

// A character is often told what to play in the step that creates it or takes it from the pool,
// before its skeleton has built its animation state. Such calls are kept, in order, and run the first
// frame the skeleton is ready; a call made on a ready skeleton runs what is kept first, so the order
// of the calls is the order of their effects.
public partial class CharacterAnimationController
{
    // Calls that touch no track (event subscriptions).
    private const int NoTrack = -1;

    private readonly List<PendingCall> _pending = new();
    private Routine? _pendingRoutine;

    private readonly record struct PendingCall(int Track, Action<SkeletonAnimation> Run);

    /// <inheritdoc />
    protected override void OnEnable()
    {
        // Routines end when the object is switched off; a kept call picks up its wait again here.
        if (_pending.Count > 0) StartWaiting(restart: true);
    }

    private void RunWhenReady(int track, bool replacesTrack, Action<SkeletonAnimation> call)
    {
        if (FlushIfReady())
        {
            call(characterSkeleton!);
            return;
        }
        // A clip set on a track replaces whatever was set or queued on it before.
        if (replacesTrack) DropPending(t => t == track);
        _pending.Add(new PendingCall(track, call));
        StartWaiting(restart: false);
    }

    // Runs the kept calls when the skeleton is ready; false when it is not.
    private bool FlushIfReady()
    {
        if (characterSkeleton is not { IsReady: true }) return false;
        if (_pending.Count == 0) return true;
        var calls = _pending.ToArray();
        _pending.Clear();
        foreach (var c in calls)
        {
            // A kept call may swap or clear the skeleton; what is left waits again.
            if (characterSkeleton is not { IsReady: true } ske) _pending.Add(c);
            else c.Run(ske);
        }
        if (_pending.Count > 0) StartWaiting(restart: false);
        return true;
    }

    private void DropPending(Predicate<int> track)
    {
        _pending.RemoveAll(c => c.Track != NoTrack && track(c.Track));
        if (_pending.Count == 0) StopWaiting();
    }

    private void StartWaiting(bool restart)
    {
        if (_pendingRoutine is { IsDone: false })
        {
            if (!restart) return;
            StopCoroutine(_pendingRoutine);
        }
        _pendingRoutine = null;
        if (IsDestroyed || !gameObject.ActiveInHierarchy) return;
        _pendingRoutine = StartCoroutine(PlayWhenReady());
    }

    private void StopWaiting()
    {
        if (_pendingRoutine is not null) StopCoroutine(_pendingRoutine);
        _pendingRoutine = null;
    }

    private IEnumerator PlayWhenReady()
    {
        while (characterSkeleton is not { IsReady: true }) yield return null;
        _pendingRoutine = null;
        FlushIfReady();
    }
}
