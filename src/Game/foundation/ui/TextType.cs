namespace Game.Foundation.UI;

/// <summary>The saved values a <see cref="TextData"/> label can show.</summary>
public enum TextType
{
    Coin = 0,
    Diamond = 1,
    Level = 2,
}
