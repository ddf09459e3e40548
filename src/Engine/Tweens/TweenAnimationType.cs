namespace Engine.Tweens;

/// <summary>What a <see cref="TweenAnimation"/> drives on its object.</summary>
public enum TweenAnimationType
{
    /// <summary>The local scale (x, y and z of the end value).</summary>
    Scale,
    /// <summary>The anchored position of a screen element, else the local position (x and y of the end value).</summary>
    Move,
    /// <summary>The local rotation about z in degrees (x of the end value).</summary>
    Rotate,
    /// <summary>The alpha of the object's canvas group, else of its graphic or renderer (x of the end value).</summary>
    Fade,
    /// <summary>The colour of the object's graphic or renderer (the end colour).</summary>
    Color,
}
