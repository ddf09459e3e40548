using Engine.Rendering;

namespace Engine.Skeletons;

/// <summary>
/// Draws the world skeleton on its object in the world pass, with the renderer's sorting layer and
/// order; an afterimage trail on the same object is drawn just behind it. Switching it off hides the
/// skeleton while its clips go on.
/// </summary>
public sealed class SkeletonMeshRenderer : Renderer, IColorTarget
{
    /// <summary>How the drawing interacts with masks.</summary>
    public MaskInteraction MaskInteraction { get; set; }

    /// <summary>Whether the rig's vertex colours count as premultiplied by alpha (on by default); our drawer blends straight colours, so the setting is only kept.</summary>
    public bool PremultipliedVertexColors { get; set; } = true;

    /// <summary>The skeleton's tint (white when there is no live skeleton).</summary>
    public Color Color
    {
        get => GetComponent<SkeletonAnimation>()?.Skeleton?.Color ?? Color.White;
        set
        {
            var skeleton = GetComponent<SkeletonAnimation>()?.Skeleton;
            if (skeleton is not null) skeleton.Color = value;
        }
    }

    /// <inheritdoc />
    protected override void Submit(DrawPass pass)
    {
        var animation = GetComponent<SkeletonAnimation>();
        var skeleton = animation?.Skeleton;
        if (skeleton is null || !animation!.Enabled) return;
        int layer = SortingLayers.IndexOf(SortingLayerName);
        var m = LocalToWorld;
        GetComponent<SkeletonGhost>()?.Draw(pass, layer, SortingOrder, this);
        SkeletonDrawer.Draw(skeleton, m, pass, layer, SortingOrder, this, Color.White);
    }
}
