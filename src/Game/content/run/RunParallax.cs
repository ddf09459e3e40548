using Engine.Objects;

namespace Game.Content.Run;

/// <summary>
/// A backdrop layer that follows the level carrier at a fraction of its speed, so far things move
/// slower than the street: each late update it stands where the carrier's travel times
/// <see cref="factor"/> puts it, wrapped back by whole tiles so its repeated tiles always cover the view.
/// </summary>
public sealed class RunParallax : Component
{
    /// <summary>The level carrier it follows.</summary>
    public Transform? carrier;

    /// <summary>The share of the carrier's travel the layer moves.</summary>
    public float factor = 0.5f;

    /// <summary>The width of one repeated tile of the layer.</summary>
    public float tileWidth = 20f;

    private float _home;
    private float _carrierStart;

    /// <inheritdoc />
    protected override void Start()
    {
        _home = transform.LocalPosition.X;
        _carrierStart = carrier?.Position.X ?? 0f;
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (carrier is null || tileWidth <= 0f) return;
        float shift = (carrier.Position.X - _carrierStart) * factor % tileWidth;
        var p = transform.LocalPosition;
        transform.LocalPosition = p with { X = _home + shift };
    }
}
