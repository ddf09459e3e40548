namespace Game.Foundation.Data;

/// <summary>The modes a player picks: the ten nights (0-based) and the challenge.</summary>
public enum ModeGameType
{
    Night1 = 0,
    Night2 = 1,
    Night3 = 2,
    Night4 = 3,
    Night5 = 4,
    Night6 = 5,
    Night7 = 6,
    Night8 = 7,
    Night9 = 8,
    Night10 = 9,
    TheChallenge = 10,
}
