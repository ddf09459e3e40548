using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Draws a <see cref="Sprite"/> centred on the object, tinted by <see cref="Color"/>, at
/// <see cref="Size"/> (the sprite's natural size when unset), optionally mirrored. A procedural
/// sprite wholly outside the camera's view adds nothing to the frame.
/// </summary>
public sealed class SpriteRenderer : Renderer, IColorTarget
{
    /// <summary>The sprite drawn; nothing is drawn while it is null.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>The tint, multiplied with the sprite's own colours.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the sprite is mirrored left to right.</summary>
    public bool FlipX { get; set; }

    /// <summary>Whether the sprite is mirrored top to bottom.</summary>
    public bool FlipY { get; set; }

    /// <summary>Width and height in local units, or null for the sprite's natural size.</summary>
    public Vector2? Size { get; set; }

    // A sprite whose shapes all lie outside the pass's view adds nothing.
    private static bool InView(DrawPass pass, in Matrix3x2 box, (Vector2 Min, Vector2 Max) extent)
    {
        if (pass.Visible is null) return true;
        var a = Vector2.Transform(extent.Min, box);
        var b = Vector2.Transform(extent.Max, box);
        var c = Vector2.Transform(new Vector2(extent.Min.X, extent.Max.Y), box);
        var d = Vector2.Transform(new Vector2(extent.Max.X, extent.Min.Y), box);
        return pass.Shows(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    /// <inheritdoc />
    protected override void Submit(DrawPass pass)
    {
        if (Sprite is null) return;
        var size = Size ?? Sprite.Size;
        var m = LocalToWorld;
        if (Sprite.IsImage)
        {
            Add(pass, DrawCommand.Image(m, Sprite, size, Color, FlipX, FlipY, SharedMaterial?.MainTextureOffset ?? default));
            return;
        }
        // Procedural parts live in a unit box: scale it to the size, mirror it, then place it.
        var box = Matrix3x2.CreateScale(FlipX ? -size.X : size.X, FlipY ? -size.Y : size.Y) * m;
        if (!InView(pass, box, Sprite.Extent)) return;
        var shapes = Sprite.Shapes;
        for (int i = 0; i < shapes.Count; i++) Add(pass, shapes[i].ToCommand(box, Color));
    }
}
