namespace Game.Foundation.Data;

/// <summary>The price of one skill level.</summary>
[Serializable]
public sealed class SkillUnlockConfig
{
    public SkillNameType skillName;
    public int level;
    public PriceItemConfig priceItemConfig = new();
}
