using Engine.Core;
using Engine.Logging;
using Engine.Objects;

namespace Engine.Skeletons;

/// <summary>
/// Base of the skeleton components: holds the rig, builds the live skeleton and its animation state
/// in its creation step (or when <see cref="Initialize"/> is called), and each frame advances the
/// clips, poses the bones and fires the callbacks. The skeleton is ready once its animation state
/// exists: an object created inactive, or one without a rig, is not ready until it is initialised.
/// </summary>
public abstract class SkeletonBehaviour : Component
{
    /// <summary>The rig drawn; shared by every copy of a template.</summary>
    public SkeletonData? skeletonDataAsset;

    /// <summary>The skin worn after initialising ("default" or empty wears the default skin alone).</summary>
    public string initialSkinName = "default";

    /// <summary>A clip started on track 0 after initialising; empty for none.</summary>
    public string startingAnimation = "";

    /// <summary>Whether the starting clip loops.</summary>
    public bool startingLoop = true;

    /// <summary>Speed of the whole skeleton.</summary>
    public float timeScale = 1f;

    /// <summary>Whether clips advance in real time rather than game time (screens shown while the game is paused).</summary>
    public bool useUnscaledTime;

    [NonSerialized] private Skeleton? _skeleton;
    [NonSerialized] private AnimationState? _state;

    /// <summary>The live skeleton, or null before initialising.</summary>
    public Skeleton? Skeleton => _skeleton;

    /// <summary>The clips' state, or null before initialising.</summary>
    public AnimationState? AnimationState => _state;

    /// <summary>Whether the live skeleton exists.</summary>
    public bool IsValid => _skeleton is not null;

    /// <summary>Whether the component lives and its animation state exists, so operations on it can run.</summary>
    public bool IsReady => !IsDestroyed && _state is not null;

    /// <summary>Builds the skeleton and its state from the rig; with <paramref name="overwrite"/> false a built skeleton is kept.</summary>
    public void Initialize(bool overwrite)
    {
        if (_skeleton is not null && !overwrite) return;
        ClearState();
        if (skeletonDataAsset is null) return;
        var skeleton = new Skeleton(skeletonDataAsset);
        if (!string.IsNullOrEmpty(initialSkinName) && !skeleton.SetSkin(initialSkinName) && initialSkinName != "default")
            Log.Error($"Skeleton '{skeletonDataAsset.Name}' on '{Name}' has no skin '{initialSkinName}'.");
        skeleton.SetSlotsToSetupPose();
        _skeleton = skeleton;
        _state = new AnimationState(skeletonDataAsset);
        if (!string.IsNullOrEmpty(startingAnimation)) _state.SetAnimation(0, startingAnimation, startingLoop);
        Advance(0f);
    }

    /// <summary>Drops the live skeleton and its state (the tracks end first); the component is not ready until initialised again.</summary>
    public void ClearState()
    {
        var state = _state;
        _state = null;
        _skeleton = null;
        state?.ClearTracks();
    }

    /// <summary>Advances the clips by seconds (times the skeleton's speed), poses the bones and runs the callbacks.</summary>
    public void Advance(float seconds)
    {
        if (_state is null || _skeleton is null) return;
        _state.Update(seconds * timeScale);
        // A callback may have swapped the rig or cleared the state.
        if (_state is null || _skeleton is null) return;
        _state.Apply(_skeleton);
        _skeleton.UpdateWorldTransform();
    }

    /// <inheritdoc />
    protected override void Awake() => Initialize(false);

    /// <inheritdoc />
    protected override void Update() => Advance(useUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);
}
