namespace Engine.Rendering;

/// <summary>Where a text's anchor lies on its lines: at the left edge, the centre or the right edge.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}
