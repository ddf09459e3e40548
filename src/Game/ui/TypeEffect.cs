namespace Game.UI;

/// <summary>How reward icons fly: along a curve, or a short burst away from the badge and then straight to the counter.</summary>
public enum TypeEffect
{
    Type1 = 0,
    Type2 = 1,
}
