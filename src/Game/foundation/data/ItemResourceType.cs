namespace Game.Foundation.Data;

/// <summary>The kinds of reward a screen can grant.</summary>
public enum ItemResourceType
{
    None = 0,
    Coin = 1,
    Diamond = 2,
    Skin = 3,
}
