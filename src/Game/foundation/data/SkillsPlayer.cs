namespace Game.Foundation.Data;

/// <summary>What the player's boosters add to a crewmate.</summary>
[Serializable]
public sealed class SkillsPlayer
{
    public float plusSpeedMove;
    public float plusBoxContainer;
}
