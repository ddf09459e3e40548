using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>Draws a line of a width through points in the object's local space, closed when <see cref="Loop"/> is set.</summary>
public sealed class LineRenderer : Renderer, IColorTarget
{
    [NonSerialized] private Vector2[]? _drawn;

    /// <summary>The points the line passes through, in local units.</summary>
    public List<Vector2> Points { get; set; } = new();

    /// <summary>Width of the line in local units.</summary>
    public float Width { get; set; } = 0.1f;

    /// <summary>The line colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the last point joins the first.</summary>
    public bool Loop { get; set; }

    /// <inheritdoc />
    protected override void Submit(DrawPass pass)
    {
        if (Points.Count < 2 || Width <= 0f) return;
        // A copy, so a frame kept for reading keeps its points; made again only when they change.
        if (_drawn is null || !CollectionsMarshal.AsSpan(Points).SequenceEqual(_drawn)) _drawn = Points.ToArray();
        Add(pass, DrawCommand.Line(LocalToWorld, _drawn, Width, Color, Loop));
    }
}
