using System.Numerics;
using Engine.Logging;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Draws a frame's light map: a render texture the size of the window is cleared to the ambient
/// light, every light is added to it (additive blending) through a shader that fades it from the
/// inner to the outer radius and across the edges of its cone, and the texture is then multiplied
/// over the world drawn so far. A light cut by shadows is drawn as the fan of its lit area (with
/// the share of light that the shadows let through drawn as a whole disc under it). Without the
/// shader (an old driver) the lights fade linearly from their centre.
/// </summary>
internal sealed class RaylibLightMap : IDisposable
{
    private const int DiscSegments = 48;

    private const string FragmentShader =
        """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        uniform vec4 shape;
        uniform vec2 direction;
        uniform float intensity;
        void main()
        {
            float d = length(fragTexCoord);
            float f = 1.0 - smoothstep(shape.x, max(shape.y, shape.x + 0.001), d);
            if (shape.z > -0.999)
            {
                vec2 n = d > 0.0001 ? fragTexCoord / d : direction;
                f *= smoothstep(shape.z, max(shape.w, shape.z + 0.0001), dot(n, direction));
            }
            finalColor = vec4(fragColor.rgb * intensity * f, 1.0);
        }
        """;

    private RenderTexture2D _target;
    private bool _hasTarget;
    private Shader _shader;
    private bool _shaderTried;
    private bool _shaderOk;
    private int _shapeLoc, _directionLoc, _intensityLoc;

    /// <summary>Fills the light texture for a frame; answers false when the frame is not lit. Call before the world is drawn.</summary>
    public bool Prepare(DrawList frame)
    {
        var map = frame.Lights;
        if (!map.Enabled) return false;
        int w = Math.Max(1, (int)frame.ScreenSize.X), h = Math.Max(1, (int)frame.ScreenSize.Y);
        EnsureTarget(w, h);
        if (!_hasTarget) return false;
        EnsureShader();
        var view = frame.World.View;
        Raylib.BeginTextureMode(_target);
        var a = map.Ambient;
        Raylib.ClearBackground(new Engine.Rendering.Color(Math.Min(a.R, 1f), Math.Min(a.G, 1f), Math.Min(a.B, 1f), 1f).ToRaylib());
        Raylib.BeginBlendMode(BlendMode.Additive);
        for (int i = 0; i < map.Count; i++) DrawLight(map[i], view);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        return true;
    }

    /// <summary>Multiplies the light texture over what is drawn on the screen so far.</summary>
    public void Apply()
    {
        if (!_hasTarget) return;
        Raylib.BeginBlendMode(BlendMode.Multiplied);
        var tex = _target.Texture;
        // Render textures are stored upside down.
        Raylib.DrawTextureRec(tex, new Rectangle(0, 0, tex.Width, -tex.Height), Vector2.Zero, Raylib_cs.Color.White);
        Raylib.EndBlendMode();
    }

    public void Dispose()
    {
        if (_hasTarget) Raylib.UnloadRenderTexture(_target);
        if (_shaderOk) Raylib.UnloadShader(_shader);
        _hasTarget = _shaderOk = false;
    }

    private void DrawLight(LightShape light, Matrix3x2 view)
    {
        var centre = Vector2.Transform(light.Center, view);
        float ppu = new Vector2(view.M11, view.M12).Length();
        float inner = light.InnerRadius * ppu, outer = light.OuterRadius * ppu;
        if (outer < 0.5f) return;
        var dir = Vector2.TransformNormal(light.Direction, view);
        dir = dir.LengthSquared() > 1e-12f ? Vector2.Normalize(dir) : new Vector2(0, -1);
        float cosOuter = light.OuterAngle >= 360f ? -1f : MathF.Cos(light.OuterAngle * MathF.PI / 360f);
        float cosInner = light.InnerAngle >= 360f ? -1f : MathF.Cos(light.InnerAngle * MathF.PI / 360f);
        if (_shaderOk)
        {
            Rlgl.DrawRenderBatchActive();
            Raylib.SetShaderValue(_shader, _shapeLoc, new Vector4(inner, outer, cosOuter, cosInner), ShaderUniformDataType.Vec4);
            Raylib.SetShaderValue(_shader, _directionLoc, dir, ShaderUniformDataType.Vec2);
            Raylib.SetShaderValue(_shader, _intensityLoc, light.Intensity, ShaderUniformDataType.Float);
            Raylib.BeginShaderMode(_shader);
        }
        bool shadowed = light.Lit.Count >= 3 && light.ShadowIntensity > 0f;
        float through = shadowed ? 1f - light.ShadowIntensity : 1f;
        if (through > 0f) Disc(centre, outer, light.Color, through, light.Intensity);
        if (shadowed) Fan(light, view, centre, outer, light.ShadowIntensity);
        if (shadowed) Casters(light, view, centre, outer, light.ShadowIntensity);
        if (_shaderOk)
        {
            Rlgl.DrawRenderBatchActive();
            Raylib.EndShaderMode();
        }
    }

