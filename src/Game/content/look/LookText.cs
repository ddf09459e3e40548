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
        if ((OutlineWidth > 0f || ShadowDrop > 0f) && !string.IsNullOrEmpty(Value) && FontSize > 0f)
        {
            var color = OutlineColor * new Color(1, 1, 1, DrawColor.A);
            if (ShadowDrop > 0f) DrawPlain(drawer, new Vector2(0, -ShadowDrop - OutlineWidth), color);
            if (OutlineWidth > 0f)
                foreach (var d in Directions) DrawPlain(drawer, d * OutlineWidth, color);
        }
        base.Populate(drawer);
    }

    // The lines laid out as the face draws them, in one colour, shifted.
    private void DrawPlain(UiDrawer drawer, Vector2 shift, Color color)
    {
        var rect = RectTransform!.Rect;
        var lines = Layout(HorizontalOverflow == HorizontalWrapMode.Wrap ? rect.Width : null);
        float pitch = FontSize * LineSpacing;
        if (VerticalOverflow == VerticalWrapMode.Truncate)
        {
            int fit = Math.Max(0, (int)MathF.Floor((rect.Height + 0.01f) / pitch));
            if (lines.Count > fit) lines.RemoveRange(fit, lines.Count - fit);
        }
        int col = (int)Alignment % 3, row = (int)Alignment / 3;
        float block = lines.Count * pitch;
        float top = row switch { 0 => rect.YMax, 1 => rect.Center.Y + block / 2f, _ => rect.YMin + block };
        for (int i = 0; i < lines.Count; i++)
        {
            float width = TextLayout.Width(lines[i], FontSize, Bold);
            float x = col switch { 0 => rect.XMin, 1 => rect.Center.X - width / 2f, _ => rect.XMax - width };
            string plain = string.Concat(lines[i].Select(r => r.Text));
            drawer.Label(plain, new Vector2(x, top - pitch * (i + 0.5f)) + shift, FontSize, color, TextAlignment.Left, Bold);
        }
    }
}
