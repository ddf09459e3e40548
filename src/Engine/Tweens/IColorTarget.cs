using Engine.Rendering;

namespace Engine.Tweens;

/// <summary>Something with a colour that tweens can change (renderers, screen images, texts).</summary>
public interface IColorTarget
{
    /// <summary>The colour, alpha included.</summary>
    Color Color { get; set; }
}
