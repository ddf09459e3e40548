using System.Numerics;
using Engine.Core;
using Engine.Objects;
using Engine.Rendering;

namespace Game.Match.Effects;

/// <summary>
/// Scrolls the main texture of a renderer's shared material: every object drawing with that material
/// scrolls with it. The offset keeps within 0 to 1 whatever the speeds' signs, and the material's own
/// offset comes back when the scroller is switched off.
/// </summary>
public sealed class MaterialOffsetScroller : Component
{
    /// <summary>The renderer whose material scrolls.</summary>
    public Renderer? _renderer;

    /// <summary>Texture units a second across.</summary>
    public float scrollSpeedX;

    /// <summary>Texture units a second up.</summary>
    public float scrollSpeedY;

    /// <summary>The material's offset before scrolling.</summary>
    public Vector2 savedOffset;

    [NonSerialized] private double _startTime;
    [NonSerialized] private bool _saved;

    private Material? Shared => _renderer?.SharedMaterial;

    /// <summary>Keeps the material's offset and the time scrolling starts from.</summary>
    protected override void Start()
    {
        if (Shared is { } material)
        {
            savedOffset = material.GetTextureOffset(Material.MainTexture);
            _saved = true;
        }
        _startTime = World.Current.Time.GameTime;
    }

    /// <summary>The offset of the time since start, wrapped into 0 to 1 on each axis.</summary>
    protected override void Update()
    {
        if (Shared is not { } material) return;
        float t = (float)(World.Current.Time.GameTime - _startTime);
        material.SetTextureOffset(Material.MainTexture, new Vector2(Wrap(scrollSpeedX * t), Wrap(scrollSpeedY * t)));
    }

    /// <summary>Puts the material's offset back.</summary>
    protected override void OnDisable()
    {
        if (_saved) Shared?.SetTextureOffset(Material.MainTexture, savedOffset);
    }

    /// <summary>The fractional part of a value, within 0 to 1 for negative values too.</summary>
    public static float Wrap(float value) => Math.Clamp(value - MathF.Floor(value), 0f, 1f);
}
