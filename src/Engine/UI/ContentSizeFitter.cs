namespace Engine.UI;

/// <summary>
/// Resizes its rectangle to what it holds, on the axes asked for: the room its layout group's
/// children need, or a text's size. Used on the content of scroll views so that the list grows
/// with its items.
/// </summary>
public sealed class ContentSizeFitter : Objects.Component
{
    /// <summary>Whether the width follows the content.</summary>
    public bool FitWidth { get; set; }

    /// <summary>Whether the height follows the content.</summary>
    public bool FitHeight { get; set; } = true;
}
