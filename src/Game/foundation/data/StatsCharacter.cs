namespace Game.Foundation.Data;

/// <summary>Crewmate stats: base speed, items carried by the player and by bots, and booster values.</summary>
[Serializable]
public sealed class StatsCharacter
{
    public int idCharacter;
    public ELEMENT element;
    public float speedMove;
    public int totalBoxPlayer;
    public int totalBoxBot;
    public SkillsPlayer skillplayer = new();
}
