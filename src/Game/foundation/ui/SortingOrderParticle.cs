using Engine.Logging;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Foundation.UI;

/// <summary>Puts a set of particle effects on one sorting order or sorting layer at once (the battle's thunder sets its order).</summary>
public class SortingOrderParticle : Component
{
    /// <summary>The particle effects to sort.</summary>
    public ParticleSystem[] listParticleRender = Array.Empty<ParticleSystem>();

    /// <summary>Gives every listed effect an order in its sorting layer.</summary>
    public void SetSortingOrder(int order)
    {
        foreach (var renderer in Listed()) renderer.SortingOrder = order;
    }

    /// <summary>Puts every listed effect on the sorting layer whose position is the mask's value; an unknown position is logged and changes nothing.</summary>
    public void SetSortingLayer(LayerMask layer)
    {
        var names = SortingLayers.All;
        if (layer.Value < 0 || layer.Value >= names.Count)
        {
            Log.Warning($"{this}: there is no sorting layer {layer.Value}; the particle layers stay as they are.");
            return;
        }
        SetSortingLayer(names[layer.Value]);
    }

    /// <summary>Puts every listed effect on a sorting layer by name.</summary>
    public void SetSortingLayer(string nameLayer)
    {
        foreach (var renderer in Listed()) renderer.SortingLayerName = nameLayer;
    }

    private IEnumerable<ParticleSystem> Listed()
    {
        foreach (var renderer in listParticleRender ?? Array.Empty<ParticleSystem>())
            if (renderer is not null && !renderer.IsDestroyed) yield return renderer;
    }
}
