namespace Engine.UI;

/// <summary>Padding inside a layout group's rectangle, in reference units.</summary>
[Serializable]
public sealed record RectOffset(float Left = 0, float Right = 0, float Top = 0, float Bottom = 0)
{
    /// <summary>Left plus right.</summary>
    public float Horizontal => Left + Right;

    /// <summary>Top plus bottom.</summary>
    public float Vertical => Top + Bottom;

    /// <summary>The same padding on all four sides.</summary>
    public static RectOffset All(float value) => new(value, value, value, value);
}
