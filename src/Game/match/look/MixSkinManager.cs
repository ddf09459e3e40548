using System.Collections;
using Engine.Logging;
using Engine.Objects;
using Engine.Rendering;
using Engine.Skeletons;
using Game.Foundation.Singletons;

namespace Game.Match.Look;

/// <summary>
/// The one place that changes how a skeleton looks: composes skins, swaps rigs, plays clips, sets
/// opacity, scale, masking and slot colours. A skeleton is often asked to change in the frame it was
/// made or taken from the pool, so nearly every operation is a waiting routine of this manager that
/// checks once per frame and runs the first time the skeleton is ready (alive, with its animation
/// state). A skeleton destroyed before it was ever ready drops its pending operations.
/// </summary>
public sealed partial class MixSkinManager : SingletonComponent<MixSkinManager>
{
    /// <summary>Composes a skin from the named skins once the world skeleton is ready.</summary>
    public void SetSkinSkeleton(SkeletonAnimation ske, string[] nameSkins) => Defer(ske, s => ChangeSkinSkeleton(s, nameSkins));

    /// <summary>Composes a skin from the named skins once the screen skeleton is ready.</summary>
    public void SetSkinSkeleton(SkeletonGraphic ske, string[] nameSkins) => Defer(ske, s => ChangeSkinSkeleton(s, nameSkins));

    /// <summary>Once ready: swaps the world skeleton's rig, rebuilds it and composes the skins at once.</summary>
    public void SetSkeletonDataAsset(SkeletonAnimation ske, SkeletonData asset, string[] skinName) => Defer(ske, s =>
    {
        s.ClearState();
        s.skeletonDataAsset = asset;
        s.Initialize(true);
        ChangeSkinSkeleton(s, skinName);
    });

    /// <summary>Once ready: swaps the screen skeleton's rig, rebuilds it, then composes the skins when it is ready again.</summary>
    public void SetSkeletonDataAsset(SkeletonGraphic ske, SkeletonData asset, string[] skinName) => Defer(ske, s =>
    {
        s.ClearState();
        s.skeletonDataAsset = asset;
        s.Initialize(true);
        ((SkeletonGraphic)s).SetMaterialDirty();
        SetSkinSkeleton((SkeletonGraphic)s, skinName);
    });

    /// <summary>Once ready, plays a clip on track 0; the callback runs at every completion; a clip the rig lacks plays nothing.</summary>
    public void SetAnimation(SkeletonBehaviour ske, string name, bool loop, float timeScale, Action? callBack = null) => Defer(ske, s =>
    {
        var entry = Play(s, 0, name, loop, timeScale);
        if (entry is not null && callBack is not null) entry.Completed += callBack;
    });

    /// <summary>Once ready, loops a clip on track 0; from its <paramref name="loopCount"/>-th completion on, each completion calls the callback.</summary>
    public void SetAnimationLoopCount(SkeletonBehaviour ske, string name, int loopCount, float timeScale, Action? callBack = null) => Defer(ske, s =>
    {
        var entry = Play(s, 0, name, true, timeScale);
        if (entry is null) return;
        int completions = 0;
        entry.Complete += _ =>
        {
            completions++;
            if (completions >= loopCount) callBack?.Invoke();
        };
    });

    /// <summary>Once ready, queues a clip after the track's current entry with no delay.</summary>
    public void AddAnimation(SkeletonBehaviour ske, AnimationReferenceAsset animation, bool loop, int trackIndex, float timeScale, Action? callBack = null) => Defer(ske, s =>
    {
        var clip = animation.Resolve(s.skeletonDataAsset!);
        if (clip is null) return;
        var entry = s.AnimationState!.AddAnimation(trackIndex, clip, loop, 0f);
        entry.TimeScale = timeScale;
        if (callBack is not null) entry.Completed += callBack;
    });

    /// <summary>Once ready, subscribes a handler to the skeleton's clip events.</summary>
    public void SetAnimationStateEvent(SkeletonBehaviour ske, AnimationStateEventHandler handler) => Defer(ske, s => s.AnimationState!.Event += handler);

    /// <summary>Once ready, clears every track and puts the world skeleton in its setup pose.</summary>
    public void ClearAllTrack(SkeletonAnimation ske) => Defer(ske, s =>
    {
        s.AnimationState!.ClearTracks();
        s.Skeleton!.SetToSetupPose();
    });

    /// <summary>Once ready, clears every track of the screen skeleton.</summary>
    public void ClearAllTrack(SkeletonGraphic ske) => Defer(ske, s => s.AnimationState!.ClearTracks());

    /// <summary>Once ready, clears one track.</summary>
    public void ClearTrack(SkeletonBehaviour ske, int id) => Defer(ske, s => s.AnimationState!.ClearTrack(id));

