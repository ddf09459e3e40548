using System.Buffers.Binary;
using System.Numerics;
using Engine.Logging;

namespace Engine.Rendering;

/// <summary>
/// A picture a <see cref="SpriteRenderer"/> draws: either an image loaded from a PNG file, or a
/// procedural list of shapes drawn in a unit box. Sprites are shared assets: copies of objects
/// point to the same sprite.
/// </summary>
public sealed class Sprite
{
    private Sprite(string name, string? imagePath, IReadOnlyList<SpriteShape> shapes, Vector2 size, Vector2 pixelSize)
    {
        Name = name;
        ImagePath = imagePath;
        Shapes = shapes;
        Size = size;
        PixelSize = pixelSize;
    }

    /// <summary>The sprite's name.</summary>
    public string Name { get; }

    /// <summary>Full path of the PNG file of an image sprite, or null for a procedural one.</summary>
    public string? ImagePath { get; }

    /// <summary>The parts of a procedural sprite, back to front (empty for an image).</summary>
    public IReadOnlyList<SpriteShape> Shapes { get; }

    /// <summary>Whether the sprite is an image file.</summary>
    public bool IsImage => ImagePath is not null;

    /// <summary>Natural size in world units (a renderer without its own size draws it this big).</summary>
    public Vector2 Size { get; }

    private (Vector2 Min, Vector2 Max)? _extent;

    /// <summary>
    /// The corners of the box the sprite's shapes cover in its unit box (half a unit round the
    /// centre for an image), outlines included; computed once.
    /// </summary>
    public (Vector2 Min, Vector2 Max) Extent => _extent ??= MeasureExtent();

    private (Vector2 Min, Vector2 Max) MeasureExtent()
    {
        if (IsImage || Shapes.Count == 0) return (new Vector2(-0.5f), new Vector2(0.5f));
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var shape in Shapes)
        {
            if (shape.Kind == ShapeKind.Polygon && shape.Points is { Count: > 0 } points)
            {
                foreach (var p in points)
                {
                    min = Vector2.Min(min, p);
                    max = Vector2.Max(max, p);
                }
                continue;
            }
            // A turned shape stays inside the circle round its box.
            float reach = shape.Rotation == 0f ? 0f : shape.Size.Length() / 2f;
            var half = shape.Rotation == 0f ? shape.Size / 2f : new Vector2(reach);
            half += new Vector2(shape.Thickness / 2f);
            min = Vector2.Min(min, shape.Offset - half);
            max = Vector2.Max(max, shape.Offset + half);
        }
        return (min, max);
    }

    /// <summary>Width and height of the image in pixels (zero for a procedural sprite or an unreadable file).</summary>
    public Vector2 PixelSize { get; }

    /// <summary>A procedural sprite from shapes in the unit box, drawn at a natural size (1 × 1 by default).</summary>
    public static Sprite FromShapes(string name, IReadOnlyList<SpriteShape> shapes, Vector2? size = null) =>
        new(name, null, shapes.ToArray(), size ?? Vector2.One, Vector2.Zero);

    /// <summary>
    /// An image sprite from a PNG file; its natural size is its pixel size divided by
    /// <paramref name="pixelsPerUnit"/>. A missing or unreadable file is logged and gives a 1 × 1 sprite.
    /// </summary>
    public static Sprite FromImage(string path, float pixelsPerUnit = 100f, string? name = null)
    {
        var full = Path.GetFullPath(path);
        name ??= Path.GetFileNameWithoutExtension(path);
        var pixels = ReadPngSize(full);
        if (pixels is null)
        {
            Log.Error($"Sprite image {full} cannot be read as a PNG file; it draws as a 1 x 1 box.");
            return new Sprite(name, full, [], Vector2.One, Vector2.Zero);
        }
        return new Sprite(name, full, [], pixels.Value / Math.Max(pixelsPerUnit, 1e-3f), pixels.Value);
    }

    // The width and height are the first fields of the IHDR chunk, right after the 8-byte signature.
    private static Vector2? ReadPngSize(string path)
    {
        try
        {
            Span<byte> head = stackalloc byte[24];
            using var file = File.OpenRead(path);
            if (file.ReadAtLeast(head, 24, throwOnEndOfStream: false) < 24) return null;
            if (head[0] != 0x89 || head[1] != (byte)'P' || head[2] != (byte)'N' || head[3] != (byte)'G') return null;
            return new Vector2(BinaryPrimitives.ReadInt32BigEndian(head[16..]), BinaryPrimitives.ReadInt32BigEndian(head[20..]));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <inheritdoc />
    public override string ToString() => $"Sprite '{Name}'";
}
