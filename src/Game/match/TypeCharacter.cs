namespace Game.Match;

/// <summary>The player's role in a night: a crewmate, or one of the monsters the player can steer.</summary>
public enum TypeCharacter
{
    None = 0,
    Crewlet = 1,
    Cyravok = 2,
    GreenMonster = 3,
    OrangeMonster = 4,
    MurlowMonster = 5,
}
