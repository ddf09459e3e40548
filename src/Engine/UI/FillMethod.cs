namespace Engine.UI;

/// <summary>Which part of a filled image shows for a fill amount.</summary>
public enum FillMethod
{
    /// <summary>A band growing from the left (origin 0) or the right (origin 1).</summary>
    Horizontal,

    /// <summary>A band growing from the bottom (origin 0) or the top (origin 1).</summary>
    Vertical,

    /// <summary>A pie slice around the centre starting at the bottom (origin 0), right (1), top (2) or left (3).</summary>
    Radial360,
}
