namespace Engine.Rendering;

/// <summary>Draws a text in the world, anchored at the object's position and centred vertically on it.</summary>
public sealed class TextRenderer : Renderer, IColorTarget
{
    /// <summary>The text; lines split at '\n'.</summary>
    public string Text { get; set; } = "";

    /// <summary>Line height in local units.</summary>
    public float FontSize { get; set; } = 0.5f;

    /// <summary>The text colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Which edge of the lines sits on the anchor.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Whether the bold face is used.</summary>
    public bool Bold { get; set; }

    /// <inheritdoc />
    protected override void Submit(DrawPass pass)
    {
        if (string.IsNullOrEmpty(Text) || FontSize <= 0f) return;
        Add(pass, DrawCommand.Label(LocalToWorld, Text, FontSize, Color, Alignment, Bold));
    }
}
