using Engine.Objects;
using Engine.UI;

namespace Game.Foundation.UI;

/// <summary>Gives the canvas on its object its own sorting layer and order when created.</summary>
public sealed class CanvasOverrideSetup : Component
{
    /// <summary>The sorting layer.</summary>
    public string layerName = Engine.Rendering.SortingLayers.Default;

    /// <summary>The order in the layer.</summary>
    public int sortingOrder;

    /// <summary>The canvas set up.</summary>
    public Canvas? overrideCanvas;

    /// <inheritdoc />
    protected override void Awake()
    {
        overrideCanvas = GetComponent<Canvas>();
        if (overrideCanvas is null) return;
        overrideCanvas.OverrideSorting = true;
        overrideCanvas.SortingLayerName = layerName;
        overrideCanvas.SortingOrder = sortingOrder;
    }
}
