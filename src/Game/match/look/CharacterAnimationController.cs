using System.Collections;
using System.Numerics;
using Engine.Objects;
using Engine.Skeletons;

namespace Game.Match.Look;

/// <summary>
/// Plays the named clips of one character's world skeleton and remembers the clip last asked for on
/// track 0, so asking again for the playing clip changes nothing. A clip the rig lacks plays nothing
/// but is still remembered. Clip, queue and event calls made before the skeleton is ready wait for it
/// and then run in the order they were made.
/// </summary>
public partial class CharacterAnimationController : Component
{
    /// <summary>The skeleton this wrapper drives.</summary>
    public SkeletonAnimation? characterSkeleton;

    /// <summary>The skeleton's renderer.</summary>
    public SkeletonMeshRenderer? meshSkeleton;

    /// <summary>Name of the clip most recently asked for on track 0; empty at creation.</summary>
    public string currentAnimationState { get; set; } = "";

    /// <summary>Plays a clip on track 0 unless it is the one asked for last; the callback runs at every completion.</summary>
    public void SetAnimation(string name, bool loop, float timeScale, Action? callBack = null)
    {
        if (name == currentAnimationState) return;
        SetAnimationWithLoopCount(name, loop, timeScale, callBack);
    }

    /// <summary>Plays a clip on track 0 even when it is the current one (it restarts); the callback runs at every completion.</summary>
    public void SetAnimationWithLoopCount(string name, bool loop, float timeScale, Action? callBack = null)
    {
        currentAnimationState = name;
        // On a ready skeleton with nothing kept the clip plays at once, without a kept call to make.
        if (FlushIfReady()) PlayNow(characterSkeleton!, name, loop, timeScale, callBack);
        else KeepPlay(name, loop, timeScale, callBack);
    }

    private void KeepPlay(string name, bool loop, float timeScale, Action? callBack) =>
        RunWhenReady(0, replacesTrack: true, s => PlayNow(s, name, loop, timeScale, callBack));

    private static void PlayNow(SkeletonAnimation ske, string name, bool loop, float timeScale, Action? callBack)
    {
        var entry = MixSkinManager.Play(ske, 0, name, loop, timeScale);
        if (entry is not null && callBack is not null) entry.Completed += callBack;
    }

    /// <summary>Queues a clip on a track after its current entry with no delay.</summary>
    public void AddAnimation(AnimationReferenceAsset animation, bool loop, int trackIndex, float timeScale, Action? callBack = null)
    {
        RunWhenReady(trackIndex, replacesTrack: false, s =>
        {
            var clip = animation.Resolve(s.skeletonDataAsset!);
            if (clip is null) return;
            var entry = s.AnimationState!.AddAnimation(trackIndex, clip, loop, 0f);
            entry.TimeScale = timeScale;
            if (callBack is not null) entry.Completed += callBack;
        });
    }

    /// <summary>Subscribes a handler to the skeleton's clip events (event and the track entry it came from).</summary>
    public void SetAnimationStateEvent(AnimationStateEventHandler handler) =>
        RunWhenReady(NoTrack, replacesTrack: false, s => s.AnimationState!.Event += handler);

    /// <summary>Once the skeleton exists, composes the named skins on it through the skin manager.</summary>
    public void SetSkin(string[] skinName) => StartCoroutine(WaitUnitSkeleton(() => MixSkinManager.Instance?.SetSkinSkeleton(characterSkeleton!, skinName)));

    /// <summary>Waits until the skeleton exists, then calls the callback when there is one.</summary>
    public void WaitSkeleton(Action? callback) => StartCoroutine("WaitUnitSkeleton", callback);

    private IEnumerator WaitUnitSkeleton(Action? callback)
    {
        while (!characterSkeleton.IsAlive()) yield return null;
        callback?.Invoke();
    }

    /// <summary>Shows or hides the skeleton's renderer; the clips go on either way.</summary>
    public void ActiveSkeleton(bool value)
    {
        if (meshSkeleton is not null) meshSkeleton.Enabled = value;
    }

    /// <summary>Drives another skeleton from now on, with that skeleton's renderer.</summary>
    public void ChangeCharacterSkeleton(SkeletonAnimation skeleton)
    {
        characterSkeleton = skeleton;
        meshSkeleton = skeleton?.MeshRenderer;
    }