    /// <summary>Once ready, clears every track above 0, from the highest down.</summary>
    public void ClearTrackAdd(SkeletonBehaviour ske) => Defer(ske, s =>
    {
        var state = s.AnimationState!;
        for (int i = state.Tracks.Count - 1; i > 0; i--) state.ClearTrack(i);
    });

    /// <summary>Once ready, sets the speed of the whole skeleton.</summary>
    public void SetTimeScaleMain(SkeletonBehaviour ske, float value) => Defer(ske, s => s.timeScale = value);

    /// <summary>Once ready, sets the speed of track 0's current entry (logged and skipped when there is none).</summary>
    public void SetTimeScaleCurrentAnim(SkeletonBehaviour ske, float value) => Defer(ske, s =>
    {
        var entry = s.AnimationState!.GetCurrent(0);
        if (entry is null) Log.Warning($"SetTimeScaleCurrentAnim: '{s.Name}' plays nothing on track 0.");
        else entry.TimeScale = value;
    });

    /// <summary>Once ready, sets the sorting order of the skeleton's renderer, when its object has one.</summary>
    public void SetOrderLayer(SkeletonBehaviour ske, int value) => Defer(ske, s =>
    {
        var r = s.GetComponent<SkeletonMeshRenderer>();
        if (r is not null) r.SortingOrder = value;
    });

    /// <summary>Once ready, sets the sorting layer of the skeleton's renderer, when its object has one.</summary>
    public void SetSortingLayer(SkeletonBehaviour ske, string value) => Defer(ske, s =>
    {
        var r = s.GetComponent<SkeletonMeshRenderer>();
        if (r is not null) r.SortingLayerName = value;
    });

    /// <summary>Once ready, sets the skeleton's alpha.</summary>
    public void SetOpacity(SkeletonBehaviour ske, float value) => Defer(ske, s => s.Skeleton!.A = value);

    /// <summary>Once ready, sets the skeleton's own scale.</summary>
    public void SetScaleSkeleton(SkeletonBehaviour ske, float scale_x, float scale_y) => Defer(ske, s =>
    {
        s.Skeleton!.ScaleX = scale_x;
        s.Skeleton.ScaleY = scale_y;
    });

    /// <summary>Once ready, sets the skeleton's own horizontal scale.</summary>
    public void SetScaleSkeletonX(SkeletonBehaviour ske, float scale) => Defer(ske, s => s.Skeleton!.ScaleX = scale);

    /// <summary>Once ready, sets the skeleton's own vertical scale.</summary>
    public void SetScaleSkeletonY(SkeletonBehaviour ske, float scale) => Defer(ske, s => s.Skeleton!.ScaleY = scale);

    /// <summary>Once ready, sets how the world skeleton's renderer interacts with masks.</summary>
    public void SetMask(SkeletonAnimation ske, MaskInteraction maskInteraction) => Defer(ske, s =>
    {
        var r = s.GetComponent<SkeletonMeshRenderer>();
        if (r is not null) r.MaskInteraction = maskInteraction;
    });

    /// <summary>Once ready, sets whether the screen skeleton can be masked.</summary>
    public void SetMask(SkeletonGraphic ske, bool value) => Defer(ske, s => ((SkeletonGraphic)s).Maskable = value);

    /// <summary>Once ready, colours every named slot that exists; other names are skipped.</summary>
    public void SetColorSkeletonSlot(SkeletonBehaviour ske, string[] nameSlots, Color color) => Defer(ske, s =>
    {
        foreach (var name in nameSlots)
        {
            var slot = s.Skeleton!.FindSlot(name);
            if (slot is not null) slot.Color = color;
        }
    });

    /// <summary>Fades the skeleton's alpha toward a value at a speed once it exists; the callback runs on arrival.</summary>
    public void SetFadeOpacity(SkeletonBehaviour ske, float value, float speed, Action? callBack = null)
    {
        if (ske is null) Log.Warning("SetFadeOpacity: no skeleton given.");
        else StartCoroutine(Fade(ske, value, speed, callBack));
    }

    /// <summary>Waits until the skeleton is ready, then calls the callback when there is one.</summary>
    public void WaitSkeleton(SkeletonBehaviour ske, Action? callback) => Defer(ske, _ => callback?.Invoke());

    /// <summary>Stops every pending operation and fade of the manager.</summary>
    public void StopAllPending() => StopAllCoroutines();

    private void Defer(SkeletonBehaviour ske, Action<SkeletonBehaviour> operation)
    {
        if (ske is null)
        {
            Log.Warning("MixSkinManager: an operation was asked for without a skeleton and is skipped.");
            return;
        }
        StartCoroutine(WaitThen(ske, operation));
    }

    private static IEnumerator WaitThen(SkeletonBehaviour ske, Action<SkeletonBehaviour> operation)
    {
        while (!ske.IsReady)
        {
            // Destroyed objects never come back, so nothing is left to wait for.
            if (ske.IsDestroyed) yield break;
            yield return null;
        }
        operation(ske);
    }
}
