namespace Game.Foundation.Data;

/// <summary>Label of a bot intelligence level; the level in use is picked by index, not by this label.</summary>
public enum AIDifficult
{
    VeryEasy = 0,
    Easy = 1,
    Medium = 2,
    Hard = 3,
}
