using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Draws a <see cref="Sprite"/> centred on the object, tinted by <see cref="Color"/>, at
/// <see cref="Size"/> (the sprite's natural size when unset), optionally mirrored.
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

    /// <inheritdoc />
    protected override void Submit(DrawPass pass)
    {
        if (Sprite is null) return;
        var size = Size ?? Sprite.Size;
        var m = LocalToWorld;
        if (Sprite.IsImage)
        {
            Add(pass, DrawCommand.Image(m, Sprite, size, Color, FlipX, FlipY));
            return;
        }
        // Procedural parts live in a unit box: scale it to the size, mirror it, then place it.
        var box = Matrix3x2.CreateScale(FlipX ? -size.X : size.X, FlipY ? -size.Y : size.Y) * m;
        var shapes = Sprite.Shapes;
        for (int i = 0; i < shapes.Count; i++) Add(pass, shapes[i].ToCommand(box, Color));
    }
}
