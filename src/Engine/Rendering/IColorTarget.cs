namespace Engine.Rendering;

/// <summary>Something with a colour that fades and colour tweens can drive (every renderer).</summary>
public interface IColorTarget
{
    /// <summary>The colour (or tint) drawn.</summary>
    Color Color { get; set; }
}
