using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// One thing to draw: a shape, a line, a sprite or a text, in its own local space placed by
/// <see cref="Transform"/> (local to world in the world pass, local to pixels in the screen pass).
/// Local shapes are centred on the origin. Made with the factory methods; the pass fills in the sort key.
/// A value, so a frame's commands are stored in the pass's own buffer and a steady frame makes no objects;
/// a command read from a pass is a copy that later frames leave alone. The points it refers to stay
/// as they were while its frame's list lives (until two collections later; a mesh's corners are
/// written in place after that), so copy them to keep them longer.
/// </summary>
public struct DrawCommand
{
    /// <summary>An empty command (a white, filled shape with no size at the identity transform); use the factory methods.</summary>
    public DrawCommand()
    {
    }

    /// <summary>What is drawn.</summary>
    public DrawKind Kind { get; init; }

    /// <summary>Local space to the pass's space.</summary>
    public Matrix3x2 Transform { get; init; } = Matrix3x2.Identity;

    /// <summary>Fill, line or text colour (the tint of an image sprite).</summary>
    public Color Color { get; internal set; } = Color.White;

    /// <summary>Width and height of the shape, sprite or ellipse (a circle's diameter on both axes).</summary>
    public Vector2 Size { get; init; }

    /// <summary>Whether a closed shape is filled (true) or only outlined with <see cref="Thickness"/>.</summary>
    public bool Filled { get; init; } = true;

    /// <summary>Width of an outline or a line, in local units.</summary>
    public float Thickness { get; init; }

    /// <summary>Corner radius of a rounded rectangle, in local units (0 for sharp corners).</summary>
    public float CornerRadius { get; init; }

    /// <summary>Corners of a convex polygon, or the points of a line, in local units.</summary>
    public IReadOnlyList<Vector2>? Points { get; init; }

    /// <summary>Whether a line joins its last point back to its first.</summary>
    public bool Loop { get; init; }

    /// <summary>The image sprite drawn by a sprite command.</summary>
    public Sprite? Sprite { get; init; }

    /// <summary>Whether a sprite is mirrored left to right.</summary>
    public bool FlipX { get; init; }

    /// <summary>Whether a sprite is mirrored top to bottom.</summary>
    public bool FlipY { get; init; }

    /// <summary>Offset of an image sprite's picture in texture units; the picture wraps round (its material's main texture offset).</summary>
    public Vector2 TextureOffset { get; init; }

    /// <summary>The string of a text command; lines split at '\n'.</summary>
    public string? Text { get; init; }

    /// <summary>Line height of a text, in local units.</summary>
    public float FontSize { get; init; }

    /// <summary>Horizontal alignment of a text on its anchor (the text is centred vertically).</summary>
    public TextAlignment Alignment { get; init; } = TextAlignment.Center;

    /// <summary>Whether a text uses the bold face.</summary>
    public bool Bold { get; init; }

    /// <summary>Area of the window (pixels, origin top left) outside which nothing of the command is drawn (a scissor rect), or null for none; UI masks set it.</summary>
    public ViewRect? Clip { get; set; }

    /// <summary>Position of the sorting layer (0 at the back), filled in by the pass.</summary>
    public int Layer { get; internal set; }

    /// <summary>Order inside the layer (higher in front), filled in by the pass.</summary>
    public int Order { get; internal set; }

    /// <summary>Submission number in the pass; breaks ties so equal keys keep their submission order.</summary>
    public int Sequence { get; internal set; }

    /// <summary>The renderer or submitter that added the command (for tests and debugging).</summary>
    public object? Source { get; internal set; }

    /// <summary>A circle of a radius, filled or outlined.</summary>
    public static DrawCommand Circle(Matrix3x2 transform, float radius, Color color, bool filled = true, float thickness = 0f) =>
        new() { Kind = DrawKind.Circle, Transform = transform, Size = new Vector2(radius * 2f), Color = color, Filled = filled, Thickness = thickness };

    /// <summary>An ellipse of a width and height, filled or outlined.</summary>
    public static DrawCommand Ellipse(Matrix3x2 transform, Vector2 size, Color color, bool filled = true, float thickness = 0f) =>
        new() { Kind = DrawKind.Circle, Transform = transform, Size = size, Color = color, Filled = filled, Thickness = thickness };

    /// <summary>A rectangle, with rounded corners when <paramref name="cornerRadius"/> is above 0.</summary>
    public static DrawCommand Rectangle(Matrix3x2 transform, Vector2 size, Color color, float cornerRadius = 0f, bool filled = true, float thickness = 0f) =>
        new() { Kind = DrawKind.Rectangle, Transform = transform, Size = size, Color = color, CornerRadius = cornerRadius, Filled = filled, Thickness = thickness };

    /// <summary>A convex polygon through the given corners.</summary>
    public static DrawCommand Polygon(Matrix3x2 transform, IReadOnlyList<Vector2> points, Color color, bool filled = true, float thickness = 0f) =>
        new() { Kind = DrawKind.Polygon, Transform = transform, Points = points, Color = color, Filled = filled, Thickness = thickness };

    /// <summary>A capsule: a rectangle with round ends on its longer axis.</summary>
    public static DrawCommand Capsule(Matrix3x2 transform, Vector2 size, Color color, bool filled = true, float thickness = 0f) =>
        new() { Kind = DrawKind.Capsule, Transform = transform, Size = size, Color = color, Filled = filled, Thickness = thickness };

    /// <summary>A line through the points with a width, closed when <paramref name="loop"/> is set.</summary>
    public static DrawCommand Line(Matrix3x2 transform, IReadOnlyList<Vector2> points, float width, Color color, bool loop = false) =>
        new() { Kind = DrawKind.Line, Transform = transform, Points = points, Thickness = width, Color = color, Loop = loop, Filled = false };

    /// <summary>An image sprite stretched over a rectangle of the given size, tinted.</summary>
    public static DrawCommand Image(Matrix3x2 transform, Sprite sprite, Vector2 size, Color tint, bool flipX = false, bool flipY = false, Vector2 textureOffset = default) =>
        new() { Kind = DrawKind.Sprite, Transform = transform, Sprite = sprite, Size = size, Color = tint, FlipX = flipX, FlipY = flipY, TextureOffset = textureOffset };

    /// <summary>A text with a line height and alignment, anchored at the local origin.</summary>
    public static DrawCommand Label(Matrix3x2 transform, string text, float fontSize, Color color, TextAlignment alignment = TextAlignment.Center, bool bold = false) =>
        new() { Kind = DrawKind.Text, Transform = transform, Text = text, FontSize = fontSize, Color = color, Alignment = alignment, Bold = bold };

    /// <inheritdoc />
    public override readonly string ToString() => $"{Kind} layer {Layer} order {Order} #{Sequence}" + (Source is null ? "" : $" from {Source}");
}
