using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Turns a graphic's shapes, given in its rectangle's local space (pivot at the origin, y up,
/// reference units), into screen-pass commands at the graphic's canvas sorting place, with the
/// canvas groups' alpha applied and the masks' clip area set.
/// </summary>
public sealed class UiDrawer
{
    private DrawPass? _pass;
    private Matrix3x2 _toScreen = Matrix3x2.Identity;
    private UiWalkState _state;
    private Objects.Component? _source;
    private readonly bool _inWorld;

    // In the world pass y already points up and masks do not clip (their areas are window pixels).
    internal UiDrawer(bool inWorld = false) => _inWorld = inWorld;

    // The pass of this frame's list; the frame renderer fills two lists in turn.
    internal void Target(DrawPass pass) => _pass = pass;

    private DrawPass Pass => _pass ?? throw new InvalidOperationException("The UI drawer has no pass to draw into.");

    /// <summary>The area commands are clipped to, in window pixels, or null for none.</summary>
    public ViewRect? Clip => _state.Clip;

    /// <summary>The alpha of the canvas groups above the graphic.</summary>
    public float Alpha => _state.Alpha;

    /// <summary>Local space of the graphic to window pixels.</summary>
    public Matrix3x2 ToScreen => _toScreen;

    internal void Begin(Objects.Component element, UiWalkState state)
    {
        _source = element;
        _state = state;
        _toScreen = Renderer.ToMatrix3x2(element.transform.WorldMatrix);
    }

    /// <summary>
    /// Lets another drawer add commands straight to the pass at this element's sorting place (a
    /// skeleton); they are then clipped and faded like the element's own.
    /// </summary>
    public void AddCommands<TState>(in TState state, DrawAction<TState> draw)
    {
        var pass = Pass;
        int first = pass.Count;
        draw(state, pass, _state.Layer, _state.Order, _source);
        var fade = Fade;
        for (int i = first; i < pass.Count; i++)
        {
            ref var command = ref pass.CommandAt(i);
            command.Color *= fade;
            if (!_inWorld && _state.Clip is { } area) command.Clip = area;
        }
    }

    /// <summary>Adds commands to a pass at a sorting layer position and order, for a source, with what they are drawn from passed along.</summary>
    public delegate void DrawAction<TState>(in TState state, DrawPass pass, int layer, int order, object? source);

    /// <summary>A rectangle, rounded when <paramref name="cornerRadius"/> is above 0, filled or outlined.</summary>
    public void Rect(UiRect rect, Color color, float cornerRadius = 0f, bool filled = true, float thickness = 0f, ViewRect? clip = null) =>
        Add(DrawCommand.Rectangle(Upright(rect.Center), rect.Size, color * Fade, ClampRadius(rect, cornerRadius), filled, thickness), clip);

    /// <summary>An ellipse filling a rectangle.</summary>
    public void Ellipse(UiRect rect, Color color, bool filled = true, float thickness = 0f) =>
        Add(DrawCommand.Ellipse(Upright(rect.Center), rect.Size, color * Fade, filled, thickness), null);

    /// <summary>A convex polygon through local points.</summary>
    public void Polygon(IReadOnlyList<Vector2> points, Color color) =>
        Add(DrawCommand.Polygon(_toScreen, points, color * Fade), null);

    /// <summary>A line through local points.</summary>
    public void Line(IReadOnlyList<Vector2> points, float width, Color color, bool loop = false) =>
        Add(DrawCommand.Line(_toScreen, points, width, color * Fade, loop), null);

    /// <summary>A sprite stretched over a rectangle (an image file, or its shapes for a procedural one), tinted.</summary>
    public void Sprite(Sprite sprite, UiRect rect, Color tint, ViewRect? clip = null)
    {
        var color = tint * Fade;
        if (sprite.IsImage)
        {
            Add(DrawCommand.Image(Upright(rect.Center), sprite, rect.Size, color), clip);
            return;
        }
        // Procedural parts live in a unit box with y up, as in the world.
        var box = Matrix3x2.CreateScale(rect.Width, rect.Height) * Matrix3x2.CreateTranslation(rect.Center) * _toScreen;
        var shapes = sprite.Shapes;
        for (int i = 0; i < shapes.Count; i++) Add(shapes[i].ToCommand(box, color), clip);
    }

    /// <summary>One line of text whose anchor (left edge, centre or right edge, vertical middle) is a local point.</summary>
    public void Label(string text, Vector2 anchor, float fontSize, Color color, TextAlignment alignment = TextAlignment.Left, bool bold = false) =>
        Add(DrawCommand.Label(Upright(anchor), text, fontSize, color * Fade, alignment, bold), null);

    private Color Fade => new(1, 1, 1, _state.Alpha);

    // Commands of the screen pass have y down; centred shapes and texts get an upright local frame.
    private Matrix3x2 Upright(Vector2 centre) => _inWorld
        ? Matrix3x2.CreateTranslation(centre) * _toScreen
        : Matrix3x2.CreateScale(1f, -1f) * Matrix3x2.CreateTranslation(centre) * _toScreen;

    private static float ClampRadius(UiRect r, float radius) => Math.Clamp(radius, 0f, MathF.Min(r.Width, r.Height) / 2f);

    private void Add(in DrawCommand command, ViewRect? clip)
    {
        var c = _inWorld ? null : clip is { } extra ? UiWalker.Intersect(_state.Clip, extra) : _state.Clip;
        if (c is { Width: <= 0 } or { Height: <= 0 }) return;
        var pass = Pass;
        pass.Add(command, _state.Layer, _state.Order, _source);
        if (c is { } area) pass.CommandAt(pass.Count - 1).Clip = area;
    }
}
