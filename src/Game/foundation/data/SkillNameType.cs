namespace Game.Foundation.Data;

/// <summary>The night boosters (1 to 6 and <see cref="MoreTime"/>) and the battle skills (7 to 11).</summary>
public enum SkillNameType
{
    None = 0,
    BoostSpeed = 1,
    ShowMap = 2,
    MoreBox = 3,
    MoreFood = 4,
    MoreFuse = 5,
    MorePin = 6,
    Hulk = 7,
    Shield = 8,
    Thor = 9,
    Blue = 10,
    Tumble = 11,
    MoreTime = 12,
}
