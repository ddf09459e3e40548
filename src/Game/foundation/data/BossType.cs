namespace Game.Foundation.Data;

/// <summary>The monsters of the game.</summary>
public enum BossType
{
    Blue = 0,
    Green = 1,
    Orange = 2,
    Purple = 3,
    Red = 4,
    Druvane = 5,
    Brisum = 6,
}
