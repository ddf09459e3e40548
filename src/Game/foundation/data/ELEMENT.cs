namespace Game.Foundation.Data;

/// <summary>Who drives a character: the player's controls or the game.</summary>
public enum ELEMENT
{
    CONTROL = 0,
    AUTO = 1,
}
