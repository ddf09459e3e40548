namespace Engine.Tweens;

/// <summary>Something with one size that tweens can change (the half-height an orthographic camera shows).</summary>
public interface ISizeTarget
{
    /// <summary>The size in world units.</summary>
    float Size { get; set; }
}
