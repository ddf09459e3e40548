namespace Engine.UI;

/// <summary>What a text does with lines below its rectangle.</summary>
public enum VerticalWrapMode
{
    /// <summary>Drops the lines that do not fit entirely.</summary>
    Truncate,

    /// <summary>Draws them past the edge.</summary>
    Overflow,
}