    private void Disc(Vector2 centre, float radius, Engine.Rendering.Color color, float share, float intensity)
    {
        Rlgl.Begin(DrawMode.Triangles);
        for (int i = 0; i < DiscSegments; i++)
        {
            float a0 = i * MathF.Tau / DiscSegments, a1 = (i + 1) * MathF.Tau / DiscSegments;
            Vertex(centre, centre, radius, color, share, intensity);
            Vertex(centre + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * radius, centre, radius, color, share, intensity);
            Vertex(centre + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * radius, centre, radius, color, share, intensity);
        }
        Rlgl.End();
    }

    private void Fan(LightShape light, Matrix3x2 view, Vector2 centre, float radius, float share)
    {
        var lit = light.Lit;
        Rlgl.Begin(DrawMode.Triangles);
        var first = Vector2.Transform(lit[0], view);
        var prev = first;
        for (int i = 1; i <= lit.Count; i++)
        {
            var p = i < lit.Count ? Vector2.Transform(lit[i], view) : first;
            Vertex(centre, centre, radius, light.Color, share, light.Intensity);
            Vertex(prev, centre, radius, light.Color, share, light.Intensity);
            Vertex(p, centre, radius, light.Color, share, light.Intensity);
            prev = p;
        }
        Rlgl.End();
    }

    // Casters are convex: each is a fan around its own middle, lit with the light's fade.
    private void Casters(LightShape light, Matrix3x2 view, Vector2 centre, float radius, float share)
    {
        var points = light.CasterOutlines;
        int start = 0;
        Rlgl.Begin(DrawMode.Triangles);
        foreach (int count in light.CasterSizes)
        {
            var middle = Vector2.Zero;
            for (int i = 0; i < count; i++) middle += points[start + i];
            middle = Vector2.Transform(middle / count, view);
            for (int i = 0; i < count; i++)
            {
                var a = Vector2.Transform(points[start + i], view);
                var b = Vector2.Transform(points[start + (i + 1) % count], view);
                Vertex(middle, centre, radius, light.Color, share, light.Intensity);
                Vertex(a, centre, radius, light.Color, share, light.Intensity);
                Vertex(b, centre, radius, light.Color, share, light.Intensity);
            }
            start += count;
        }
        Rlgl.End();
    }

    // The offset from the centre goes in the texture coordinates: the shader fades by its length.
    private void Vertex(Vector2 at, Vector2 centre, float radius, Engine.Rendering.Color color, float share, float intensity)
    {
        var offset = at - centre;
        float k = share;
        // Without the shader the colour itself fades from the centre to the rim.
        if (!_shaderOk) k *= Math.Clamp(1f - offset.Length() / radius, 0f, 1f) * Math.Min(intensity, 1f);
        Rlgl.Color4f(color.R * k, color.G * k, color.B * k, 1f);
        Rlgl.TexCoord2f(offset.X, offset.Y);
        Rlgl.Vertex2f(at.X, at.Y);
    }

    private void EnsureTarget(int w, int h)
    {
        if (_hasTarget && _target.Texture.Width == w && _target.Texture.Height == h) return;
        if (_hasTarget) Raylib.UnloadRenderTexture(_target);
        _target = Raylib.LoadRenderTexture(w, h);
        _hasTarget = Raylib.IsRenderTextureValid(_target);
        if (!_hasTarget) Log.Error($"The light map texture ({w} × {h}) cannot be made; the world is drawn unlit.");
    }

    private void EnsureShader()
    {
        if (_shaderTried) return;
        _shaderTried = true;
        _shader = Raylib.LoadShaderFromMemory(null, FragmentShader);
        _shaderOk = Raylib.IsShaderValid(_shader) && _shader.Id != Rlgl.GetShaderIdDefault();
        if (!_shaderOk)
        {
            Log.Warning("The light shader does not compile on this driver; lights fade linearly from their centres.");
            return;
        }
        _shapeLoc = Raylib.GetShaderLocation(_shader, "shape");
        _directionLoc = Raylib.GetShaderLocation(_shader, "direction");
        _intensityLoc = Raylib.GetShaderLocation(_shader, "intensity");
    }
}
