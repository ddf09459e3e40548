using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Lighting;

/// <summary>
/// A light of the 2D light map. A global light sets the ambient light of the whole scene (global
/// lights add up); a point light brightens a disc around its object, at full strength out to
/// <see cref="PointLightInnerRadius"/> and fading to nothing at <see cref="PointLightOuterRadius"/>,
/// narrowed to a cone around the object's up direction when its angles are below 360 degrees (a
/// flashlight). Enabled <see cref="ShadowCaster2D"/>s stop a point light by <see cref="ShadowIntensity"/>.
/// A scene with no enabled light is drawn unlit.
/// </summary>
public sealed class Light2D : Component
{
    /// <summary>Global (the ambient light) or point.</summary>
    public LightType LightType { get; set; } = LightType.Point;

    /// <summary>The light's colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>How strong the light is; the map adds colour × intensity (a map cannot brighten past the scene's own colours).</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>Radius of full strength of a point light, in world units.</summary>
    public float PointLightInnerRadius { get; set; }

    /// <summary>Radius where a point light has faded out, in world units.</summary>
    public float PointLightOuterRadius { get; set; } = 3f;

    /// <summary>Full width in degrees of the cone at full strength (360 for all around).</summary>
    public float PointLightInnerAngle { get; set; } = 360f;

    /// <summary>Full width in degrees of the cone where it has faded out (360 for all around).</summary>
    public float PointLightOuterAngle { get; set; } = 360f;

    /// <summary>How much light the shadow casters stop, 0 (no shadows) to 1 (dark shadows).</summary>
    public float ShadowIntensity { get; set; } = 1f;

    /// <summary>The direction a cone points in: the object's up direction.</summary>
    public Vector2 Direction
    {
        get
        {
            var up = Vector3.Transform(Vector3.UnitY, transform.Rotation);
            var d = new Vector2(up.X, up.Y);
            return d.LengthSquared() > 1e-8f ? Vector2.Normalize(d) : Vector2.UnitY;
        }
    }

    /// <inheritdoc />
    protected override void OnEnable() => LightingSystem.Of(gameObject.World).Add(this);

    /// <inheritdoc />
    protected override void OnDisable() => LightingSystem.Of(gameObject.World).Remove(this);
}
