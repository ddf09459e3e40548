/*
 * Keeps one list of enabled arrows per world and turns it into draw commands when the screen pass
 * is gathered. Arrows enter and leave through `Of(world)` followed by `Add` or `Remove`; the first
 * `Of` for a world creates its layer, which registers itself with that world's renderer.
 * `SubmitScreenSpace` then asks each arrow for its place and direction, and submits badge, icon
 * and tip in that order.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Draws the off-screen arrows of one world into the screen pass, in the order they were enabled,
/// behind every canvas of the lowest sorting layer.
/// </summary>
internal sealed class OffscreenArrowLayer : IScreenSpaceSubmitter
{
    /// <summary>
    /// Holds its worlds weakly, so an entry here does not by itself keep a world alive.
    /// </summary>
    private static readonly ConditionalWeakTable<World, OffscreenArrowLayer> Layers = new();
    /// <summary>
    /// Outline in unit space, pointing along +x so that a rotation of zero faces right; the third
    /// point is the notch in its back.
    /// </summary>
    private static readonly Vector2[] Tip = [new(0.5f, 0f), new(-0.35f, 0.42f), new(-0.2f, 0f), new(-0.35f, -0.42f)];
    private readonly List<OffscreenArrow> _arrows = new();

    private OffscreenArrowLayer(World world) => world.Renderer.ScreenSpaceSubmitters.Add(this);

    public static OffscreenArrowLayer Of(World world) => Layers.GetValue(world, w => new OffscreenArrowLayer(w));

    public void Add(OffscreenArrow arrow)
    {
        // An arrow added twice is still drawn once; one that is removed and added again goes to
        // the end of the order.
        if (!_arrows.Contains(arrow)) _arrows.Add(arrow);
    }

    public void Remove(OffscreenArrow arrow) => _arrows.Remove(arrow);

    public void SubmitScreenSpace(DrawPass pass)
    {
        var camera = Camera.Main;
        if (camera is null) return;
        // Sizes scale with window height: at 2160 pixels k is 2, so a size of 56 becomes 112.
        float k = OffscreenArrow.PixelScale(camera);
        foreach (var arrow in _arrows)
        {
            if (!arrow.TryGetArrow(out var at, out var dir)) continue;
            float size = arrow.Size * k;
            float angle = MathF.Atan2(dir.Y, dir.X);
            var badge = at - dir * size * 0.95f;
            Add(pass, DrawCommand.Circle(Matrix3x2.CreateTranslation(badge), size * 0.62f, arrow.ArrowColor), arrow);
            Add(pass, DrawCommand.Circle(Matrix3x2.CreateTranslation(badge), size * 0.52f, arrow.BadgeColor), arrow);
            if (arrow.OffScreenSprite is { } sprite) DrawSprite(pass, sprite, badge, new Vector2(size * 0.72f), arrow);
            // The order matters: scaling and turning happen about the outline's origin, before the
            // move to the screen position.
            var m = Matrix3x2.CreateScale(size) * Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(at - dir * size * 0.25f);
            Add(pass, DrawCommand.Polygon(m, Tip, arrow.ArrowColor), arrow);
        }
    }

    private static void DrawSprite(DrawPass pass, Sprite sprite, Vector2 at, Vector2 size, OffscreenArrow source)
    {
        if (sprite.IsImage)
        {
            Add(pass, DrawCommand.Image(Matrix3x2.CreateTranslation(at), sprite, size, Color.White), source);
            return;
        }
        // Procedural parts live in a unit box with y up; the screen's y points down.
        var box = Matrix3x2.CreateScale(size.X, -size.Y) * Matrix3x2.CreateTranslation(at);
        var shapes = sprite.Shapes;
        for (int i = 0; i < shapes.Count; i++)
        {
            var part = shapes[i];
            // Turns the part about its own centre before offsetting it, then the box scales and
            // flips it: with a size of 40, an offset of (0, 0.5) lands 20 pixels above the badge's
            // centre.
            var local = Matrix3x2.CreateRotation(part.Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(part.Offset) * box;
            var command = part.Kind switch
            {
                ShapeKind.Circle => DrawCommand.Ellipse(local, part.Size, part.Color, part.Filled, part.Thickness),
                ShapeKind.Rectangle => DrawCommand.Rectangle(local, part.Size, part.Color, 0f, part.Filled, part.Thickness),
                ShapeKind.RoundedRectangle => DrawCommand.Rectangle(local, part.Size, part.Color, part.CornerRadius, part.Filled, part.Thickness),
                ShapeKind.Capsule => DrawCommand.Capsule(local, part.Size, part.Color, part.Filled, part.Thickness),
                _ => DrawCommand.Polygon(local, part.Points ?? Array.Empty<Vector2>(), part.Color, part.Filled, part.Thickness),
            };
            Add(pass, command, source);
        }
    }

    // Behind every canvas of the back layer, which draw from order 0 (and rarely below -1000).
    private static void Add(DrawPass pass, DrawCommand command, OffscreenArrow source) => pass.Add(command, 0, -100_000, source);
}
