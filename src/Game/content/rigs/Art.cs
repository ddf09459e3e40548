/*
 * Makes the shapes and colours that the rig builders hang on their skeletons. Each shape method
 * fills a new AttachmentShape, and A bundles shapes under the name that slots and clips refer to.
 * Filled shapes take their outline colour from Ink, while Flat copies a shape without its outline.
 * Eye combines the two: an outlined white first, then flat layers placed in proportion to the
 * radius.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Skeletons;

namespace Game.Content.Rigs;

/// <summary>Shape makers for the rigs, in the game's one look: bright fills with a bold dark outline.</summary>
internal static class Art
{
    /// <summary>The outline colour of every character.</summary>
    public static readonly Color Ink = new(0.11f, 0.1f, 0.16f);

    /// <summary>Outline width of the crewmate-sized characters.</summary>
    public const float Line = 0.045f;

    /// <summary>
    /// Text that fails to parse gives white instead of an exception, so a mistyped colour shows up
    /// as a white part.
    /// </summary>
    public static Color Hex(string hex) => Color.TryParseHex(hex, out var c) ? c : Color.White;

    /// <summary>
    /// Scales red, green and blue but keeps alpha: 0.78 darkens by 22 percent. Nothing is clamped
    /// here, so a factor above 1 can push a channel past 1.
    /// </summary>
    public static Color Shade(Color c, float f) => new(c.R * f, c.G * f, c.B * f, c.A);

    /// <summary>
    /// 0 keeps the colour and 1 gives white.
    /// </summary>
    public static Color Tint(Color c, float toWhite) => Color.Lerp(c, Color.White, toWhite);

    public static AttachmentShape Ellipse(float x, float y, float w, float h, Color c, float outline = Line, float rot = 0f) =>
        new() { Kind = AttachmentShapeKind.Ellipse, Offset = new Vector2(x, y), Size = new Vector2(w, h), Color = c, OutlineWidth = outline, OutlineColor = Ink, Rotation = rot };

    public static AttachmentShape Capsule(float x, float y, float w, float h, Color c, float outline = Line, float rot = 0f) =>
        new() { Kind = AttachmentShapeKind.Capsule, Offset = new Vector2(x, y), Size = new Vector2(w, h), Color = c, OutlineWidth = outline, OutlineColor = Ink, Rotation = rot };

    public static AttachmentShape Rect(float x, float y, float w, float h, Color c, float corner = 0.05f, float outline = Line, float rot = 0f) =>
        new() { Kind = AttachmentShapeKind.Rectangle, Offset = new Vector2(x, y), Size = new Vector2(w, h), Color = c, CornerRadius = corner, OutlineWidth = outline, OutlineColor = Ink, Rotation = rot };

    /// <summary>
    /// No offset is set, so the points alone place the shape. An outline of 0 leaves a bare fill.
    /// </summary>
    public static AttachmentShape Poly(Color c, float outline, params (float X, float Y)[] points) =>
        new() { Kind = AttachmentShapeKind.Polygon, Points = points.Select(p => new Vector2(p.X, p.Y)).ToArray(), Color = c, OutlineWidth = outline, OutlineColor = Ink };

    /// <summary>
    /// OutlineWidth carries the thickness of the stroke itself, so passing a stroke through Flat
    /// would lose its width.
    /// </summary>
    public static AttachmentShape Stroke(Color c, float width, params (float X, float Y)[] points) =>
        new() { Kind = AttachmentShapeKind.Line, Points = points.Select(p => new Vector2(p.X, p.Y)).ToArray(), Color = c, OutlineWidth = width };

    public static AttachmentShape Text(float x, float y, string text, float size, Color c) =>
        new() { Kind = AttachmentShapeKind.Text, Offset = new Vector2(x, y), Text = text, FontSize = size, Color = c };

    /// <summary>A flat shape with no outline (shines, shadows, pupils).</summary>
    public static AttachmentShape Flat(AttachmentShape s) => new()
    {
        Kind = s.Kind, Offset = s.Offset, Size = s.Size, Points = s.Points, Color = s.Color, CornerRadius = s.CornerRadius, Rotation = s.Rotation,
    };

    public static Attachment A(string name, params AttachmentShape[] shapes) => new(name, shapes);

    /// <summary>A round eye looking slightly forward, with a pupil and a shine.</summary>
    public static AttachmentShape[] Eye(float x, float y, float r, Color iris) =>
    [
        Ellipse(x, y, r * 2f, r * 2f, Color.White, Line * 0.8f),
        Flat(Ellipse(x + r * 0.25f, y - r * 0.05f, r * 1.05f, r * 1.15f, iris)),
        Flat(Ellipse(x + r * 0.3f, y, r * 0.55f, r * 0.6f, Ink)),
        Flat(Ellipse(x + r * 0.05f, y + r * 0.3f, r * 0.4f, r * 0.4f, Color.White)),
    ];
}
