using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Game.Content.Look;

/// <summary>
/// A label with the game's bold outline and drop shadow: the text is first drawn in the outline
/// colour around its place (eight directions) and below it, then in its own colours on top.
/// </summary>
public sealed class LookText : Text
{
    private static readonly Vector2[] Directions =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    /// <summary>Width of the outline in reference units (0 for none).</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Colour of the outline and of the drop shadow.</summary>
    public Color OutlineColor { get; set; } = Palette.Ink;

    /// <summary>How far below the text the shadow falls, in reference units (0 for none).</summary>
    public float ShadowDrop { get; set; }

    /// <inheritdoc />
    protected override void Populate(UiDrawer drawer)
    {
        if (string.IsNullOrEmpty(Value) || FontSize <= 0f) return;
        var lines = VisibleLines();
        if (OutlineWidth > 0f || ShadowDrop > 0f)
        {
            var color = OutlineColor * new Color(1, 1, 1, DrawColor.A);
            if (ShadowDrop > 0f) DrawLines(drawer, lines, new Vector2(0, -ShadowDrop - OutlineWidth), color);
            if (OutlineWidth > 0f)
                foreach (var d in Directions) DrawLines(drawer, lines, d * OutlineWidth, color);
        }
        DrawLines(drawer, lines, Vector2.Zero, null);
    }
}
