namespace Engine.Skeletons;

/// <summary>A reference to a clip by name, resolved against the rig of the skeleton that plays it.</summary>
public sealed class AnimationReferenceAsset
{
    /// <summary>Refers to a clip by name.</summary>
    public AnimationReferenceAsset(string animationName) => AnimationName = animationName;

    /// <summary>The clip's name.</summary>
    public string AnimationName { get; }

    /// <summary>The clip in a rig; null (logged once per rig and name) when the rig lacks it.</summary>
    public Animation? Resolve(SkeletonData data) => data.FindAnimationOrReport(AnimationName);

    /// <inheritdoc />
    public override string ToString() => AnimationName;
}
