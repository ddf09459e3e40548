namespace Engine.UI;

/// <summary>What a text does with lines wider than its rectangle.</summary>
public enum HorizontalWrapMode
{
    /// <summary>Breaks them between words (a word wider than the rectangle is broken between letters).</summary>
    Wrap,

    /// <summary>Lets them run past the edges.</summary>
    Overflow,
}
