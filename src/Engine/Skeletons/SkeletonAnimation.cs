namespace Engine.Skeletons;

/// <summary>
/// A skeleton in the world. It is drawn by the <see cref="SkeletonMeshRenderer"/> on the same
/// object (added in the creation step when missing), which can be switched off while the clips go on.
/// </summary>
public class SkeletonAnimation : SkeletonBehaviour
{
    /// <summary>The renderer that draws this skeleton, or null when it has been removed.</summary>
    public SkeletonMeshRenderer? MeshRenderer => GetComponent<SkeletonMeshRenderer>();

    /// <inheritdoc />
    protected override void Awake()
    {
        if (GetComponent<SkeletonMeshRenderer>() is null) gameObject.AddComponent<SkeletonMeshRenderer>();
        base.Awake();
    }
}