    /// <summary>Forgets the current clip name, clears every track and puts the skeleton in its setup pose; clips still waiting for the skeleton are dropped.</summary>
    public void ClearTrack()
    {
        currentAnimationState = "";
        if (!FlushIfReady())
        {
            DropPending(track => track >= 0);
            return;
        }
        characterSkeleton!.AnimationState!.ClearTracks();
        characterSkeleton.Skeleton!.SetToSetupPose();
    }

    /// <summary>Clears one track and puts the skeleton in its setup pose; clips still waiting for that track are dropped.</summary>
    public void ClearTrack(int id)
    {
        if (!FlushIfReady())
        {
            DropPending(track => track == id);
            return;
        }
        characterSkeleton!.AnimationState!.ClearTrack(id);
        characterSkeleton.Skeleton!.SetToSetupPose();
    }

    /// <summary>Clears every track above 0, from the highest down; clips still waiting for those tracks are dropped.</summary>
    public void ClearTrackAdd()
    {
        if (!FlushIfReady())
        {
            DropPending(track => track > 0);
            return;
        }
        var state = characterSkeleton!.AnimationState!;
        for (int i = state.Tracks.Count - 1; i > 0; i--) ClearTrack(i);
    }

    /// <summary>Forgets the current clip name.</summary>
    public void ResetAnimationState() => currentAnimationState = "";

    /// <summary>Sets the speed of a track's current entry, if there is one.</summary>
    public void SetScaleCurrentAnim(int trackIndex, float timeScale)
    {
        var entry = characterSkeleton?.AnimationState?.GetCurrent(trackIndex);
        if (entry is not null) entry.TimeScale = timeScale;
    }

    /// <summary>Sets the speed of track 0's current entry.</summary>
    public void SetTimeScaleCurrentAnim(float timeScale) => SetScaleCurrentAnim(0, timeScale);

    /// <summary>Sets the speed of the whole skeleton.</summary>
    public void SetTimeScaleMain(float timeScale)
    {
        if (characterSkeleton is not null) characterSkeleton.timeScale = timeScale;
    }

    /// <summary>The clip's duration in seconds, 0 when the rig lacks it.</summary>
    public float GetTimeDurationAnimation(string name) => characterSkeleton?.skeletonDataAsset?.FindAnimation(name)?.Duration ?? 0f;

    /// <summary>Whether the rig has a clip of that name.</summary>
    public bool HasAnimation(string name) => characterSkeleton?.skeletonDataAsset?.HasAnimation(name) ?? false;

    /// <summary>Sets the skeleton's alpha.</summary>
    public void SetOpacity(float value)
    {
        if (characterSkeleton?.Skeleton is { } s) s.A = value;
    }

    /// <summary>Fades the skeleton's alpha toward a value, a share of twice the frame's game time per frame.</summary>
    public void SetFadeOpacity(float value)
    {
        if (characterSkeleton is not null) StartCoroutine(MixSkinManager.Fade(characterSkeleton, value, 2f, null));
    }

    /// <summary>Sets the skeleton's own scale (a negative x mirrors the character).</summary>
    public void SetScaleSkeleton(float x, float y)
    {
        if (characterSkeleton?.Skeleton is not { } s) return;
        s.ScaleX = x;
        s.ScaleY = y;
    }

    /// <summary>Sets the skeleton's own horizontal scale.</summary>
    public void SetScaleSkeletonX(float x)
    {
        if (characterSkeleton?.Skeleton is { } s) s.ScaleX = x;
    }

    /// <summary>Sets the skeleton's own vertical scale.</summary>
    public void SetScaleSkeletonY(float y)
    {
        if (characterSkeleton?.Skeleton is { } s) s.ScaleY = y;
    }

    /// <summary>The skeleton's own scale ((1, 1) before it is built).</summary>
    public Vector2 GetScaleSkeleton() => characterSkeleton?.Skeleton is { } s ? new Vector2(s.ScaleX, s.ScaleY) : Vector2.One;

    /// <summary>Sets the renderer's sorting order.</summary>
    public void SetOrderLayer(int value)
    {
        if (meshSkeleton is not null) meshSkeleton.SortingOrder = value;
    }

    /// <summary>Sets the renderer's sorting layer.</summary>
    public void SetSortingLayer(string value)
    {
        if (meshSkeleton is not null) meshSkeleton.SortingLayerName = value;
    }

    /// <summary>Does nothing; characters have no ragdoll.</summary>
    public void ApplyRagdoll() { }

    /// <summary>Does nothing; characters have no ragdoll.</summary>
    public void ForceForRagdoll(float x, float y) { }
}
