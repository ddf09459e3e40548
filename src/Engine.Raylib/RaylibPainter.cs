using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Draws a sorted draw list with Raylib: shapes are tessellated in their local space by the
/// engine, moved to pixels, and filled as fans or stroked as strips; sprites and texts are drawn
/// upright with the rotation and scale of their transform.
/// </summary>
internal sealed unsafe class RaylibPainter : IDisposable
{
    private readonly RaylibFonts _fonts;
    private readonly RaylibTextures _textures;
    private readonly RaylibLightMap _lightMap = new();
    // Outlines, and the fans and strips made from them, are built in these buffers, kept from frame to frame.
    private Vector2[] _outline = new Vector2[256];
    private Vector2[] _vertices = new Vector2[512];
    private readonly Utf8Text _utf8 = new();

    public RaylibPainter(RaylibFonts fonts, RaylibTextures textures)
    {
        _fonts = fonts;
        _textures = textures;
    }

    public void Dispose() => _lightMap.Dispose();

    public void Paint(DrawList frame)
    {
        // The light map is drawn into its own texture before anything reaches the screen.
        bool lit = _lightMap.Prepare(frame);
        var v = frame.Viewport;
        bool full = v.X <= 0 && v.Y <= 0 && v.Width >= frame.ScreenSize.X && v.Height >= frame.ScreenSize.Y;
        if (full)
        {
            Raylib.ClearBackground(frame.Background.ToRaylib());
        }
        else
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            Raylib.DrawRectangleRec(new Rectangle(v.X, v.Y, v.Width, v.Height), frame.Background.ToRaylib());
            Raylib.BeginScissorMode((int)v.X, (int)v.Y, (int)v.Width, (int)v.Height);
        }
        if (lit)
        {
            // Layers from the unlit one up (labels over characters) go over the light map.
            var commands = frame.World.Commands;
            int split = 0;
            while (split < commands.Count && commands[split].Layer < frame.Lights.UnlitFromLayer) split++;
            DrawPass(frame.World, 0, split);
            _lightMap.Apply();
            DrawPass(frame.World, split, commands.Count);
        }
        else
        {
            DrawPass(frame.World);
        }
        if (!full) Raylib.EndScissorMode();
        DrawPass(frame.Screen);
    }

    private void DrawPass(Engine.Rendering.DrawPass pass) => DrawPass(pass, 0, pass.Count);

    private void DrawPass(Engine.Rendering.DrawPass pass, int from, int to)
    {
        ViewRect? clip = null;
        var commands = pass.Commands;
        for (int i = from; i < to; i++)
        {
            var command = commands[i];
            // UI masks clip with a scissor rectangle in window pixels.
            if (command.Clip != clip)
            {
                if (clip is not null) Raylib.EndScissorMode();
                clip = command.Clip;
                if (clip is { } r) Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
            }
            var m = command.Transform * pass.View;
            switch (command.Kind)
            {
                case DrawKind.Line:
                    DrawLine(command, m);
                    break;
                case DrawKind.Sprite:
                    DrawSprite(command, m, pass.YUp);
                    break;
                case DrawKind.Text:
                    DrawText(command, m);
                    break;
                default:
                    DrawShape(command, m);
                    break;
            }
        }
        if (clip is not null) Raylib.EndScissorMode();
    }

    private void DrawLine(in DrawCommand command, Matrix3x2 m)
    {
        if (command.Points is not { Count: >= 2 } points || command.Color.A <= 0f) return;
        ReadOnlySpan<Vector2> line = points switch
        {
            Vector2[] array => array,
            List<Vector2> list => CollectionsMarshal.AsSpan(list),
            _ => CopyToOutline(points),
        };
        var strip = Room(ref _vertices, Tessellation.StrokeCapacity(line.Length));
        Strip(strip[..Tessellation.Stroke(line, command.Thickness, command.Loop, strip)], m, command.Color);
    }

    private Span<Vector2> CopyToOutline(IReadOnlyList<Vector2> points)
    {
        var copy = Room(ref _outline, points.Count);
        for (int i = 0; i < copy.Length; i++) copy[i] = points[i];
        return copy;
    }

    private void DrawShape(in DrawCommand command, Matrix3x2 m)
    {
        if (command.Color.A <= 0f) return;
        if (command.Kind == DrawKind.Rectangle && command.Filled && TryDrawUprightRectangle(command, m)) return;
        float radiusPx = Math.Max(command.Size.X, command.Size.Y) * 0.5f * Scale(m);
        int segments = Math.Clamp((int)(radiusPx * 0.5f) + 16, 16, 128);
        var room = Room(ref _outline, Tessellation.OutlineCapacity(command, segments));
        var outline = room[..Tessellation.Outline(command, segments, room)];
        if (outline.Length < 3) return;
        if (command.Filled)
        {
            Fan(outline, m, command.Color);
            return;
        }
        var strip = Room(ref _vertices, Tessellation.StrokeCapacity(outline.Length));
        Strip(strip[..Tessellation.Stroke(outline, command.Thickness, loop: true, strip)], m, command.Color);
    }

    // An unturned filled rectangle goes through Raylib's own routine, which fills a rounded
    // rectangle from its straight bands and corner fans: a single fan over a wide, short panel
    // leaves faint diagonal seams.
    private static bool TryDrawUprightRectangle(in DrawCommand command, Matrix3x2 m)
    {
        if (MathF.Abs(m.M12) > 1e-4f || MathF.Abs(m.M21) > 1e-4f) return false;
        float w = command.Size.X * MathF.Abs(m.M11), h = command.Size.Y * MathF.Abs(m.M22);
        if (w <= 0f || h <= 0f) return true;
        var centre = m.Translation;
        var rect = new Rectangle(centre.X - w / 2f, centre.Y - h / 2f, w, h);
        float radius = Math.Clamp(command.CornerRadius * MathF.Min(MathF.Abs(m.M11), MathF.Abs(m.M22)), 0f, MathF.Min(w, h) / 2f);
        if (radius < 0.5f) Raylib.DrawRectangleRec(rect, command.Color.ToRaylib());
        else Raylib.DrawRectangleRounded(rect, 2f * radius / MathF.Min(w, h), Math.Clamp((int)(radius / 2f) + 4, 4, 32), command.Color.ToRaylib());
        return true;
    }

    // Fans out from the shape's centre rather than from a point of its edge: a fan from the edge
    // makes long slivers whose rasterised edges leave dotted seams along the outline.
    private void Fan(ReadOnlySpan<Vector2> local, Matrix3x2 m, Engine.Rendering.Color color)
    {
        var centre = Vector2.Zero;
        foreach (var p in local) centre += p;
        centre /= local.Length;
        var fan = Room(ref _vertices, local.Length + 2);
        fan[0] = Vector2.Transform(centre, m);
        for (int i = 0; i < local.Length; i++) fan[i + 1] = Vector2.Transform(local[i], m);
        fan[^1] = fan[1];
        Raylib.DrawTriangleFan(_vertices, fan.Length, color.ToRaylib());
    }

    // Moves a strip in the vertex buffer to pixels and draws it.
    private void Strip(Span<Vector2> local, Matrix3x2 m, Engine.Rendering.Color color)
    {
        if (local.Length < 3 || color.A <= 0f) return;
        for (int i = 0; i < local.Length; i++) local[i] = Vector2.Transform(local[i], m);
        Raylib.DrawTriangleStrip(_vertices, local.Length, color.ToRaylib());
    }

    // The first points of a buffer kept from frame to frame, grown when a shape needs more.
    private static Span<Vector2> Room(ref Vector2[] buffer, int count)
    {
        if (buffer.Length < count) buffer = new Vector2[Math.Max(count, buffer.Length * 2)];
        return buffer.AsSpan(0, count);
    }

    private void DrawSprite(in DrawCommand command, Matrix3x2 m, bool yUp)
    {
        if (command.Sprite?.ImagePath is not { } path || _textures.Get(path) is not { } texture) return;
        var axisX = new Vector2(m.M11, m.M12);
        var axisY = new Vector2(m.M21, m.M22);
        float w = command.Size.X * axisX.Length(), h = command.Size.Y * axisY.Length();
        // A transform that mirrors (negative scale) shows the image mirrored left to right.
        float det = m.M11 * m.M22 - m.M12 * m.M21;
        bool mirrored = yUp ? det > 0 : det < 0;
        bool flipX = command.FlipX ^ mirrored;
        // A material's offset shifts the picture in texture units; the texture wraps round.
        var shift = command.TextureOffset * new Vector2(texture.Width, texture.Height);
        var source = new Rectangle(shift.X, -shift.Y, flipX ? -texture.Width : texture.Width, command.FlipY ? -texture.Height : texture.Height);
        var centre = m.Translation;
        float degrees = MathF.Atan2(axisX.Y, axisX.X) * 180f / MathF.PI;
        Raylib.DrawTexturePro(texture, source, new Rectangle(centre.X, centre.Y, w, h), new Vector2(w / 2f, h / 2f), degrees, command.Color.ToRaylib());
    }

    private void DrawText(in DrawCommand command, Matrix3x2 m)
    {
        if (string.IsNullOrEmpty(command.Text) || command.Color.A <= 0f) return;
        var font = command.Bold ? _fonts.Bold : _fonts.Regular;
        var axisX = new Vector2(m.M11, m.M12);
        float size = command.FontSize * new Vector2(m.M21, m.M22).Length();
        if (size < 1f) return;
        float degrees = MathF.Atan2(axisX.Y, axisX.X) * 180f / MathF.PI;
        float spacing = size / 48f;
        ReadOnlySpan<char> rest = command.Text;
        int lineCount = rest.Count('\n') + 1;
        float lineHeight = size * 1.15f;
        float total = lineHeight * (lineCount - 1) + size;
        var anchor = m.Translation;
        var color = command.Color.ToRaylib();
        for (int i = 0; i < lineCount; i++)
        {
            int end = rest.IndexOf('\n');
            var line = end < 0 ? rest : rest[..end];
            rest = end < 0 ? default : rest[(end + 1)..];
            fixed (byte* utf8 = _utf8.Encode(line))
            {
                var width = Raylib.MeasureTextEx(font, (sbyte*)utf8, size, spacing).X;
                float ox = command.Alignment switch
                {
                    TextAlignment.Left => 0f,
                    TextAlignment.Right => width,
                    _ => width / 2f,
                };
                var origin = new Vector2(ox, total / 2f - i * lineHeight);
                Raylib.DrawTextPro(font, (sbyte*)utf8, anchor, origin, degrees, size, spacing, color);
            }
        }
    }

    // Mean pixels per local unit of a transform.
    private static float Scale(Matrix3x2 m) => MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));
}
