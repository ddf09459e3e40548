using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Lighting;

/// <summary>
/// The lights and shadow casters of one world, made on first use. Once a frame, after the world
/// pass is collected, it fills the draw list's <see cref="LightMap"/>: the ambient light from the
/// global lights, then each enabled point light that reaches into the camera's view, in the order
/// enabled, with the area its shadow casters leave lit. Sorting layers from <see cref="UnlitSortingLayer"/> up are drawn unlit.
/// </summary>
public sealed class LightingSystem : IFrameSubmitter
{
    private static readonly ConditionalWeakTable<World, LightingSystem> Systems = new();
    private readonly List<Light2D> _lights = new();
    private readonly List<ShadowCaster2D> _casters = new();
    private readonly LightGeometry _geometry = new();
    private readonly List<Vector2> _outlines = new();
    private readonly List<(int Start, int Count, Vector2 Min, Vector2 Max, float Winding)> _shapes = new();

    private LightingSystem(World world) => world.Renderer.FrameSubmitters.Add(this);

    /// <summary>The lighting of a world, made on first use.</summary>
    public static LightingSystem Of(World world) => Systems.GetValue(world, w => new LightingSystem(w));

    /// <summary>The first sorting layer drawn over the light map, unlit ("UI" unless set).</summary>
    public string UnlitSortingLayer { get; set; } = "UI";

    /// <summary>The enabled lights, in the order they were enabled.</summary>
    public IReadOnlyList<Light2D> Lights => _lights;

    /// <summary>The enabled shadow casters.</summary>
    public IReadOnlyList<ShadowCaster2D> ShadowCasters => _casters;

    internal void Add(Light2D light)
    {
        if (!_lights.Contains(light)) _lights.Add(light);
    }

    internal void Remove(Light2D light) => _lights.Remove(light);

    internal void Add(ShadowCaster2D caster)
    {
        if (!_casters.Contains(caster)) _casters.Add(caster);
    }

    internal void Remove(ShadowCaster2D caster) => _casters.Remove(caster);

    /// <inheritdoc />
    public void SubmitFrame(DrawList frame)
    {
        var map = frame.Lights;
        if (_lights.Count == 0 || frame.Camera is null) return;
        map.Enabled = true;
        map.UnlitFromLayer = SortingLayers.Contains(UnlitSortingLayer) ? SortingLayers.IndexOf(UnlitSortingLayer) : int.MaxValue;
        var ambient = Color.Black;
        foreach (var light in _lights)
        {
            if (light.LightType != LightType.Global || !light.IsActiveAndEnabled) continue;
            var c = light.Color;
            float k = MathF.Max(light.Intensity, 0f);
            ambient = new Color(ambient.R + c.R * k, ambient.G + c.G * k, ambient.B + c.B * k, 1f);
        }
        map.Ambient = ambient;
        CollectOutlines();
        var view = frame.Camera.WorldBounds;
        foreach (var light in _lights)
            if (light.LightType == LightType.Point && light.IsActiveAndEnabled && light.Intensity > 0f && light.PointLightOuterRadius > 0f && Reaches(light, view))
                AddPointLight(map, light);
    }

    private void AddPointLight(LightMap map, Light2D light)
    {
        var p = light.transform.Position;
        var centre = new Vector2(p.X, p.Y);
        float radius = light.PointLightOuterRadius;
        var shape = map.Add();
        shape.Center = centre;
        shape.Color = light.Color;
        shape.Intensity = light.Intensity;
        shape.OuterRadius = radius;
        shape.InnerRadius = Math.Clamp(light.PointLightInnerRadius, 0f, radius);
        shape.OuterAngle = Math.Clamp(light.PointLightOuterAngle, 0f, 360f);
        shape.InnerAngle = Math.Clamp(light.PointLightInnerAngle, 0f, shape.OuterAngle);
        shape.Direction = light.Direction;
        shape.ShadowIntensity = Math.Clamp(light.ShadowIntensity, 0f, 1f);
        if (shape.ShadowIntensity <= 0f) return;
        _geometry.Clear();
        foreach (var (start, count, min, max, winding) in _shapes)
        {
            // Casters the light stands inside would black it out entirely; they cast nothing.
            if (max.X < centre.X - radius || min.X > centre.X + radius || max.Y < centre.Y - radius || min.Y > centre.Y + radius) continue;
            if (centre.X > min.X && centre.X < max.X && centre.Y > min.Y && centre.Y < max.Y && Inside(start, count, centre)) continue;
            _geometry.AddOutline(_outlines, start, count, centre, radius, winding);
            for (int i = 0; i < count; i++) shape.CasterOutlines.Add(_outlines[start + i]);
            shape.CasterSizes.Add(count);
        }
        if (_geometry.SegmentCount > 0) _geometry.Visibility(centre, radius, shape.Lit);
    }

    private void CollectOutlines()
    {
        _outlines.Clear();
        _shapes.Clear();
        foreach (var caster in _casters)
        {
            if (!caster.IsActiveAndEnabled) continue;
            int start = _outlines.Count;
            if (!caster.GetOutline(_outlines)) continue;
            int count = _outlines.Count - start;
            if (count < 2) continue;
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            for (int i = start; i < _outlines.Count; i++)
            {
                min = Vector2.Min(min, _outlines[i]);
                max = Vector2.Max(max, _outlines[i]);
            }
            _shapes.Add((start, count, min, max, LightGeometry.Winding(_outlines, start, count)));
        }
    }

    // A light whose disc lies wholly outside the camera's view lights nothing seen, so it is left out.
    private static bool Reaches(Light2D light, ViewRect view)
    {
        var p = light.transform.Position;
        float r = light.PointLightOuterRadius;
        return p.X + r >= view.X && p.X - r <= view.X + view.Width && p.Y + r >= view.Y && p.Y - r <= view.Y + view.Height;
    }

    // Even-odd test of a point against a closed outline.
    private bool Inside(int start, int count, Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = count - 1; i < count; j = i++)
        {
            var a = _outlines[start + i];
            var b = _outlines[start + j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }
}
