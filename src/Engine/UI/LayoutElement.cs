namespace Engine.UI;

/// <summary>The size a layout group gives a child, instead of the child's current size; or leaves the child out.</summary>
public sealed class LayoutElement : Objects.Component
{
    /// <summary>Width wanted, or below 0 for the child's current width.</summary>
    public float PreferredWidth { get; set; } = -1f;

    /// <summary>Height wanted, or below 0 for the child's current height.</summary>
    public float PreferredHeight { get; set; } = -1f;

    /// <summary>Whether layout groups pass over this child.</summary>
    public bool IgnoreLayout { get; set; }
}
