using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// One light of a frame's <see cref="LightMap"/>, in world units: a disc of light around
/// <see cref="Center"/> at full strength out to <see cref="InnerRadius"/> and fading to nothing at
/// <see cref="OuterRadius"/>, narrowed to a cone when the angles are below 360, and cut by shadows to
/// the area of <see cref="Lit"/> (a fan of points around the centre, in order of angle).
/// With <see cref="ShadowIntensity"/> below 1, that share of the light also falls into the shadows.
/// The shadow casters in reach are lit themselves (their outlines are in <see cref="CasterOutlines"/>),
/// so walls show the light that falls on them.
/// </summary>
public sealed class LightShape
{
    /// <summary>Where the light stands.</summary>
    public Vector2 Center { get; set; }

    /// <summary>The light's colour (alpha unused).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>How strong the light is; the light map adds colour × intensity.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>Radius of full strength.</summary>
    public float InnerRadius { get; set; }

    /// <summary>Radius where the light has faded out.</summary>
    public float OuterRadius { get; set; } = 1f;

    /// <summary>The direction a cone points in (unit length).</summary>
    public Vector2 Direction { get; set; } = Vector2.UnitY;

    /// <summary>Full width of the cone at full strength, in degrees (360 for all around).</summary>
    public float InnerAngle { get; set; } = 360f;

    /// <summary>Full width of the cone where it has faded out, in degrees (360 for all around).</summary>
    public float OuterAngle { get; set; } = 360f;

    /// <summary>How much of the light the shadows take away: 0 lights the whole disc, 1 only <see cref="Lit"/>.</summary>
    public float ShadowIntensity { get; set; }

    /// <summary>The area the light reaches past the shadow casters, as a fan around the centre; empty when nothing casts a shadow.</summary>
    public List<Vector2> Lit { get; } = new();

    /// <summary>The convex outlines of the casters in reach, one after another; <see cref="CasterSizes"/> says how many points each has.</summary>
    public List<Vector2> CasterOutlines { get; } = new();

    /// <summary>The number of points of each outline in <see cref="CasterOutlines"/>.</summary>
    public List<int> CasterSizes { get; } = new();

    internal void Reset()
    {
        Color = Color.White;
        Intensity = 1f;
        InnerRadius = 0f;
        OuterRadius = 1f;
        Direction = Vector2.UnitY;
        InnerAngle = OuterAngle = 360f;
        ShadowIntensity = 0f;
        Lit.Clear();
        CasterOutlines.Clear();
        CasterSizes.Clear();
    }
}
